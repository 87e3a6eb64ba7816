/*
 * Holds graph texts by name and the instances parsed from them, and calls the function a behaviour
 * names. To run one, its node and behaviour must first be set in the shared Param; DoNodeAction or
 * CheckNodeCondition then finds the function in that node's own graph. An action is also subject
 * to its guard, a condition is not. Texts and instances live separately: removing one leaves the
 * other.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Graphs;

/// <summary>Keeps the texts of the state graphs by name, makes instances of them, and runs their behaviours.</summary>
public sealed partial class VisualScriptManager : IVisualScriptManager
{
    /// <summary>As the first parameter of an action: it has no guard.</summary>
    const string NoGuard = "null";

    /// <summary>
    /// Dropped when the host stops, so the next use of Instance starts with no texts, instances or
    /// subscribers.
    /// </summary>
    static VisualScriptManager? instance;

    readonly Dictionary<string, string> _dictXMLContent = [];
    readonly List<VisualScript> _arrVisualScriptList = [];
    /// <summary>
    /// One object serves all graphs, so a registered function should read its values during the
    /// call and not keep the object.
    /// </summary>
    readonly VisualScriptParam _param = new();
    /// <summary>
    /// Nodes and behaviours draw their ids from this one counter.
    /// </summary>
    uint _idBase;

    static VisualScriptManager() => Host.Stopping += () => instance = null;

    VisualScriptManager() => _loadAssetCallBacks = new(OnLoaded, OnLoadFailed, OnLoadProgressed, OnDependencyLoaded);

    public static VisualScriptManager Instance => instance ??= new();

    /// <summary>The number of stored texts.</summary>
    public int Count => _dictXMLContent.Count;

    public IVisualScriptParam Param => _param;

    (IVisualScript Script, IVisualScriptBehavior Behavior) Running => _param is { Node.Script: { } script, Behavior: { } behavior }
        ? (script, behavior)
        : throw new FrameworkException("No behavior is being run.");

    /// <summary>The first text stored under a name stays.</summary>
    public string CreateXMLContent(string name, string text)
    {
        _dictXMLContent.TryAdd(name, text);
        return text;
    }

    public string? GetXMLContent(string name) => _dictXMLContent.GetValueOrDefault(name);

    public bool DestroyXMLContent(string name) => _dictXMLContent.Remove(name);

    public bool HasVisualScript(string name) => _dictXMLContent.ContainsKey(name);

    /// <summary>
    /// True for an empty array.
    /// </summary>
    public bool HasAllVisualScript(string[] names) => Array.TrueForAll(names, HasVisualScript);

    /// <summary>A new instance on every call; null when no text is stored under the name.</summary>
    public VisualScript? GetVisualScript(string name)
    {
        if (GetXMLContent(name) is not { } text)
            return null;
        var script = new VisualScript(name);
        // Parse logs malformed XML and returns, so even then the caller gets an instance; if no
        // node was read, its first enabled Update throws.
        script.Parse(text);
        _arrVisualScriptList.Add(script);
        return script;
    }

    /// <summary>
    /// A copy, so a caller can destroy instances while going through it.
    /// </summary>
    public VisualScript[] GetAllVisualScript() => [.. _arrVisualScriptList];

    /// <returns>Whether the instance was a live one. It is destroyed either way.</returns>
    public bool DestroyVisualScript(IVisualScript script)
    {
        var wasLive = script is VisualScript made && _arrVisualScriptList.Remove(made);
        script.Destroy();
        return wasLive;
    }

    public VisualScriptNode CreateVisualScriptNode(IVisualScript script, string name) => new(this, script, _idBase++, name);

    /// <summary>
    /// Empty pieces are kept, so positions hold: "null||hello" gives "null", "" and "hello", and
    /// the log action finds its text at entry 2.
    /// </summary>
    public VisualScriptBehavior CreateVisualScriptBehavior(string name, string? param) =>
        new(_idBase++, name, string.IsNullOrEmpty(param) ? null : param.Split('|'));

    public void DoNodeAction()
    {
        var (script, behavior) = Running;
        // An unknown action is logged and skipped without asking its guard.
        if (!script.DictNodeActionFuncs.TryGetValue(behavior.Name, out var action))
            FrameworkLog.Error($"there is not any action [{behavior.Name}] to execute.");
        else if (PassesGuard(script, behavior))
            action(_param);
    }

    public bool CheckNodeCondition()
    {
        var (script, behavior) = Running;
        if (script.DictNodeConditionFuncs.TryGetValue(behavior.Name, out var condition))
            return condition(_param);
        FrameworkLog.Error($"there is no condition[{behavior.Name}] to execute in {script.Name}.");
        // A condition that is not registered counts as not met.
        return false;
    }

    public void Shutdown() => _arrVisualScriptList.ForEach(script => script.Shutdown());

    /// <summary>
    /// Entry 0 names the guard and entry 1 holds its arguments. For
    /// "compareWithScriptVariable|2_hp_10|hello" the guard gets "2", "hp" and "10", and the action
    /// runs only while hp &gt; 10. An unknown guard blocks the action.
    /// </summary>
    bool PassesGuard(IVisualScript script, IVisualScriptBehavior action)
    {
        var name = _param.GetParamAsString(0);
        if (name == NoGuard)
            return true;
        if (script.DictActionConditionFuncs.TryGetValue(name, out var guard))
            return guard(action.GuardArgs);
        FrameworkLog.Error($"there is not any action-condition [{name}] to execute.");
        return false;
    }
}
