namespace Halvrin.Tavrune.Config;

public sealed class CfgRuneShopTable : CfgTable<CfgRuneShopTable, CfgRuneShopData>;

/// <summary>A shop that sells runes from slots.</summary>
public sealed class CfgRuneShopData : BaseCfgRuneShopData;

public abstract class BaseCfgRuneShopData : BaseCfgData<CfgRuneShopTable>
{
    /// <summary>The <see cref="CfgRuneDropData"/> that stocks each slot.</summary>
    public int[] RuneLibraryDrop { get; private set; }

    /// <summary>The <see cref="CfgConditionData"/> that each slot needs.</summary>
    public int[] RuneLibraryCondition { get; private set; }

    /// <summary>For each slot, the price percentages to draw from; none means 100.</summary>
    public int[][] RuneLibraryDiscount { get; private set; }

    /// <summary>How often it can be restocked; -1 for no limit.</summary>
    public int RefreshNum { get; private set; }

    /// <summary>The price of restocking.</summary>
    public int RefreshPrice { get; private set; }
}
