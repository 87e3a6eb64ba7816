namespace Halvrin.Tavrune.Config;

public sealed class CfgConditionTable : CfgTable<CfgConditionTable, CfgConditionData>;

public sealed class CfgConditionData : BaseCfgData<CfgConditionTable>
{
    public string Name { get; private set; }
    public int EffectiveArea { get; private set; }
    public int[] Type { get; private set; }
    public int[] SubType { get; private set; }
    public int[][] Params { get; private set; }
    public string[] ComparisonOP { get; private set; }
    public int[] Value { get; private set; }
    public string[] LogicalOP { get; private set; }
    public string FitName { get; private set; }
}
