namespace Halvrin.Tavrune.Logic.Core;

/// <summary>The 48-bit linear congruential generator behind every choice of the rules. One thread owns each.</summary>
/// <param name="seed">The state itself: it is neither scrambled nor masked.</param>
public class LogicStableRandom(long seed)
{
    const long multiplier = 0x5DEECE66D;
    const long addend = 0xB;
    const int StateBits = 48;
    const long mask = (1L << StateBits) - 1;
    const int DrawBits = 31;
    const int ChanceSteps = 10000;

    long seed = seed;

    public int next(int bits)
    {
        seed = unchecked(seed * multiplier + addend) & mask;
        return unchecked((int)(seed >> (StateBits - bits)));
    }

    /// <summary>An integer from 0 to <paramref name="bound"/> - 1.</summary>
    public virtual int randomInt(int bound)
    {
        if (bound <= 0)
            throw new ArgumentException("bound must be positive");

        var draw = next(DrawBits);
        if (int.IsPow2(bound))
            return (int)(((long)bound * draw) >> DrawBits);

        // A draw in the last, incomplete run of the bound would favour small values.
        while (unchecked(draw - draw % bound + (bound - 1)) < 0)
            draw = next(DrawBits);
        return draw % bound;
    }

    /// <summary>A value from 0 to 0.9999.</summary>
    public FixedPoint randomFix64() => new FixedPoint(randomInt(ChanceSteps)) / ChanceSteps;

    /// <summary>Tests a chance. The draw is spent even when the outcome is certain: replays count on it.</summary>
    public bool Passes(FixedPoint chance) => randomFix64() < chance;

    /// <summary>A new list in random order, for one draw less than there are items.</summary>
    public List<T> shuffle<T>(IEnumerable<T> list)
    {
        var rest = list.ToList();
        var shuffled = new List<T>(rest.Count);
        while (rest.Count > 0)
        {
            var taken = rest[rest.Count == 1 ? 0 : randomInt(rest.Count)];
            // The first equal item goes, not the drawn one; with repeated values the next draws see the difference.
            rest.RemoveAt(FirstIndexOf(rest, taken));
            shuffled.Add(taken);
        }
        return shuffled;
    }

    public void Destroy() => seed = 0;

    static int FirstIndexOf<T>(List<T> items, T item) =>
        typeof(T).IsValueType ? items.IndexOf(item) : items.FindIndex(other => ReferenceEquals(other, item));
}
