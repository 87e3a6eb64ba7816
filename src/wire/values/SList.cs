/*
 * Keeps elements as SBinary in the order added, wrapping plain values on the way in through
 * createBinary. Nulls are dropped, so Size may be smaller than the number of Add calls.
 */
namespace Halvrin.Tavrune.Wire.Values;

/// <summary>A list of tagged values.</summary>
public sealed class SList : SCollection
{
    readonly List<SBinary> list;

    public SList() => list = [];

    internal SList(int capacity) => list = new(capacity);

    /// <summary>Appends a value; null adds nothing.</summary>
    public void Add(object? value)
    {
        if (value is not null)
            list.Add(createBinary(value));
    }

    public SBinary Get(int index) => list[index];

    public override int Size() => list.Count;

    public List<SBinary>.Enumerator GetEnumerator() => list.GetEnumerator();

    public override string ToString() => "{" + string.Join(", ", list) + "}";

    internal override void WriteElements(SOutputStream stream)
    {
        // SOutputStream has already written the tag and count, taken from Size.
        foreach (var element in list)
            stream.write(element);
    }
}
