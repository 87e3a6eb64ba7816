/*
 * Lists the members of a type and keeps the costly lists in one dictionary per kind, filled when a
 * type is first asked for. Reflection on a derived class leaves out the private fields of its base
 * classes, so InheritedPrivateFields and GetSerializePrivateFields call each other up the BaseType
 * chain to gather them. RecursionSubclass walks object graphs over these fields, and
 * ScriptableUtility copies them. The cached arrays themselves are handed out, so a caller that
 * changed one would change the answer for everyone; treat them as read-only.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Halvrin.Tavrune.Foundation.Reflection;

/// <summary>The fields, properties and methods of a type. Safe on any thread.</summary>
public static partial class ReflectionUtility
{
    const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;
    const BindingFlags HiddenInstance = BindingFlags.NonPublic | BindingFlags.Instance;

    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldInfoLookup = [];
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldSerializeInfoLookup = [];
    /// <summary>
    /// Holds the combined lists for includeBaseClass, which are built from the entries of the two
    /// lookups for single types.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldSerializeAllInfoLookup = [];
    /// <summary>
    /// Holds just the private fields that the type itself declares; those of its base classes have
    /// entries under their own types.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldSerializePrivateInfoLookup = [];
    static readonly ConcurrentDictionary<Type, PropertyInfo[]> propertyInfoLookup = [];

    public static FieldInfo[] GetSerializeFields(object obj, bool includeBaseClass) =>
        GetSerializeFields(obj.GetType(), includeBaseClass);

    /// <summary>The type's own instance fields, then those it inherits, then if asked its base classes' private ones.</summary>
    public static FieldInfo[] GetSerializeFields(Type type, bool includeBaseClass) => includeBaseClass
        ? fieldSerializeAllInfoLookup.GetOrAdd(
            type, static type => [.. GetSerializeFields(type, false), .. InheritedPrivateFields(type)])
        : fieldSerializeInfoLookup.GetOrAdd(type, static type => type.GetFields(PublicInstance | HiddenInstance));

    /// <summary>
    /// With includeBaseClass the array is put together anew on each call from the cached lists,
    /// nearest class first. For C : B : A it holds the private fields of C, then of B, then of A.
    /// </summary>
    public static FieldInfo[] GetSerializePrivateFields(Type type, bool includeBaseClass) => includeBaseClass
        ? [.. GetSerializePrivateFields(type, false), .. InheritedPrivateFields(type)]
        : fieldSerializePrivateInfoLookup.GetOrAdd(
            type, static type => [.. type.GetFields(HiddenInstance).Where(field => field.IsPrivate)]);

    public static FieldInfo[] GetPublicFields(object obj) => GetPublicFields(obj.GetType());

    public static FieldInfo[] GetPublicFields(Type type) =>
        fieldInfoLookup.GetOrAdd(type, static type => type.GetFields(PublicInstance));

    public static PropertyInfo[] GetPublicProperties(object obj) => GetPublicProperties(obj.GetType());

    public static PropertyInfo[] GetPublicProperties(Type type) =>
        propertyInfoLookup.GetOrAdd(type, static type => type.GetProperties(PublicInstance));

    /// <summary>Level by level down to the root class, so an inherited field occurs once for each level that sees it.</summary>
    public static FieldInfo[] GetAllFields(Type? type, BindingFlags selection) =>
        type is null ? [] : [.. type.GetFields(selection), .. GetAllFields(type.BaseType, selection)];

    /// <summary>
    /// Names are not made distinct. With B : A and a public field x in A, the names for B contain x
    /// twice, once from the level of B and once from that of A.
    /// </summary>
    public static List<string> GetFieldNames(Type type) => Names(GetAllFields(type, PublicInstance));

    /// <param name="requiresWrite">Makes no difference.</param>
    public static List<string> GetPropertyNames(Type type, bool requiresWrite = false) => Names(GetPublicProperties(type));

    /// <summary>
    /// Properties come first, then fields, with the repeats that GetFieldNames lets through.
    /// </summary>
    public static List<string> GetPropertyAndFieldNames(Type type, bool requiresWrite = false) =>
        [.. GetPropertyNames(type, requiresWrite), .. GetFieldNames(type)];

    /// <summary>The public methods that take nothing and return nothing.</summary>
    public static List<string> GetMethodNames(Type type) =>
        Names(type.GetMethods(PublicInstance).Where(method => method.ReturnType == typeof(void) && method.GetParameters() is []));

    /// <summary>
    /// Without flags reflection returns public static fields too, which GetPublicFields leaves out.
    /// The result is not cached here.
    /// </summary>
    public static FieldInfo[] GetFields(Type type) => type.GetFields();

    public static FieldInfo? GetField(Type type, string name) => type.GetField(name);

    public static PropertyInfo? GetProperty(Type type, string name) => type.GetProperty(name);

    /// <summary>
    /// False for the type itself and for an interface that it implements.
    /// </summary>
    public static bool IsSubclassOf(Type type, Type baseType) => type.IsSubclassOf(baseType);

    /// <summary>
    /// Component itself is not among them, while abstract subclasses are.
    /// </summary>
    public static List<string> GetAllComponentNames() =>
        [.. TypeUtility.GetSubTypes(typeof(Component)).Select(type => type.FullName!)];

    /// <summary>Forgets the serialisable fields; the lists of public members stay.</summary>
    public static void Clear()
    {
        // The combined lists hold the same entries as the other two lookups, so the three are
        // emptied together; the next request builds them again.
        fieldSerializeInfoLookup.Clear();
        fieldSerializeAllInfoLookup.Clear();
        fieldSerializePrivateInfoLookup.Clear();
    }

    /// <summary>
    /// The recursion ends at a type without a base class, such as object, which adds nothing.
    /// </summary>
    static FieldInfo[] InheritedPrivateFields(Type type) =>
        type.BaseType is { } parent ? GetSerializePrivateFields(parent, true) : [];

    static List<string> Names(IEnumerable<MemberInfo> members) => [.. members.Select(member => member.Name)];
}
