/*
 * Ties one form to its Lua object and calls that object's functions. The constructor creates the
 * object, gives it its owner, name and scene object, binds the outlets and then caches the
 * functions for later calls. Notify and Ask run through Guard, which logs a LuaException, while
 * Call lets it through to its caller. After Dispose the cache is empty and the object's handle is
 * released, so no more calls may follow.
 */
namespace Halvrin.Tavrune.Client.Shell.Forms;

/// <summary>The script object of one form instance, with its functions.</summary>
sealed class FormScript : IDisposable
{
    static readonly string[] RequiredFunctions =
    [
        "OnInit", "GetPreloadAssetPaths", "GetOpenPreloadAssetPaths", "OnOpen", "OnAddListeners", "OnClose", "OnRemoveListeners",
        "OnPause", "OnResume", "OnCover", "OnReveal", "OnRefocus", "OnUpdate", "OnDepthChanged", "OnDestroy",
    ];

    static readonly string[] OptionalFunctions = ["IsManualShowOnOpen", "GetBGM"];

    readonly UIController controller;
    readonly LuaTable _Script;
    readonly Dictionary<string, LuaFunction> m_LuaFunctionCache = [];

    /// <summary>The one call of every frame, which must not box its numbers.</summary>
    readonly Action<LuaTable, float, float> update;

    /// <exception cref="LuaException">The module fails, makes no object, or lacks a function.</exception>
    public FormScript(UIController controller, GameLog log)
    {
        this.controller = controller;
        _Script = Create(controller.UIName);
        SetOwnFields(controller, controller.UIName, controller.SceneObject);
        UILuaOutlet.Bind(
            controller.SceneObject,
            (name, outlet) => _Script[name] = outlet,
            name => log.Error($"{controller.UIName} ： LuaOutlet not find {name}"));

        // A missing required function stops the construction; a missing optional one is just left
        // out of the cache, where Ask finds nothing and gives the default.
        foreach (var name in RequiredFunctions.Concat(OptionalFunctions))
        {
            if (_Script[name] is LuaFunction function)
                m_LuaFunctionCache[name] = function;
            else if (RequiredFunctions.Contains(name))
                throw new LuaException($"The script of {controller.UIName} has no function {name}.");
        }
        update = m_LuaFunctionCache["OnUpdate"].ToDelegate<Action<LuaTable, float, float>>();
    }

    /// <summary>Calls a function; an error is logged, and the form goes on.</summary>
    public void Notify(string function, params object?[] arguments) => Guard(function, () => Call(function, arguments));

    /// <summary>
    /// The script object goes first, as Lua's self. A name that is not cached throws
    /// KeyNotFoundException, which Guard does not catch, so optional functions go through Ask.
    /// </summary>
    public void Call(string function, params object?[] arguments) => m_LuaFunctionCache[function].Call([_Script, .. arguments]);

    /// <summary>The answer of a function; the default when it is absent or fails.</summary>
    public T? Ask<T>(string function, params object?[] arguments)
    {
        T? answer = default;
        if (m_LuaFunctionCache.TryGetValue(function, out var present))
            Guard(function, () => answer = present.Call<T>([_Script, .. arguments]));
        return answer;
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Has its own try instead of using Guard, whose lambda would capture the arguments and
        // allocate in each frame.
        try
        {
            update(_Script, elapseSeconds, realElapseSeconds);
        }
        catch (LuaException failure)
        {
            Report("OnUpdate", failure);
        }
    }

    /// <summary>
    /// Several calls can share one guard: the first failure skips those after it and is logged
    /// under the operation's name.
    /// </summary>
    public void Guard(string operation, Action calls)
    {
        try
        {
            calls();
        }
        catch (LuaException failure)
        {
            Report(operation, failure);
        }
    }

    public void Dispose()
    {
        foreach (var function in m_LuaFunctionCache.Values)
            function.Dispose();
        m_LuaFunctionCache.Clear();
        // Must come while the table's handle is still valid. If Lua still holds the table, these
        // fields no longer keep the controller and the scene object reachable.
        SetOwnFields(null, null, null);
        UILuaOutlet.Clear(controller.SceneObject, _Script);
        _Script.Dispose();
    }

    static LuaTable Create(string uiName)
    {
        // A form named Shop loads Halvrin/UI/Shop. The handles of the module and of New are
        // released on leaving, while the created table passes to the constructor and lives until
        // Dispose.
        using var module = GameEntry.Lua.State.Require("Halvrin/UI/" + uiName);
        using var create = module?.Get<LuaFunction?>("New");
        // New receives the module as its first argument, as module:New() would pass it in Lua.
        if (create?.Call<LuaTable?>(module) is { } script)
            return script;
        FrameworkLog.Error("UIController : lua script is null.");
        throw new LuaException($"The script of {uiName} made no object.");
    }

    void SetOwnFields(UIController? owner, string? name, SceneObject? root) =>
        (_Script["UIController"], _Script["name"], _Script["gameObject"]) = (owner, name, root);

    void Report(string operation, LuaException failure) => FrameworkLog.Error(
        $"Lua ui {operation} error. UIName : {controller.UIName}, ErrorMessage : {failure.Message}\n{failure.StackTrace}");
}
