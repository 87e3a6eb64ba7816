/*
 * Settles the judge, card, turntable, clock and QTE games from the result in the order. A nonzero
 * id or a non-null object on the player marks a game as open, and without it the handler returns
 * false. Each handler picks the services for the result, clears that mark and lets go of the
 * occupied element before running them, so they can open another game. Cards, wheel positions and
 * clock zones count from 1 in the orders and from 0 in the tables.
 */
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.MazeErrorCode;
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Target;

namespace Halvrin.Tavrune.Logic.Maze;

// The client plays each game; the run only learns how it ended.
public sealed partial class MazePlayerModule
{
    /// <summary>
    /// Stands for a miss both as the index in the order and as the zone type given to the ClockEnd
    /// buffs.
    /// </summary>
    const int ClockMissed = -1;

    public bool EndJudge(MazePlayerVO player, EndJudgeOrder order)
    {
        if (player.CurrJudgeCid == 0)
            return false;
        var judge = CfgMazeJudgeTable.Instance.Require(player.CurrJudgeCid);
        player.CurrJudgeCid = 0;
        player.RunServices(order.Success ? judge.SuccessService : judge.FailService, player.ReleaseElement());
        // Objectives hear of the result only after its services have run, as 1 for success and 0
        // for failure.
        player.Report(TYPE_CONDITION_JUDGE, [order.Success ? 1 : 0]);
        return true;
    }

    public bool ChooseCard(MazePlayerVO player, ChooseCardOrder order)
    {
        if (player.CardGameCid == 0)
            return player.Refuse(NOT_FIND_CHANCE_CARD);
        var game = CfgCardGameTable.Instance.Require(player.CardGameCid);
        if (!game.CardType.HasPosition(order.CardCfgIndex))
            return false;
        // Position 1 is index 0. The element is read now because the player lets go of it before
        // the services that need it run.
        var (card, element) = (order.CardCfgIndex - 1, player.OccupiedElement);
        player.Report(TYPE_CONDITION_CARDGAME, [game.CardType[card], game.CardStyle[card]]);
        player.CardGameCid = 0;
        player.OccupiedElement = null;
        player.RunServices(game.CardService.RowAt(card), element);
        return true;
    }

    public bool TurnTableEnd(MazePlayerVO player, TurnTableEndOrder order)
    {
        if (player.TurnTableCid == 0)
            return player.Refuse(NOT_FIND_TURN_TABLE);
        var wheel = CfgTurnTableTable.Instance.Require(player.TurnTableCid);
        // Either list may vouch for the position, so one that has a type but no service row is
        // accepted as well.
        if (!wheel.CardService.HasPosition(order.CardCfgIndex) && !wheel.CardType.HasPosition(order.CardCfgIndex))
            return false;
        player.TurnTableCid = 0;
        player.RunServices(wheel.CardService.RowAt(order.CardCfgIndex - 1), player.ReleaseElement());
        return true;
    }

    public bool EndClock(MazePlayerVO player, EndClockOrder order)
    {
        if (player.Clock is not { } clock || (order.Index != ClockMissed && !clock.Items.HasPosition(order.Index)))
            return false;
        // A miss has no zone, so the buffs get -1 and the services come from FailService. Index 0
        // is neither a miss nor a position and was refused above.
        var zone = order.Index == ClockMissed ? null : clock.Items[order.Index - 1];
        var element = player.ReleaseElement();
        // The clock is gone before the ClockEnd buffs fire, so effects that alter a running clock
        // find none at that point.
        player.Clock = null;
        player.TriggerBuff(BuffTriggerType.ClockEnd, zone?.ClockType ?? ClockMissed);
        player.RunServices(zone?.ClockService ?? clock.Cfg.FailService, element);
        return true;
    }

    public bool QTE(MazePlayerVO player, QTEOrder order)
    {
        // The first play is not a retry: a RetryCount of 2 allows a PlayCount of up to 3, and 4
        // returns false with the game still open.
        if (player.QTE is not { } game || order.PlayCount > game.RetryCount + 1)
            return false;
        var element = player.ReleaseElement();
        player.QTE = null;
        if (!order.IsSuceess)
            player.TriggerBuff(BuffTriggerType.QTEFail);
        player.RunServices(order.IsSuceess ? game.Cfg.SuccessService : game.Cfg.FailService, element);
        return true;
    }
}
