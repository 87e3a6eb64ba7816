namespace Halvrin.Tavrune.Client.Game.Battle.Playback;

/// <summary>Plays actions one after another.</summary>
public sealed class BattleActionQueueManager<T> where T : class, IBattleAction
{
    readonly Queue<T> m_Actions = [];
    readonly Queue<TerminateData> m_WaitingToTerminate = [];

    public T? current { get; private set; }

    /// <summary>The action added last, even if it has ended.</summary>
    public T? latest { get; private set; }

    public int currentIndex { get; private set; } = -1;

    public bool IsEmpty => current is null && m_Actions.Count == 0;

    public void Add(T action)
    {
        latest = action;
        m_Actions.Enqueue(action);
    }

    public void Update()
    {
        current?.Update();
        CheckTerminate();
        CheckChangeAction();
    }

    /// <summary>With a uid of 0 at once; with any other, when that action is current and all earlier requests are met.</summary>
    public void TerminateCurrent(object? userData, int uid)
    {
        if (uid == 0)
            current?.Terminate(userData);
        else
            m_WaitingToTerminate.Enqueue(new(uid, userData));
    }

    public void CheckTerminate()
    {
        if (m_WaitingToTerminate.TryPeek(out var request) && current?.UID == request.uid)
            current.Terminate(m_WaitingToTerminate.Dequeue().userData);
    }

    public void CheckChangeAction()
    {
        if (current is { IsComplete: false })
            return;
        current?.End();
        current = m_Actions.TryDequeue(out var next) ? next : null;
        if (current is null)
            return;
        current.Start();
        currentIndex++;
    }

    readonly record struct TerminateData(int uid, object? userData);
}
