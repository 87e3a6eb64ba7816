namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulPaintingSuitTable : CfgTable<CfgSoulPaintingSuitTable, CfgSoulPaintingSuitData>;

public sealed class CfgSoulPaintingSuitData : BaseCfgData<CfgSoulPaintingSuitTable>
{
    public string Name { get; private set; }
    public int[] NeedSoulPainting { get; private set; }
    public int[] Num { get; private set; }
    public int[] PabilityID { get; private set; }
}
