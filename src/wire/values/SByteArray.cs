namespace Halvrin.Tavrune.Wire.Values;

/// <summary>A byte-array value, with its own copy of the bytes.</summary>
public class SByteArray(ReadOnlySpan<byte> bytes = default)
{
    readonly byte[] buff = bytes.ToArray();

    public int Size() => buff.Length;

    public byte[] GetBuff() => buff;

    public override string ToString() => "[" + string.Join(", ", buff) + "]";
}
