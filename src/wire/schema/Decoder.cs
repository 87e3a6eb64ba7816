namespace Halvrin.Tavrune.Wire.Schema;

/// <summary>Converts received values into plain ones by their declared types. A primitive keeps the kind it came with.</summary>
readonly struct Decoder(MessageSchema schema)
{
    public object? Value(SBinary value, FieldType type) => type.Kind switch
    {
        FieldKind.UntypedMap => SUtils.toMap(MapOf(value, type)),
        FieldKind.UntypedList => SUtils.toList(ListOf(value, type)),
        FieldKind.List => List(ListOf(value, type), type.First!),
        FieldKind.Map => Map(MapOf(value, type), type.First!, type.Second!),
        _ => Element(value, type),
    };

    public Dictionary<object, object?>? Pod(SMap? map, string podName)
    {
        if (map is null || map.Size() == 0)
            return null;

        var fields = schema.PodOf(podName).InOrder;
        var pod = new Dictionary<object, object?>(map.Size());
        foreach (var field in fields)
        {
            if (map.Get(field.Key) is { } value)
                pod[field.Name] = Value(value, field.Type);
        }
        return pod;
    }

    static SMap MapOf(SBinary value, FieldType type) => value.getSMap() ?? throw Misfit(value, type.Name);

    static SList ListOf(SBinary value, FieldType type) => value.getSList() ?? throw Misfit(value, type.Name);

    static WireException Misfit(SBinary value, string type) => new($"A value of kind {value.getType()} is not a {type}.");

    object? Element(SBinary value, FieldType type) => type.Kind == FieldKind.Primitive ? value.getValue() : Pod(MapOf(value, type), type.Name);

    List<object?> List(SList list, FieldType elementType)
    {
        var elements = new List<object?>(list.Size());
        foreach (var element in list)
            elements.Add(Element(element, elementType));
        return elements;
    }

    Dictionary<object, object?> Map(SMap map, FieldType keyType, FieldType valueType)
    {
        var dictionary = new Dictionary<object, object?>(map.Size());
        foreach (var (key, value) in map)
            dictionary[Element(key, keyType) ?? throw Misfit(key, "key")] = Element(value, valueType);
        return dictionary;
    }
}
