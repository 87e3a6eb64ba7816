namespace Halvrin.Tavrune.Config;

public sealed class CfgBuffGroupRelationTable : CfgTable<CfgBuffGroupRelationTable, CfgBuffGroupRelationData>;

public sealed class CfgBuffGroupRelationData : BaseCfgData<CfgBuffGroupRelationTable>
{
    public int Index { get; private set; }
    public int[] Group { get; private set; }
}
