using System.Collections.Concurrent;
using Halvrin.Tavrune.Logic.Maze;

namespace Halvrin.Tavrune.Client.Game.Battle.Adapters;

/// <summary>Drives the current maze run, be it local or on the server.</summary>
public sealed partial class MazeLogicAdapter : LogicAdapter<BaseMazeOrder, BaseMazeCommand>
{
    public const string RequestFunction = "net_remoteLogic.requestMazeOrder";
    public const string ResponseMessage = "net_remoteLogic.responseMazeCommand";

    /// <summary>Held for a whole tick and whenever the current run changes, so a tick sees one run from start to end.</summary>
    readonly Lock _createMazeLock = new();

    readonly ConcurrentQueue<BaseMazeOrder> _orderQueue = [];
    readonly ConcurrentQueue<BaseMazeCommand> _commandQueue = [];

    bool _isLocalMaze;
    long _currMazeID;
    string _currPlayerID = "";
    bool _commandSwitchOn = true;
    volatile bool _isPause;

    MazeLogicAdapter() { }

    public static MazeLogicAdapter Instance { get; } = new();

    private protected override ConcurrentQueue<BaseMazeCommand> CommandQueue => _commandQueue;

    private protected override bool IsLocalRunCurrent => _isLocalMaze && _currMazeID != 0;

    private protected override string RunName => "maze run";

    /// <summary>Stops the ticks. Commands that are queued already still reach the scripts.</summary>
    public void Pause() => _isPause = true;

    public void Resume() => _isPause = false;

    /// <summary>Off holds the commands back.</summary>
    public void CommandSwitch(bool isOn) => _commandSwitchOn = isOn;

    public void AddMazeOrderFromLua(int orderType, LuaTable? luaTable)
    {
        if (OrderOf(orderType, ScriptOrders) is not { } order)
            return;
        order.Parse(ScriptFields(luaTable));
        AddMazeOrder(order);
    }

    /// <summary>Without a current run the order is dropped.</summary>
    public void AddMazeOrder(BaseMazeOrder order)
    {
        if (_currMazeID == 0)
            return;
        Trace(order);
        order.pid = _currPlayerID;
        _orderQueue.Enqueue(order);
    }

    public void NetAddOrder(long mazeID, BaseMazeOrder order) => SendToServer(RequestFunction, mazeID, order);

    /// <summary>Ends a local run. A remote one lives on the server, and stays current until the next entry.</summary>
    public void ShutDownMaze()
    {
        if (!_isLocalMaze || _currMazeID == 0)
            return;
        lock (_createMazeLock)
        {
            MazeManager.Instance.ShutDownMaze(_currMazeID);
            _currMazeID = 0;
            (entry, entryOrders) = (null, null);
        }
    }

    private protected override void ConnectToRules() =>
        MazeManager.Instance._CommandHandler = (_, _, command) => _commandQueue.Enqueue(command);

    private protected override void Tick()
    {
        if (_isPause)
            return;
        lock (_createMazeLock)
        {
            // While a run is still being restored, there is nothing that could take its orders.
            if (entry is null)
                HandOrdersOn();
            MazeManager.Instance.Update();
        }
    }

    private protected override Action CommandDrain => MainCommandHandler;

    void MainCommandHandler()
    {
        while (_commandSwitchOn && _commandQueue.TryDequeue(out var command))
        {
            Complete(command);
            Trace(command);
            GameEntry.Event.FireNow(null, MazeCommandEventArgs.Acquire().Fill(command));
        }
    }

    void HandOrdersOn()
    {
        (var first, entryOrders) = (entryOrders, null);
        first?.ForEach(HandOn);
        while (_orderQueue.TryDequeue(out var order))
            HandOn(order);
    }

    void HandOn(BaseMazeOrder order)
    {
        if (_currMazeID == 0)
            return;
        if (_isLocalMaze)
            MazeManager.Instance.AddOrder(_currMazeID, order);
        else
            NetAddOrder(_currMazeID, order);
    }

    /// <summary>Does the client's share of a command before the scripts see it.</summary>
    void Complete(BaseMazeCommand command)
    {
        switch (command)
        {
            case StartMazeFightCommand fight:
                BattleLogicAdapter.Instance.StartMazeFight(_isLocalMaze, _currPlayerID, fight.MazeID, fight.FightPOD);
                break;
            case SaveMazeCommand save:
                save.SaveJson = RemoteLogicText.Pack(save.Orders);
                break;
            case MazeSettlementCommand settlement:
                settlement.MazeData = RemoteLogicText.Pack(settlement.MazeDataOrders);
                break;
        }
    }
}
