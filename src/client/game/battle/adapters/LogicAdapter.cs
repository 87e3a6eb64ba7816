using System.Collections.Concurrent;
using Halvrin.Tavrune.Logic.Core;
using Timer = Halvrin.Tavrune.Foundation.Threading.Timer;

namespace Halvrin.Tavrune.Client.Game.Battle.Adapters;

/// <summary>
/// Stands between the client and one set of rules. Orders queue up for a logic tick, which gives them to the local rules or
/// to the server; commands from either queue up for the main thread, which raises them as events.
/// </summary>
public abstract class LogicAdapter<TOrder, TCommand> where TOrder : class where TCommand : class
{
    const int TickMilliseconds = 100;

    private protected readonly GameLog _Logger;

    Timer? _subThreadTimer;
    bool _isAdapterInit;

    private protected LogicAdapter() => _Logger = new(GetType().Name, true);

    /// <summary>False in developer mode, where the rules run on the main thread.</summary>
    private protected bool SUB_LOGIC_THREAD_MODE { get; private set; } = true;

    public void Init()
    {
        if (_isAdapterInit)
            return;
        _isAdapterInit = true;
        ConnectToRules();
        SUB_LOGIC_THREAD_MODE = !GameEntry.Base.m_DevMode;
        _Logger.Info("SUB_LOGIC_THREAD_MODE = {0}", SUB_LOGIC_THREAD_MODE);
        if (SUB_LOGIC_THREAD_MODE)
            StartLogicThread();
        else
            GameEntry.Timer.AddRender(TickMilliseconds / 1000f, LocalLogicHandler, loop: true);
        GameEntry.Timer.AddRender(TimerComponent.EveryFrame, CommandDrain, loop: true);
    }

    /// <summary>
    /// Takes commands from the server. A text that cannot be read throws, and none of it is queued. While the current run is
    /// played on this device, the server has no say in it: its commands, late ones of an earlier run or made up, are
    /// dropped with a warning, where they were played into the local run and could end it or wipe its save.
    /// </summary>
    public void NetReciveCommand(string? json)
    {
        if (IsLocalRunCurrent)
        {
            _Logger.Warning("The server's commands came while the {0} is played on this device, and are dropped.", RunName);
            return;
        }
        var commands = RemoteLogicText.Unpack<TCommand>(json);
        if (commands is null || commands.Exists(command => command is null))
            throw new InvalidDataException("The server's text is no list of commands.");
        commands.ForEach(CommandQueue.Enqueue);
    }

    /// <summary>Whether a run is current and its rules run on this device.</summary>
    private protected abstract bool IsLocalRunCurrent { get; }

    /// <summary>What the player calls a run of these rules.</summary>
    private protected abstract string RunName { get; }

    /// <summary>Where commands wait for the main thread. It locks itself.</summary>
    private protected abstract ConcurrentQueue<TCommand> CommandQueue { get; }

    private protected abstract void ConnectToRules();

    /// <summary>Hands the queued orders on, and runs one frame of the local rules.</summary>
    private protected abstract void Tick();

    /// <summary>The every-frame handler that raises the queued commands.</summary>
    private protected abstract Action CommandDrain { get; }

    /// <summary>A new order for a script's number; null, with an error, for a number that has none.</summary>
    private protected TOrder? OrderOf(int orderType, Dictionary<int, Func<TOrder>> catalogue)
    {
        if (catalogue.TryGetValue(orderType, out var create))
            return create();
        _Logger.Error("not find order type:{0}", orderType);
        return null;
    }

    /// <summary>An order's fields from a script. The converter makes an empty table null, and an order reads that as empty.</summary>
    private protected static Dictionary<object, object?> ScriptFields(LuaTable? luaTable) =>
        CSLuaConverter.LuaTableToDic(luaTable) ?? [];

    /// <summary>Packs on the calling thread; only the call into the scripts waits for the main one.</summary>
    private protected static void SendToServer(string scriptFunction, object runID, TOrder order)
    {
        var text = RemoteLogicText.Pack([order]);
        ActionAsyncer.CallInMainThread(() => GameEntry.Lua.CallLuaFunction(scriptFunction, runID, text));
    }

    private protected void Trace(object message)
    {
        if (!SUB_LOGIC_THREAD_MODE)
            _Logger.Info($"{message.GetType().Name} {JsonHelper.ToJson(message)}");
    }

    void StartLogicThread()
    {
        _subThreadTimer = new Timer(LocalLogicHandler, TickMilliseconds);
        Host.Stopping += _subThreadTimer.Shutdown;
        _subThreadTimer.Start();
    }

    void LocalLogicHandler()
    {
        try
        {
            Tick();
        }
        catch (Exception failure)
        {
            _Logger.Error(failure.ToString());
        }
    }
}
