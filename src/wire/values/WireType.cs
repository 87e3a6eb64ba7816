namespace Halvrin.Tavrune.Wire.Values;

/// <summary>The high nibble of the tag that starts every encoded value.</summary>
public enum WireType : byte
{
    Bool = 0x00,
    Byte = 0x10,
    UnsignedByte = 0x20,
    Short = 0x30,
    UnsignedShort = 0x40,
    Int = 0x50,
    UnsignedInt = 0x60,
    Float = 0x70,
    Double = 0x80,
    Long = 0x90,
    String = 0xA0,
    ByteArray = 0xB0,
    Map = 0xC0,
    List = 0xD0,
}
