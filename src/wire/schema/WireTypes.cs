using System.Collections.Concurrent;

namespace Halvrin.Tavrune.Wire.Schema;

enum FieldKind { Primitive, List, Map, UntypedMap, UntypedList, Pod }

/// <summary>A type name of the schema, read once: what it is, and what its parts are.</summary>
sealed class FieldType
{
    public required string Name { get; init; }
    public required FieldKind Kind { get; init; }

    /// <summary>The conversion of a primitive kind.</summary>
    public Func<object?, object>? Convert { get; init; }

    /// <summary>The element of a list, or the key of a map.</summary>
    public FieldType? First { get; init; }

    /// <summary>The value of a map.</summary>
    public FieldType? Second { get; init; }
}

/// <summary>One field of a record, with the key under which it travels.</summary>
sealed record PodField(string Name, int SerialId, FieldType Type)
{
    public SBinary Key { get; } = new(SerialId);
}

/// <summary>A record's fields, by name, by serial id and in the schema's order.</summary>
sealed class PodLayout(PodField[] fields)
{
    readonly Dictionary<int, int> indexOfId = fields.Index().ToDictionary(field => field.Item.SerialId, field => field.Index);

    public PodField[] InOrder { get; } = fields;
    public Dictionary<string, PodField> ByName { get; } = fields.ToDictionary(field => field.Name);

    /// <summary>Where in <see cref="InOrder"/> the field of that serial id stands.</summary>
    public int? IndexOf(int serialId) => indexOfId.TryGetValue(serialId, out var index) ? index : null;
}

/// <summary>The type names met so far, each read once. Any thread may ask.</summary>
sealed class WireTypes(Func<string, Func<object?, object>?> primitives)
{
    readonly ConcurrentDictionary<string, FieldType> types = new();
    readonly ConcurrentDictionary<string, FieldType> elements = new();

    public FieldType Of(string name) => types.GetOrAdd(name, Read);

    /// <summary>An element, key or value type, which is never itself a list or a map.</summary>
    FieldType ElementOf(string name) => elements.GetOrAdd(name, static (name, self) => self.Plain(name), this);

    FieldType Read(string name) => name switch
    {
        "map" => new() { Name = name, Kind = FieldKind.UntypedMap },
        "list" => new() { Name = name, Kind = FieldKind.UntypedList },
        _ when SNet.IsList(name) => new() { Name = name, Kind = FieldKind.List, First = ElementOf(SNet.getListSubType(name)) },
        _ when SNet.IsMap(name) => MapOf(name),
        _ => Plain(name),
    };

    FieldType MapOf(string name)
    {
        var parts = SNet.getMapSubType(name);
        return new() { Name = name, Kind = FieldKind.Map, First = ElementOf(parts[0]), Second = ElementOf(parts[1]) };
    }

    FieldType Plain(string name) => primitives(name) is { } convert
        ? new() { Name = name, Kind = FieldKind.Primitive, Convert = convert }
        : new() { Name = name, Kind = FieldKind.Pod };
}
