namespace Halvrin.Tavrune.Wire.Values;

/// <summary>A map of tagged values, in the order of insertion.</summary>
public sealed class SMap : SCollection
{
    readonly OrderedDictionary<SBinary, SBinary> _map;

    public SMap() => _map = [];

    internal SMap(int capacity) => _map = new(capacity);

    /// <summary>Adds a pair, unless the key or the value is null or the key is there already.</summary>
    public bool Put(object? key, object? value) =>
        key is not null && value is not null && _map.TryAdd(createBinary(key), createBinary(value));

    public SBinary? Get(object key) => _map.TryGetValue(createBinary(key), out var value) ? value : null;

    public override int Size() => _map.Count;

    public OrderedDictionary<SBinary, SBinary>.Enumerator GetEnumerator() => _map.GetEnumerator();

    public override string ToString() => "{" + string.Join(", ", _map.Select(pair => $"{pair.Key}:{pair.Value}")) + "}";

    internal override void WriteElements(SOutputStream stream)
    {
        foreach (var (key, value) in _map)
        {
            stream.write(key);
            stream.write(value);
        }
    }
}
