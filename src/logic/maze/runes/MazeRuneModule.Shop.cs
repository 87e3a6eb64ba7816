/*
 * Sells, restocks and closes the rune shop held in player.RuneShop, which is null while none is
 * open. A paid refresh order goes on to the public overload, which draws the new offer and sends
 * it. Runes and Discounts run in parallel, and BuyRuneList holds positions into both.
 */
namespace Halvrin.Tavrune.Logic.Maze;

public sealed partial class MazeRuneModule
{
    const int FullPrice = 100;
    const int UnlimitedRefreshes = -1;

    public bool RuneShopBuy(MazePlayerVO player, RuneShopBuyOrder order)
    {
        if (player.RuneShop is not { } shop || !shop.Runes.HasPosition(order.Index) || shop.BuyRuneList.Contains(order.Index))
            return false;
        var row = CfgRuneTable.Instance.Require(shop.Runes[order.Index - 1]);
        // A price of 200 at a discount of 50 and no player change comes to 100. The lowest charge
        // is 1.
        var price = (int)(row.Price * shop.Discounts[order.Index - 1].Percent() * (100 + player.RuneShopPriceChange).Percent());
        if (!MazeBagModule.Instance.TryPay(player, Crystal, Math.Max(1, price)))
            return false;

        player.RuneBuyCount++;
        shop.BuyRuneList.Add(order.Index);
        AddRune(player, row.Id);
        player.TriggerBuff(BuffTriggerType.CountBuyRune, row.Type, row.Quality);
        player.Send(new RuneGetCommand(row.Id));
        player.Report(MazeConstant.Target.TYPE_CONDITION_RUNE_SHOP_BUY, []);
        return true;
    }

    public bool RuneShopRefresh(MazePlayerVO player, RuneShopRefreshOrder order)
    {
        if (player.RuneShop is not { CfgData.RefreshNum: var allowed } shop)
            return false;
        // With 2 refreshes allowed, the third order is refused.
        var isUsedUp = allowed != UnlimitedRefreshes && shop.RefreshCount >= allowed;
        if (isUsedUp || !MazeBagModule.Instance.TryPay(player, Crystal, shop.RefreshPrice))
            return false;
        shop.RefreshCount++;
        RuneShopRefresh(player);
        return true;
    }

    public bool CloseRuneShop(MazePlayerVO player)
    {
        (player.RuneShop, player.OccupiedElement) = (null, null);
        return true;
    }

    /// <summary>Draws a new offer for the open shop and shows it. The draws alternate: a rune, then its discount.</summary>
    public void RuneShopRefresh(MazePlayerVO player)
    {
        var shop = player.RuneShop ?? throw new InvalidOperationException("No rune shop is open.");
        List<int> runes = [], discounts = [];
        foreach (var (i, dropCid) in shop.CfgData.RuneLibraryDrop.Index())
        {
            // A slot whose condition fails is left out, so later runes move up in the offer, while
            // i still points into the shop row.
            if (!player.Meets(shop.CfgData.RuneLibraryCondition.ElementAtOrDefault(i)))
                continue;
            // The runes drawn so far are excluded, so the offer holds no duplicates.
            runes.Add(DropRune(player, dropCid, runes));
            var choices = shop.CfgData.RuneLibraryDiscount.RowAt(i);
            // A slot without discount choices makes no random draw.
            discounts.Add(choices.Length == 0 ? FullPrice : player.Maze.Random.Pick(choices));
        }

        (shop.Runes, shop.Discounts, shop.PriceChange) = ([.. runes], [.. discounts], player.RuneShopPriceChange);
        // Sold positions belong to the old offer; left in place, they would block new runes at the
        // same positions.
        shop.BuyRuneList.Clear();
        player.Send(new OpenRuneShopCommand(shop.ToPOD()));
    }
}
