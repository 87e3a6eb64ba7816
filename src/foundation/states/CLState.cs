namespace Halvrin.Tavrune.Foundation.States;

/// <summary>A named state with optional callbacks, and tasks that run every update until they report completion.</summary>
public class CLState
{
    readonly string m_name = "";
    protected Action? m_onEnter;
    protected Func<float, bool>? m_onUpdate;
    protected Action? m_onLeave;
    readonly ListDeleteSafe<Func<float, bool>> m_tasks = new();

    public CLState() { }

    public CLState(object name, Action? enter, Func<float, bool>? update, Action? leave)
    {
        m_name = name.ToString() ?? "";
        m_onEnter = enter;
        m_onUpdate = update;
        m_onLeave = leave;
    }

    public string Name => m_name;

    public void AddTask(Func<float, bool>? task)
    {
        if (task is null)
            Debuger.ErrFormat("task参数不能为null");
        else if (!m_tasks.Contains(task))
            m_tasks.Add(task);
    }

    public virtual void OnEnter() => m_onEnter?.Invoke();

    public virtual bool OnUpdate(float dt)
    {
        if (m_tasks.Count > 0)
            RunTasks(dt);
        return m_onUpdate?.Invoke(dt) ?? true;
    }

    public virtual void OnLeave()
    {
        m_tasks.Clear();
        m_onLeave?.Invoke();
    }

    // Apart from OnUpdate, so that a state without tasks allocates no closure.
    void RunTasks(float dt) => m_tasks.ForeachAllSelectRemove(task => task(dt));
}
