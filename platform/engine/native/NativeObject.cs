using System.Globalization;
using System.Reflection;

namespace Halvrin.Tavrune.Engine.Native;

/// <summary>An object or a class of the device's own platform, used by names. Any use may throw.</summary>
public abstract class NativeObject
{
    /// <summary>The method under which a class offers its constructor.</summary>
    public const string Constructor = "new";

    public abstract object? Call(string method, params object?[] arguments);

    public abstract object? Get(string field);

    public T? Call<T>(string method, params object?[] arguments) => As<T>(Call(method, arguments));

    public T? Get<T>(string field) => As<T>(Get(field));

    public NativeObject New(params object?[] arguments) => Call<NativeObject>(Constructor, arguments)!;

    static T? As<T>(object? value) => value switch
    {
        null => default,
        T exact => exact,
        _ => (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture),
    };
}

/// <summary>An object that we hand to the platform, which calls its public methods by name, on any thread.</summary>
public abstract class NativeListener : NativeObject
{
    public sealed override object? Call(string method, params object?[] arguments) =>
        (GetType().GetMethod(method) ?? throw new MissingMethodException(GetType().Name, method))
        .Invoke(this, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);

    public sealed override object? Get(string field) => throw new MissingFieldException(GetType().Name, field);
}
