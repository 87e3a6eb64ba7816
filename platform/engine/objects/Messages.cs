/*
 * Finds a component's method by name through reflection, caches the result per receiver type, name
 * and argument type, and invokes it.
 */
using System.Reflection;

namespace Halvrin.Tavrune.Engine.Objects;

/// <summary>Calls component methods by name, public or not.</summary>
static class Messages
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A null value records a failed search, so repeated misses skip reflection too.
    /// </summary>
    static readonly Dictionary<(Type Receiver, string Name, Type? Argument), MethodInfo?> Known = [];

    public static bool Deliver(Component receiver, string name, object? argument)
    {
        var key = (receiver.GetType(), name, argument?.GetType());
        if (!Known.TryGetValue(key, out var method))
            Known[key] = method = Find(receiver.GetType(), name, argument?.GetType());
        if (method is null)
            return false;

        object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
        // Unwrapped, so the guard meets the method's own exception, not a
        // TargetInvocationException.
        EngineLog.Guard(() => method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, arguments, null), receiver);
        return true;
    }

    static MethodInfo? Find(Type receiver, string name, Type? argument)
    {
        var named = new List<MethodInfo>();
        // Walking the base types also reaches their private methods, and puts the most derived
        // match first.
        for (var type = receiver; type is not null; type = type.BaseType)
            named.AddRange(type.GetMethods(Declared).Where(method => method.Name == name));

        var bare = named.Find(method => method.GetParameters() is []);
        var taking = named.Find(method =>
            method.GetParameters() is [var only] && (argument is null || only.ParameterType.IsAssignableFrom(argument)));
        // For an int argument, M(int) or M(object) beats M(), and M(string) is passed over; for
        // null, M() wins.
        return argument is null ? bare ?? taking : taking ?? bare;
    }
}
