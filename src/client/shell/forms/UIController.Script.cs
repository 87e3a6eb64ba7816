/*
 * Creates a form's Lua object, calls its functions and releases it. BindScript requires the module
 * named by UIName, has it make an object, hands over the outlets and caches the functions. Later
 * calls go through NotifyScript, AskScript, GuardScript or UpdateScript, which log a LuaException
 * instead of letting it end the form's work. _Script is the shared state: set at the end of a
 * complete BindScript and null again after ReleaseScript.
 */
namespace Halvrin.Tavrune.Client.Shell.Forms;

public sealed partial class UIController
{
    const string ScriptFolder = "Halvrin/UI/";

    /// <summary>
    /// BindScript throws when one of these is missing, so a script must define it even with an
    /// empty body. TakeFunctions reads the same names.
    /// </summary>
    static readonly string[] RequiredFunctions =
    [
        "OnInit", "GetPreloadAssetPaths", "GetOpenPreloadAssetPaths", "OnOpen", "OnAddListeners", "OnClose", "OnRemoveListeners",
        "OnPause", "OnResume", "OnCover", "OnReveal", "OnRefocus", "OnUpdate", "OnDepthChanged", "OnDestroy",
    ];

    /// <summary>
    /// A missing one leaves its field null, and AskScript then answers with the default: no music,
    /// and a Show by the controller itself.
    /// </summary>
    static readonly string[] OptionalFunctions = ["IsManualShowOnOpen", "GetBGM"];

    /// <summary>The form's script object; null until the initialisation has made it, and again once the form is destroyed.</summary>
    LuaTable? _Script;

    /// <summary>Every function reference taken from the script object, to be disposed with the form.</summary>
    Dictionary<string, LuaFunction>? m_LuaFunctionCache;

    LuaFunction? _LuaOnInit;
    LuaFunction? _LuaGetPreloadAssetPaths;
    LuaFunction? _LuaGetOpenPreloadAssetPaths;
    LuaFunction? _LuaOnOpen;
    LuaFunction? _LuaOnAddListeners;
    LuaFunction? _LuaOnClose;
    LuaFunction? _LuaOnRemoveListeners;
    LuaFunction? _LuaOnPause;
    LuaFunction? _LuaOnResume;
    LuaFunction? _LuaOnCover;
    LuaFunction? _LuaOnReveal;
    LuaFunction? _LuaOnRefocus;
    LuaFunction? _LuaOnUpdate;
    LuaFunction? _LuaOnDepthChanged;
    LuaFunction? _LuaOnDestroy;
    LuaFunction? _LuaGetBGM;
    LuaFunction? _LuaIsManualShowOnOpen;

    /// <summary>The one call of every frame, which must not box its numbers.</summary>
    Action<LuaTable, float, float>? updateCall;

    /// <exception cref="LuaException">The module fails, makes no object, or lacks a function.</exception>
    void BindScript()
    {
        var script = CreateScript(UIName);
        SetOwnFields(script, this, UIName, SceneObject);
        UILuaOutlet.Bind(
            SceneObject, (name, outlet) => script[name] = outlet, name => _logger.Error($"{UIName} ： LuaOutlet not find {name}"));

        // Filled as a local first: should a function be missing, _Script stays null, so
        // BeforeDestroy skips "OnDestroy" and ReleaseScript returns at once.
        var cache = new Dictionary<string, LuaFunction>();
        foreach (var name in RequiredFunctions.Concat(OptionalFunctions))
        {
            if (script[name] is LuaFunction function)
                cache[name] = function;
            else if (RequiredFunctions.Contains(name))
                throw new LuaException($"The script of {UIName} has no function {name}.");
        }
        (_Script, m_LuaFunctionCache) = (script, cache);
        TakeFunctions(cache);
    }

    /// <summary>
    /// Relies on BindScript's check of the required names, because the indexer throws on a missing
    /// key.
    /// </summary>
    void TakeFunctions(Dictionary<string, LuaFunction> cache)
    {
        _LuaOnInit = cache["OnInit"];
        _LuaGetPreloadAssetPaths = cache["GetPreloadAssetPaths"];
        _LuaGetOpenPreloadAssetPaths = cache["GetOpenPreloadAssetPaths"];
        _LuaOnOpen = cache["OnOpen"];
        _LuaOnAddListeners = cache["OnAddListeners"];
        _LuaOnClose = cache["OnClose"];
        _LuaOnRemoveListeners = cache["OnRemoveListeners"];
        _LuaOnPause = cache["OnPause"];
        _LuaOnResume = cache["OnResume"];
        _LuaOnCover = cache["OnCover"];
        _LuaOnReveal = cache["OnReveal"];
        _LuaOnRefocus = cache["OnRefocus"];
        _LuaOnUpdate = cache["OnUpdate"];
        _LuaOnDepthChanged = cache["OnDepthChanged"];
        _LuaOnDestroy = cache["OnDestroy"];
        _LuaGetBGM = cache.GetValueOrDefault("GetBGM");
        _LuaIsManualShowOnOpen = cache.GetValueOrDefault("IsManualShowOnOpen");
        updateCall = _LuaOnUpdate.ToDelegate<Action<LuaTable, float, float>>();
    }

    /// <summary>Calls a script function; an error is logged under the operation's name, and the form goes on.</summary>
    void NotifyScript(string operation, LuaFunction? function, params object?[] arguments) =>
        GuardScript(operation, () => CallScript(function, arguments));

    /// <summary>
    /// The script object goes in front as Lua's self, so CallScript(_LuaOnClose, userData) arrives
    /// as OnClose(self, userData). A null function is skipped. An error goes on to the caller, so
    /// calls belong inside GuardScript.
    /// </summary>
    void CallScript(LuaFunction? function, params object?[] arguments) => function?.Call([_Script, .. arguments]);

    /// <summary>The answer of a script function; the default when it is absent or fails.</summary>
    T? AskScript<T>(string operation, LuaFunction? function, params object?[] arguments)
    {
        // Stays at the default when the call throws: null for string[] or int?, false for bool.
        T? answer = default;
        if (function is not null)
            GuardScript(operation, () => answer = function.Call<T>([_Script, .. arguments]));
        return answer;
    }

    /// <summary>
    /// Has its own try block instead of using GuardScript, whose lambda would allocate a closure in
    /// every frame.
    /// </summary>
    void UpdateScript(float elapseSeconds, float realElapseSeconds)
    {
        try
        {
            updateCall?.Invoke(_Script!, elapseSeconds, realElapseSeconds);
        }
        catch (LuaException failure)
        {
            ReportScriptError("OnUpdate", failure);
        }
    }

    /// <summary>
    /// Catches LuaException alone; other exceptions pass through. When the action holds two script
    /// calls, an error in the first skips the second.
    /// </summary>
    void GuardScript(string operation, Action calls)
    {
        try
        {
            calls();
        }
        catch (LuaException failure)
        {
            ReportScriptError(operation, failure);
        }
    }

    void ReleaseScript()
    {
        if (_Script is not { } script)
            return;
        (_LuaOnInit, _LuaGetPreloadAssetPaths, _LuaGetOpenPreloadAssetPaths, _LuaOnOpen) = (null, null, null, null);
        (_LuaOnAddListeners, _LuaOnClose, _LuaOnRemoveListeners, _LuaOnPause) = (null, null, null, null);
        (_LuaOnResume, _LuaOnCover, _LuaOnReveal, _LuaOnRefocus, _LuaOnUpdate) = (null, null, null, null, null);
        (_LuaOnDepthChanged, _LuaOnDestroy, _LuaGetBGM, _LuaIsManualShowOnOpen, updateCall) = (null, null, null, null, null);
        // The fields are null by now, so a late call finds no function instead of a disposed one.
        foreach (var function in m_LuaFunctionCache!.Values)
            function.Dispose();
        m_LuaFunctionCache = null;
        // Has to happen before the table is disposed, as it writes to it. Nulling these fields and
        // the outlets cuts the references from Lua to the form, even if Lua code still holds the
        // script object.
        SetOwnFields(script, null, null, null);
        UILuaOutlet.Clear(SceneObject, script);
        script.Dispose();
        _Script = null;
    }

    static LuaTable CreateScript(string uiName)
    {
        // The references to the module and to "New" are disposed on return; the new object belongs
        // to the caller, and ReleaseScript disposes it.
        using var module = GameEntry.Lua.State.Require(ScriptFolder + uiName);
        using var create = module?.Get<LuaFunction?>("New");
        if (create?.Call<LuaTable?>(module) is { } script)
            return script;
        FrameworkLog.Error("UIController : lua script is null.");
        throw new LuaException($"The script of {uiName} made no object.");
    }

    static void SetOwnFields(LuaTable script, UIController? owner, string? name, SceneObject? root) =>
        (script["UIController"], script["name"], script["gameObject"]) = (owner, name, root);

    void ReportScriptError(string operation, LuaException failure) => FrameworkLog.Error(
        $"Lua ui {operation} error. UIName : {UIName}, ErrorMessage : {failure.Message}\n{failure.StackTrace}");
}
