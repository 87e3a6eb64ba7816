/*
 * Opens the mini games of a maze and runs its countdown. The games build on PanelExecution, whose
 * Open occupies the player, calls Begin with the row id and sends the command it returns; each
 * Begin here leaves the game's row or state on the player. The countdown pair works outside that
 * path and shares MazeCountdownVO, where null means that none is running.
 */
namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Card game.</summary>
sealed class StartCardGameExecution : PanelExecution
{
    /// <summary>
    /// The assignment yields cid, so one expression both notes the game on the player and fills the
    /// command.
    /// </summary>
    protected override BaseMazeCommand Begin(MazePlayerVO player, int cid) => new StartCardGameCommand(player.CardGameCid = cid);
}

/// <summary>Throw of dice.</summary>
sealed class StartJudgeExecution : PanelExecution
{
    protected override BaseMazeCommand Begin(MazePlayerVO player, int cid) => new StartJudgeCommand(player.CurrJudgeCid = cid);
}

/// <summary>Turntable.</summary>
sealed class StartTurnTableExecution : PanelExecution
{
    protected override BaseMazeCommand Begin(MazePlayerVO player, int cid) =>
        new StartTurnTableCommand(player.TurnTableCid = cid);
}

/// <summary>Reaction game. Buffs may change it before it is shown.</summary>
sealed class OpenQTEExecution : PanelExecution
{
    protected override BaseMazeCommand Begin(MazePlayerVO player, int cid)
    {
        var game = player.QTE = new(player.Maze, cid);
        // The game is already on the player when the buffs run, and the command is built
        // afterwards; built earlier, it would carry the values from before the buffs.
        player.TriggerBuff(BuffTriggerType.QTEStart);
        return new OpenQTECommand(cid, game.RetryCount, game.ButtonCount, game.ChangeTimeType, game.ChangeTimeValue);
    }
}

/// <summary>Pendulum. Buffs may change it before it is shown.</summary>
sealed class OpenClockExecution : PanelExecution
{
    protected override BaseMazeCommand Begin(MazePlayerVO player, int cid)
    {
        // Buffs start from a RetryCount of 1: if one raises it to 2, the command below carries 2.
        var clock = player.Clock = new(player.Maze, cid) { RetryCount = 1 };
        player.TriggerBuff(BuffTriggerType.ClockStart);
        return new OpenClockCommand(cid, clock.RetryCount, clock.SpeedChange, clock.getItemPods());
    }
}

/// <summary>Countdown. Only one runs at a time.</summary>
sealed class OpenCountdownExecution : BaseServiceActionExecution
{
    static readonly LogicLogger _logger = new(nameof(OpenCountdownExecution), true);

    public override void Execute(MazePlayerVO player)
    {
        // A second countdown is dropped, not queued, and the running one keeps its state.
        if (player.MazeCountdownVO is not null)
        {
            _logger.Error("OpenCountdownExecution error, countdown is exist");
            return;
        }

        player.MazeCountdownVO = new(player, Int(0));
        player.Send(new CountdownEventCommand(player.MazeCountdownVO.ToPOD()));
    }
}

/// <summary>Ends the running countdown.</summary>
sealed class CloseCountdownExecution : BaseServiceActionExecution
{
    static readonly LogicLogger _logger = new(nameof(CloseCountdownExecution), true);

    public override void Execute(MazePlayerVO player)
    {
        if (player.MazeCountdownVO is null)
        {
            _logger.Error("CloseCountdownExecution error, countdown is not exist");
            return;
        }

        player.MazeCountdownVO = null;
        // A null payload in the command that otherwise carries a countdown marks its end.
        player.Send(new CountdownEventCommand(null));
    }
}
