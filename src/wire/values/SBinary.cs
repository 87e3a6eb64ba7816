namespace Halvrin.Tavrune.Wire.Values;

/// <summary>One tagged value. Equality includes the kind: the short 5 is not the int 5.</summary>
public sealed class SBinary(object value, WireType type)
{
    public SBinary(object value) : this(value, parseType(value))
    {
    }

    public static WireType parseType(object value) => value switch
    {
        int => WireType.Int,
        string => WireType.String,
        SMap => WireType.Map,
        SList => WireType.List,
        bool => WireType.Bool,
        long => WireType.Long,
        double => WireType.Double,
        float => WireType.Float,
        uint => WireType.UnsignedInt,
        short => WireType.Short,
        ushort => WireType.UnsignedShort,
        sbyte => WireType.Byte,
        byte => WireType.UnsignedByte,
        SByteArray => WireType.ByteArray,
        _ => throw new WireException("unsupported type:" + value.GetType().Name),
    };

    /// <summary>The encoding of a value of any supported kind; null encodes as the empty text.</summary>
    public static byte[] getBytes(object? value) => new SBinary(value ?? "").getBytes();

    /// <summary>The general form: a type code followed by a number, which is a length or count for most types.</summary>
    public static byte[] getBytes(uint value, WireType type) => SOutputStream.Collect(stream => stream.write(value, type));

    public byte[] getBytes() => SOutputStream.Collect(stream => stream.write(this));

    public object getValue() => value;

    public WireType getType() => type;

    public SList? getSList() => type == WireType.List ? (SList)value : null;

    public SMap? getSMap() => type == WireType.Map ? (SMap)value : null;

    public override bool Equals(object? obj) => obj is SBinary other && value.Equals(other.getValue());

    public override int GetHashCode() => value.GetHashCode();

    public override string? ToString() => value.ToString();
}
