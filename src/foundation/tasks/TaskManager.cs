namespace Halvrin.Tavrune.Foundation.Tasks;

public delegate ITaskAgent<T> AgentNewD<T>();

public delegate void AgentGenerateD<T>(TaskManager<T> manager, int count);

/// <summary>Runs queued tasks on a set of reusable agents, a frame at a time.</summary>
public class TaskManager<T>
{
    readonly Queue<T> mTaskQueue = new();
    readonly Stack<ITaskAgent<T>> mIdleAgents = new();
    IMonitorAgent<T>? mUpdateMonitor;
    bool mAutoAddAgent;
    AgentNewD<T>? mAgentNewAction;

    /// <summary>Raised after agents were created on demand, with their number.</summary>
    public event AgentGenerateD<T>? AgentNewEndEvent;

    /// <summary>The agents at work, in the order in which they started.</summary>
    public LinkedList<ITaskAgent<T>> RunAgents { get; } = new();

    public int AgentCount { get; private set; }

    public bool IsIdle => mTaskQueue.Count == 0 && RunAgents.Count == 0;

    public void AddTask(T task) => mTaskQueue.Enqueue(task);

    public void AddAgent(ITaskAgent<T> agent)
    {
        agent.Init();
        mIdleAgents.Push(agent);
        AgentCount++;
    }

    /// <summary>From now on, every waiting task gets an agent of its own.</summary>
    public void SetAgentNewAction(AgentNewD<T> AgentNewAction)
    {
        ArgumentNullException.ThrowIfNull(AgentNewAction);
        mAgentNewAction = AgentNewAction;
        mAutoAddAgent = true;
    }

    public void SetUpdateMonitor(IMonitorAgent<T> monitor)
    {
        mUpdateMonitor = monitor;
        monitor.Init();
    }

    public void Update(float dt)
    {
        mUpdateMonitor?.Start(this);
        UpdateRunningAgents(dt);
        CreateMissingAgents();
        StartWaitingTasks(dt);
    }

    bool IsBudgetSpent => mUpdateMonitor?.Update(0) ?? false;

    void UpdateRunningAgents(float dt)
    {
        for (var node = RunAgents.First; node is not null;)
        {
            var next = node.Next;
            if (Advance(node, dt) && IsBudgetSpent)
                return;
            node = next;
        }
    }

    void CreateMissingAgents()
    {
        var missing = mTaskQueue.Count - mIdleAgents.Count;
        if (!mAutoAddAgent || mAgentNewAction is null || missing <= 0)
            return;
        for (var i = 0; i < missing; i++)
            AddAgent(mAgentNewAction());
        AgentNewEndEvent?.Invoke(this, missing);
    }

    void StartWaitingTasks(float dt)
    {
        while (mTaskQueue.Count > 0 && mIdleAgents.Count > 0)
        {
            var node = RunAgents.AddLast(mIdleAgents.Pop());
            node.Value.Start(mTaskQueue.Dequeue());
            if (Advance(node, dt) && IsBudgetSpent)
                return;
        }
    }

    /// <returns>Whether the agent finished, and so is idle again.</returns>
    bool Advance(LinkedListNode<ITaskAgent<T>> node, float dt)
    {
        var agent = node.Value;
        if (!agent.Update(dt))
            return false;
        agent.End();
        agent.Reset();
        RunAgents.Remove(node);
        mIdleAgents.Push(agent);
        return true;
    }
}
