/*
 * Turns names and text into property writes and method calls through reflection. SetValue feeds
 * the pairs of a map to SetProperty, which parses the text into the property's declared type
 * before it sets the value. The Call and CallStatic forms pass through
 * TypeUtility.GetMethodByCache and then InvokeUnwrapped, so they share its cache and its error
 * line for a miss. An exception thrown inside a setter or a called method arrives as itself,
 * without a TargetInvocationException around it.
 */
using System.Reflection;

namespace Halvrin.Tavrune.Foundation.Reflection;

/// <summary>Sets properties from text and calls methods, by name in any letter case.</summary>
public static class ObjectReflectExt
{
    public const BindingFlags default_flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;
    public const BindingFlags default_Allflags = TypeUtility.defaultFlags;

    /// <summary>A name without a property is ignored.</summary>
    public static void SetProperty(object obj, string name, string text, BindingFlags selection = default_flags)
    {
        if (obj.GetType().GetProperty(name, selection) is { } property)
            property.SetValue(obj, text.ParseValue(property.PropertyType), BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    public static void SetValue(object obj, IReadOnlyDictionary<string, string> map)
    {
        // Pairs are applied one at a time: when one fails, those before it stay set and those
        // after it are not tried.
        foreach (var (key, text) in map)
        {
            try
            {
                SetProperty(obj, key, text);
            }
            catch
            {
                EngineLog.Error(
                    $"读取配置失败 class = {obj.GetType().Name},id = {map.GetValueOrDefault("id")},key = {key},value = {text}");
                throw;
            }
        }
    }

    /// <returns>Null, after an error line, when there is no such method.</returns>
    public static object? Call(object obj, string name, params object?[] args) => Call(obj, name, obj.GetType(), args);

    /// <summary>
    /// The method is looked up on lookupType but invoked on obj, so obj must be an instance of that
    /// type. Null means the runtime type of obj.
    /// </summary>
    public static object? Call(object obj, string name, Type? lookupType, object?[] args) =>
        TypeUtility.GetMethodByCache(lookupType ?? obj.GetType(), name)?.InvokeUnwrapped(obj, args);

    public static object? CallStatic<T>(string name, params object?[] args) => CallStatic(typeof(T), name, args);

    public static object? CallStatic(Type type, string name, params object?[] args) => CallStaticT(type, name, null, args);

    /// <summary>
    /// Give parameterTypes to pick one overload; null leaves the choice to the cache and to
    /// reflection.
    /// </summary>
    public static object? CallStaticT(Type type, string name, Type[]? parameterTypes, params object?[] args) =>
        TypeUtility.GetMethodByCache(type, name, parameterTypes)?.InvokeUnwrapped(null, args);

    /// <summary>The integer in a boxed number or enumeration value.</summary>
    public static int GetIntValue(object value) => Convert.ToInt32(value);
}
