namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The rune shop while it is open.</summary>
public sealed class MazeRuneShopVO : BaseMazeVO
{
    public MazeRuneShopVO(MazePlayerVO player, int shopCid) : base(player.Maze)
    {
        CfgData = CfgRuneShopTable.Instance.Require(shopCid);
        RefreshPrice = Math.Max(0, CfgData.RefreshPrice + player.RuneShopRefreshPrice);
    }

    public CfgRuneShopData CfgData { get; }
    public int[] Runes { get; set; } = [];

    /// <summary>For each rune, the percentage of its price that is asked.</summary>
    public int[] Discounts { get; set; } = [];

    /// <summary>The positions sold since the last restocking, counted from 1.</summary>
    public List<int> BuyRuneList { get; } = [];

    /// <summary>The player's price change at the last restocking. It is shown; a purchase uses the current one.</summary>
    public FixedPoint PriceChange { get; set; }
    public int RefreshCount { get; set; }
    public int RefreshPrice { get; }

    public MazeRuneShopPOD ToPOD() => new()
    {
        CID = CfgData.Id,
        Runes = [.. Runes],
        Discounts = [.. Discounts],
        BuyRuneList = [.. BuyRuneList],
        PriceChange = PriceChange,
        RefreshCount = RefreshCount,
        RefreshPrice = RefreshPrice,
    };
}
