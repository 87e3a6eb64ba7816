/*
 * Maps each event name to one combined delegate. The public Add and Remove overloads only fix the
 * delegate type and pass on to the private Add and Remove, which merge or split the stored
 * delegate. The TriggerEvent overloads fetch it through Handlers, which checks its type, and then
 * invoke it whole for up to two arguments, or handler by handler for three and four. The router
 * and the set of permanent names are plain collections used without a lock.
 */
namespace Halvrin.Tavrune.Foundation.Events;

/// <summary>Routes events by name to handlers of up to four arguments. All handlers of one name share one type.</summary>
public class EventController
{
    readonly HashSet<string> m_permanentEvents = [];

    readonly Dictionary<string, Delegate?> m_theRouter = [];

    public Dictionary<string, Delegate?> TheRouter => m_theRouter;

    public bool ContainsEvent(string eventType) => m_theRouter.ContainsKey(eventType);

    /// <summary>
    /// Drops every handler of the name, also for a permanent event, whose mark stays.
    /// </summary>
    public void ClearEventListener(string eventType) => m_theRouter.Remove(eventType);

    /// <summary>Exempts an event from <see cref="Cleanup"/>.</summary>
    public void MarkAsPermanent(string eventType) => m_permanentEvents.Add(eventType);

    public void Cleanup()
    {
        // ToList collects the names first, so the loop does not enumerate the dictionary it is
        // changing.
        foreach (var eventType in m_theRouter.Keys.Except(m_permanentEvents).ToList())
            m_theRouter.Remove(eventType);
    }

    public void AddEventListener(string eventType, Action handler) => Add(eventType, handler);

    public void AddEventListener<T>(string eventType, Action<T> handler) => Add(eventType, handler);

    public void AddEventListener<T, U>(string eventType, Action<T, U> handler) => Add(eventType, handler);

    public void AddEventListener<T, U, V>(string eventType, Action<T, U, V> handler) => Add(eventType, handler);

    public void AddEventListener<T, U, V, W>(string eventType, Action<T, U, V, W> handler) => Add(eventType, handler);

    public void RemoveEventListener(string eventType, Action handler) => Remove(eventType, handler);

    public void RemoveEventListener<T>(string eventType, Action<T> handler) => Remove(eventType, handler);

    public void RemoveEventListener<T, U>(string eventType, Action<T, U> handler) => Remove(eventType, handler);

    public void RemoveEventListener<T, U, V>(string eventType, Action<T, U, V> handler) => Remove(eventType, handler);

    public void RemoveEventListener<T, U, V, W>(string eventType, Action<T, U, V, W> handler) => Remove(eventType, handler);

    /// <summary>
    /// An exception from a handler reaches the caller here and keeps the later handlers from
    /// running.
    /// </summary>
    public void TriggerEvent(string eventType) => Handlers<Action>(eventType)?.Invoke();

    /// <summary>
    /// With a bool as third argument and no explicit type arguments, a call binds here and not to
    /// the two-argument form, so the bool decides on logging and is not passed to the handlers.
    /// </summary>
    public void TriggerEvent<T>(string eventType, T arg1, bool isLog = true) =>
        Handlers<Action<T>>(eventType, isLog)?.Invoke(arg1);

    public void TriggerEvent<T, U>(string eventType, T arg1, U arg2) => Handlers<Action<T, U>>(eventType)?.Invoke(arg1, arg2);

    /// <summary>Unlike the shorter forms, this one logs a handler's exception and goes on with the next handler.</summary>
    public void TriggerEvent<T, U, V>(string eventType, T arg1, U arg2, V arg3) =>
        CallEach(Handlers<Action<T, U, V>>(eventType), handler => handler(arg1, arg2, arg3));

    /// <summary>Unlike the shorter forms, this one logs a handler's exception and goes on with the next handler.</summary>
    public void TriggerEvent<T, U, V, W>(string eventType, T arg1, U arg2, V arg3, W arg4) =>
        CallEach(Handlers<Action<T, U, V, W>>(eventType), handler => handler(arg1, arg2, arg3, arg4));

    void Add(string eventType, Delegate handler)
    {
        var current = m_theRouter.GetValueOrDefault(eventType);
        // The types must be identical: after an Action of object, an Action of string is refused,
        // as Delegate.Combine joins only delegates of one type.
        if (current is not null && current.GetType() != handler.GetType())
        {
            throw new EventException($"Try to add not correct event {eventType}. "
                + $"Current type is {current.GetType().Name}, adding type is {handler.GetType().Name}.");
        }
        m_theRouter[eventType] = Delegate.Combine(current, handler);
    }

    void Remove(string eventType, Delegate handler)
    {
        var current = m_theRouter.GetValueOrDefault(eventType);
        if (current is not null && current.GetType() != handler.GetType())
        {
            throw new EventException($"Remove listener {eventType}\""
                + $" failed, Current type is {current.GetType().FullName}, adding type is {handler.GetType().FullName}.");
        }
        // Delegate.Remove takes out only the last match, so a handler added twice needs two
        // removals. When none is left the name goes too, and may then be added again with another
        // delegate type.
        if (Delegate.Remove(current, handler) is { } rest)
            m_theRouter[eventType] = rest;
        else
            m_theRouter.Remove(eventType);
    }

    THandler? Handlers<THandler>(string eventType, bool isLog = true) where THandler : Delegate
    {
        // A name without listeners is no error: the event is dropped, unlogged.
        if (!m_theRouter.TryGetValue(eventType, out var handlers))
            return null;
        if (isLog)
            EngineLog.Info($"triggerEvent:{eventType}");
        // This test allows contravariance: handlers stored as an Action of object also accept a
        // trigger with a string, but an Action of long does not accept an int.
        return handlers is null or THandler
            ? (THandler?)handlers
            : throw new EventException($"TriggerEvent {eventType} error: types of parameters are not match.");
    }

    static void CallEach<THandler>(THandler? handlers, Action<THandler> call) where THandler : Delegate
    {
        // A null list yields no handlers. A type mismatch is thrown by Handlers before this loop,
        // so it still reaches the caller.
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                call(handler);
            }
            catch (Exception exception)
            {
                LoggerHelper.Except(exception);
            }
        }
    }
}
