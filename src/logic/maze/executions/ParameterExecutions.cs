/*
 * Changes run parameters of the player as a service asks. Each execution checks its parameter
 * count, then passes the target id and a deferred change to the shared Change, which runs it only
 * if the target has a config row. The change is a lambda, so for an unknown id no source value is
 * read and no random draw is spent.
 */
namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Changes one run parameter.</summary>
abstract class ParameterExecution : BaseServiceActionExecution
{
    protected void Change(MazePlayerVO player, int paramID, Action change)
    {
        if (CfgMazePlayerParamTable.Instance.GetDataByID(paramID) is null)
        {
            player.Logger.Error("MazePlayerParam not find in config id : {0}, serviceId = {1}", paramID, ServiceID);
            return;
        }

        change();
        if (LogicHelper.isDevMode())
            player.Logger.Info("MazePlayerParam，id={0}：value={1}", paramID, player.GetPlayerParam(paramID));
    }
}

/// <summary>Mode, run parameter, value.</summary>
sealed class ChangePlayerParamsExecution : ParameterExecution
{
    /// <summary>
    /// These numbers differ from those of SetPlayerParamsExecution, where 0 sets and 1 adds, so the
    /// two classes cannot share constants.
    /// </summary>
    const int Add = 0;
    const int Set = 1;
    const int DrawBelow = 2;

    public override void Execute(MazePlayerVO player)
    {
        if (HasCount(player, 3))
            Change(player, Int(1), () => Apply(player, mode: Int(0), paramID: Int(1), value: Int(2)));
    }

    static void Apply(MazePlayerVO player, int mode, int paramID, int value)
    {
        // The conditional calls randomInt only for DrawBelow, so setting a fixed value spends no
        // draw.
        if (mode == Add)
            player.ChangePlayerParam(paramID, value);
        else if (mode is Set or DrawBelow)
            player.SetPlayerParam(paramID, mode == Set ? value : player.Maze.Random.randomInt(value));
    }
}

/// <summary>Mode, run parameter, the run parameter that gives the value.</summary>
sealed class SetPlayerParamsExecution : ParameterExecution
{
    const int Set = 0;
    const int Add = 1;
    const int Subtract = 2;

    public override void Execute(MazePlayerVO player)
    {
        if (HasCount(player, 3))
            Change(player, Int(1), () => Apply(player, mode: Int(0), paramID: Int(1), value: player.GetPlayerParam(Int(2))));
    }

    /// <summary>
    /// With a target at 10 and a source at 4, mode 0 gives 4, mode 1 gives 14 and mode 2 gives 6.
    /// The source was read before the target changes, so both may be the same parameter.
    /// </summary>
    static void Apply(MazePlayerVO player, int mode, int paramID, int value)
    {
        if (mode == Set)
            player.SetPlayerParam(paramID, value);
        else if (mode is Add or Subtract)
            player.ChangePlayerParam(paramID, mode == Add ? value : -value);
    }
}

/// <summary>The run parameter that is set to the row id of the running element.</summary>
sealed class SetPlayerParamsByElementExecution : ParameterExecution
{
    public override void Execute(MazePlayerVO player)
    {
        if (!HasCount(player, 1))
            return;
        // Without a running element the parameter keeps its value instead of becoming 0.
        if (TriggerElementVO is { } element)
            Change(player, Int(0), () => player.SetPlayerParam(Int(0), element.CID));
        else
            player.Logger.Error("SetPlayerParamsByElementExecution : element is null. serviceID = {0}", ServiceID);
    }
}
