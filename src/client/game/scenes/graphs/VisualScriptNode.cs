/*
 * Models one state of a graph as four lists of behaviours: links to other nodes, and actions for
 * entering, updating and leaving. To run a behaviour, the node first writes itself and that
 * behaviour into the manager's shared parameter object, then asks the manager to act or to test.
 * Update only hands back the node to go to; it calls neither Exit here nor Enter there, so the
 * switch is left to its caller.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Graphs;

/// <summary>One state of a graph, with its actions and the links out of it.</summary>
public interface IVisualScriptNode
{
    /// <summary>Null once the node is destroyed.</summary>
    IVisualScript? Script { get; }

    string Name { get; }

    uint ID { get; }

    IReadOnlyList<IVisualScriptBehavior> ConditionQueue { get; }

    IReadOnlyList<IVisualScriptBehavior> EnterActionQueue { get; }

    IReadOnlyList<IVisualScriptBehavior> UpdateActionQueue { get; }

    IReadOnlyList<IVisualScriptBehavior> ExitActionQueue { get; }

    void Enter();

    /// <summary>Runs the update actions, and returns the target of the first link that holds.</summary>
    IVisualScriptNode? Update();

    void Exit();

    void Destroy();
}

/// <inheritdoc cref="IVisualScriptNode"/>
public sealed class VisualScriptNode(IVisualScriptManager manager, IVisualScript script, uint id, string name) : IVisualScriptNode
{
    // Walked by index, since a behaviour may destroy the graph and so empty them.
    readonly List<IVisualScriptBehavior> _arrConditionQueue = [];
    readonly List<IVisualScriptBehavior> _arrEnterActionQueue = [];
    readonly List<IVisualScriptBehavior> _arrUpdateActionQueue = [];
    readonly List<IVisualScriptBehavior> _arrExitActionQueue = [];

    public IVisualScript? Script { get; private set; } = script;

    public string Name => name;

    public uint ID => id;

    public IReadOnlyList<IVisualScriptBehavior> ConditionQueue => _arrConditionQueue;

    public IReadOnlyList<IVisualScriptBehavior> EnterActionQueue => _arrEnterActionQueue;

    public IReadOnlyList<IVisualScriptBehavior> UpdateActionQueue => _arrUpdateActionQueue;

    public IReadOnlyList<IVisualScriptBehavior> ExitActionQueue => _arrExitActionQueue;

    public void AddEnterAction(IVisualScriptBehavior action) => _arrEnterActionQueue.Add(action);

    public void AddUpdateAction(IVisualScriptBehavior action) => _arrUpdateActionQueue.Add(action);

    public void AddExitAction(IVisualScriptBehavior action) => _arrExitActionQueue.Add(action);

    public void AddLink(IVisualScriptBehavior link)
    {
        if (link.LinkTo is null)
            FrameworkLog.Error("the behavior need a link node.");
        else
            _arrConditionQueue.Add(link);
    }

    public void Enter()
    {
        Script?.SetCurrentNodeTime(Time.Real);
        Run(_arrEnterActionQueue);
    }

    public IVisualScriptNode? Update()
    {
        Run(_arrUpdateActionQueue);
        for (var i = 0; i < _arrConditionQueue.Count; i++)
        {
            var link = _arrConditionQueue[i];
            // Links are tried in the order they were added, so the earlier of two that hold wins.
            // One with an empty name holds without asking the manager, and links added after it
            // are not reached.
            if (link.Name == "" || Holds(link))
                return link.LinkTo;
        }
        return null;
    }

    public void Exit() => Run(_arrExitActionQueue);

    public void Destroy()
    {
        // Cleared before the behaviours are destroyed, so code run by their Destroy already sees
        // no script.
        Script = null;
        foreach (var behaviors in new[] { _arrConditionQueue, _arrEnterActionQueue, _arrUpdateActionQueue, _arrExitActionQueue })
        {
            behaviors.ForEach(behavior => behavior.Destroy());
            behaviors.Clear();
        }
    }

    bool Holds(IVisualScriptBehavior link)
    {
        manager.Param.SetData(this, link);
        return manager.CheckNodeCondition();
    }

    void Run(List<IVisualScriptBehavior> actions)
    {
        // Count is read anew on each pass: if the first of three actions destroys this node, i
        // becomes 1 against a count of 0 and the other two are skipped.
        for (var i = 0; i < actions.Count; i++)
        {
            // Set again for each action, since the one before may have left the shared object
            // pointing at another behaviour.
            manager.Param.SetData(this, actions[i]);
            manager.DoNodeAction();
        }
    }
}
