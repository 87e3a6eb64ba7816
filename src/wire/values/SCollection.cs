namespace Halvrin.Tavrune.Wire.Values;

/// <summary>What the list and the map value have in common.</summary>
public abstract class SCollection
{
    public static SBinary createBinary(object value) => value as SBinary ?? new SBinary(value);

    public abstract int Size();

    /// <summary>The encoded elements, without the collection's own tag and count.</summary>
    public byte[] GetBytes() => SOutputStream.Collect(WriteElements);

    internal abstract void WriteElements(SOutputStream stream);
}
