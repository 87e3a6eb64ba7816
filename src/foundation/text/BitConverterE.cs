namespace Halvrin.Tavrune.Foundation.Text;

/// <summary>Bytes as upper-case hexadecimal text, and back.</summary>
public static class BitConverterE
{
    public const string HexAlphabet = "0123456789ABCDEF";

    // Indexed by a character's distance from '0'; the seven characters between '9' and 'A' read as 0.
    static ReadOnlySpan<byte> Nibbles => [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 0, 0, 0, 0, 0, 0, 0, 10, 11, 12, 13, 14, 15];

    public static string ToHexString(byte[] bytes, int start, int count) => Convert.ToHexString(bytes, start, count);

    public static string ToHashStr(byte[] bytes) => Convert.ToHexString(bytes);

    public static string ToHashStr(byte[] bytes, int start, int count) => ToHexString(bytes, start, count);

    public static byte[] HexStringToByteArray(string hex) =>
        [.. hex.Chunk(2).Select(pair => (byte)(Nibble(pair[0]) << 4 | Nibble(pair[1])))];

    static int Nibble(char digit) => Nibbles[char.ToUpperInvariant(digit) - '0'];
}
