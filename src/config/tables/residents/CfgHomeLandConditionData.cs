namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandConditionTable : CfgTable<CfgHomeLandConditionTable, CfgHomeLandConditionData>;

public sealed class CfgHomeLandConditionData : BaseCfgData<CfgHomeLandConditionTable>
{
    public string Name { get; private set; }
    public int[] Type { get; private set; }
    public int[][] Params { get; private set; }
    public string[] ComparisonOP { get; private set; }
    public int[][] Value { get; private set; }
    public string[] LogicalOP { get; private set; }
}
