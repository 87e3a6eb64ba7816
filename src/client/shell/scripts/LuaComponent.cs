/*
 * Owns the script state and lets the client call script functions by name. Initialize creates the
 * state, opens its libraries and exposes the client's types; LoadLuaFiles then reads the scripts
 * and starts the state when the last one has answered. RequireLua runs the entry module after
 * that, and DisposeState ends it all.
 */
using System.Collections;

namespace Halvrin.Tavrune.Client.Shell.Scripts;

/// <summary>Hosts the one script state of the process, and is the client's way to call into it.</summary>
public sealed partial class LuaComponent : FrameworkComponent, IScriptHost
{
    const string EntryModule = "Halvrin/Main";

    /// <summary>
    /// Null before Initialize and again after DisposeState; State throws in both cases, while
    /// HasState lets a caller ask first.
    /// </summary>
    LuaState? state;

    /// <summary>
    /// The callbacks are instance methods, which a field initializer could not refer to.
    /// </summary>
    public LuaComponent() => loadCallbacks = new(OnLoadSuccess, OnLoadFailure);

    /// <summary>Scripts may require the socket modules.</summary>
    public bool m_OpenSocket { get; set; } = true;

    /// <summary>Attaches a remote script debugger from the persistent data folder.</summary>
    public bool m_OpenDebugger { get; set; }

    /// <inheritdoc cref="LuaState.MaxCallDepth"/>
    public int m_MaxCallDepth { get; set; } = LuaState.DefaultMaxCallDepth;

    public LuaState State => state ?? throw new InvalidOperationException("The scripts have not been started.");

    public bool HasState => state is not null;

    public void Initialize()
    {
        EngineLog.Info("LuaComponent.Initialize");
        EngineLog.Info("LuaComponent.InitLoader");
        LuaResLoader.CreateSingleton();
        // The call depth is copied here and the socket and debugger switches are read in OpenLibs,
        // so set all three before Initialize.
        state = new LuaState { MaxCallDepth = m_MaxCallDepth };
        // OpenLibs goes through State, so the field must be assigned by now.
        OpenLibs();
        EngineLog.Info("LuaComponent.Bind");
        ScriptTypes.ExposeTo(state);
    }

    /// <summary>
    /// Runs the module for its effects and releases whatever it returns.
    /// </summary>
    public void RequireLua() => State.Require(EntryModule)?.Dispose();

    /// <exception cref="LuaException">There is no such function, or it failed.</exception>
    public void CallLuaFunction(string methodName, params object?[] args)
    {
        // The function is looked up anew on each call, and its reference is released even when the
        // call throws.
        using var function = State.GetFunction(methodName);
        function.Call(args.AsSpan());
    }

    /// <inheritdoc cref="CallLuaFunction"/>
    public T CallLuaFunction<T>(string methodName, params object?[] args)
    {
        using var function = State.GetFunction(methodName);
        return function.Call<T>(args.AsSpan());
    }

    public void DispatchEventToLua(params object?[] args) => CallLuaFunction("EventDispatcher.Dispatch", args);

    public string? GetI18NText(int id) => CallLuaFunction<string?>("getI18NValue", id);

    public void AddReadMsgLength(int length) => CallLuaFunction("LoginModule.AddReadBytesLength", length);

    public void SendHeartBeat() => CallLuaFunction("HostInterface.SendHearBeat");

    public void SendLogToServer(string log) => CallLuaFunction("LoginModule.SendLog", log);

    public LuaTable CreateLuaTable() => State.CreateTable();

    /// <summary>
    /// A low-memory notice may arrive while there is no state, hence the null check. Inside this
    /// class the name GC means this method, not System.GC.
    /// </summary>
    public void GC() => EngineLog.Guard(() => state?.Collect());

    object? IScriptHost.LuaObjToCsObj(object? value) => CSLuaConverter.LuaObjToCsObj(value);

    LuaTable? IScriptHost.DicToLuaTable(IDictionary? dictionary) => CSLuaConverter.DicToLuaTable(dictionary);

    LuaTable? IScriptHost.ArrayToLuaTable(object?[]? array) => CSLuaConverter.ArrayToLuaTable(array);

    internal void DisposeState()
    {
        // The looper is bound to the state, so it goes first. It is added when a load finishes,
        // and may not exist yet.
        Get<ScriptLooper>()?.DestroyNow();
        state?.Dispose();
        state = null;
    }

    protected override void OnLowMemory() => GC();

    void OpenLibs()
    {
        EngineLog.Info("LuaComponent.OpenLibs");
        Array.ForEach([LuaModule.ProtocolBuffers, LuaModule.BytePacking, LuaModule.LPeg], State.OpenModule);
        if (m_OpenSocket)
            PreloadSockets();
        if (m_OpenDebugger)
            AttachDebugger();
    }

    void PreloadSockets() => Array.ForEach([LuaModule.SocketCore, LuaModule.MimeCore], State.PreloadModule);

    void AttachDebugger()
    {
        var folder = Application.PersistentPath + "/Android/13_Lua" + "/scriptdebug/";
        if (!Directory.Exists(folder))
        {
            EngineLog.Warning($"There is no script debugger in {folder}.");
            return;
        }
        // The debugger needs the socket modules even when scripts in general are denied them;
        // otherwise OpenLibs has already preloaded them.
        if (!m_OpenSocket)
            PreloadSockets();
        // The folder ends in a slash, so a module "a" is sought as "a.lua" directly inside it,
        // after the existing search paths.
        State.Run($"package.path = package.path .. ';{folder}?.lua'", "debugger");
        State.Run(string.Format("DebugServerIp = '{0}'", "localhost"), "debugger");
    }
}
