namespace Halvrin.Tavrune.Config;

public sealed class CfgPabilityTable : CfgTable<CfgPabilityTable, CfgPabilityData>;

/// <summary>A passive ability of a doll, a painting or a jewel.</summary>
public sealed class CfgPabilityData : BaseCfgPabilityData;

public abstract class BaseCfgPabilityData : BaseCfgData<CfgPabilityTable>
{
    public string Name { get; private set; }
    public string Describe { get; private set; }
    public string DescribeValve { get; private set; }

    /// <summary>The attributes it raises.</summary>
    public int[] AttType { get; private set; }

    /// <summary>The amount for each of <see cref="AttType"/>.</summary>
    public FixedPoint[] AttValve { get; private set; }

    /// <summary>A <see cref="CfgSkillData"/> it grants; 0 for none.</summary>
    public int Skill { get; private set; }

    /// <summary>A <see cref="CfgSkillStrengthenData"/> it grants; 0 for none.</summary>
    public int SkillStrengthen { get; private set; }

    public int AttShowType { get; private set; }
}
