namespace Halvrin.Tavrune.Wire.Values;

/// <summary>
/// The small values boxed once for the process. Received values are mostly small, and sharing their boxes keeps a
/// decoded list of them near the size of its slots.
/// </summary>
static class Boxes
{
    const int SmallestInt = -128;
    const int LargestInt = 1023;

    static readonly object True = true;
    static readonly object False = false;
    static readonly object[] Bytes = [.. Enumerable.Range(0, 256).Select(value => (object)(byte)value)];
    static readonly object[] SignedBytes = [.. Enumerable.Range(0, 256).Select(value => (object)(sbyte)value)];
    static readonly object[] Ints = [.. Enumerable.Range(SmallestInt, LargestInt - SmallestInt + 1).Select(value => (object)value)];

    public static object Of(bool value) => value ? True : False;

    public static object Of(byte value) => Bytes[value];

    public static object Of(sbyte value) => SignedBytes[(byte)value];

    /// <summary>Null outside the shared range.</summary>
    public static object? Of(int value) => value is >= SmallestInt and <= LargestInt ? Ints[value - SmallestInt] : null;
}
