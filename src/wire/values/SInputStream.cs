using System.Text;

namespace Halvrin.Tavrune.Wire.Values;

/// <summary>Reads tagged values from a range of bytes. A claimed length or count allocates nothing ahead of its data.</summary>
public sealed class SInputStream(byte[] buf, int offset, int length)
{
    const int MaxStringBytes = 10240000;
    const int MaxByteArrayBytes = 102400;

    /// <summary>Far above any real message, and far below what would overflow the stack.</summary>
    const int MaxNesting = 128;

    const byte TypeBits = 0xF0;

    readonly int count = (int)Math.Min((long)offset + length, buf.Length);
    int pos = offset;
    int nesting;

    public byte read() => pos < count ? buf[pos++] : throw WireException.EndOfData();

    /// <summary>Copies up to <paramref name="len"/> bytes and returns how many, or -1 at the end.</summary>
    public int read(byte[]? b, int off, int len)
    {
        WireException.CheckRange(b ?? throw new WireException("NullPointer"), off, len);
        if (pos >= count)
            return -1;
        var bytes = Take(Math.Min(len, count - pos));
        bytes.CopyTo(b.AsSpan(off));
        return bytes.Length;
    }

    public SBinary readSBinary()
    {
        var tag = read();
        var type = (WireType)(tag & TypeBits);
        object value = type switch
        {
            WireType.Bool => readBoolean(tag),
            WireType.Byte => readByte(tag),
            WireType.UnsignedByte => readUnsignedByte(tag),
            WireType.Short => readShort(tag),
            WireType.UnsignedShort => readUnsignedShort(tag),
            WireType.Int => readInt(tag),
            WireType.UnsignedInt => readUnsignedInt(tag),
            WireType.Float => readFloat(tag),
            WireType.Double => readDouble(),
            WireType.Long => readLong(),
            WireType.String => readString(tag),
            WireType.ByteArray => readByteArray(tag),
            WireType.Map => readSMap(tag),
            WireType.List => readSList(tag),
            _ => throw WireException.UnknownTag(),
        };
        return new SBinary(value, type);
    }

    static bool readBoolean(byte tag) => (tag & 1) != 0;

    sbyte readByte(byte tag) => (sbyte)readUnsignedByte(tag);

    byte readUnsignedByte(byte tag) => (byte)ReadMasked(tag, sizeof(byte));

    short readShort(byte tag) => (short)readUnsignedShort(tag);

    ushort readUnsignedShort(byte tag) => (ushort)ReadMasked(tag, sizeof(ushort));

    int readInt(byte tag) => (int)readUnsignedInt(tag);

    uint readUnsignedInt(byte tag) => (uint)ReadMasked(tag, sizeof(uint));

    float readFloat(byte tag) => BitConverter.UInt32BitsToSingle(readUnsignedInt(tag));

    long readLong() => (long)ReadMasked(read(), sizeof(long));

    double readDouble() => BitConverter.Int64BitsToDouble(readLong());

    string readString(byte tag) => Encoding.UTF8.GetString(ReadSized(tag, MaxStringBytes));

    SByteArray readByteArray(byte tag) => new(ReadSized(tag, MaxByteArrayBytes));

    SList readSList(byte tag)
    {
        var left = EnterCollection(tag);

        // Room only for what the remaining bytes can hold: every element takes at least one.
        var list = new SList((int)Math.Min(left, (uint)(count - pos)));
        for (; left > 0; left--)
            list.Add(readSBinary());
        nesting--;
        return list;
    }

    SMap readSMap(byte tag)
    {
        var left = EnterCollection(tag);

        // Every pair takes at least two bytes.
        var map = new SMap((int)Math.Min(left, (uint)(count - pos) / 2));
        for (; left > 0; left--)
            map.Put(readSBinary(), readSBinary());
        nesting--;
        return map;
    }

    uint EnterCollection(byte tag) => ++nesting <= MaxNesting ? readUnsignedInt(tag) : throw new WireException("nesting too deep");

    ulong ReadMasked(byte mask, int width)
    {
        ulong bits = 0;
        for (var i = 0; i < width; i++)
        {
            if ((mask & (1 << i)) != 0)
                bits |= (ulong)read() << (8 * i);
        }
        return bits;
    }

    ReadOnlySpan<byte> ReadSized(byte tag, int limit) =>
        readUnsignedInt(tag) is var size && size <= limit ? Take((int)size) : throw WireException.TooLong();

    ReadOnlySpan<byte> Take(int size)
    {
        if (size > count - pos)
            throw WireException.EndOfData();
        pos += size;
        return buf.AsSpan(pos - size, size);
    }
}
