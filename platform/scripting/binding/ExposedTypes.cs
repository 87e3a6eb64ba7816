using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Halvrin.Tavrune.Scripting.Binding;

/// <summary>
/// The allow-list of a state. An exposed type is a global whose public members, inherited ones and nested types included,
/// are open to scripts, or those of its surface where it has one. An object of another class shows only the members of its
/// nearest exposed base.
/// </summary>
public sealed class ExposedTypes
{
    readonly LuaState state;
    readonly Dictionary<string, Type> byName = [];
    readonly HashSet<Type> exposed = [];
    readonly List<Type> extensionClasses = [];
    readonly List<Type> numbered = [];
    readonly Dictionary<Type, int> numbers = [];
    readonly Dictionary<Type, ScriptSurface> surfaces = [];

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

    /// <summary>From now on scripts reach only the members of the surface on this exposed type.</summary>
    public void Narrow(Type type, ScriptSurface surface)
    {
        if (!exposed.Contains(type))
            throw new InvalidOperationException($"{type} is not exposed, so it cannot be narrowed.");
        surfaces[type] = surface;
    }

    public ScriptSurface? SurfaceOf(Type type) => surfaces.GetValueOrDefault(type);

    /// <summary>What scripts can do with the member of that name on the type, or on its objects, found as they find it.</summary>
    public MemberReach Reach(Type type, string name, bool isStatic) =>
        new MemberFinder(state, type, isStatic).Find(name) switch
        {
            null => MemberReach.None,
            { Kind: "value" } value => (value.First is null ? MemberReach.None : MemberReach.Read)
                | (value.Second is null ? MemberReach.None : MemberReach.Write),
            _ => MemberReach.Read,
        };

    /// <summary>How far scripts reach a member of that name declared on that type, seen on an object of the viewed one.</summary>
    internal MemberReach ReachOf(Type viewed, string name, Type declaringType)
    {
        if (!surfaces.TryGetValue(viewed, out var surface))
            return MemberReach.ReadWrite;
        if (surface.Has(name))
            return (surface.Reads(name) ? MemberReach.Read : MemberReach.None)
                | (surface.Writes(name) ? MemberReach.Write : MemberReach.None);
        return surface.KeptBaseDeclaring(declaringType) is { } kept ? ReachOf(kept, name, declaringType) : MemberReach.None;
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

/// <summary>What scripts may do with a member: read or call it, write it, or both.</summary>
[Flags]
public enum MemberReach { None = 0, Read = 1, Write = 2, ReadWrite = Read | Write }
