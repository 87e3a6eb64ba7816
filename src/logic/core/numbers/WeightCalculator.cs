namespace Halvrin.Tavrune.Logic.Core;

/// <summary>Picks indexes in proportion to their weights.</summary>
public sealed class WeightCalculator(LogicStableRandom random, IEnumerable<int> weights, bool repeat)
{
    readonly LogicStableRandom _random = random;

    public List<int> WeightPool { get; set; } = [.. weights];

    /// <summary>Whether an index can be picked more than once.</summary>
    public bool Repeat { get; set; } = repeat;

    public int GetTotalWeight()
    {
        var total = 0;
        foreach (var weight in WeightPool)
            total += weight;
        return total;
    }

    /// <summary>The picked index, or -1, without a draw, when the weights add up to 0.</summary>
    public int RandomIndex()
    {
        var total = GetTotalWeight();
        if (total == 0)
            return -1;

        var rest = _random.randomInt(total) + 1;
        for (var i = 0; i < WeightPool.Count; i++)
        {
            if (WeightPool[i] >= rest)
            {
                if (!Repeat)
                    WeightPool[i] = 0;
                return i;
            }
            rest -= WeightPool[i];
        }
        return -1;
    }
}
