namespace Halvrin.Tavrune.Wire.Schema;

/// <summary>Converts received values into plain ones by their declared types. A primitive keeps the kind it came with.</summary>
readonly struct Decoder(MessageSchema schema)
{
    public object? Value(SBinary value, string type) => type switch
    {
        "map" => SUtils.toMap(MapOf(value, type)),
        "list" => SUtils.toList(ListOf(value, type)),
        _ when SNet.IsList(type) => List(ListOf(value, type), SNet.getListSubType(type)),
        _ when SNet.IsMap(type) => Map(MapOf(value, type), SNet.getMapSubType(type)),
        _ => Element(value, type),
    };

    public Dictionary<object, object?>? Pod(SMap? map, string podName)
    {
        if (map is null || map.Size() == 0)
            return null;

        var types = schema.namePodTypes[podName];
        var pod = new Dictionary<object, object?>(map.Size());
        foreach (var (serialId, field) in schema.namePodUnSerialName[podName])
        {
            if (map.Get(serialId) is { } value)
                pod[field] = Value(value, types[field]);
        }
        return pod;
    }

    static SMap MapOf(SBinary value, string type) => value.getSMap() ?? throw Misfit(value, type);

    static SList ListOf(SBinary value, string type) => value.getSList() ?? throw Misfit(value, type);

    static WireException Misfit(SBinary value, string type) => new($"A value of kind {value.getType()} is not a {type}.");

    object? Element(SBinary value, string type) => SNet.isPrimal(type) ? value.getValue() : Pod(MapOf(value, type), type);

    List<object?> List(SList list, string elementType)
    {
        var elements = new List<object?>(list.Size());
        foreach (var element in list)
            elements.Add(Element(element, elementType));
        return elements;
    }

    Dictionary<object, object?> Map(SMap map, string[] types)
    {
        var dictionary = new Dictionary<object, object?>(map.Size());
        foreach (var (key, value) in map)
            dictionary[Element(key, types[0]) ?? throw Misfit(key, "key")] = Element(value, types[1]);
        return dictionary;
    }
}
