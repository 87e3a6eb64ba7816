using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Halvrin.Tavrune.Scripting.Binding;

/// <summary>
/// The allow-list of a state. An exposed type is a global whose public members, inherited ones and nested types included,
/// are open to scripts. An object of another class shows only the members of its nearest exposed base.
/// </summary>
public sealed class ExposedTypes
{
    readonly LuaState state;
    readonly Dictionary<string, Type> byName = [];
    readonly HashSet<Type> exposed = [];
    readonly List<Type> extensionClasses = [];
    readonly List<Type> numbered = [];
    readonly Dictionary<Type, int> numbers = [];

    internal ExposedTypes(LuaState state) => this.state = state;

    public IReadOnlyCollection<Type> All => exposed;

    internal Type this[int number] => numbered[number];

    /// <summary>Exposes a type under its own name or the given one.</summary>
    public void Add(Type type, string? name = null)
    {
        name ??= type.Name;
        if (byName.TryGetValue(name, out var other) && other != type)
            throw new InvalidOperationException($"{type} and {other} cannot both be exposed as \"{name}\".");
        byName[name] = type;
        if (exposed.Add(type) && type.IsDefined(typeof(ExtensionAttribute), inherit: false))
            extensionClasses.Add(type);

        using var table = state.Base.ClassOf.Call<LuaTable>(NumberOf(type));
        state.SetGlobal(name, table);
    }

    /// <summary>Exposes each of the types that is not exposed yet, under its own name.</summary>
    public void AddRange(IEnumerable<Type> types)
    {
        foreach (var type in types.Where(type => !exposed.Contains(type)))
            Add(type);
    }

    internal int NumberOf(Type type)
    {
        if (numbers.TryAdd(type, numbered.Count))
            numbered.Add(type);
        return numbers[type];
    }

    internal bool Allows(Type type) =>
        exposed.Contains(type)
        || (type.IsConstructedGenericType && exposed.Contains(type.GetGenericTypeDefinition()))
        || type == typeof(object)
        || type.IsArray
        || type.IsSubclassOf(typeof(Delegate))
        || IsStandardContainer(type)
        || (type.IsNestedPublic && Allows(type.DeclaringType!));

    internal IEnumerable<MethodInfo> ExtensionMethods(string name) => extensionClasses
        .SelectMany(type => type.GetMember(name, MemberTypes.Method, BindingFlags.Public | BindingFlags.Static))
        .Cast<MethodInfo>();

    static bool IsStandardContainer(Type type) =>
        type.IsAssignableTo(typeof(ITuple))
        || (type.Namespace?.StartsWith(typeof(IEnumerable).Namespace!, StringComparison.Ordinal) ?? false);
}
