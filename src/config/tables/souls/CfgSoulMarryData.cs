/*
 * Keeps the bonding settings of a character as one flat data row of texts, numbers and positions,
 * with no logic and no checks between the values.
 */
namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulMarryTable : CfgTable<CfgSoulMarryTable, CfgSoulMarryData>;

/// <summary>The bonding of a character. No code reads this table.</summary>
public sealed class CfgSoulMarryData : BaseCfgSoulMarryData;

public abstract class BaseCfgSoulMarryData : BaseCfgData<CfgSoulMarryTable>
{
    /// <summary>
    /// A plain number rather than a reference, so a lookup with it has to handle an id that has no
    /// row.
    /// </summary>
    public int SoulId { get; private set; }
    public int WhisperResTag { get; private set; }
    public int MarryFavorLv { get; private set; }
    public string SoulDress { get; private set; }
    public FixedPoint[] SoulDressScale { get; private set; }
    public FixedPoint[] SoulDressPosition { get; private set; }
    /// <summary>
    /// The five stages are separate properties, not an array, so going from a stage number to its
    /// text takes an explicit choice of property, and a sixth stage would need a new property and a
    /// new case there.
    /// </summary>
    public string FavorStage1 { get; private set; }
    public string FavorStage2 { get; private set; }
    public string FavorStage3 { get; private set; }
    public string FavorStage4 { get; private set; }
    public string FavorStage5 { get; private set; }
    public int[] CostItem { get; private set; }
    public int CVId { get; private set; }
    public int[] Reward { get; private set; }
    public string MarryMovie { get; private set; }
    public string CGShow1 { get; private set; }
    public string CGShow2 { get; private set; }
    public string CGShow3 { get; private set; }
    public bool IsNewWhisper { get; private set; }
    public string WhisperTitle { get; private set; }
    public int OpenUICVAction { get; private set; }
    public int ClickOKCVAction { get; private set; }
    public int SoulMarryAction { get; private set; }
    public string RingIconComplete { get; private set; }
    public string RingIconHalf { get; private set; }
    public string[] MainUIMovie { get; private set; }
    public int MainUIBGM { get; private set; }
    /// <summary>
    /// Positions are arrays, so the type does not fix how many numbers one holds; check the length
    /// before reading by index.
    /// </summary>
    public FixedPoint[] MazePos { get; private set; }
    public FixedPoint[] MazeStatePos { get; private set; }
    public FixedPoint[] WishPos { get; private set; }
    public FixedPoint[] HomePos { get; private set; }
    public FixedPoint[] GirlPos { get; private set; }
    public FixedPoint[] ChatPos { get; private set; }
    public int[] MainUICV { get; private set; }
}
