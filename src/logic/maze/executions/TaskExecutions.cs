/*
 * Runs the service actions that change a player's maze tasks and report progress to objectives,
 * each reading its integer arguments by position. Two of the classes pass MazeTasks.Advance a
 * local function that turns the old progress into the new, so only the arithmetic lives here. Mode
 * numbers belong to their own class: 1 sets in SetTaskProgressExecution but adds in
 * UpdateMazeTaskExecution.
 */
namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Mode, task.</summary>
sealed class MazeTaskExecution : BaseServiceActionExecution
{
    const int TakeAway = 0;
    const int Give = 1;

    public override void Execute(MazePlayerVO player)
    {
        // A mode other than these two does nothing.
        if (Int(0) == Give)
            MazeTasks.Give(player, Int(1));
        else if (Int(0) == TakeAway)
            MazeTasks.TakeAway(player, Int(1));
    }
}

/// <summary>Task, target from 1, mode, the run parameter that gives the value.</summary>
sealed class SetTaskProgressExecution : BaseServiceActionExecution
{
    const int Set = 1;
    const int Add = 2;
    const int Subtract = 3;

    public override void Execute(MazePlayerVO player)
    {
        if (!HasCount(player, 4))
            return;
        // The fourth argument names a run parameter, so the amount is looked up here and not taken
        // from the argument itself.
        var (mode, value) = (Int(2), player.GetPlayerParam(Int(3)));
        MazeTasks.Advance(player, Int(0), Int(1), Change, ServiceID);

        // Progress stops at zero: 3 minus 5 gives 0. An unknown mode keeps the old progress.
        int Change(int progress) => mode switch
        {
            Set => Math.Max(0, value),
            Add => Math.Max(0, progress + value),
            Subtract => Math.Max(0, progress - value),
            _ => progress,
        };
    }
}

/// <summary>Task, target from 1, mode, value.</summary>
sealed class UpdateMazeTaskExecution : BaseServiceActionExecution
{
    const int Add = 1;
    const int Set = 2;
    const int Abandon = 3;

    public override void Execute(MazePlayerVO player)
    {
        var (mode, value) = (Int(2), Int(3));
        MazeTasks.Advance(player, Int(0), Int(1), Change, ServiceID);

        // Abandon ignores both the progress and the value, and skips the floor of zero that the
        // other two apply.
        int Change(int progress) => mode switch
        {
            Add => Math.Max(0, progress + value),
            Set => Math.Max(0, value),
            Abandon => MazeTasks.Abandoned,
            _ => progress,
        };
    }
}

/// <summary>The event that advances by one.</summary>
sealed class RecordEventExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) => MazePlayerModule.Instance.AddCompleteEvent(player, Int(0), 1);
}

/// <summary>Amount, then the parameters that custom objectives match.</summary>
sealed class CustomTargetEventExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) =>
        player.Report(MazeConstant.Target.TYPE_CONDITION_COSTOM, IntsFrom(1), Int(0));
}
