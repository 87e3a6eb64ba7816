/*
 * Describes one character as a data row of display texts, image names, numbers and base
 * attributes, without any logic. AttType and AttValue are read side by side, so AttValue[2]
 * belongs to AttType[2] and an edit to one must keep the other at the same length. The birthday is
 * text and has to be split at the slash before dates are compared, since as text "10/2" sorts
 * before "9/30".
 */
namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulTable : CfgTable<CfgSoulTable, CfgSoulData>;

/// <summary>A collectible character.</summary>
public sealed class CfgSoulData : BaseCfgSoulData;

/// <summary>
/// Texts and arrays are null until they are assigned, while numbers start at 0 and flags at false,
/// so an unfilled list is not the same as an empty one.
/// </summary>
public abstract class BaseCfgSoulData : BaseCfgData<CfgSoulTable>
{
    public string Name { get; private set; }
    public string EnglishName { get; private set; }
    public string SoulDescribe { get; private set; }
    public int SoulType { get; private set; }
    public string FragmentIcon { get; private set; }
    public string SoulHead { get; private set; }
    public string SoulArchieveHead { get; private set; }
    public string GetedPrefab { get; private set; }
    public int Sex { get; private set; }
    public int[] NewStoryItemId { get; private set; }
    /// <summary>
    /// The flag and the level below are stored separately and neither is derived from the other.
    /// </summary>
    public bool UnlockSpecialSpirit { get; private set; }
    public int UnlockSpecialSpiritLv { get; private set; }
    public string SpecialSpiritName { get; private set; }
    public string SpecialSpiritDesc { get; private set; }
    public int[] TalentGroupId { get; private set; }
    public int[] DefaultSkill { get; private set; }
    public int[] Source { get; private set; }
    public int[] SoulClass { get; private set; }
    public string LockDescribe { get; private set; }
    public string Describe { get; private set; }
    public string SoulPresent { get; private set; }
    public int UnlockCV { get; private set; }
    public int DeadCV { get; private set; }
    public string CVName { get; private set; }
    public bool HideCVName { get; private set; }

    /// <summary>Its birthday as "month/day".</summary>
    public string BirthDay { get; private set; }

    public int BirthDayMail { get; private set; }
    public FixedPoint SoulHeight { get; private set; }
    public FixedPoint SoulWeight { get; private set; }
    public string SoulConstellation { get; private set; }
    public int[] UnlockItem { get; private set; }
    public int[] TransItem { get; private set; }
    public int DatingTimes { get; private set; }
    public int ReverseDatingTimes { get; private set; }
    public int DatingAction { get; private set; }

    /// <summary>The attributes it has; only these grow with its level.</summary>
    public int[] AttType { get; private set; }

    /// <summary>The base value for each of <see cref="AttType"/>.</summary>
    public FixedPoint[] AttValue { get; private set; }
}
