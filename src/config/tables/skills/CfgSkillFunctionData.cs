namespace Halvrin.Tavrune.Config;

public sealed class CfgSkillFunctionTable : CfgTable<CfgSkillFunctionTable, CfgSkillFunctionData>;

/// <summary>A formula for damage, healing or an attribute amount: a weighted sum of attributes, then an expression.</summary>
public sealed class CfgSkillFunctionData : BaseCfgSkillFunctionData;

public abstract class BaseCfgSkillFunctionData : BaseCfgData<CfgSkillFunctionTable>
{
    /// <summary>0 nothing, 1 damage, 2 fixed damage, 3 heal, 4 damage over time, 5 heal over time, 6 fixed heal.</summary>
    public int DamageType { get; private set; }

    /// <summary>The sign: when set, a skill takes health away and an attribute amount is positive.</summary>
    public bool IsDamagePlus { get; private set; }

    /// <summary>A constant added to the sum.</summary>
    public FixedPoint BasicDamage { get; private set; }

    /// <summary>The formula of the lower bound, which wins over the upper; 0 for none.</summary>
    public int MinDamage { get; private set; }

    /// <summary>The formula of the upper bound; 0 for none.</summary>
    public int MaxDamage { get; private set; }

    /// <summary>The formula that caps <see cref="DynamicRPNExp"/>; 0 for none.</summary>
    public int MaxFunctionRPN { get; private set; }

    /// <summary>Reads the units' fight attributes instead of their current ones.</summary>
    public bool IsBaseAttribute { get; private set; }

    /// <summary>Statuses that swap damage and healing do not apply.</summary>
    public bool IsIgnoreInverted { get; private set; }

    /// <summary>Passes through shields.</summary>
    public bool IsIgnoreSheild { get; private set; }

    /// <summary>Cannot be absorbed.</summary>
    public bool IsIgnoreAbsorb { get; private set; }

    /// <summary>Is not shared out among other units.</summary>
    public bool IsIgnoreShare { get; private set; }

    /// <summary>The caster's attributes in the sum.</summary>
    public int[] SelfAtt { get; private set; }

    /// <summary>A row for each of <see cref="SelfAtt"/>, starting with its coefficient.</summary>
    public FixedPoint[][] SelfAttVal { get; private set; }

    /// <summary>The target's attributes in the sum.</summary>
    public int[] TargetAtt { get; private set; }

    /// <summary>A row for each of <see cref="TargetAtt"/>, starting with its coefficient.</summary>
    public FixedPoint[][] TargetAttVal { get; private set; }

    /// <summary>An expression over K, the value so far, and the arguments A1 to An; empty keeps the value.</summary>
    public string DynamicRPNExp { get; private set; }

    /// <summary>The kind of each argument.</summary>
    public int[] DynamicArgType { get; private set; }

    /// <summary>A row of parameters for each argument.</summary>
    public string[][] DynamicArgParams { get; private set; }
}
