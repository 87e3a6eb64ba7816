namespace Halvrin.Tavrune.Logic.Maze;

// What nearly every rule does on behalf of the player.
public sealed partial class MazePlayerVO
{
    internal MazeLogicLogger Logger => Maze.GetLogger();

    internal void Send(BaseMazeCommand command) => Maze.SendCommand(this, command);

    /// <summary>Shows a <see cref="MazeConstant.MazeErrorCode"/>. Always false, for the handler of an order to return.</summary>
    internal bool Refuse(int code)
    {
        Send(new ShowErrorCodeCommand(code));
        return false;
    }

    internal bool Meets(int conditionCid) => ConditionModule.Instance.Check(this, conditionCid, null).Succeeded;

    internal bool MeetsOrIsTold(int conditionCid)
    {
        var result = ConditionModule.Instance.Check(this, conditionCid, null);
        if (!result.Succeeded)
            Send(new ShowConditionFailNoticeCommand(result.ReasonText));
        return result.Succeeded;
    }

    internal void RunServices(IEnumerable<int> serviceIDs, MazeElementVO? element = null)
    {
        foreach (var serviceID in serviceIDs)
            IndependentServiceModule.Instance.ExecuteService(this, serviceID, element);
    }

    /// <summary>Tells the objectives of an event.</summary>
    internal void Report(int targetType, int[] parameters, int count = 1) =>
        MazeTargetModule.Instance.TargetConditionCompleteListen(this, targetType, parameters, count);

    /// <summary>Tells the objectives that a state may have changed.</summary>
    internal void Recheck(int targetType) => MazeTargetModule.Instance.TargetCheckStatusListen(this, targetType);
}
