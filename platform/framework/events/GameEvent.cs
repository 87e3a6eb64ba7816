using System.Collections.Concurrent;

namespace Halvrin.Tavrune.Framework.Events;

/// <summary>Something that happened. It returns to the reference pool once delivered, so handlers must not keep it.</summary>
public abstract class GameEvent : EventArgs, IPooled
{
    static readonly ConcurrentDictionary<Type, int> Ids = [];
    static int lastId;

    /// <summary>Under which handlers subscribe to it.</summary>
    public abstract int Id { get; }

    /// <summary>An id that no other class has. It differs from run to run, so it is never stored or sent.</summary>
    public static int IdOf(Type type) => Ids.GetOrAdd(type, static _ => Interlocked.Increment(ref lastId));

    public abstract void Clear();
}

/// <summary>An event whose id is that of its class. A subclass declares its payload and <c>Fill</c>, and nothing else.</summary>
public abstract class GameEvent<TSelf> : GameEvent where TSelf : GameEvent<TSelf>, new()
{
    public static readonly int EventId = IdOf(typeof(TSelf));

    static Action<TSelf>? resetPayload;

    public override int Id => EventId;

    /// <summary>From the reference pool.</summary>
    public static TSelf Acquire() => ReferencePool.Acquire<TSelf>();

    /// <summary>Gives numbers and texts their initial values again and drops references. Read-only fields stay.</summary>
    public override void Clear() => (resetPayload ??= FieldResetter.For<TSelf>())((TSelf)this);
}
