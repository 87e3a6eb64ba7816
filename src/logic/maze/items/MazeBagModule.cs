using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Item;
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Target;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Counts, adds and removes items, with all that follows for rewards, buffs and objectives.</summary>
public sealed partial class MazeBagModule : MazeModule<MazeBagModule>
{
    /// <summary>Fills the bag at entry. What is carried in counts as no gain.</summary>
    public void Initialize(MazePlayerVO player, List<MazeItemPOD> carryItems)
    {
        foreach (var record in carryItems)
        {
            var item = MazeItemVOFactory.Create(player, record);
            player.Bag.Put(item);
            player.AddOwnBuffs(item.Cfg.Buff, item.Num);
        }
    }

    public int GetItemNum(MazePlayerVO player, int cid) => CfgItemTable.Instance.Require(cid).Type == TYPE_NUM_ATTR
        ? player.GetNumAttr(cid)
        : player.Bag.CountOf(cid);

    public bool HasEnoughItem(MazePlayerVO player, int cid, int num) => GetItemNum(player, cid) >= num;

    /// <summary>An item that is named several times must be there for all of them.</summary>
    public bool HasEnoughItem(MazePlayerVO player, IEnumerable<MazeRawItemPOD> items) =>
        items.GroupBy(item => item.CID).All(same => GetItemNum(player, same.Key) >= same.Sum(item => (long)item.Num));

    public void AddItems(MazePlayerVO player, int cid, int num) => AddItems(player, [new MazeRawItemPOD(cid, num)]);

    /// <summary>The player's bonuses raise each record in place, so a notice made of them shows what was really gained.</summary>
    public void AddItems(MazePlayerVO player, List<MazeRawItemPOD> items)
    {
        foreach (var item in items)
        {
            item.Num += player.ItemGetNumAdds.GetValueOrDefault(item.CID);
            item.Num += (int)(item.Num * player.ItemGetPercentageAdds.GetValueOrDefault(item.CID).Percent());
        }

        SlotSet<MazeItemVO> touched = [];
        foreach (var stack in MazeItemVOFactory.CreateRawItemList(player, items))
            touched.UnionWith(Gain(player, CfgItemTable.Instance.Require(stack.CID), stack.Num));
        Announce(player, touched);
    }

    /// <summary>Puts pieces that a doll wore back into the bag. One with no units is logged and left out.</summary>
    public void AddItemsDirect(MazePlayerVO player, MazeItemVO[] items)
    {
        SlotSet<MazeItemVO> touched = [];
        foreach (var item in items)
        {
            if (item.Num < 1)
            {
                player.Logger.Error("add item's num err num={0}", item.Num);
                continue;
            }

            CountGain(player, item.CID, item.Num);
            player.Bag.AddItem(item);
            touched.Add(item);
            player.AddOwnBuffs(item.Cfg.Buff, item.Num);
        }

        Announce(player, touched);
    }

    public void RemoveItems(MazePlayerVO player, int cid, int num) => RemoveItems(player, [new MazeRawItemPOD(cid, num)]);

    /// <summary>Callers ask <see cref="HasEnoughItem(MazePlayerVO, IEnumerable{MazeRawItemPOD})"/> first.</summary>
    public void RemoveItems(MazePlayerVO player, List<MazeRawItemPOD> items)
    {
        SlotSet<MazeItemVO> touched = [];
        foreach (var stack in MazeItemVOFactory.CreateRawItemList(player, items))
            touched.UnionWith(Lose(player, CfgItemTable.Instance.Require(stack.CID), stack.Num));
        Announce(player, touched);
    }

    /// <summary>Removes whole stacks. Unlike a removal by amount, it fires no buff trigger.</summary>
    public void RemoveItemsDirect(MazePlayerVO player, MazeItemVO[] items)
    {
        SlotSet<MazeItemVO> touched = [];
        foreach (var item in items)
        {
            player.Rewards.Raise(item.CID, -item.Num);
            player.Bag.Remove(item);
            touched.Add(item);
            DropBuffsWithLast(player, item.Cfg);
        }

        Announce(player, touched);
    }

    /// <summary>False, with no change, when the price is not held. A price of 0 is always paid.</summary>
    public bool TryPay(MazePlayerVO player, int cid, int price)
    {
        if (price == 0)
            return true;
        if (!HasEnoughItem(player, cid, price))
            return false;
        RemoveItems(player, cid, price);
        return true;
    }

    /// <summary>Removes a cost part by part and shows it. False, with no change, when it is not held.</summary>
    public bool PayWithNotice(MazePlayerVO player, List<MazeRawItemPOD> cost)
    {
        if (!HasEnoughItem(player, cost))
            return false;
        foreach (var part in cost)
            RemoveItems(player, part.CID, part.Num);
        if (cost.Count > 0)
            player.Send(new ShowRemoveItemNoticeCommand(cost));
        return true;
    }

    /// <summary>Adds items and, if there are any, shows them.</summary>
    public void AddWithNotice(MazePlayerVO player, List<MazeRawItemPOD> items, int reason)
    {
        AddItems(player, items);
        if (items.Count > 0)
            player.Send(new ShowGetItemNoticeCommand(reason, items));
    }

    static List<MazeItemVO> Gain(MazePlayerVO player, CfgItemData row, int num)
    {
        switch (row.Type)
        {
            case TYPE_EFFECT:
                // What it drops enters the bag without a notice.
                _CreateItemEffect(player, row, num);
                return [];
            case TYPE_NUM_ATTR:
                _HandleNumAttrItem(player, row, num);
                return [];
            default:
                CountGain(player, row.Id, num);
                var touched = player.Bag.AddItem(row.Id, num);
                player.AddOwnBuffs(row.Buff, num);
                return touched;
        }
    }

    List<MazeItemVO> Lose(MazePlayerVO player, CfgItemData row, int num)
    {
        player.TriggerBuff(BuffTriggerType.CountRemoveItem, row.Id, num);
        if (row.Type == TYPE_NUM_ATTR)
        {
            _HandleNumAttrItem(player, row, -num);
            return [];
        }

        var touched = player.Bag.Decrease(row.Id, num);
        player.Rewards.Raise(row.Id, -num);
        DropBuffsWithLast(player, row);
        return touched;
    }

    /// <summary>An item that acts when it is picked up, and never enters the bag.</summary>
    static EffectResult _CreateItemEffect(MazePlayerVO player, CfgItemData row, int num) =>
        MazeEffectTypeModule.Instance.CreateEffect(player, row.EffectTypeID, row.EffectTypeParam, num);

    /// <summary>An item that only counts, as a number attribute of the player.</summary>
    static void _HandleNumAttrItem(MazePlayerVO player, CfgItemData row, int num) =>
        MazePlayerModule.Instance.ChangeNumAttr(player, row.Id, num);

    static void CountGain(MazePlayerVO player, int cid, int num)
    {
        player.Report(TYPE_CONDITION_GET_ITEM, [cid], num);
        player.Rewards.Raise(cid, num);
    }

    void DropBuffsWithLast(MazePlayerVO player, CfgItemData row)
    {
        if (GetItemNum(player, row.Id) < 1)
            player.CleanBuffs(row.Buff);
    }

    static void Announce(MazePlayerVO player, IReadOnlyCollection<MazeItemVO> touched)
    {
        player.Recheck(TYPE_CHECK_HAS_ITEM);
        if (touched.Count > 0)
            player.Send(new UpdateItemCommand([.. touched.Select(item => item.ToPOD())]));
    }
}
