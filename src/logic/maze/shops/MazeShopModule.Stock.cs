/*
 * Stocks a shop with goods drawn at random. Each pair of group and number in the shop's
 * configuration adds up to that many goods to GoodsList, drawn by weight from the library row that
 * fits the player's level. RandomRuleRecord and BuyLimitRecords stay on the shop between
 * restockings and narrow later draws.
 */
namespace Halvrin.Tavrune.Logic.Maze;

public sealed partial class MazeShopModule
{
    /// <summary>As a library's <c>RandomRules</c>: no goods come twice until it is exhausted.</summary>
    const int WithoutRepeats = 2;

    static void _RefreshShop(MazePlayerVO player, MazeShopVO shop)
    {
        // Sold positions refer to places in GoodsList, so both lists must be emptied together.
        shop.GoodsList.Clear();
        shop.BuyGoodsList.Clear();
        foreach (var (group, number) in shop.CfgData.GoodsLibraryId.Pairs())
            shop.GoodsList.AddRange(_CreateShopGoodsList(player, shop, group, number));
    }

    static List<int> _CreateShopGoodsList(MazePlayerVO player, MazeShopVO shop, int group, int number)
    {
        List<int> offer = [];
        var library = CfgGoodsLibraryTable.Instance.Rows()
            .FirstOrDefault(row => row.Group == group && row.LevelInterval.Spans(player.pLv));
        if (library is null)
            return offer;

        var excluded = shop.RandomRuleRecord.GetOrAdd(library.Id);
        // Ends early when even a cleared exclusion list yields nothing, so the offer may fall
        // short. With two drawable goods, rule 2 and number 3, the third draw finds both excluded,
        // clears the list and repeats one.
        while (offer.Count < number && (Draw() ?? DrawAfresh()) is { } goods)
        {
            if (library.RandomRules == WithoutRepeats)
                excluded.Add(goods);
            offer.Add(goods);
        }

        return offer;

        int? Draw() => _RandomGoods(player, excluded, shop.BuyLimitRecords, library);

        int? DrawAfresh()
        {
            excluded.Clear();
            return Draw();
        }
    }

    static int? _RandomGoods(MazePlayerVO player, List<int> excluded, SlotSet<int> limited, CfgGoodsLibraryData library)
    {
        // A copy, since the zeros set below must not reach the table row.
        int[] weights = [.. library.Weight];
        foreach (var (i, goods) in library.SellGoods.Index())
        {
            var isOut = excluded.Contains(goods) || limited.Contains(goods);
            if (isOut || !player.Meets(CfgGoodsTable.Instance.Require(goods).RandomCondition))
                weights[i] = 0;
        }

        return player.Maze.Random.PickIndex(weights) is >= 0 and var index ? library.SellGoods[index] : null;
    }
}
