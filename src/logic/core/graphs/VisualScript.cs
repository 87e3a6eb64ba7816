/*
 * Holds one state graph and steps it: each Update runs the current node, follows its first open
 * link and goes on from the node it enters, until no link opens or a stop rule applies. The
 * behaviours of the graph name functions registered here, which the manager looks up when a node
 * runs an action or tests a link. A graph starts disabled, so Update does nothing until Enable is
 * set and a root has been read. Destroy empties the nodes, functions and variables.
 */
namespace Halvrin.Tavrune.Logic.Core;

/// <summary>A state graph read from XML.</summary>
public sealed partial class VisualScript(VisualScriptManager manager, string? name) : VisualScriptBase(name), IVisualScript
{
    const int MaxTransitionsPerStep = 1000;

    static readonly LogicLogger Logger = new("VisualScript", true);

    readonly VisualScriptManager _visualScriptManager = manager;
    readonly Queue<VisualScriptNode> _arrVisualScriptNodesQueue = [];
    readonly Dictionary<string, Action<IVisualScriptParam>> _dictNodeActionFuncs = [];
    readonly Dictionary<string, Func<IVisualScriptParam, bool>> _dictNodeConditionFuncs = [];
    /// <summary>
    /// Guards for actions, named by an action's first parameter and given its second, split at "_".
    /// With the parameters "check|1_2", the function "check" receives "1" and "2", and the action's
    /// own parameters start at index 2.
    /// </summary>
    readonly Dictionary<string, Func<string[], bool>> _dictActionConditionFuncs = [];
    readonly Dictionary<string, int> _dictScriptVariable = [];
    VisualScriptNode? _rootNode;
    /// <summary>
    /// Null until the first step and after Restart; the next Update then enters the root.
    /// </summary>
    VisualScriptNode? _currentNode;
    DateTime _currentNodeEnterTime;
    bool _isEnable;

    public bool Enable
    {
        get => _isEnable;
        set => _isEnable = value;
    }

    public VisualScriptNode? RootNode => _rootNode;

    public DateTime CurrentNodeEnterTime => _currentNodeEnterTime;

    public IReadOnlyDictionary<string, Action<IVisualScriptParam>> NodeActionFuncs => _dictNodeActionFuncs;

    public IReadOnlyDictionary<string, Func<IVisualScriptParam, bool>> NodeConditionFuncs => _dictNodeConditionFuncs;

    public IReadOnlyDictionary<string, Func<string[], bool>> ActionConditionFuncs => _dictActionConditionFuncs;

    public IReadOnlyCollection<VisualScriptNode> Nodes => _arrVisualScriptNodesQueue;

    public void RegistActionFunc(string name, Action<IVisualScriptParam> func) =>
        Register(_dictNodeActionFuncs, name, func, "Action[{0}] has already be registered!");

    public void RegistConditionFunc(string name, Func<IVisualScriptParam, bool> func) =>
        Register(_dictNodeConditionFuncs, name, func, "Condition[{0}] has already be registered!");

    public void RegistActionConditionFunc(string name, Func<string[], bool> func) =>
        Register(_dictActionConditionFuncs, name, func, "ActionCondition[{0}] has already be registered!");

    public void SavaVariable(string variableName, int value) => _dictScriptVariable[variableName] = value;

    /// <summary>
    /// A variable that was never saved reads as 0.
    /// </summary>
    public int GetVariable(string variableName) => _dictScriptVariable.GetValueOrDefault(variableName);

    /// <summary>
    /// The exit actions of the node being left do not run.
    /// </summary>
    public void Restart() => _currentNode = null;

    public void SetCurrentNodeTime(DateTime time) => _currentNodeEnterTime = time;

    public void Update()
    {
        if (!_isEnable || _rootNode is null)
            return;

        var first = _currentNode ?? Enter(_rootNode);
        var node = first;
        for (var transitions = 0; transitions < MaxTransitionsPerStep; transitions++)
        {
            if (node.Update() is not { } next)
                return;
            node.Exit();
            Enter(next);
            // Ends the step on a return to its first node or on a link from a node to itself. With
            // A to B to A, A is entered again, but its update actions wait for the next Update. A
            // loop that avoids the first node, such as A to B to C to B, is stopped only by the
            // limit.
            if (next == first || next == node)
                return;
            node = next;
        }
        // The node entered last stays current, so the next Update goes on from there.
        Logger.Error("Visual-script '{0}' made {1} transitions in one step.", Name, MaxTransitionsPerStep);
    }

    public override void Destroy()
    {
        _isEnable = false;
        while (_arrVisualScriptNodesQueue.TryDequeue(out var node))
            node.Destroy();
        _rootNode = _currentNode = null;
        _dictNodeActionFuncs.Clear();
        _dictNodeConditionFuncs.Clear();
        _dictActionConditionFuncs.Clear();
        _dictScriptVariable.Clear();
    }

    VisualScriptNode Enter(VisualScriptNode node)
    {
        // Set before the enter actions run, so that a Restart called by one of them is not
        // overwritten here.
        _currentNode = node;
        node.Enter();
        return node;
    }

    static void Register<T>(Dictionary<string, T> functions, string name, T func, string whenTaken)
    {
        // The first function under a name stays; a later one is only logged.
        if (!functions.TryAdd(name, func))
            Logger.Info(whenTaken, name);
    }
}
