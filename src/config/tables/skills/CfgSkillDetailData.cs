namespace Halvrin.Tavrune.Config;

public sealed class CfgSkillDetailTable : CfgTable<CfgSkillDetailTable, CfgSkillDetailData>;

/// <summary>What a skill does in a fight. The buff columns run in parallel, with one entry per buff given.</summary>
public sealed class CfgSkillDetailData : BaseCfgSkillDetailData;

public abstract class BaseCfgSkillDetailData : BaseCfgData<CfgSkillDetailTable>
{
    /// <summary>Among triggered casts, the higher goes first.</summary>
    public int Priority { get; private set; }

    /// <summary>The <see cref="CfgSkillAIGroupData"/> rows that say when to cast it.</summary>
    public int[] SkillAIGroup { get; private set; }

    /// <summary>The <see cref="CfgSearchTargetData"/> that picks its targets.</summary>
    public int TargetTypeID { get; private set; }

    /// <summary>The <see cref="CfgSkillFunctionData"/> of its value.</summary>
    public int FunctionID { get; private set; }

    /// <summary>The factor on that value at each skill level; empty means 0.</summary>
    public FixedPoint[] SkillRatio { get; private set; }

    /// <summary>Its element, matched against weaknesses.</summary>
    public int Element { get; private set; }

    /// <summary>The share of the damage that splashes onto the target's neighbours.</summary>
    public FixedPoint Sputter { get; private set; }

    /// <summary>The share of the damage that reaches the units behind a front-row target.</summary>
    public FixedPoint BreakThrough { get; private set; }

    /// <summary>
    /// When each buff is given: 0 on entering the fight, 1 as the cast starts, 2 after its attacks, 3 as it ends, 4 after
    /// each attack, 5 after the sub-skills.
    /// </summary>
    public int[] BuffOrder { get; private set; }

    /// <summary>The chance of each buff, from 0 to 1.</summary>
    public FixedPoint[] BuffProbability { get; private set; }

    /// <summary>The <see cref="CfgSearchTargetData"/> of each buff. Its length is the number of entries.</summary>
    public int[] BuffTarget { get; private set; }

    /// <summary>The <see cref="CfgBuffData"/> of each entry.</summary>
    public int[] BuffID { get; private set; }

    /// <summary>How long each buff lasts; 0 for its own time.</summary>
    public int[] BuffTime { get; private set; }

    /// <summary>How many stacks each entry adds.</summary>
    public int[] BuffStackNum { get; private set; }

    /// <summary>Values that travel with the skill's buffs, for their trigger conditions.</summary>
    public FixedPoint[] Parameter { get; private set; }

    /// <summary>The caster's attributes that are raised during the cast.</summary>
    public int[] TemporaryAttType { get; private set; }

    /// <summary>The amount for each of <see cref="TemporaryAttType"/>.</summary>
    public FixedPoint[] TemporaryAttValue { get; private set; }

    /// <summary>Rounds of cooldown at the start of a fight.</summary>
    public int InitCD { get; private set; }

    /// <summary>Rounds of cooldown after a cast.</summary>
    public int CoolDown { get; private set; }

    /// <summary>Rounds before the AI chooses it again.</summary>
    public int AICD { get; private set; }

    /// <summary>The energy a cast costs.</summary>
    public int CostEnergy { get; private set; }

    /// <summary>The energy a cast gives.</summary>
    public int AddEnergy { get; private set; }

    /// <summary>A cast removes the caster's buffs with any of these tags.</summary>
    public int[] CastRemoveBuffTag { get; private set; }

    /// <summary>Its hits leave weak points whole.</summary>
    public bool IsNotBreakWeak { get; private set; }
}
