namespace Halvrin.Tavrune.Foundation.Maths;

/// <summary>Draws with the engine's shared generator.</summary>
public static class RandomUtil
{
    /// <summary>A copy in random order.</summary>
    public static List<T> randomList<T>(IEnumerable<T> items)
    {
        var left = items.ToList();
        var drawn = new List<T>(left.Count);
        while (left.Count > 0)
        {
            var index = SharedRandom.Range(0, left.Count);
            drawn.Add(left[index]);
            left.RemoveAt(index);
        }
        return drawn;
    }
}
