namespace Halvrin.Tavrune.Foundation.Events;

/// <summary>A process-wide <see cref="EventController"/> behind static members.</summary>
public static class EventDispatcher
{
    public static EventController EventCtrl { get; } = new();

    public static Dictionary<string, Delegate?> TheRouter => EventCtrl.TheRouter;

    public static void MarkAsPermanent(string eventType) => EventCtrl.MarkAsPermanent(eventType);

    public static void Cleanup() => EventCtrl.Cleanup();

    public static void AddEventListener(string eventType, Action handler) => EventCtrl.AddEventListener(eventType, handler);

    public static void AddEventListener<T>(string eventType, Action<T> handler) =>
        EventCtrl.AddEventListener(eventType, handler);

    public static void AddEventListener<T, U>(string eventType, Action<T, U> handler) =>
        EventCtrl.AddEventListener(eventType, handler);

    public static void AddEventListener<T, U, V>(string eventType, Action<T, U, V> handler) =>
        EventCtrl.AddEventListener(eventType, handler);

    public static void AddEventListener<T, U, V, W>(string eventType, Action<T, U, V, W> handler) =>
        EventCtrl.AddEventListener(eventType, handler);

    public static void RemoveEventListener(string eventType, Action handler) =>
        EventCtrl.RemoveEventListener(eventType, handler);

    public static void RemoveEventListener<T>(string eventType, Action<T> handler) =>
        EventCtrl.RemoveEventListener(eventType, handler);

    public static void RemoveEventListener<T, U>(string eventType, Action<T, U> handler) =>
        EventCtrl.RemoveEventListener(eventType, handler);

    public static void RemoveEventListener<T, U, V>(string eventType, Action<T, U, V> handler) =>
        EventCtrl.RemoveEventListener(eventType, handler);

    public static void RemoveEventListener<T, U, V, W>(string eventType, Action<T, U, V, W> handler) =>
        EventCtrl.RemoveEventListener(eventType, handler);

    public static void TriggerEvent(string eventType) => EventCtrl.TriggerEvent(eventType);

    public static void TriggerEvent<T>(string eventType, T arg1, bool isLog = true) =>
        EventCtrl.TriggerEvent(eventType, arg1, isLog: isLog);

    public static void TriggerEvent<T, U>(string eventType, T arg1, U arg2) => EventCtrl.TriggerEvent(eventType, arg1, arg2);

    public static void TriggerEvent<T, U, V>(string eventType, T arg1, U arg2, V arg3) =>
        EventCtrl.TriggerEvent(eventType, arg1, arg2, arg3);

    public static void TriggerEvent<T, U, V, W>(string eventType, T arg1, U arg2, V arg3, W arg4) =>
        EventCtrl.TriggerEvent(eventType, arg1, arg2, arg3, arg4);
}
