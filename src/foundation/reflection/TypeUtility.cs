/*
 * Looks up members and types by name and caches the results per type. Fields sit in a map under
 * the name asked for, methods in a list guarded by a lock, and subclasses in an array made once.
 * Searches for subclasses and short names run over AllTypes, while GetType goes to the index in
 * AppDomainCache. A missing field gives a silent null, a missing method gives null with an error
 * line, and a missing subclass gives null with a warning.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Halvrin.Tavrune.Foundation.Reflection;

/// <summary>Finds types, fields and methods by name, and remembers what it found. Safe on any thread.</summary>
public static partial class TypeUtility
{
    /// <summary>
    /// IgnoreCase applies to reflection, not to the caches, whose keys are compared exactly. Asking
    /// for "hp" and "HP" can therefore store the same field under two names.
    /// </summary>
    public const BindingFlags defaultFlags = TypeExt.sBindingFlags | BindingFlags.IgnoreCase;

    /// <summary>
    /// The inner maps are concurrent because GetFieldInfoMapCache hands them out and they are
    /// filled without a lock.
    /// </summary>
    static readonly ConcurrentDictionary<Type, ConcurrentDictionary<string, FieldInfo>> fieldInfoMap = [];
    static readonly ConcurrentDictionary<Type, List<MethodInfo>> methodMap = [];
    /// <summary>
    /// An entry is not renewed: types from an assembly that is loaded after the first request for a
    /// parent do not show up under it.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Type[]> subTypesMap = [];

    /// <summary>
    /// Asks for the loaded assemblies on each use, so later ones are included. An assembly whose
    /// types cannot all be loaded adds none and logs an error on each walk.
    /// </summary>
    internal static IEnumerable<Type> AllTypes => AppDomain.CurrentDomain.GetAssemblies().SelectMany(each => TypesOf(each));

    public static IDictionary<string, FieldInfo> GetFieldInfoMapCache(Type type) => fieldInfoMap.GetOrAdd(type, _ => []);

    public static FieldInfo? GetFieldInfoCache(Type type, string name, BindingFlags selection = defaultFlags) =>
        GetFieldInfoCache(type, GetFieldInfoMapCache(type), name, selection);

    /// <summary>A field that is found goes into the map under the name asked for; a miss does not.</summary>
    public static FieldInfo? GetFieldInfoCache(
        Type type, IDictionary<string, FieldInfo> map, string name, BindingFlags selection = defaultFlags)
    {
        // The selection counts only for a name that the map lacks; a stored field is returned
        // whatever flags are passed.
        if (!map.TryGetValue(name, out var field) && (field = type.GetField(name, selection)) is not null)
            map[name] = field;
        return field;
    }

    /// <returns>The names that have a field.</returns>
    public static Dictionary<string, FieldInfo> GetFieldInfoCache(
        Type type, IEnumerable<string> names, BindingFlags selection = defaultFlags)
    {
        // This overload fills a map of its own and leaves the shared cache alone.
        var map = new Dictionary<string, FieldInfo>();
        foreach (var name in names)
            GetFieldInfoCache(type, map, name, selection);
        return map;
    }

    /// <param name="parameterTypes">Without them, any overload that was found before serves.</param>
    public static MethodInfo? GetMethodByCache(
        Type type, string name, Type[]? parameterTypes = null, BindingFlags selection = defaultFlags)
    {
        var known = methodMap.GetOrAdd(type, _ => []);
        // The list is not made for concurrent use, so searching and adding happen under one lock.
        // Locking the type's own list lets lookups on other types go on.
        lock (known)
        {
            // Names are compared exactly here, though reflection ignores case by default. Asking
            // for "play" when the method is Play therefore goes to reflection each time, and the
            // Contains test below keeps the method from being added again. As with fields, a
            // cached hit disregards the selection.
            if (known.Find(method => method.Name == name && Takes(method, parameterTypes)) is { } cached)
                return cached;
            // Without parameter types reflection raises an AmbiguousMatchException when several
            // overloads fit, so name the types for an overloaded method.
            var found = parameterTypes is null
                ? type.GetMethod(name, selection)
                : type.GetMethod(name, selection, parameterTypes);
            if (found is null)
                EngineLog.Error($"not find method:{name} in type:{type.FullName}");
            else if (!known.Contains(found))
                known.Add(found);
            return found;
        }
    }

    /// <summary>
    /// Finds proper subclasses: the type itself is left out, and an interface yields nothing for
    /// the classes that implement it.
    /// </summary>
    public static IReadOnlyList<Type> GetSubTypes(Type type) =>
        subTypesMap.GetOrAdd(type, static parent => [.. AllTypes.Where(each => each.IsSubclassOf(parent))]);

    public static List<string> GetSubTypeNames(Type type) => [.. GetSubTypes(type).Select(each => each.Name)];

    /// <summary>
    /// The short name must match in letter case; if two namespaces share it, the first one found
    /// wins.
    /// </summary>
    public static Type? GetSubTypeByName(Type type, string name)
    {
        var found = GetSubTypes(type).FirstOrDefault(each => each.Name == name);
        if (found is null)
            EngineLog.Warning($"not find the sub class[{name}] in [{type.Name}]");
        return found;
    }

    /// <summary>
    /// The class found must be concrete and have a parameterless constructor, or creating it
    /// raises.
    /// </summary>
    public static object? GetSubInstanceByName(Type type, string name) =>
        GetSubTypeByName(type, name) is { } found ? Activator.CreateInstance(found) : null;

    /// <summary>Every type of that short name.</summary>
    public static List<Type> GetTypeByName(string name) => [.. AllTypes.Where(each => each.Name == name)];

    public static Type? GetType(string fullName) => AppDomainCache.GetType(fullName);

    /// <summary>The full name without the namespace.</summary>
    public static string GetSoleName(Type type) => type.FullName![(type.Namespace?.Length + 1 ?? 0)..];

    /// <summary>The number of an enumeration's member, named in any letter case.</summary>
    public static int GetValueByName(Type type, string name)
    {
        try
        {
            // Enum.Parse takes digits as well as names, so "7" gives 7 even when no member has
            // that number.
            return ObjectReflectExt.GetIntValue(Enum.Parse(type, name, ignoreCase: true));
        }
        catch (ArgumentException)
        {
            EngineLog.Error($"node find {name} in class {type.FullName}");
            throw;
        }
    }

    /// <summary>The type of the public field, or else property, of that name.</summary>
    public static Type? GetMemberType(Type type, string name) =>
        type.GetField(name)?.FieldType ?? type.GetProperty(name)?.PropertyType;

    /// <summary>None, when not all of them can be loaded.</summary>
    internal static Type[] TypesOf(Assembly assembly, bool logsFailure = true)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            // AssemblyCache turns the log off when it builds its index, while walks through
            // AllTypes leave it on.
            if (logsFailure)
                EngineLog.Error(exception.Message);
            return [];
        }
    }

    /// <summary>
    /// Types must be equal and in the same order; an empty array fits a method without parameters.
    /// Reflection is looser: for a string it may find a method that takes object, which this test
    /// will not recognise next time, so that search is repeated.
    /// </summary>
    static bool Takes(MethodInfo method, Type[]? parameterTypes) =>
        parameterTypes is null
        || method.GetParameters().Select(parameter => parameter.ParameterType).SequenceEqual(parameterTypes);
}
