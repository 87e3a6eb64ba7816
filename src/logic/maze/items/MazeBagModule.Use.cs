/*
 * Spends, sells and destroys carried items. Each order is checked in full before the bag changes,
 * so one that is turned down leaves the bag as it was. Using an item takes its cost, spends its
 * uses or units through DecreaseItemUseNum, and only then runs its effects, whose drops are shown
 * in a notice. Selling and destroying take a whole stack out through RemoveItemsDirect, and a part
 * sale goes through RemovePart.
 */
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Item;
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.MazeErrorCode;

namespace Halvrin.Tavrune.Logic.Maze;

public sealed partial class MazeBagModule
{
    /// <summary>As an item's <c>UseType</c>.</summary>
    const int OneAtATime = 1;

    public bool UseItem(MazePlayerVO player, UseItemOrder order)
    {
        if (order.Num < 1)
            return player.Refuse(CAN_NOT_USE_ITEM);
        if (player.Bag.GetItem(order.ItemID) is not { Cfg: var row } item)
            return player.Refuse(ITEM_NOT_FOUND);
        if (row.UseArea != TYPE_USE_AREA_MAZE || (row.UseType == OneAtATime && order.Num > 1))
            return player.Refuse(CAN_NOT_USE_ITEM);
        if (HasManyUses(row) && item.Durable < order.Num)
            return player.Refuse(NOT_ENOUGH_ITEM);
        if (!player.MeetsOrIsTold(row.UseConditionID))
            return player.Refuse(CONDITION_NOT_ENOUGH);

        List<MazeRawItemPOD> cost =
            [.. row.UseCostIDNum.Pairs().Select(part => new MazeRawItemPOD(part.First, part.Second * order.Num))];
        // A single-use item is counted together with its cost, as both may name the same id: a
        // cost of 2 of itself for 3 uses needs 6 + 3 = 9. One with many uses was checked by
        // Durable above and adds nothing.
        List<MazeRawItemPOD> usedUp = HasManyUses(row) ? [] : [new(row.Id, order.Num)];
        // Asking for the item alone first bounds the count, and with it the products in the cost.
        if (!HasEnoughItem(player, usedUp) || !HasEnoughItem(player, [.. cost, .. usedUp]))
            return player.Refuse(NOT_ENOUGH_ITEM);

        RemoveItems(player, cost);
        _UseItemInner(player, item, order.Num);
        return true;
    }

    /// <summary>Uses one of an item for a service: no condition applies, and a refusal is silent.</summary>
    public void UseItem(MazePlayerVO player, int cid)
    {
        if (player.Bag.StacksOf(cid) is not [{ Cfg.UseArea: TYPE_USE_AREA_MAZE } item, ..])
            return;
        var cost = item.Cfg.UseCostIDNum.ToAmounts();
        if (!HasEnoughItem(player, cost))
            return;
        RemoveItems(player, cost);
        _UseItemInner(player, item, 1);
    }

    public bool SellItem(MazePlayerVO player, SellItemOrder order)
    {
        if (player.Bag.GetItem(order.ItemID) is not { } item)
            return false;
        if (order.Num < 1 || order.Num > item.Num)
            return player.Refuse(NOT_ENOUGH_ITEM);
        // Multiplied as long, since 50000 units at 50000 come to 2500000000, past int.MaxValue. An
        // amount out of range, or a SellID with no row, ends the sale before the stack is touched.
        var payment = (long)item.Cfg.SellPrice * order.Num;
        if (payment is < 1 or > int.MaxValue || CfgItemTable.Instance.GetDataByID(item.Cfg.SellID) is null)
            return false;

        // A part sale leaves at least one unit, so the stack stays in the bag and its buffs hold.
        if (order.Num == item.Num)
            RemoveItemsDirect(player, item);
        else
            RemovePart(player, item, order.Num);
        AddItems(player, item.Cfg.SellID, (int)payment);
        return true;
    }

    public bool DestroyItem(MazePlayerVO player, DestoryItemOrder order)
    {
        if (player.Bag.GetItem(order.ItemID) is not { } item)
        {
            player.Logger.Error("DestroyItem : item not found. ID : {0}.", order.ItemID);
            return false;
        }

        RemoveItemsDirect(player, item);
        return true;
    }

    /// <summary>Spends uses of an item. Units of one with a single use leave by id, not always from this stack.</summary>
    public void DecreaseItemUseNum(MazePlayerVO player, MazeItemVO item, int num)
    {
        if (num < 1)
            return;
        if (!HasManyUses(item.Cfg))
        {
            RemoveItems(player, item.CID, num);
            return;
        }

        // Rounded up, so a factor of 1.1 turns 3 uses into 3.3 and charges 4. A factor of 0
        // charges nothing, and the next check returns.
        if (item.Cfg.UseArea == TYPE_USE_AREA_DURABLE)
            num = (int)FixedPoint.Ceiling(num * (1 + player.DurableCostChange.Percent()));
        if (num < 1)
            return;
        // With UseNum 5 and 4 spent, 2 more bring Durable to -1, and the piece leaves as it would
        // at 0.
        item.UsedNum += num;
        if (item.Durable > 0)
            player.Send(new UpdateItemCommand(item.ToPOD()));
        else
            RemoveItemsDirect(player, item);
    }

    /// <summary>The best of these tools in the bag, and among equally good ones the most worn.</summary>
    public MazeItemVO? ChooseToolItem(MazePlayerVO player, int[] toolCids) =>
        player.Bag.Items.Values.Where(item => toolCids.Contains(item.CID)).MaxBy(tool => (tool.Cfg.Quality, -tool.Durable));

    static bool HasManyUses(CfgItemData row) => row.UseNum > 1;

    static void RemovePart(MazePlayerVO player, MazeItemVO stack, int num)
    {
        stack.Num -= num;
        player.Rewards.Raise(stack.CID, -num);
        Announce(player, [stack]);
    }

    /// <summary>
    /// Spending comes first, so the effects act on a bag without the spent units. The item's Cfg
    /// can still be read after its stack has left.
    /// </summary>
    void _UseItemInner(MazePlayerVO player, MazeItemVO item, int num)
    {
        DecreaseItemUseNum(player, item, num);
        var result = MazeEffectTypeModule.Instance.CreateEffect(player, item.Cfg.EffectTypeID, item.Cfg.EffectTypeParam, num);
        if (result.Drops.Count > 0)
            player.Send(new ShowGetItemNoticeCommand(ShowGetItemNoticeCommand.FromItem, result.Drops));
    }
}
