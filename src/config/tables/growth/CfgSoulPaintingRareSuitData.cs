namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulPaintingRareSuitTable : CfgTable<CfgSoulPaintingRareSuitTable, CfgSoulPaintingRareSuitData>;

public sealed class CfgSoulPaintingRareSuitData : BaseCfgData<CfgSoulPaintingRareSuitTable>
{
    public int Quality { get; private set; }
    public string Name { get; private set; }
    public string Desc { get; private set; }
    public int[] PabilityID { get; private set; }
}
