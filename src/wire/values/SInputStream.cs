using System.Text;

namespace Halvrin.Tavrune.Wire.Values;

/// <summary>
/// Reads tagged values from a range of bytes. A claimed length or count allocates nothing ahead of its data, and what the
/// values cost once read is charged to a budget, so that no input costs more than <see cref="DecodedSizeLimit"/>.
/// </summary>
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
    long spent;

    /// <summary>The most managed memory that the values read from this stream may take, in bytes.</summary>
    public long DecodedSizeLimit { get; set; } = long.MaxValue;

    /// <summary>Bytes not read yet.</summary>
    internal int Left => count - pos;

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

    public SBinary readSBinary() => ReadSBinary(read());

    internal SBinary ReadSBinary(byte tag)
    {
        var type = (WireType)(tag & TypeBits);
        object value = type switch
        {
            WireType.Map => readSMap(tag),
            WireType.List => readSList(tag),
            _ => ReadScalar(tag),
        };
        Charge(DecodedCost.Binary);
        return new SBinary(value, type);
    }

    /// <summary>A value of any kind but the two collections, boxed once for all where it is small.</summary>
    internal object ReadScalar(byte tag) => (WireType)(tag & TypeBits) switch
    {
        WireType.Bool => Boxes.Of(readBoolean(tag)),
        WireType.Byte => Boxes.Of(readByte(tag)),
        WireType.UnsignedByte => Boxes.Of(readUnsignedByte(tag)),
        WireType.Short => Charged(readShort(tag)),
        WireType.UnsignedShort => Charged(readUnsignedShort(tag)),
        WireType.Int => Boxed(readInt(tag)),
        WireType.UnsignedInt => Charged(readUnsignedInt(tag)),
        WireType.Float => Charged(readFloat(tag)),
        WireType.Double => Charged(readDouble()),
        WireType.Long => Charged(readLong()),
        WireType.String => readString(tag),
        WireType.ByteArray => readByteArray(tag),
        _ => throw WireException.UnknownTag(),
    };

    /// <summary>Reads past one value, allocating nothing, and fails as reading it would.</summary>
    internal void Skip(byte tag)
    {
        switch ((WireType)(tag & TypeBits))
        {
            case WireType.Map:
                for (var left = (long)EnterCollection(tag) * 2; left > 0; left--)
                    Skip(read());
                nesting--;
                break;
            case WireType.List:
                for (var left = EnterCollection(tag); left > 0; left--)
                    Skip(read());
                nesting--;
                break;
            case WireType.String:
                Take(SizeOf(tag, MaxStringBytes));
                break;
            case WireType.ByteArray:
                Take(SizeOf(tag, MaxByteArrayBytes));
                break;
            case WireType.Double or WireType.Long:
                ReadMasked(read(), sizeof(long));
                break;
            case var type when type > WireType.List:
                throw WireException.UnknownTag();
            default:
                ReadMasked(tag, sizeof(uint));
                break;
        }
    }

    /// <summary>The element or pair count of a collection, one level deeper.</summary>
    internal uint EnterCollection(byte tag) => ++nesting <= MaxNesting ? readUnsignedInt(tag) : throw new WireException("nesting too deep");

    internal void LeaveCollection() => nesting--;

    /// <exception cref="WireException">The values read so far take more than <see cref="DecodedSizeLimit"/>.</exception>
    internal void Charge(long bytes)
    {
        spent += bytes;
        if (spent > DecodedSizeLimit)
            throw new WireException($"The values take more than {DecodedSizeLimit} bytes once decoded.");
    }

    /// <summary>Room for as many items as the remaining bytes can hold, when each takes at least <paramref name="bytesEach"/>.</summary>
    internal int CapacityFor(uint claimed, int bytesEach) => (int)Math.Min(claimed, (uint)(count - pos) / (uint)bytesEach);

    object Boxed(int value) => Boxes.Of(value) ?? Charged(value);

    object Charged(object box)
    {
        Charge(DecodedCost.Box);
        return box;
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

    string readString(byte tag)
    {
        var bytes = ReadSized(tag, MaxStringBytes);
        // A character takes at most two bytes of memory for each byte of its UTF-8 form.
        Charge(DecodedCost.Text + 2L * bytes.Length);
        return Encoding.UTF8.GetString(bytes);
    }

    SByteArray readByteArray(byte tag)
    {
        var bytes = ReadSized(tag, MaxByteArrayBytes);
        Charge(DecodedCost.Text + bytes.Length);
        return new(bytes);
    }

    SList readSList(byte tag)
    {
        var left = EnterCollection(tag);
        var capacity = CapacityFor(left, 1);
        Charge(DecodedCost.Collection + (long)DecodedCost.Slot * capacity);
        var list = new SList(capacity);
        for (; left > 0; left--)
            list.Add(readSBinary());
        nesting--;
        return list;
    }

    SMap readSMap(byte tag)
    {
        var left = EnterCollection(tag);
        var capacity = CapacityFor(left, 2);
        Charge(DecodedCost.Collection + (long)DecodedCost.Entry * capacity);
        var map = new SMap(capacity);
        for (; left > 0; left--)
            map.Put(readSBinary(), readSBinary());
        nesting--;
        return map;
    }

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

    int SizeOf(byte tag, int limit) => readUnsignedInt(tag) is var size && size <= limit ? (int)size : throw WireException.TooLong();

    ReadOnlySpan<byte> ReadSized(byte tag, int limit) => Take(SizeOf(tag, limit));

    ReadOnlySpan<byte> Take(int size)
    {
        if (size > count - pos)
            throw WireException.EndOfData();
        pos += size;
        return buf.AsSpan(pos - size, size);
    }
}
