/*
 * Forwards each call to one static EventController, so code anywhere in the process shares the
 * same events without passing an object around. EventBase registers and fires through it under the
 * full name of the event class. Type checks, logging and exception handling are those of the
 * controller. App.EventController is a different instance, and listeners added there do not hear
 * events fired here.
 */
namespace Halvrin.Tavrune.Foundation.Events;

/// <summary>A process-wide <see cref="EventController"/> behind static members.</summary>
public static class EventDispatcher
{
    /// <summary>
    /// Being static, it keeps its handlers, and the objects they belong to, alive until they are
    /// removed or cleaned up.
    /// </summary>
    static readonly EventController m_eventController = new();

    public static EventController EventCtrl => m_eventController;

    /// <summary>
    /// The live dictionary, not a copy: writing to it bypasses the type check made when a listener
    /// is added.
    /// </summary>
    public static Dictionary<string, Delegate?> TheRouter => m_eventController.TheRouter;

    public static void MarkAsPermanent(string eventType) => m_eventController.MarkAsPermanent(eventType);

    /// <summary>
    /// Removes the listeners of all names not yet marked permanent, so marking must come before
    /// this call.
    /// </summary>
    public static void Cleanup() => m_eventController.Cleanup();

    public static void AddEventListener(string eventType, Action handler) => m_eventController.AddEventListener(eventType, handler);

    public static void AddEventListener<T>(string eventType, Action<T> handler) =>
        m_eventController.AddEventListener(eventType, handler);

    public static void AddEventListener<T, U>(string eventType, Action<T, U> handler) =>
        m_eventController.AddEventListener(eventType, handler);

    public static void AddEventListener<T, U, V>(string eventType, Action<T, U, V> handler) =>
        m_eventController.AddEventListener(eventType, handler);

    public static void AddEventListener<T, U, V, W>(string eventType, Action<T, U, V, W> handler) =>
        m_eventController.AddEventListener(eventType, handler);

    /// <summary>
    /// Pass the same method and target as when adding: a lambda written out again does not equal
    /// the first one and removes nothing.
    /// </summary>
    public static void RemoveEventListener(string eventType, Action handler) =>
        m_eventController.RemoveEventListener(eventType, handler);

    public static void RemoveEventListener<T>(string eventType, Action<T> handler) =>
        m_eventController.RemoveEventListener(eventType, handler);

    public static void RemoveEventListener<T, U>(string eventType, Action<T, U> handler) =>
        m_eventController.RemoveEventListener(eventType, handler);

    public static void RemoveEventListener<T, U, V>(string eventType, Action<T, U, V> handler) =>
        m_eventController.RemoveEventListener(eventType, handler);

    public static void RemoveEventListener<T, U, V, W>(string eventType, Action<T, U, V, W> handler) =>
        m_eventController.RemoveEventListener(eventType, handler);

    public static void TriggerEvent(string eventType) => m_eventController.TriggerEvent(eventType);

    /// <summary>
    /// Naming isLog keeps the inner call on the one-argument overload.
    /// </summary>
    public static void TriggerEvent<T>(string eventType, T arg1, bool isLog = true) =>
        m_eventController.TriggerEvent(eventType, arg1, isLog: isLog);

    public static void TriggerEvent<T, U>(string eventType, T arg1, U arg2) => m_eventController.TriggerEvent(eventType, arg1, arg2);

    public static void TriggerEvent<T, U, V>(string eventType, T arg1, U arg2, V arg3) =>
        m_eventController.TriggerEvent(eventType, arg1, arg2, arg3);

    public static void TriggerEvent<T, U, V, W>(string eventType, T arg1, U arg2, V arg3, W arg4) =>
        m_eventController.TriggerEvent(eventType, arg1, arg2, arg3, arg4);
}
