namespace Halvrin.Tavrune.Config;

public sealed class CfgPabilityTable : CfgTable<CfgPabilityTable, CfgPabilityData>;

public sealed class CfgPabilityData : BaseCfgData<CfgPabilityTable>
{
    public string Name { get; private set; }
    public string Describe { get; private set; }
    public string DescribeValve { get; private set; }
    public int[] AttType { get; private set; }
    public FixedPoint[] AttValve { get; private set; }
    public int Skill { get; private set; }
    public int SkillStrengthen { get; private set; }
    public int AttShowType { get; private set; }
}
