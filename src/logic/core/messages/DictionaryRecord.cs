using System.Collections.Concurrent;
using System.Reflection;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>Something that the scripts receive as a table with string keys.</summary>
public interface IDictionaryEnable
{
    /// <summary>A new dictionary. Nested lists and records are put in as they are; the receiver converts them.</summary>
    Dictionary<string, object?> ToDic();
}

/// <summary>Gives a property another key in the dictionary form. Its name in JSON stays.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DicKeyAttribute(string key) : Attribute
{
    public string Key => key;
}

/// <summary>
/// Puts these keys first in the dictionary form, in this order; the others follow in declaration order. JSON keeps the
/// declaration order.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DicKeysFirstAttribute(params string[] keys) : Attribute
{
    public string[] Keys => keys;
}

/// <summary>Keeps a property out of the dictionary form. It still travels in JSON.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotInDicAttribute : Attribute;

/// <summary>The base of commands and records: the public properties are both the dictionary form and the JSON form.</summary>
[JsonTagged]
public abstract class DictionaryRecord : IDictionaryEnable
{
    static readonly ConcurrentDictionary<Type, (string Key, PropertyInfo Property)[]> Layouts = new();

    public virtual Dictionary<string, object?> ToDic() =>
        Layouts.GetOrAdd(GetType(), LayoutOf).ToDictionary(entry => entry.Key, entry => entry.Property.GetValue(this));

    static (string Key, PropertyInfo Property)[] LayoutOf(Type type)
    {
        var entries = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => !property.IsDefined(typeof(NotInDicAttribute)))
            .Select(property => (Key: property.GetCustomAttribute<DicKeyAttribute>()?.Key ?? property.Name, property))
            .ToList();
        var first = type.GetCustomAttribute<DicKeysFirstAttribute>()?.Keys ?? [];
        return
        [
            .. first.Select(key => entries.Single(entry => entry.Key == key)),
            .. entries.Where(entry => !first.Contains(entry.Key)),
        ];
    }
}
