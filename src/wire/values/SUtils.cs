/*
 * Wrap and Unwrap call back into the public methods for nested collections, which is how a
 * conversion reaches every depth. Going to the codec's form loses null values, since Put and Add
 * ignore them.
 */
namespace Halvrin.Tavrune.Wire.Values;

/// <summary>Converts between the codec's collections and plain dictionaries and lists, at every depth.</summary>
public static class SUtils
{
    public static SMap toSMap(Dictionary<object, object?> dictionary)
    {
        var map = new SMap();
        foreach (var (key, value) in dictionary)
            map.Put(key, Wrap(value));
        return map;
    }

    public static SList toSList(List<object?> elements)
    {
        var list = new SList();
        foreach (var element in elements)
            list.Add(Wrap(element));
        return list;
    }

    public static Dictionary<object, object?> toMap(SMap map)
    {
        var dictionary = new Dictionary<object, object?>(map.Size());
        // Keys lose their tag but are not converted further, so a collection used as a key stays
        // an SMap or SList.
        foreach (var (key, value) in map)
            dictionary[key.getValue()] = Unwrap(value);
        return dictionary;
    }

    public static List<object?> toList(SList list)
    {
        var elements = new List<object?>(list.Size());
        foreach (var element in list)
            elements.Add(Unwrap(element));
        return elements;
    }

    /// <summary>
    /// Only these two exact generic types are converted. A List&lt;int&gt;, say, passes through
    /// unchanged and makes SBinary.parseType throw.
    /// </summary>
    static object? Wrap(object? value) => value switch
    {
        Dictionary<object, object?> dictionary => toSMap(dictionary),
        List<object?> list => toSList(list),
        _ => value,
    };

    static object Unwrap(SBinary binary) => binary.getValue() switch
    {
        SMap map => toMap(map),
        SList list => toList(list),
        var value => value,
    };
}
