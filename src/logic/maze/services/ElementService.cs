namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>A service row at work: a trigger, a condition, and the executions to run before, upon and against it.</summary>
public sealed class ElementService
{
    static readonly LogicLogger _logger = new(nameof(ElementService), true);

    readonly BaseServiceTrigger? _trigger;

    // Running a queue walks it and leaves it whole, so that the same executions run at every firing.
    Queue<BaseServiceActionExecution>? _arrPreExecutionQueue;
    Queue<BaseServiceActionExecution>? _arrExecutionQueue;
    Queue<BaseServiceActionExecution>? _arrVetoExecutionQueue;

    public ElementService(int serviceID, MazeElementVO? elementVO)
    {
        (ServiceID, ElementVO) = (serviceID, elementVO);
        CfgData = CfgElementServiceTable.Instance.GetDataByID(serviceID);
        if (CfgData is null)
        {
            _logger.Error("The CfgElementServiceData is NULL when init service-trigger.");
            _logger.Error("The CfgElementServiceData is NULL when init service-action.");
            return;
        }

        _trigger = ServiceFactory.GetServiceTrigger(CfgData.TriggerType, CfgData.TriggerParams);
        _trigger?.Initialize(this, ElementVO);
        _arrPreExecutionQueue = CreateExecutions(CfgData.PreExecution);
        _arrExecutionQueue = CreateExecutions(CfgData.ExecutionID);
        _arrVetoExecutionQueue = CreateExecutions(CfgData.VetoExecutionID);
    }

    public int ServiceID { get; }

    /// <summary>Null when there is no such row; the service then does nothing.</summary>
    public CfgElementServiceData? CfgData { get; private set; }

    /// <summary>Null for a service that some rule runs without an element.</summary>
    public MazeElementVO? ElementVO { get; private set; }

    public BaseServiceTrigger? GetTrigger() => _trigger;

    /// <summary>True when its trigger is of that class, whether or not the trigger then runs it.</summary>
    public bool Trigger(MazePlayerVO player, Type triggerType, string?[] param)
    {
        if (_trigger?.GetType() != triggerType)
            return false;
        _trigger.OnTrigger(player, param);
        return true;
    }

    /// <summary>An error ends the service where it occurs. What ran before it stays done.</summary>
    public void Execute(MazePlayerVO player)
    {
        if (CfgData is null)
            return;
        using var level = player.Maze.Nesting.Enter();
        _logger.Info("Element ExecuteService, elementID={0}, serverID={1}", ElementVO?.CID ?? (object)"null", ServiceID);
        Run(_arrPreExecutionQueue, player);
        var result = ConditionModule.Instance.Check(player, CfgData.ConditionID, ElementVO);
        Run(result.Succeeded ? _arrExecutionQueue : _arrVetoExecutionQueue, player);
        if (!result.Succeeded && CfgData.FailedNotice)
            player.Send(new ShowConditionFailNoticeCommand(result.ReasonText));
    }

    /// <summary>Lets go of the executions, the element and the row. The service does nothing afterwards.</summary>
    public void Destroy()
    {
        Drain(_arrPreExecutionQueue);
        Drain(_arrExecutionQueue);
        Drain(_arrVetoExecutionQueue);
        (_arrPreExecutionQueue, _arrExecutionQueue, _arrVetoExecutionQueue) = (null, null, null);
        (ElementVO, CfgData) = (null, null);
    }

    static void Drain(Queue<BaseServiceActionExecution>? queue)
    {
        while (queue?.TryDequeue(out var execution) == true)
            execution.Destroy();
    }

    Queue<BaseServiceActionExecution> CreateExecutions(int[] executionCids)
    {
        Queue<BaseServiceActionExecution> queue = [];
        foreach (var row in executionCids.Select(CfgElementServiceActionExecutionTable.Instance.Require))
        {
            if (ServiceFactory.GetServiceActionExecution(row.ExecutionType) is not { } execution)
                continue;
            execution.Initalize(this, row.Id, row.Params);
            queue.Enqueue(execution);
        }

        return queue;
    }

    void Run(Queue<BaseServiceActionExecution>? queue, MazePlayerVO player)
    {
        foreach (var execution in queue ?? [])
        {
            if (ElementVO is not null)
                player.Send(new DoExecutionCommand(ElementVO.ID, execution.Cid));
            execution.Execute(player);
        }
    }
}
