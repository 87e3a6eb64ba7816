namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The gathering.</summary>
sealed class GatherExecution : InteractionExecution
{
    protected override void LogRefusal(LogicLogger log) => log.Error("player is stateful, serviceID = {0}", ServiceID);

    protected override void Open(MazePlayerVO player)
    {
        Occupy(player);
        MazeGatherModule.Instance.StartGather(player, Int(0));
        player.Send(new GatherStartedCommand(Int(0), TriggerElementVO?.ID ?? 0));
    }
}

/// <summary>The drop library.</summary>
sealed class GetDropExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        if (!HasCount(player, 1, "GetDropExecution : Count of parameters is wrong. sercveid = {0}"))
            return;
        if (MazeDropModule.Instance.GetDrop(player, Int(0)) is [_, ..] drops)
            MazeBagModule.Instance.AddWithNotice(player, drops, ShowGetItemNoticeCommand.FromDrop);
    }
}

/// <summary>Takes items away and shows which.</summary>
abstract class TakeItemsExecution : BaseServiceActionExecution
{
    protected static void Take(MazePlayerVO player, List<MazeRawItemPOD> items)
    {
        if (items.Count == 0)
            return;
        MazeBagModule.Instance.RemoveItems(player, items);
        player.Send(new ShowRemoveItemNoticeCommand(items));
    }
}

/// <summary>Pairs of item and count: all of them, or none.</summary>
sealed class RemoveItemExecution : TakeItemsExecution
{
    public override void Execute(MazePlayerVO player)
    {
        var items = IntsFrom(0).ToAmounts();
        if (MazeBagModule.Instance.HasEnoughItem(player, items))
            Take(player, items);
        else
            player.Refuse(MazeConstant.MazeErrorCode.NOT_ENOUGH_ITEM);
    }
}

/// <summary>The items of which none stay.</summary>
sealed class ClearItemExecution : TakeItemsExecution
{
    public override void Execute(MazePlayerVO player)
    {
        var held = IntsFrom(0).Select(cid => new MazeRawItemPOD(cid, MazeBagModule.Instance.GetItemNum(player, cid)));
        Take(player, [.. held.Where(item => item.Num > 0)]);
    }
}

/// <summary>The shop. The avatar keeps it, so every service that names it shows the same one. It blocks nothing.</summary>
sealed class OpenShopExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        if (HasCount(player, 1))
            MazeShopModule.Instance.ShowShop(player, player.ElementDoll, Int(0));
    }
}

/// <summary>The item of which one is used. No type number makes it.</summary>
sealed class UseItemExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) => MazeBagModule.Instance.UseItem(player, Int(0));
}
