using System.Reflection;

namespace Halvrin.Tavrune.Engine.Authoring;

/// <summary>The component and data record classes that files may name. The engine's own are known from the start.</summary>
public static class KnownTypes
{
    static readonly Dictionary<string, Type> Named = [];

    static KnownTypes() => Register(typeof(KnownTypes).Assembly);

    public static void Register(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
            if (type is { IsAbstract: false, ContainsGenericParameters: false } && IsNameable(type))
                Register(type);
    }

    /// <summary>Of two classes with one name the later has it; the full name always works.</summary>
    public static void Register(Type type) => Named[type.Name] = Named[type.FullName!] = type;

    public static Type? Find(string name) => Named.GetValueOrDefault(name);

    static bool IsNameable(Type type) => type.IsAssignableTo(typeof(Component)) || type.IsAssignableTo(typeof(DataRecord));
}
