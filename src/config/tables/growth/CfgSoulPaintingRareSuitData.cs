namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulPaintingRareSuitTable : CfgTable<CfgSoulPaintingRareSuitTable, CfgSoulPaintingRareSuitData>;

/// <summary>A bonus for wearing three paintings.</summary>
public sealed class CfgSoulPaintingRareSuitData : BaseCfgSoulPaintingRareSuitData;

public abstract class BaseCfgSoulPaintingRareSuitData : BaseCfgData<CfgSoulPaintingRareSuitTable>
{
    /// <summary>The quality that the poorest of the three must have.</summary>
    public int Quality { get; private set; }

    public string Name { get; private set; }
    public string Desc { get; private set; }

    /// <summary>The <see cref="CfgPabilityData"/> rows it grants.</summary>
    public int[] PabilityID { get; private set; }
}
