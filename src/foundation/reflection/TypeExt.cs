/*
 * Adds method searches to Type that build on one another. GetMethods collects the methods whose
 * name contains a fragment, GetMethod takes the first of them with the wanted number of
 * parameters, and GetMethodFunc binds that one to a delegate. The searches are not cached, so a
 * caller in a hot path should keep the result. ListItemType and InvokeUnwrapped are helpers for
 * the other reflection classes, which use them to recognise lists and to call methods.
 */
using System.Reflection;

namespace Halvrin.Tavrune.Foundation.Reflection;

/// <summary>Finds methods by a fragment of their name. A miss raises.</summary>
public static class TypeExt
{
    /// <summary>
    /// FlattenHierarchy adds the public and protected static members of base classes; their private
    /// members stay out of reach.
    /// </summary>
    public const BindingFlags sBindingFlags =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.FlattenHierarchy;

    public static List<MethodInfo> GetMethods(this Type type, string name, BindingFlags selection, List<MethodInfo>? list = null)
    {
        // The comparison heeds letter case: "Get" matches GetName and TryGet, but not Target.
        var matches = Array.FindAll(type.GetMethods(selection), method => method.Name.Contains(name));
        if (matches.Length == 0)
            throw new MissingMethodException($"GetMethods not find:{name}");
        // Matches are appended to a list that was passed in, so several searches can share one. A
        // miss raises before the list is touched.
        list ??= [];
        list.AddRange(matches);
        return list;
    }

    public static MethodInfo GetMethod(this Type type, string name, int paramNum) =>
        type.GetMethod(name, sBindingFlags, paramNum);

    /// <summary>
    /// The name is still a fragment here, so "Add" with one parameter can be met by Add or by
    /// AddRange, whichever reflection lists first. Use a fragment and a count that fit one method
    /// only.
    /// </summary>
    public static MethodInfo GetMethod(this Type type, string name, BindingFlags selection, int paramNum)
    {
        var candidates = type.GetMethods(name, selection);
        // The message lists the parameter counts of the methods whose name did match, which tells
        // a wrong count from a wrong name.
        return candidates.Find(method => method.GetParameters().Length == paramNum) ?? throw new MissingMethodException(
            $"not find:{name} paramNum:{paramNum}\n"
            + candidates.ToStringAllItem(method => $"param:{method.GetParameters().Length}"));
    }

    /// <summary>
    /// The method's signature must suit D, or creating the delegate raises.
    /// </summary>
    public static D GetMethodFunc<D>(this Type type, string name, int paramNum) where D : Delegate =>
        type.GetMethodFunc<D>(name, sBindingFlags, paramNum);

    /// <summary>A static method as a delegate.</summary>
    public static D GetMethodFunc<D>(this Type type, string name, BindingFlags selection, int paramNum) where D : Delegate =>
        type.GetMethod(name, selection, paramNum).CreateDelegate<D>();

    /// <summary>The T of a <see cref="List{T}"/>; null for any other type.</summary>
    internal static Type? ListItemType(this Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : null;

    /// <summary>Lets the method's own exception through.</summary>
    internal static object? InvokeUnwrapped(this MethodInfo method, object? target, params object?[]? args) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, args, null);
}
