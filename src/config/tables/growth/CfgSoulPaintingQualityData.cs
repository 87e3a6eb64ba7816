namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulPaintingQualityTable : CfgTable<CfgSoulPaintingQualityTable, CfgSoulPaintingQualityData>;

public sealed class CfgSoulPaintingQualityData : BaseCfgData<CfgSoulPaintingQualityTable>
{
    public int PaintingId { get; private set; }
    public int QualityLevel { get; private set; }
    public int[] MainBility { get; private set; }
    public FixedPoint[] MainBilityNum { get; private set; }
    public int[] SecondBility { get; private set; }
    public FixedPoint[] SecondBilityNum { get; private set; }
    public int[] LevelBilityUP { get; private set; }
    public FixedPoint[] LevelBilityUPNum { get; private set; }
    public int[] Cost { get; private set; }
    public int CostPainting { get; private set; }
}
