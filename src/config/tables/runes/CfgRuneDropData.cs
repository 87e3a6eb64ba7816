namespace Halvrin.Tavrune.Config;

public sealed class CfgRuneDropTable : CfgTable<CfgRuneDropTable, CfgRuneDropData>;

/// <summary>A way to draw one rune. The two-dimensional columns have a row for each range of areas.</summary>
public sealed class CfgRuneDropData : BaseCfgRuneDropData;

public abstract class BaseCfgRuneDropData : BaseCfgData<CfgRuneDropTable>
{
    /// <summary>2 draws from <see cref="RuneId"/>, anything else from the run's library.</summary>
    public int Type { get; private set; }

    /// <summary>The fixed candidates.</summary>
    public int[] RuneId { get; private set; }

    /// <summary>The weight for each of <see cref="RuneId"/>.</summary>
    public int[] RuneWeight { get; private set; }

    /// <summary>The drop to fall back on when nothing can be drawn.</summary>
    public int SpareRuneDropId { get; private set; }

    /// <summary>First and last area of each range; outside them all, the first applies.</summary>
    public int[][] AreaRange { get; private set; }

    /// <summary>Factors by rune quality.</summary>
    public int[][] QualityWeight { get; private set; }

    /// <summary>Factors by rune type.</summary>
    public int[][] TypeWeight { get; private set; }

    /// <summary>Factors by rune feature.</summary>
    public int[][] FeatureWeight { get; private set; }

    /// <summary>Pairs of tag and factor; a rune with none of the tags is not drawn.</summary>
    public int[][] TagWeight { get; private set; }
}
