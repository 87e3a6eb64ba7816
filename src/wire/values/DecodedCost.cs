namespace Halvrin.Tavrune.Wire.Values;

/// <summary>What decoded values take in memory on a 64-bit runtime, in bytes, rounded up: enough to bound a decoding.</summary>
static class DecodedCost
{
    /// <summary>A boxed number.</summary>
    public const int Box = 24;

    /// <summary>A tagged value around its value.</summary>
    public const int Binary = 32;

    /// <summary>A text or byte array apart from its characters or bytes.</summary>
    public const int Text = 32;

    /// <summary>An empty list or dictionary, with its first arrays.</summary>
    public const int Collection = 96;

    /// <summary>An element of a list.</summary>
    public const int Slot = 8;

    /// <summary>A pair of a dictionary, its bucket included.</summary>
    public const int Entry = 32;
}
