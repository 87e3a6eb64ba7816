namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeLevelMapTypeTable : CfgTable<CfgMazeLevelMapTypeTable, CfgMazeLevelMapTypeData>;

public sealed class CfgMazeLevelMapTypeData : BaseCfgData<CfgMazeLevelMapTypeTable>
{
    public int[] MazeLevelMap { get; private set; }
    public int[] UnlockCondition { get; private set; }
}
