/*
 * Turns script values into the maps, lists and primitives that the codec writes. Value picks the
 * conversion by the declared kind, and the values inside lists, maps and records are converted in
 * turn until primitives are reached, which the type's own Convert handles. Record layouts come
 * from the schema, so a non-null record whose name it lacks throws.
 */
namespace Halvrin.Tavrune.Wire.Schema;

/// <summary>Converts plain values, as scripts give them, into the codec's values by their declared types.</summary>
readonly struct Encoder(MessageSchema schema)
{
    public object Value(object? value, FieldType type) => type.Kind switch
    {
        FieldKind.UntypedMap => SUtils.toSMap(Table(value)),
        FieldKind.UntypedList => SUtils.toSList(Items(value)),
        FieldKind.List => List(value, type.First!),
        FieldKind.Map => Map(value, type.First!, type.Second!),
        _ => Element(value, type),
    };

    public SMap Pod(Dictionary<object, object?>? pod, string podName)
    {
        var map = new SMap();
        // An empty map stands for null: the decoder reads a record without pairs back as null.
        if (pod is null)
            return map;

        var fields = schema.PodOf(podName).ByName;
        foreach (var (key, value) in pod)
        {
            // Null values and names that the schema lacks are left out of the record.
            if (value is not null && key is string name && fields.TryGetValue(name, out var field))
                map.Put(field.Key, Value(value, field.Type));
        }
        return map;
    }

    static Dictionary<object, object?> Table(object? value) => (Dictionary<object, object?>?)value ?? [];

    // A list is what decoding gives, so a received value can be sent on as it is.
    static List<object?> Items(object? value) => value as List<object?> ?? SNet.dic2List(Table(value));

    /// <summary>
    /// Null is not left out here: in a list, a null int goes out as 0 and a null record as an empty
    /// map.
    /// </summary>
    object Element(object? value, FieldType type) =>
        type.Convert is { } convert ? convert(value) : Pod((Dictionary<object, object?>?)value, type.Name);

    SList List(object? value, FieldType elementType)
    {
        var list = new SList();
        foreach (var element in Items(value))
            list.Add(Element(element, elementType));
        return list;
    }

    SMap Map(object? value, FieldType keyType, FieldType valueType)
    {
        var map = new SMap();
        foreach (var pair in Table(value))
            map.Put(Element(pair.Key, keyType), Element(pair.Value, valueType));
        return map;
    }
}
