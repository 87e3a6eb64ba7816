/*
 * Runs a state graph: it holds the current node and moves along links whenever a node's update
 * names a next one. Parse fills the nodes, the owner registers functions and sets Enable, and then
 * calls Update repeatedly. One Update may pass through several nodes, running exit and enter for
 * each step. The registered functions are only stored here; VisualScriptManager looks them up by
 * name when a behaviour runs.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Graphs;

/// <summary>One instance of a state graph, with its own current node, variables and registered functions.</summary>
public sealed partial class VisualScript(string? name) : VisualScriptBase(name), IVisualScript
{
    /// <summary>Ends an update caught in a ring of links that all hold.</summary>
    const int MaxTransitionsPerUpdate = 1000;

    readonly Queue<IVisualScriptNode> _arrVisualScriptNodesQueue = [];
    readonly Dictionary<string, VisualScriptNodeConditionFunc> _dictNodeConditionFuncs = [];
    readonly Dictionary<string, VisualScriptNodeActionFunc> _dictNodeActionFuncs = [];
    readonly Dictionary<string, VisualScriptActionConditionFunc> _dictActionConditionFuncs = [];
    readonly Dictionary<string, int> _dictScriptVariable = [];
    IVisualScriptNode? _rootNode;
    IVisualScriptNode? _currentNode;
    float _currentNodeEnterTime;
    /// <summary>
    /// Kept apart from Enable, which outside code can set to true again after Destroy.
    /// </summary>
    bool isDestroyed;

    public override Type Type => typeof(VisualScript);

    public bool Enable { get; set; }

    /// <summary>
    /// Null when no node could be read, and after Destroy.
    /// </summary>
    public IVisualScriptNode? RootNode => _rootNode;

    public float CurrentNodeEnterTime => _currentNodeEnterTime;

    public IReadOnlyDictionary<string, VisualScriptNodeConditionFunc> DictNodeConditionFuncs => _dictNodeConditionFuncs;

    public IReadOnlyDictionary<string, VisualScriptNodeActionFunc> DictNodeActionFuncs => _dictNodeActionFuncs;

    public IReadOnlyDictionary<string, VisualScriptActionConditionFunc> DictActionConditionFuncs => _dictActionConditionFuncs;

    public IReadOnlyCollection<IVisualScriptNode> VisualScriptNodesQueue => _arrVisualScriptNodesQueue;

    public void RegistActionFunc(string name, VisualScriptNodeActionFunc func)
    {
        if (!_dictNodeActionFuncs.TryAdd(name, func))
            FrameworkLog.Error($"Action[{name}] has already be registered!");
    }

    public void RegistConditionFunc(string name, VisualScriptNodeConditionFunc func)
    {
        if (!_dictNodeConditionFuncs.TryAdd(name, func))
            FrameworkLog.Error($"Condition[{name}] has already be registered!");
    }

    public void RegistActionConditionFunc(string name, VisualScriptActionConditionFunc func)
    {
        if (!_dictActionConditionFuncs.TryAdd(name, func))
            FrameworkLog.Error($"ActionCondition[{name}] has already be registered!");
    }

    public void SavaVariable(string name, int value) => _dictScriptVariable[name] = value;

    /// <summary>
    /// A name that was never saved reads as 0, so a guard can compare it before any action has set
    /// it.
    /// </summary>
    public int GetVariable(string name) => _dictScriptVariable.GetValueOrDefault(name);

    /// <summary>
    /// The next Update enters the root. The node left behind gets no exit, and the variables keep
    /// their values.
    /// </summary>
    public void Restart() => _currentNode = null;

    /// <summary>
    /// Must come from the same clock as Time.Real, from which nodeTimeCompareTo subtracts it.
    /// </summary>
    public void SetCurrentNodeTime(float seconds) => _currentNodeEnterTime = seconds;

    public void Update()
    {
        if (!Enable || isDestroyed)
            return;

        // On the first update after a restart, the root is entered and updated in the same call.
        var start = _currentNode ?? EnterRoot();
        var node = start;
        for (var transitions = 0; transitions < MaxTransitionsPerUpdate; transitions++)
        {
            if (node.Update() is not { } next)
                return;
            node.Exit();
            next.Enter();
            // Only now: an error in the enter actions leaves the node just left as the current one.
            _currentNode = next;
            // Coming back to the starting node, or a node linking to itself, ends this update
            // normally. From A, the ring A-B-C-A runs once per update. A ring that leaves the
            // start out, such as A-B-C-B, goes on until the limit.
            if (next == start || next == node)
                return;
            node = next;
        }
        // The last node entered is already the current one, so a further Update goes on from
        // there.
        throw new FrameworkException($"Visual-script '{Name}' made {MaxTransitionsPerUpdate} transitions in one update.");
    }

    public override void Shutdown() { }

    /// <summary>No exit action runs. An action may destroy its own graph, which ends the update.</summary>
    public override void Destroy()
    {
        (Enable, isDestroyed) = (false, true);
        // Each node leaves the queue before it is destroyed, so a nested or repeated Destroy
        // cannot reach it twice.
        while (_arrVisualScriptNodesQueue.TryDequeue(out var node))
            node.Destroy();
        _rootNode = _currentNode = null;
        _dictNodeConditionFuncs.Clear();
        _dictNodeActionFuncs.Clear();
        _dictActionConditionFuncs.Clear();
        _dictScriptVariable.Clear();
    }

    IVisualScriptNode EnterRoot()
    {
        // Set before Enter, unlike in Update: if the root's enter actions throw, the root is still
        // current and is not entered again.
        var root = _currentNode = _rootNode ?? throw new FrameworkException($"Visual-script '{Name}' has no root node.");
        root.Enter();
        return root;
    }
}
