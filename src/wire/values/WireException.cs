namespace Halvrin.Tavrune.Wire.Values;

/// <summary>A value cannot be encoded, or bytes are not an encoded value.</summary>
public sealed class WireException(string message) : Exception(message)
{
    internal static WireException EndOfData() => new("EOF");

    internal static WireException TooLong() => new("length to big");

    internal static WireException UnknownTag() => new("sio unsupported type");

    internal static void CheckRange(byte[] bytes, int offset, int length)
    {
        if (offset < 0 || length < 0 || length > bytes.Length - offset)
            throw new WireException("IndexOutOfBounds");
    }
}
