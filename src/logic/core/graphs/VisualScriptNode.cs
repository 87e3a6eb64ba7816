/*
 * Keeps a state's actions and outgoing links in queues that are filled while the graph is read and
 * then run in that order. The owning script calls Enter once on arrival, Update on each step and
 * Exit before it enters the next node. To run an action or test a link, the node puts itself and
 * the behaviour into the manager's single shared Param, then calls the manager, which reads them
 * back from there.
 */
namespace Halvrin.Tavrune.Logic.Core;

/// <summary>One state of a graph, with its actions and the links out of it.</summary>
public sealed class VisualScriptNode(VisualScriptManager manager, IVisualScript script, uint id, string name)
{
    static readonly LogicLogger Logger = new("VisualScriptNode", true);

    readonly VisualScriptManager _visualScriptManager = manager;
    readonly uint _id = id;
    readonly string _name = name;
    readonly IVisualScript _script = script;
    readonly Queue<VisualScriptBehavior> _arrConditionQueue = [];
    readonly Queue<VisualScriptBehavior> _arrEnterActionQueue = [];
    readonly Queue<VisualScriptBehavior> _arrUpdateActionQueue = [];
    readonly Queue<VisualScriptBehavior> _arrExitActionQueue = [];

    public uint ID => _id;

    public string Name => _name;

    public IVisualScript Script => _script;

    public void AddEnterAction(VisualScriptBehavior action) => _arrEnterActionQueue.Enqueue(action);

    public void AddUpdateAction(VisualScriptBehavior action) => _arrUpdateActionQueue.Enqueue(action);

    public void AddExitAction(VisualScriptBehavior action) => _arrExitActionQueue.Enqueue(action);

    public void AddLink(VisualScriptBehavior link)
    {
        if (link.LinkTo is null)
            Logger.Info("the behavior need a link node.");
        else
            _arrConditionQueue.Enqueue(link);
    }

    internal void Enter()
    {
#pragma warning disable RS0030 // The time is only there for the owner to read; no step depends on it.
        // Comes before the enter actions, so they already read the new time.
        _script.SetCurrentNodeTime(DateTime.Now);
#pragma warning restore RS0030
        Run(_arrEnterActionQueue);
    }

    /// <summary>Runs the update actions, and returns where the first open link leads.</summary>
    internal VisualScriptNode? Update()
    {
        Run(_arrUpdateActionQueue);
        // Links are tested after the update actions, so conditions see what those changed. Testing
        // stops at the first open link: one without a condition hides all links added after it.
        return _arrConditionQueue.FirstOrDefault(IsOpen)?.LinkTo;
    }

    internal void Exit() => Run(_arrExitActionQueue);

    internal void Destroy()
    {
        // The manager keeps every behaviour for good, so clearing each one here cuts its reference
        // to a linked node.
        foreach (var queue in new[] { _arrConditionQueue, _arrEnterActionQueue, _arrUpdateActionQueue, _arrExitActionQueue })
        {
            while (queue.TryDequeue(out var behavior))
                behavior.Destroy();
        }
    }

    bool IsOpen(VisualScriptBehavior link)
    {
        _visualScriptManager.Param.SetData(this, link);
        // A condition that is not registered counts as false, which keeps the link closed.
        return link.Name == "" || _visualScriptManager.CheckNodeCondition();
    }

    void Run(Queue<VisualScriptBehavior> actions)
    {
        // Only reads the queue, so the actions run again on the next visit. An action must not
        // change this queue meanwhile, or the loop throws.
        foreach (var action in actions)
        {
            _visualScriptManager.Param.SetData(this, action);
            _visualScriptManager.DoNodeAction();
        }
    }
}
