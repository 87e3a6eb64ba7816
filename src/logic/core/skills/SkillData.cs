/*
 * Builds one skill's working numbers from configuration. The constructor loads the skill row,
 * follows it to the detail row, copies the numbers, and only then applies the strengthening rows
 * through Strengthen, in ascending Order. The result is plain mutable state that later code can
 * read and change without writing to the lists of the detail row.
 */
namespace Halvrin.Tavrune.Logic.Core;

/// <summary>A skill's numbers, merged from its row, its detail row and its owner's strengthening. It owns its lists.</summary>
public sealed partial class SkillData
{
    readonly int _skillCid;
    readonly List<CfgSkillStrengthenData> _cfgSkillStrengthens;

    /// <summary>Sorts <paramref name="strengthens"/> in place, and the caller's next skill starts from that order.</summary>
    public SkillData(int skillCid, List<CfgSkillStrengthenData> strengthens)
    {
        // Order matters because effects build on each other: replacing a buff and then changing
        // its time works on the new id, while the reverse looks for the old one.
        strengthens.SortExact((a, b) => a.Order.CompareTo(b.Order));
        _skillCid = skillCid;
        _cfgSkillStrengthens = strengthens;

        CfgSkillData = CfgSkillTable.Instance.Require(_skillCid);
        var detail = CfgSkillDetailTable.Instance.Require(CfgSkillData.SkillDetail);
        Priority = detail.Priority;
        TargetTypeData = CfgSearchTargetTable.Instance.Require(detail.TargetTypeID);
        // Flattens the groups into one list, keeping the order of the groups and of the rules
        // inside each.
        SkillAIData =
        [
            .. detail.SkillAIGroup
                .SelectMany(group => CfgSkillAIGroupTable.Instance.Require(group).SkillAIGroup)
                .Select(rule => CfgSkillAITable.Instance.Require(rule)),
        ];
        FunctionID = detail.FunctionID;
        // Levels start at 1, so level 3 reads index 2. A skill without ratios gets 0, whatever its
        // level.
        SkillRatio = detail.SkillRatio.Length == 0 ? 0 : detail.SkillRatio[CfgSkillData.Level - 1];
        // The spreads make new collections. Strengthening adds to them and overwrites entries,
        // which would otherwise change the detail row for every skill that uses it.
        BuffOrder = [.. detail.BuffOrder];
        BuffProbability = [.. detail.BuffProbability];
        BuffTarget = [.. detail.BuffTarget];
        BuffID = [.. detail.BuffID];
        BuffTime = [.. detail.BuffTime];
        BuffStackNum = [.. detail.BuffStackNum];
        Element = detail.Element;
        IsNotBreakWeak = detail.IsNotBreakWeak;
        TemporaryAttType = [.. detail.TemporaryAttType];
        TemporaryAttValue = [.. detail.TemporaryAttValue];
        InitCD = detail.InitCD;
        CoolDown = detail.CoolDown;
        AICoolDown = detail.AICD;
        CostEnergy = detail.CostEnergy;
        AddEnergy = detail.AddEnergy;
        CastRemoveBuffTag = [.. detail.CastRemoveBuffTag];
        BreakThrough = detail.BreakThrough;
        Sputter = detail.Sputter;
        Parameter = [.. detail.Parameter];

        // This has to come last, since the effects add to or overwrite the values set above.
        foreach (var row in _cfgSkillStrengthens)
            Strengthen(row);
    }

    /// <summary>
    /// Its Id decides which strengthening slots apply, and its Level picks the ratio.
    /// </summary>
    public CfgSkillData CfgSkillData { get; set; }
    public int Priority { get; set; }

    /// <summary>Null only when strengthening named a search row that does not exist.</summary>
    public CfgSearchTargetData? TargetTypeData { get; set; }
    public List<CfgSkillAIData> SkillAIData { get; set; }
    public int FunctionID { get; set; }
    public FixedPoint SkillRatio { get; set; }

    // Parallel lists: entry k of each describes the k-th buff that the skill may add.
    public List<int> BuffOrder { get; set; }
    public List<FixedPoint> BuffProbability { get; set; }
    public List<int> BuffTarget { get; set; }
    public List<int> BuffID { get; set; }
    public List<int> BuffTime { get; set; }
    public List<int> BuffStackNum { get; set; }

    public int Element { get; set; }
    public bool IsNotBreakWeak { get; set; }
    /// <summary>
    /// Parallel to TemporaryAttValue: entry k of both makes one attribute change, and strengthening
    /// appends to the two together.
    /// </summary>
    public List<int> TemporaryAttType { get; set; }
    public List<FixedPoint> TemporaryAttValue { get; set; }
    public int InitCD { get; set; }
    public int CoolDown { get; set; }
    public int AICoolDown { get; set; }
    /// <summary>
    /// Strengthening stops at 0: a cost of 30 changed by -50 becomes 0, not -20.
    /// </summary>
    public int CostEnergy { get; set; }
    public int AddEnergy { get; set; }
    public int[] CastRemoveBuffTag { get; set; }
    public FixedPoint BreakThrough { get; set; }
    public FixedPoint Sputter { get; set; }
    public FixedPoint[] Parameter { get; set; }

    /// <summary>
    /// A missing target row counts as not a group.
    /// </summary>
    public bool IsGroupSkill => TargetTypeData is { IsGroup: true };
}
