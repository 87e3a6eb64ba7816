using System.Buffers.Binary;

namespace Halvrin.Tavrune.Wire;

/// <summary>The twelve bytes before a payload: total length, message id and the sender's sequence number.</summary>
public sealed class PackageHeader
{
    public const int Size = 3 * sizeof(int);

    /// <summary>The longest frame that either side accepts.</summary>
    public const int MaxFrameSize = 16 << 20;

    int length;
    int messagid;
    int order;

    public static byte[] putInt(int value)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    public static int readInt(byte[] bytes, int offset) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));

    /// <summary>Reads the length word that starts a frame, and returns how many bytes follow it.</summary>
    /// <exception cref="WireException">No frame has that length.</exception>
    public static int ReadBodyLength(byte[] lengthWord) => readInt(lengthWord, 0) switch
    {
        >= Size and <= MaxFrameSize and var total => total - sizeof(int),
        var total => throw new WireException($"A frame cannot be {total} bytes long."),
    };

    public int getHeaderSize() => Size;

    /// <summary>The length of the payload alone.</summary>
    public int getLength() => length;

    public void setLength(int value) => length = value;

    public int getMessagid() => messagid;

    public void setMessagid(int value) => messagid = value;

    public int getOrder() => order;

    public void setOrder(int value) => order = value;

    public byte[] getBytes() => [.. putInt(length + Size), .. putInt(messagid), .. putInt(order)];

    public void init(byte[] bytes) =>
        (length, messagid, order) = (readInt(bytes, 0), readInt(bytes, sizeof(int)), readInt(bytes, 2 * sizeof(int)));
}
