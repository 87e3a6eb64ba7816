namespace Halvrin.Tavrune.Config;

public sealed class CfgGoodsLibraryTable : CfgTable<CfgGoodsLibraryTable, CfgGoodsLibraryData>;

/// <summary>A pool of goods for a range of player levels.</summary>
public sealed class CfgGoodsLibraryData : BaseCfgGoodsLibraryData;

public abstract class BaseCfgGoodsLibraryData : BaseCfgData<CfgGoodsLibraryTable>
{
    /// <summary>The group that shops name; its first row that fits the level is used.</summary>
    public int Group { get; private set; }

    /// <summary>The lowest and highest level.</summary>
    public int[] LevelInterval { get; private set; }

    /// <summary>2 repeats no article until the pool runs dry.</summary>
    public int RandomRules { get; private set; }

    /// <summary>The weight for each of <see cref="SellGoods"/>.</summary>
    public int[] Weight { get; private set; }

    /// <summary>Its <see cref="CfgGoodsData"/> rows.</summary>
    public int[] SellGoods { get; private set; }
}
