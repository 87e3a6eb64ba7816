/*
 * Lists, for a class, the fields and properties that asset files may set and copies must keep, and
 * supplies the reflection calls that read and write them. Of walks from the base class down and
 * caches one array per type, Find looks a name up in that array, and Cloner goes through the whole
 * of it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Halvrin.Tavrune.Engine.Authoring;

/// <summary>A field or property that files set and copies keep.</summary>
sealed record AuthoredMember(MemberInfo Info, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    /// <summary>
    /// DeclaredOnly keeps an inherited member from being listed twice, as Of already adds the base
    /// class's members by recursion.
    /// </summary>
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, AuthoredMember[]> Known = [];

    public string Name => Info.Name;

    /// <summary>Those of the base class first; within a class the fields, then the properties, as declared.</summary>
    public static AuthoredMember[] Of(Type type) => Known.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } parent ? Of(parent) : [],
        .. type.GetFields(Declared).Where(IsAuthored).Select(Describe),
        .. type.GetProperties(Declared).Where(IsAuthored).Select(Describe),
    ]);

    /// <summary>Ignores letter case, unless that is all that tells two members apart.</summary>
    public static AuthoredMember? Find(Type type, string name) =>
        Array.Find(Of(type), member => member.Name == name)
        ?? Array.Find(Of(type), member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    static bool IsAuthored(FieldInfo field) => IsAuthored(field, field.FieldType, field is { IsPublic: true, IsInitOnly: false });

    static bool IsAuthored(PropertyInfo property) =>
        IsAuthored(property, property.PropertyType, property.SetMethod is { IsPublic: true } && StorageOf(property) is not null);

    /// <summary>
    /// The Authored mark wins outright, so a private or read-only field gets in with it. Without
    /// it, Transient and delegate types keep out a member that would qualify by default.
    /// </summary>
    static bool IsAuthored(MemberInfo member, Type type, bool byDefault) =>
        member.IsDefined(typeof(AuthoredAttribute))
        || byDefault && !member.IsDefined(typeof(TransientAttribute)) && !type.IsAssignableTo(typeof(Delegate));

    static FieldInfo? StorageOf(PropertyInfo property) =>
        property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared);

    static AuthoredMember Describe(FieldInfo field) => new(field, field.FieldType, field.GetValue, field.SetValue);

    /// <summary>
    /// Without a setter the value goes straight into the compiler's backing field, so such a
    /// property must have one.
    /// </summary>
    static AuthoredMember Describe(PropertyInfo property) => new(
        property, property.PropertyType, property.GetValue,
        property.CanWrite ? property.SetValue : StorageOf(property)!.SetValue);
}
