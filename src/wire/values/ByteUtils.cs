/*
 * Returns results in new arrays, leaving the inputs untouched; SOutputStream trims its buffer
 * through copy.
 */
namespace Halvrin.Tavrune.Wire.Values;

/// <summary>Copies and joins byte arrays.</summary>
public static class ByteUtils
{
    public static byte[] copy(byte[] src, int off, int len) => src.AsSpan(off, len).ToArray();

    public static byte[] merge(byte[] a, byte[] b) => [.. a, .. b];
}
