/*
 * Queues orders for the current fight, and on each logic tick hands them to BattleManager if the
 * fight is local or to the server if it is not. Commands from either side gather in a second
 * queue, which the main thread drains into BattleCommandEventArgs events. StartFight must come
 * before any order, since it sets the fight id without which orders are dropped. Outside developer
 * mode the tick has a thread of its own, so the queues are concurrent and the fight's fields
 * volatile.
 */
using System.Collections.Concurrent;

namespace Halvrin.Tavrune.Client.Game.Battle.Adapters;

/// <summary>Drives the current fight, be it local or on the server.</summary>
public sealed class BattleLogicAdapter : LogicAdapter<BaseBattleOrder, BaseBattleCommand>
{
    public const string RequestFunction = "net_remoteLogic.requestBattleOrder";
    public const string ResponseMessage = "net_remoteLogic.responseBattleCommand";

    public const int ORDER_CAST_SKILL = 3;
    public const int ORDER_SKIP_FIGHT = 5;
    public const int ORDER_GIVE_UP = 6;

    /// <summary>
    /// Factories and not instances, because each order is filled and queued as an object of its
    /// own. A number without an entry makes OrderOf log an error and return null.
    /// </summary>
    static readonly Dictionary<int, Func<BaseBattleOrder>> ScriptOrders = new()
    {
        [ORDER_CAST_SKILL] = () => new CastSkillOrder(),
        [ORDER_SKIP_FIGHT] = () => new SkipFightOrder(),
        [ORDER_GIVE_UP] = () => new GiveUpOrder(),
    };

    readonly ConcurrentQueue<BaseBattleOrder> _arrBattleOrderQueue = [];
    readonly ConcurrentQueue<BaseBattleCommand> _arrBattleCommandQueue = [];
    volatile bool _isLocalFight;
    volatile string? _currFightID;
    volatile string? _localPlayerID;

    BattleLogicAdapter() { }

    public static BattleLogicAdapter Instance { get; } = new();

    private protected override ConcurrentQueue<BaseBattleCommand> CommandQueue => _arrBattleCommandQueue;

    /// <summary>
    /// _isLocalFight stays true after ShutdownFight, so the id must be checked as well. While this
    /// holds, NetReciveCommand drops what the server sends.
    /// </summary>
    private protected override bool IsLocalRunCurrent => _isLocalFight && _currFightID is not null;

    private protected override string RunName => "fight";

    public string? PlayerPid => _localPlayerID;

    public void AddBattleOrderFromLua(int orderType, LuaTable? luaTable)
    {
        if (OrderOf(orderType, ScriptOrders) is not { } order)
            return;
        order.Parse(ScriptFields(luaTable));
        AddBattleOrder(order);
    }

    /// <summary>Without a current fight the order is dropped.</summary>
    public void AddBattleOrder(BaseBattleOrder order)
    {
        if (_currFightID is null)
            return;
        Trace(order);
        // Replaces whatever Pid a script's fields may have set with the player of the current
        // fight.
        order.Pid = _localPlayerID;
        _arrBattleOrderQueue.Enqueue(order);
    }

    /// <summary>Starts a fight that belongs to no maze.</summary>
    public void StartMainFight(bool isLocalFight, string pid, LuaTable luaFightPOD, string? userData)
    {
        using (luaFightPOD)
        {
            var fightPOD = new FightPOD(CSLuaConverter.LuaTableToDic(luaFightPOD));
            StartFight(isLocalFight, pid, fightPOD, new InitFightOrder { UserData = userData });
        }
    }

    public void StartMazeFight(bool isLocalFight, string pid, long mazeID, FightPOD fightPOD) =>
        StartFight(isLocalFight, pid, fightPOD, new InitFightOrder { HolderID = mazeID });

    /// <summary>Ends a local fight. A remote one lives on the server, and stays current until the next one starts.</summary>
    public void ShutdownFight()
    {
        if (!_isLocalFight || _currFightID is not { } fightID)
            return;
        BattleManager.Instance.ShutDownFight(fightID);
        _currFightID = null;
    }

    public void NetAddOrder(string fightID, BaseBattleOrder order) => SendToServer(RequestFunction, fightID, order);

    /// <summary>
    /// The handler only queues the command, so events are raised by the main thread's drain and not
    /// on the thread that runs the rules.
    /// </summary>
    private protected override void ConnectToRules() =>
        BattleManager.Instance.RegisterCommandHandler((_, _, command) => _arrBattleCommandQueue.Enqueue(command));

    private protected override void Tick()
    {
        while (_arrBattleOrderQueue.TryDequeue(out var order))
        {
            // An order left over from a fight that has ended is taken out and discarded, so it
            // cannot reach the next one.
            if (_currFightID is not { } fightID)
                continue;
            if (_isLocalFight)
                BattleManager.Instance.AddOrder(fightID, order);
            else
                NetAddOrder(fightID, order);
        }
        // Runs after the orders are handed over, so a local order is already with the manager when
        // this frame is run.
        BattleManager.Instance.Update();
    }

    private protected override Action CommandDrain => MainThreadHandler;

    void MainThreadHandler()
    {
        while (_arrBattleCommandQueue.TryDequeue(out var command))
        {
            // Comes before Fill, which copies the command into a Lua table: JsonOrder and UserData
            // set any later would not reach the scripts.
            if (command is BattleOverCommand over && _isLocalFight)
                OnBattleOver(over);
            Trace(command);
            GameEntry.Event.Fire(null, BattleCommandEventArgs.Acquire().Fill(command));
        }
    }

    void StartFight(bool isLocalFight, string pid, FightPOD fightPOD, InitFightOrder init)
    {
        // What is still queued was meant for the fight before.
        _arrBattleOrderQueue.Clear();
        (_isLocalFight, _currFightID, _localPlayerID) = (isLocalFight, fightPOD.ID, pid);
        if (!isLocalFight)
            return;
        // The fight is created before its init order is queued, because a tick may pass that order
        // on at once. AddBattleOrder in turn needs the id set above.
        BattleManager.Instance.CreateFight(fightPOD.ID, fightPOD.BattleType);
        init.FightPOD = fightPOD;
        AddBattleOrder(init);
    }

    /// <summary>
    /// Reached for local fights only. A maze fight reports its result as an order to the maze's
    /// adapter; another fight packs its orders into the command itself, and replaces UserData only
    /// if there are commands to pack.
    /// </summary>
    void OnBattleOver(BattleOverCommand command)
    {
        if (command.BattleType == BattleType.MAZE_FIGHT)
        {
            MazeLogicAdapter.Instance.AddMazeOrder(Logic.Maze.FightOverOrder.From(command));
        }
        else
        {
            command.JsonOrder = RemoteLogicText.Pack(command.Orders);
            if (command.Commands.Count > 0)
                command.UserData = RemoteLogicText.Pack(command.Commands);
        }
        // Comes last and clears the fight id, after which the server's commands are accepted
        // again.
        ShutdownFight();
    }
}
