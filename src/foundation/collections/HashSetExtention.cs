namespace Halvrin.Tavrune.Foundation.Collections;

/// <summary>How two sets differ.</summary>
public class CompareResult<T>
{
    public readonly HashSet<T> leftOnly = [];
    public readonly HashSet<T> bothHave = [];
    public readonly HashSet<T> rightOnly = [];
}

public static class HashSetExtention
{
    /// <summary>Sorts the items of two sets into three; these are added to, not cleared.</summary>
    public static void CompareDiff<T>(
        this HashSet<T> set, HashSet<T> destHashSet, HashSet<T> leftOnly, HashSet<T> bothHave, HashSet<T> rightOnly)
    {
        rightOnly.UnionWith(destHashSet);
        foreach (var item in set)
            (rightOnly.Remove(item) ? bothHave : leftOnly).Add(item);
    }

    public static T? Find<T>(this HashSet<T> set, Func<T, bool> func) => set.FirstOrDefault(func);

    public static HashSet<T> ToHashSet<T>(IEnumerable<T> source) => [.. source];
}
