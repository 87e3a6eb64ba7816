namespace Halvrin.Tavrune.Foundation.Maths;

/// <summary>Draws indexes in proportion to their weights, from the engine's generator: never for the rules.</summary>
public class RandomWeight(int[] weights, bool reapeat)
{
    public List<int> WeightPool { get; set; } = [.. weights];

    /// <summary>Whether an index can be drawn again.</summary>
    public bool Repeat { get; set; } = reapeat;

    public int GetTotalWeight() => WeightPool.Sum();

    /// <returns>-1 when no weight is left.</returns>
    public int RandomIndex()
    {
        var total = GetTotalWeight();
        if (total == 0)
            return -1;
        var index = 0;
        for (var rest = SharedRandom.Range(0, total) + 1; rest > WeightPool[index]; index++)
            rest -= WeightPool[index];
        if (!Repeat)
            WeightPool[index] = 0;
        return index;
    }

    public void Destroy() => WeightPool.Clear();
}
