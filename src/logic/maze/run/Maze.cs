namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>One maze run, stepped in tenths of a second. Its seed, the tables and its accepted orders decide it fully.</summary>
public sealed partial class Maze(long id)
{
    /// <summary>Two hours of play. A replay runs every frame up to the last order's, so a saved list must not ask for more.</summary>
    public const int MaxReplayFrames = 2 * 60 * 60 * MazeConstant.Frame.FRAME_RATE;
    readonly List<BaseMazeOrder> _WaitSaveOrders = [];
    Queue<BaseMazeOrder> _WaitExecOrders = [];
    List<BaseMazeCommand>? _RestoreCommands;
    MazeLogicLogger? _logger;
    int _idIncrement;
    bool _doSaveMaze;
    bool _isInited;
    bool _sendMazeEnterCommand;

    public long ID => id;

    /// <summary>Takes this run's commands in place of the manager's handler, for a host that keeps runs of its own.</summary>
    public MazeManager.CommandHandler? CommandHandler { get; init; }

    public int MazeFrame { get; private set; }

    /// <summary>By player id, in order of entry.</summary>
    public SlotMap<string, MazePlayerVO> Players { get; } = [];

    /// <summary>The whole history of the run, in the order handled.</summary>
    public IReadOnlyList<BaseMazeOrder> AcceptedOrders => _WaitSaveOrders;
    public bool IsStart { get; internal set; }
    public bool IsSettlement { get; private set; }
    public bool Restoreing => _RestoreCommands is not null;

    internal BuffTriggerStep TriggerStep { get; } = new();
    internal NestingGuard Nesting { get; } = new();

    /// <summary>The next object id. Ids follow the order of creation, which a replay repeats.</summary>
    public int AllocID() => ++_idIncrement;

    public MazePlayerVO? FindPlayer(string? pid) => pid is null ? null : Players.GetValueOrDefault(pid);

    public MazeLogicLogger GetLogger() => _cfg is null ? new(0, true) : _logger ??= new(_cfg.Id, true);

    public void AddOrder(BaseMazeOrder order)
    {
        order.MazeFrame = MazeFrame;
        _WaitExecOrders.Enqueue(order);
    }

    /// <summary>Runs one frame. An error is logged and costs the rest of it; nothing is rolled back.</summary>
    public void Update()
    {
        try
        {
            HandleDueOrders();
            MazeFrame++;
            Map.Update();
            foreach (var (_, player) in Players)
                UpdatePlayer(player);
            if (_doSaveMaze && CanSaveMaze())
                SendRequestedSave();
        }
        catch (Exception error)
        {
            GetLogger().Error(error.ToString());
        }
    }

    /// <summary>Handles each order at the frame that it carries, and returns the commands instead of sending them.</summary>
    /// <exception cref="InvalidDataException">The list is no run that can be replayed (<see cref="WhyNotReplayable"/>).</exception>
    public List<BaseMazeCommand> Restore(IEnumerable<BaseMazeOrder> restoreOrders)
    {
        List<BaseMazeOrder?> orders = [.. restoreOrders];
        if (WhyNotReplayable(orders) is { } reason)
            throw new InvalidDataException($"The run {ID} cannot be replayed: {reason}.");
        var commands = _RestoreCommands = [];
        _WaitExecOrders = new(orders!);
        while (_WaitExecOrders.Count > 0)
            Update();
        _RestoreCommands = null;
        return commands;
    }

    /// <summary>
    /// Why a saved list of orders cannot be replayed into a run, or null when it can: a damaged save would otherwise set up
    /// no run, and so leave an entry waiting for good, or replay for hours.
    /// </summary>
    public static string? WhyNotReplayable(IReadOnlyList<BaseMazeOrder?> orders)
    {
        if (orders is not [MazeInitOrder, ..])
            return $"it does not begin with a {nameof(MazeInitOrder)}";
        foreach (var order in orders)
        {
            if (order is null)
                return "it holds an order that cannot be read";
            if (order.MazeFrame is < 0 or > MaxReplayFrames)
                return $"an order is due at frame {order.MazeFrame}, outside the {MaxReplayFrames} frames that a run may last";
        }
        return null;
    }

    /// <summary>Whatever precedes the first snapshot that a driver gets is dropped: the snapshot holds its outcome.</summary>
    public void SendCommand(MazePlayerVO player, BaseMazeCommand command)
    {
        if (!_isInited)
            return;
        if (_RestoreCommands is not null)
        {
            _RestoreCommands.Add(command);
            return;
        }

        _sendMazeEnterCommand |= command is EnterMazeCommand;
        if (_sendMazeEnterCommand)
            (CommandHandler ?? MazeManager.Instance.SendCommand)(ID, player.pid, command);
    }

    /// <summary>Asks for a save point at the end of the first frame that allows one.</summary>
    public void Save() => _doSaveMaze |= !Restoreing;

    /// <summary>Does nothing: a run has no tear-down, and whatever still refers to it keeps it alive.</summary>
    public void Destory() { }

    public bool CanSaveMaze()
    {
        foreach (var (_, player) in Players)
        {
            if (player.Stateful || player.MazeStageStatus)
                return false;
        }

        return !IsSettlement;
    }

    void HandleDueOrders()
    {
        while (_WaitExecOrders.TryPeek(out var order) && order.MazeFrame <= MazeFrame)
        {
            _WaitExecOrders.Dequeue();
            if (HandleOrder(order))
                _WaitSaveOrders.Add(order);
        }
    }

    void UpdatePlayer(MazePlayerVO player)
    {
        player.Update();
        MazeMapModule.Instance.Update(player);
        MazeGatherModule.Instance.Update(player);
        if (player.MazeSettlementCommand is { } settlement)
        {
            // Only now does the record hold the order that ended the run.
            settlement.MazeDataOrders = [.. _WaitSaveOrders];
            player.Send(settlement);
            player.MazeSettlementCommand = null;
        }
    }

    void SendRequestedSave()
    {
        if (Players.Values is [var player, ..])
            player.Send(SavePoint(isQuit: false));
        _doSaveMaze = false;
    }

    SaveMazeCommand SavePoint(bool isQuit) => new([.. _WaitSaveOrders, new SaveOrder { MazeFrame = MazeFrame }], isQuit);
}
