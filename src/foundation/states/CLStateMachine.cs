namespace Halvrin.Tavrune.Foundation.States;

/// <summary>Named states, changed at the update after the request. A machine is itself a state, so machines nest.</summary>
public class CLStateMachine : CLState
{
    const string EmptyName = "状态名不能为空:{0}";

    protected bool m_ignoreToSelf = true;
    readonly Dictionary<string, CLState> m_states = [];
    bool m_needChange;
    string? m_nextStateName;

    CLState? m_curState;

    public CLState? curState => m_curState;

    public void AddState(CLState? state)
    {
        if (state is null)
            Debuger.ErrFormat("状态不能为null");
        else if (!m_states.TryAdd(state.Name, state))
            Debuger.ErrFormat("重复添加状态:{0}", state.Name);
    }

    public void AddState<T>(T stateId, Action? enter, Func<float, bool>? update, Action? leave) where T : notnull =>
        AddState(new CLState(stateId, enter, update, leave));

    public void ChangeState(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Debuger.WrnFormat(EmptyName, name);
            return;
        }
        m_nextStateName = name;
        m_needChange = true;
    }

    public void ChangeStateByT<T>(T stateId) where T : notnull => ChangeState(stateId.ToString());

    public CLState? GetState(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Debuger.WrnFormat(EmptyName, name);
            return null;
        }
        if (!m_states.TryGetValue(name, out var state))
            Debuger.WrnFormat("状态不存在:{0}", name);
        return state;
    }

    /// <returns>The current state's update result, or true without a state.</returns>
    public bool Update(float dt)
    {
        base.OnUpdate(dt);
        if (m_needChange)
        {
            // Cleared first: a request made by the leave or enter callback must survive until the next update.
            m_needChange = false;
            var next = GetState(m_nextStateName);
            if (!m_ignoreToSelf || next != m_curState)
                ChangeAtOnce(next);
        }
        return m_curState?.OnUpdate(dt) ?? true;
    }

    public void ClearState() => ChangeAtOnce(null);

    public void Exit() => OnLeave();

    public override void OnLeave()
    {
        base.OnLeave();
        ClearState();
    }

    void ChangeAtOnce(CLState? next)
    {
        m_curState?.OnLeave();
        m_curState = next;
        next?.OnEnter();
    }
}
