namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulPaintingQualityTable : CfgTable<CfgSoulPaintingQualityTable, CfgSoulPaintingQualityData>;

/// <summary>The attributes of a painting at one star level.</summary>
public sealed class CfgSoulPaintingQualityData : BaseCfgSoulPaintingQualityData;

public abstract class BaseCfgSoulPaintingQualityData : BaseCfgData<CfgSoulPaintingQualityTable>
{
    /// <summary>The painting's <see cref="CfgItemData"/>.</summary>
    public int PaintingId { get; private set; }

    /// <summary>The star level.</summary>
    public int QualityLevel { get; private set; }

    /// <summary>Its main attributes.</summary>
    public int[] MainBility { get; private set; }

    /// <summary>The amount for each of <see cref="MainBility"/>.</summary>
    public FixedPoint[] MainBilityNum { get; private set; }

    /// <summary>Its secondary attributes.</summary>
    public int[] SecondBility { get; private set; }

    /// <summary>The amount for each of <see cref="SecondBility"/>.</summary>
    public FixedPoint[] SecondBilityNum { get; private set; }

    /// <summary>The attributes that grow with its level.</summary>
    public int[] LevelBilityUP { get; private set; }

    /// <summary>The amount per level for each of <see cref="LevelBilityUP"/>.</summary>
    public FixedPoint[] LevelBilityUPNum { get; private set; }

    public int[] Cost { get; private set; }
    public int CostPainting { get; private set; }
}
