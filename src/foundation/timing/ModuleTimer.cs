namespace Halvrin.Tavrune.Foundation.Timing;

/// <summary>Delayed calls filed under an owner, who can cancel them all at once when it closes.</summary>
public static class ModuleTimer
{
    static readonly Dictionary<object, List<Action>> m_ModuleTimerHandlers = [];

    static ModuleTimer() => Host.Stopping += m_ModuleTimerHandlers.Clear;

    public static void AddTimeDelayCall(object module, float delayTime, Action handler)
    {
        m_ModuleTimerHandlers.GetOrNewAdd(module).Add(handler);
        FrameworkRegistry.Get<TimerComponent>().AddTimeDelayCall(delayTime, handler);
    }

    public static void AddDelayCall(object module, int delayFrames, Action handler)
    {
        m_ModuleTimerHandlers.GetOrNewAdd(module).Add(handler);
        FrameworkRegistry.Get<TimerComponent>().AddDelayCall(delayFrames, handler);
    }

    public static void DeleteDelayCall(object module, Action handler)
    {
        if (m_ModuleTimerHandlers.TryGetValue(module, out var handlers) && handlers.Remove(handler) && handlers.Count == 0)
            m_ModuleTimerHandlers.Remove(module);
        Cancel(handler);
    }

    public static void DeleteAllDelayCall(object module)
    {
        if (m_ModuleTimerHandlers.Remove(module, out var handlers))
            handlers.ForEach(Cancel);
    }

    // Owners cancel as they are destroyed, which at the end of the application may be after the timer component.
    static void Cancel(Action handler) => FrameworkRegistry.Find<TimerComponent>()?.DeleteDelayCall(handler);
}
