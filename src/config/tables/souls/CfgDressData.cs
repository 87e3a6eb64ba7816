/*
 * Holds one row of the outfit table as plain data, with no logic of its own. The table class names
 * itself and its row type, and the row base names the table back, so the compiler ties the two
 * together. The properties declared here sit in the abstract base behind private setters, so even
 * the sealed row class can read them but not assign them.
 */
namespace Halvrin.Tavrune.Config;

public sealed class CfgDressTable : CfgTable<CfgDressTable, CfgDressData>;

/// <summary>An outfit of a character.</summary>
public sealed class CfgDressData : BaseCfgDressData;

public abstract class BaseCfgDressData : BaseCfgData<CfgDressTable>
{
    public int Type { get; private set; }

    /// <summary>The <see cref="CfgSoulResData"/> it shows.</summary>
    public int SoulResID { get; private set; }

    public int SoulResIDMarry { get; private set; }
    public int MazeEntityID { get; private set; }
    public string CoverImage { get; private set; }
    public string CoverImageOrigin { get; private set; }
    public int GroupID { get; private set; }
    public int SoulID { get; private set; }
    public int InitialDress { get; private set; }
    public int DressTag { get; private set; }
    public string Name { get; private set; }
    public int UnlockCV { get; private set; }
    public string Describe { get; private set; }
    public string Characteristic { get; private set; }
    public int UseTimes { get; private set; }
    public string GainWay { get; private set; }
    public int SkipTo { get; private set; }
    /// <summary>
    /// The getter returns the stored array itself, as with the other arrays here, so a caller must
    /// copy it before changing an element.
    /// </summary>
    public int[] DyeingScheme { get; private set; }
    public string Image { get; private set; }
    public FixedPoint[] ImgeSize { get; private set; }
    public int BuyMallId { get; private set; }
    public string[] Channels { get; private set; }
    public string[] InvisibleChannels { get; private set; }
    public int NoticeId { get; private set; }
    public string DressUnlockShow { get; private set; }
    public string DressUnlockShowOrigin { get; private set; }
    public bool IsHide { get; private set; }
    public int[] Transformation { get; private set; }
}
