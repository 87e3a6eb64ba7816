namespace Halvrin.Tavrune.Wire.Schema;

/// <summary>Converts plain values, as scripts give them, into the codec's values by their declared types.</summary>
readonly struct Encoder(MessageSchema schema)
{
    public object Value(object? value, string type) => type switch
    {
        "map" => SUtils.toSMap(Table(value)),
        "list" => SUtils.toSList(Items(value)),
        _ when SNet.IsList(type) => List(value, SNet.getListSubType(type)),
        _ when SNet.IsMap(type) => Map(value, SNet.getMapSubType(type)),
        _ => Element(value, type),
    };

    public SMap Pod(Dictionary<object, object?>? pod, string podName)
    {
        var map = new SMap();
        if (pod is null)
            return map;

        var (serialIds, types) = (schema.namePodSerialId[podName], schema.namePodTypes[podName]);
        foreach (var (key, value) in pod)
        {
            if (value is not null && key is string field && serialIds.TryGetValue(field, out var serialId))
                map.Put(serialId, Value(value, types[field]));
        }
        return map;
    }

    static Dictionary<object, object?> Table(object? value) => (Dictionary<object, object?>?)value ?? [];

    // A list is what decoding gives, so a received value can be sent on as it is.
    static List<object?> Items(object? value) => value as List<object?> ?? SNet.dic2List(Table(value));

    object Element(object? value, string type) =>
        SNet.isPrimal(type) ? SNet.converType(type, value) : Pod((Dictionary<object, object?>?)value, type);

    SList List(object? value, string elementType)
    {
        var list = new SList();
        foreach (var element in Items(value))
            list.Add(Element(element, elementType));
        return list;
    }

    SMap Map(object? value, string[] types)
    {
        var map = new SMap();
        foreach (var pair in Table(value))
            map.Put(Element(pair.Key, types[0]), Element(pair.Value, types[1]));
        return map;
    }
}
