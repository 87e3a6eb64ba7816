namespace Halvrin.Tavrune.Config;

public sealed class CfgShopTable : CfgTable<CfgShopTable, CfgShopData>;

/// <summary>A shop and the terms on which it restocks.</summary>
public sealed class CfgShopData : BaseCfgShopData;

public abstract class BaseCfgShopData : BaseCfgData<CfgShopTable>
{
    public string Name { get; private set; }
    public string EngName { get; private set; }

    /// <summary>1 in the world, 2 in a maze; a run opens only the latter.</summary>
    public int Type { get; private set; }

    public int ShowType { get; private set; }
    public int[] ShowCost { get; private set; }
    public int npcGroupId { get; private set; }
    public int[] RefreshTime { get; private set; }

    /// <summary>How often it restocks for free.</summary>
    public int FreeRefreshNumber { get; private set; }

    /// <summary>How often it restocks for items; -1 for no limit.</summary>
    public int ItemRefreshNumber { get; private set; }

    /// <summary>Pairs of item and count for successive restocks; the last repeats.</summary>
    public int[] ItemRefreshCost { get; private set; }

    /// <summary>How often it restocks for payment; -1 for no limit.</summary>
    public int PayRefreshNumber { get; private set; }

    /// <summary>Pairs of item and count for successive paid restocks; the last repeats.</summary>
    public int[] PayRefreshCost { get; private set; }

    public int Timelast { get; private set; }

    /// <summary>Pairs of <see cref="CfgGoodsLibraryData"/> group and number of articles.</summary>
    public int[] GoodsLibraryId { get; private set; }
}
