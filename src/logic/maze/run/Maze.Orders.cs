/*
 * Decides for each order whether the run takes it, and routes it to the code that carries it out.
 * The frame loop passes in the orders that are due; HandleOrder deals with setup and entry itself,
 * checks the state of the run and leaves the rest to Dispatch, which picks a module by the order's
 * type. The bool that comes back is more than a success flag: on true the loop adds the order to
 * the history that a replay repeats. A handler that changes the run must therefore return true, or
 * a replay would end in another state.
 */
namespace Halvrin.Tavrune.Logic.Maze;

public sealed partial class Maze
{
    /// <summary>True when the order is accepted, and so has to be recorded.</summary>
    public bool HandleOrder(BaseMazeOrder order)
    {
        // Comes before the player lookup because no player exists yet. A repeated init order
        // changes nothing in Init but still counts as accepted.
        if (order is MazeInitOrder init)
        {
            Init(init);
            return true;
        }

        var player = FindPlayer(order.pid);
        // After the settlement a known player's orders are dropped without a reply, a renewed
        // entry included. This has to stand before the entry branch for that reason.
        if (player is not null && IsSettlement)
            return false;
        // Entry is tried before the test for a known player, since a first entry comes from
        // someone who is not in Players yet.
        if (order is EnterMazeOrder entry)
            return EnterMaze(entry);
        // Evaluated from left to right: an unknown player is turned away first, then anything but
        // StartMazeOrder while the run has not started, so Dispatch gets a non-null player. A
        // MoveToOrder sent before the start returns false and leaves no trace in the history.
        return player is not null && (IsStart || order is StartMazeOrder) && Dispatch(player, order);
    }

    /// <summary>
    /// A new order type needs an arm here, since a type without one falls through to false and is
    /// neither carried out nor recorded. SaveOrder, which SavePoint appends to a save, has no arm:
    /// in a replay it has no effect of its own and is not recorded again, but while it waits in the
    /// queue Restore keeps stepping until the frame it carries. With a save made at frame 300, the
    /// replay runs on to frame 300 even if the last real order was due at 120.
    /// </summary>
    bool Dispatch(MazePlayerVO player, BaseMazeOrder anyOrder) => anyOrder switch
    {
        AFKOrder => AFK(player),
        RequestLeaveMazeOrder => LeaveMaze(player),
        ChatOrder order => MazeChatModule.Instance.Chat(player, order),

        StartMazeOrder order => MazeMapModule.Instance.StartMaze(player, order),
        MoveToOrder order => MazeMapModule.Instance.MoveTo(player, order),
        MoveArrivedOrder order => MazeMapModule.Instance.MoveArrived(player, order),
        ScreenSwitchFinishOrder order => MazeMapModule.Instance.ScreenSwitchFinish(player, order),
        ElementStateTriggerOrder order => MazeMapModule.Instance.ElementStateTrigger(player, order),
        CollisionCheckTriggerOrder order => MazeMapModule.Instance.CollisionCheckTrigger(player, order),

        FightOverOrder order => MazeFightModule.Instance.FightOver(player, order),
        QuickFightCheckOrder order => MazeFightModule.Instance.QuickFightCheck(player, order),

        UseItemOrder order => MazeBagModule.Instance.UseItem(player, order),
        SellItemOrder order => MazeBagModule.Instance.SellItem(player, order),
        DestoryItemOrder order => MazeBagModule.Instance.DestroyItem(player, order),

        OpenShopOrder order => MazeShopModule.Instance.OpenShop(player, order),
        ShopBuyOrder order => MazeShopModule.Instance.Buy(player, order),
        ShopRefreshOrder order => MazeShopModule.Instance.Refresh(player, order),

        DumpEquipmentOrder order => MazeDollModule.Instance.DumpEquipment(player, order),
        WearEquipmentOrder order => MazeDollModule.Instance.WearEquipment(player, order),
        ChangeDollPositionOrder order => MazeDollModule.Instance.ChangeDollPosition(player, order),
        ChangeDollSkillOrder order => MazeDollModule.Instance.ChangeDollSkill(player, order),

        ReviveOrder order => MazePlayerModule.Instance.Revive(player, order),
        DollReviveOrder order => MazePlayerModule.Instance.DollRevice(player, order),
        ElementIntroductionEndOrder => MazePlayerModule.Instance.ElementIntroductionEnd(player),
        CloseMazeStageOrder => MazePlayerModule.Instance.CloseMazeStage(player),
        DialogSelectOrder order => MazePlayerModule.Instance.DialogSelect(player, order),
        SelectionPanelEndOrder order => MazePlayerModule.Instance.SelectionPanelEnd(player, order),
        SubmitItemOrder order => MazePlayerModule.Instance.SubmitItem(player, order),
        WishOrder order => MazePlayerModule.Instance.Wish(player, order),
        ChooseWeatherOrder order => MazePlayerModule.Instance.ChooseWeather(player, order),
        EndJudgeOrder order => MazePlayerModule.Instance.EndJudge(player, order),
        ChooseCardOrder order => MazePlayerModule.Instance.ChooseCard(player, order),
        TurnTableEndOrder order => MazePlayerModule.Instance.TurnTableEnd(player, order),
        EndClockOrder order => MazePlayerModule.Instance.EndClock(player, order),
        QTEOrder order => MazePlayerModule.Instance.QTE(player, order),

        ChooseRuneOrder order => MazeRuneModule.Instance.ChooseRune(player, order),
        ReplaceRuneOrder order => MazeRuneModule.Instance.ReplaceRune(player, order),
        StrengthRuneOrder order => MazeRuneModule.Instance.StrengthRune(player, order),
        CloseStrengthRuneOrder => MazeRuneModule.Instance.CloseStrengthRune(player),
        ReMakeRuneOrder order => MazeRuneModule.Instance.ReMake(player, order),
        ReMakeChooseRuneOrder order => MazeRuneModule.Instance.ReMakeChoose(player, order),
        RuneShopBuyOrder order => MazeRuneModule.Instance.RuneShopBuy(player, order),
        RuneShopRefreshOrder order => MazeRuneModule.Instance.RuneShopRefresh(player, order),
        CloseRuneShopOrder => MazeRuneModule.Instance.CloseRuneShop(player),

        _ => false,
    };
}
