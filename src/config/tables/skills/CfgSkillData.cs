namespace Halvrin.Tavrune.Config;

public sealed class CfgSkillTable : CfgTable<CfgSkillTable, CfgSkillData>;

/// <summary>A skill that a unit can own.</summary>
public sealed class CfgSkillData : BaseCfgSkillData;

public abstract class BaseCfgSkillData : BaseCfgData<CfgSkillTable>
{
    public string Name { get; private set; }
    public string UIModelName { get; private set; }
    public string EffectText { get; private set; }
    public int UnLockSoul { get; private set; }
    public string Icon { get; private set; }

    /// <summary>What it adds to its owner's power rating.</summary>
    public int Power { get; private set; }

    /// <summary>Its level, from 1, which picks the ratio of its detail.</summary>
    public int Level { get; private set; }

    /// <summary>The slot it fills (normal, core, ultimate and so on), which also decides what seals it.</summary>
    public int Type { get; private set; }

    public int TargetIndicator { get; private set; }
    public int ShowType { get; private set; }
    public int ShowDamageType { get; private set; }
    public int ReleaseType { get; private set; }
    public int Area { get; private set; }

    /// <summary>Makes the target search prefer broken units, then those weak to its element.</summary>
    public bool ManualSkill { get; private set; }

    /// <summary>No status can seal it.</summary>
    public bool IgnoreSeal { get; private set; }

    /// <summary>The <see cref="CfgSkillDetailData"/> that says what it does.</summary>
    public int SkillDetail { get; private set; }

    /// <summary>Further skills cast after it, in order.</summary>
    public int[] SubSkills { get; private set; }

    /// <summary>Seconds before each of <see cref="SubSkills"/> shows.</summary>
    public FixedPoint[] SubSkillsDelay { get; private set; }

    /// <summary>Its <see cref="CfgSkillActionGroupData"/> on the attacking side; 0 for none.</summary>
    public int AttackerAction { get; private set; }

    /// <summary>Its <see cref="CfgSkillActionGroupData"/> on the defending side; 0 for none.</summary>
    public int DefenderAction { get; private set; }

    public string Describe { get; private set; }

    /// <summary>The maze attributes it changes on a doll that starts with it.</summary>
    public int[] AttrChangeType { get; private set; }

    /// <summary>The amount for each of <see cref="AttrChangeType"/>.</summary>
    public FixedPoint[] AttrChangeValue { get; private set; }

    /// <summary>Tags, counted over the team to weigh rune drops.</summary>
    public int[] Tag { get; private set; }

    /// <summary>Voice sounds, one of which plays at random.</summary>
    public int[] SkillCV { get; private set; }

    /// <summary>Its casts set off no attack or hit trigger.</summary>
    public bool IsShellSkill { get; private set; }
}
