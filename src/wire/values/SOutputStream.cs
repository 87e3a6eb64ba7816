/*
 * Numbers are reduced to their unsigned bits and pass through WriteMasked, directly when they have
 * at most four bytes and by way of WriteWide when they have eight. Texts, byte arrays and
 * collections send their length or count through the same form and then append their content.
 * Collect runs one writing on a fresh stream and returns the bytes used.
 */
using System.Text;

namespace Halvrin.Tavrune.Wire.Values;

/// <summary>Writes tagged values into a growing buffer. Of a number only the non-zero bytes are written, after their mask.</summary>
public sealed class SOutputStream
{
    const int MaxInitialSize = 102400;

    byte[] buf;
    int count;

    /// <summary>
    /// The cast turns a negative size into a huge one, so a single comparison rejects both ends of
    /// the range.
    /// </summary>
    public SOutputStream(int size = 32) =>
        buf = (uint)size <= MaxInitialSize ? new byte[size] : throw new WireException("Negative initial size: " + size);

    public int size() => count;

    public byte[] toByteArray() => ByteUtils.copy(buf, 0, count);

    public void write(byte[] bytes) => bytes.CopyTo(Append(bytes.Length));

    public void write(byte[] b, int off, int len)
    {
        WireException.CheckRange(b, off, len);
        b.AsSpan(off, len).CopyTo(Append(len));
    }

    public void write(bool value) => Append(1)[0] = (byte)((int)WireType.Bool | (value ? 1 : 0));

    public void write(sbyte value) => write((byte)value, WireType.Byte);

    public void write(byte value) => write(value, WireType.UnsignedByte);

    /// <summary>
    /// Going through ushort keeps a negative value to two bytes: -1 becomes 0xFFFF, where widening
    /// it straight to uint would give four.
    /// </summary>
    public void write(short value) => write((ushort)value, WireType.Short);

    public void write(ushort value) => write(value, WireType.UnsignedShort);

    public void write(int value) => write((uint)value, WireType.Int);

    public void write(uint value) => write(value, WireType.UnsignedInt);

    public void write(float value) => write(BitConverter.SingleToUInt32Bits(value), WireType.Float);

    public void write(double value) => WriteWide(BitConverter.DoubleToUInt64Bits(value), WireType.Double);

    public void write(long value) => WriteWide((ulong)value, WireType.Long);

    public void write(string? value)
    {
        // The length counts UTF-8 bytes, not characters. Null and the empty text both come out as
        // the single byte 0xA0.
        var length = Encoding.UTF8.GetByteCount(value ?? "");
        write((uint)length, WireType.String);
        Encoding.UTF8.GetBytes(value, Append(length));
    }

    public void write(SByteArray value)
    {
        write((uint)value.Size(), WireType.ByteArray);
        write(value.GetBuff());
    }

    public void write(SList value) => WriteCollection(value, WireType.List);

    public void write(SMap value) => WriteCollection(value, WireType.Map);

    public void write(SBinary binary)
    {
        var value = binary.getValue();
        switch (binary.getType())
        {
            case WireType.Bool: write((bool)value); break;
            case WireType.Byte: write((sbyte)value); break;
            case WireType.UnsignedByte: write((byte)value); break;
            case WireType.Short: write((short)value); break;
            case WireType.UnsignedShort: write((ushort)value); break;
            case WireType.Int: write((int)value); break;
            case WireType.UnsignedInt: write((uint)value); break;
            case WireType.Float: write((float)value); break;
            case WireType.Double: write((double)value); break;
            case WireType.Long: write((long)value); break;
            case WireType.String: write((string)value); break;
            case WireType.ByteArray: write((SByteArray)value); break;
            case WireType.Map: write((SMap)value); break;
            case WireType.List: write((SList)value); break;
            default: throw WireException.UnknownTag();
        }
    }

    /// <summary>The general form: the mask of up to four bytes shares the tag with the type code.</summary>
    public void write(uint value, WireType type) => WriteMasked(value, (byte)type);

    internal static byte[] Collect(Action<SOutputStream> write)
    {
        var stream = new SOutputStream();
        write(stream);
        return stream.toByteArray();
    }

    void WriteWide(ulong bits, WireType type)
    {
        // Eight mask bits do not fit beside the type code, so the mask gets a byte of its own: 1L
        // is written as 90 01 01.
        Append(1)[0] = (byte)type;
        WriteMasked(bits, 0);
    }

    /// <summary>
    /// Writes the non-zero bytes, lowest first, and sets bit i of the head for byte i. The int 256
    /// has only byte 1 set, so it becomes 52 01; zero is the head alone.
    /// </summary>
    void WriteMasked(ulong bits, byte head)
    {
        // The head and at most eight bytes.
        Reserve(1 + sizeof(ulong));
        // The head's place is kept free until the loop has completed the mask.
        var headAt = count++;
        for (var i = 0; bits != 0; i++, bits >>= 8)
        {
            if ((byte)bits == 0)
                continue;
            head |= (byte)(1 << i);
            buf[count++] = (byte)bits;
        }
        buf[headAt] = head;
    }

    void WriteCollection(SCollection collection, WireType type)
    {
        write((uint)collection.Size(), type);
        collection.WriteElements(this);
    }

    /// <summary>
    /// The span points into the current buffer, so it must be filled before the next Reserve, which
    /// may replace the array.
    /// </summary>
    Span<byte> Append(int length)
    {
        Reserve(length);
        count += length;
        return buf.AsSpan(count - length, length);
    }

    void Reserve(int length)
    {
        // Doubling keeps repeated small writes cheap; the other bound serves a large append or an
        // initial size of zero.
        if (count + length > buf.Length)
            Array.Resize(ref buf, Math.Max(2 * buf.Length, count + length));
    }
}
