using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>Puts a class of the rules, and all that derive from it, on the list of those that a type tag may name.</summary>
[AttributeUsage(AttributeTargets.Class)]
sealed class JsonTaggedAttribute : Attribute;

/// <summary>Resolves type tags against a closed list, because the text comes from the network and from saved runs.</summary>
sealed class TypeTagBinder(string writtenModule) : ISerializationBinder
{
    static readonly Dictionary<string, Type> Allowed = typeof(TypeTagBinder).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsDefined(typeof(JsonTaggedAttribute), inherit: true))
        .ToDictionary(type => type.FullName!);

    // The reader itself refuses a listed class that does not fit the declared type.
    public Type BindToType(string? assemblyName, string typeName) =>
        (assemblyName == JsonHelper.ModuleName || assemblyName == JsonHelper.RemoteModuleName)
        && Allowed.TryGetValue(typeName, out var type)
            ? type
            : throw new JsonSerializationException($"\"{typeName}, {assemblyName}\" is no order, command or record.");

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = writtenModule;
        typeName = serializedType.FullName;
    }
}
