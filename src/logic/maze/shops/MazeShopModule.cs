/*
 * Runs a player's maze shops from the first visit to restocking. OpenShop checks that an element
 * offers the shop and hands over to ShowShop, which takes the shop stored on the element or makes
 * it through CreateShop. CreateShop also registers it in player.Shops, where Buy and Refresh look
 * it up by its ID, so a shop must be created before either can act on it. Refresh charges first,
 * then draws new goods into the same shop object.
 */
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.MazeErrorCode;
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Shop;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Opens shops, sells their goods and restocks them.</summary>
public sealed partial class MazeShopModule : MazeModule<MazeShopModule>
{
    const int Unlimited = -1;

    public MazeShopVO CreateShop(MazePlayerVO player, int cid)
    {
        var shop = new MazeShopVO(player.Maze, CfgShopTable.Instance.Require(cid));
        _RefreshShop(player, shop);
        player.Shops.Add(shop.ID, shop);
        return shop;
    }

    /// <summary>Shows the shop that an element keeps, making it at the first visit. False unless it is a maze shop.</summary>
    public bool ShowShop(MazePlayerVO player, MazeElementVO keeper, int cid)
    {
        if (CfgShopTable.Instance.Require(cid).Type != TYPE_MAZE)
            return false;
        // Stored by element and cid, so a later visit shows the same goods, sold marks and refresh
        // counts.
        if (!keeper.Shops.TryGetValue(cid, out var shop))
            keeper.Shops[cid] = shop = CreateShop(player, cid);
        player.Send(new OpenShopCommand(shop.ToPOD()));
        return true;
    }

    /// <summary>Ends the open selection. The player stays occupied with its element.</summary>
    public bool OpenShop(MazePlayerVO player, OpenShopOrder order)
    {
        // ShowShop stands last because it may create a shop and sends a command, so the other
        // checks must pass first. A refused order leaves the selection open.
        var isOffered = player.CurrSelectionCID != 0
            && player.Maze.Map.AllElements.TryGetValue(order.NpcID, out var keeper)
            && keeper.CfgData.ShopList.Contains(order.ShopCid)
            && ShowShop(player, keeper, order.ShopCid);
        if (!isOffered)
            return player.Refuse(NOT_FIND_SHOP);
        player.CurrSelectionCID = 0;
        return true;
    }

    public bool Buy(MazePlayerVO player, ShopBuyOrder order)
    {
        // An unknown shop or position ends here without a command, while the refusals below send
        // their code.
        if (!player.Shops.TryGetValue(order.ShopID, out var shop) || !shop.GoodsList.HasPosition(order.Index))
            return false;
        var goods = CfgGoodsTable.Instance.Require(shop.GoodsList[order.Index - 1]);
        var cost = goods.Cost.ToAmounts();
        // The first failing check gives the code, so a sold position is refused before the player
        // is told of an unmet condition or the bag is looked at.
        var code = shop.BuyGoodsList.Contains(order.Index) ? SHOP_GOODS_SELLED
            : !player.MeetsOrIsTold(goods.UnlockCondition) ? CONDITION_NOT_ENOUGH
            : !MazeBagModule.Instance.HasEnoughItem(player, cost) ? NOT_ENOUGH_ITEM
            : SUCCESS;
        if (code != SUCCESS)
        {
            player.Send(new ShopBuyCommand(code));
            return false;
        }

        if (goods.IsLimitPurchase)
            shop.BuyLimitRecords.Add(goods.Id);
        // Marks the position, not the goods: with goods 7, 9, 7 on offer, buying position 1 leaves
        // position 3 for sale.
        shop.BuyGoodsList.Add(order.Index);
        MazeBagModule.Instance.RemoveItems(player, cost);
        // Split before it is added, so the player's bonuses apply to each stack.
        MazeBagModule.Instance.AddItems(player, goods.ItemId);
        if (goods.PlayerParam != 0)
            player.ChangePlayerParam(goods.PlayerParam, 1);
        player.Send(new ShopUpdateCommand(shop.ToPOD()));
        player.Send(new ShopBuyCommand(SUCCESS));
        foreach (var part in cost)
            player.Report(MazeConstant.Target.TYPE_CONDITION_SHOP_COST, [shop.CfgData.Id, part.CID], part.Num);
        return true;
    }

    public bool Refresh(MazePlayerVO player, ShopRefreshOrder order)
    {
        if (!player.Shops.TryGetValue(order.ShopID, out var shop))
            return false;
        // Payment and counting come before the restocking, so a refused refresh leaves the offer
        // as it was.
        var code = TakeRefresh(player, shop, order.Type);
        if (code == SUCCESS)
        {
            _RefreshShop(player, shop);
            player.Send(new ShopUpdateCommand(shop.ToPOD()));
        }

        player.Send(new ShopRefreshCommand(code));
        return code == SUCCESS;
    }

    /// <summary>Pays for a refresh and counts it, or says why not.</summary>
    static int TakeRefresh(MazePlayerVO player, MazeShopVO shop, int type)
    {
        var row = shop.CfgData;
        switch (type)
        {
            case REFRESH_FREE:
                if (shop.FreeRefreshCnt >= row.FreeRefreshNumber)
                    return SHOP_FREE_REFRESH_CNT_NOT_ENOUGH;
                shop.FreeRefreshCnt++;
                return SUCCESS;
            case REFRESH_ITEM:
                if (IsUsedUp(shop.ItemRefreshCnt, row.ItemRefreshNumber))
                    return SHOP_ITEM_REFRESH_CNT_NOT_ENOUGH;
                // The price depends on the count so far, so the count rises only after payment,
                // and a failed payment leaves it unchanged.
                if (!PayForRefresh(player, row.ItemRefreshCost, shop.ItemRefreshCnt))
                    return NOT_ENOUGH_ITEM;
                shop.ItemRefreshCnt++;
                return SUCCESS;
            case REFRESH_PAY:
                if (IsUsedUp(shop.PayRefreshCnt, row.PayRefreshNumber))
                    return SHOP_PAY_REFRESH_CNT_NOT_ENOUGH;
                if (!PayForRefresh(player, row.PayRefreshCost, shop.PayRefreshCnt))
                    return NOT_ENOUGH_ITEM;
                shop.PayRefreshCnt++;
                return SUCCESS;
            default:
                throw new ArgumentException("err type");
        }
    }

    /// <summary>
    /// With 2 allowed, counts 0 and 1 pass and 2 is used up; with 0 allowed the first try is
    /// refused.
    /// </summary>
    static bool IsUsedUp(int done, int allowed) => allowed != Unlimited && done >= allowed;

    /// <summary>The prices are one pair for each refresh, the last one repeating. An item id of 0 is free.</summary>
    static bool PayForRefresh(MazePlayerVO player, int[] prices, int done)
    {
        // Needs at least one pair. With prices 5, 10, 5, 20 the first refresh reads index 0 and
        // costs 10 of item 5; the second reads index 2, and so does the sixth, since the smaller
        // of 10 and 2 is 2.
        var at = Math.Min(2 * done, prices.Length - 2);
        return prices[at] == 0 || MazeBagModule.Instance.TryPay(player, prices[at], prices[at + 1]);
    }
}
