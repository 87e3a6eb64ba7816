namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Runs a service by id, without its trigger, for the consequences that rows name.</summary>
public sealed class IndependentServiceModule : MazeModule<IndependentServiceModule>
{
    /// <summary>An id below 1 does nothing. An error is logged and goes no further.</summary>
    public void ExecuteService(MazePlayerVO player, int serviceID, MazeElementVO? element)
    {
        if (serviceID < 1)
            return;
        if (CfgElementServiceTable.Instance.GetDataByID(serviceID) is not { } row)
        {
            player.Logger.Error("Service id [ {0} ] does not exist.", serviceID);
            return;
        }

        if (row is { PreExecution: [], ExecutionID: [], VetoExecutionID: [] })
            return;
        try
        {
            new ElementService(serviceID, element).Execute(player);
        }
        catch (Exception error)
        {
            player.Logger.Caught(error);
        }
    }
}
