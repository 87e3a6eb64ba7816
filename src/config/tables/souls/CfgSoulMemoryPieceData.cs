namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulMemoryPieceTable : CfgTable<CfgSoulMemoryPieceTable, CfgSoulMemoryPieceData>;

public sealed class CfgSoulMemoryPieceData : BaseCfgData<CfgSoulMemoryPieceTable>
{
    public string Icon { get; private set; }
    public int[] Cost { get; private set; }
    public string Describe1 { get; private set; }
    public string Name { get; private set; }
    public int[] AttributeType { get; private set; }
    public FixedPoint[] AttributeNum { get; private set; }
    public string Describe2 { get; private set; }
}
