namespace Halvrin.Tavrune.Foundation.Collections;

/// <summary>Transfers items between collections.</summary>
public static class ICollectionExtension
{
    public static void AddBy<T>(this ICollection<T> target, IEnumerable<T> list) => target.AddBy(list, ICollectionTExt.NullFunc);

    public static void AddBy<T, TSource>(this ICollection<T> target, IEnumerable<TSource> list, Func<TSource, T> actionFunc)
    {
        foreach (var item in list)
            target.Add(actionFunc(item));
    }

    /// <summary>When <paramref name="has"/> says that additions are pending, applies them and resets list and flag.</summary>
    public static void Add<T>(this ICollection<T> target, ICollection<T>? list, ref bool has) => Apply(list, ref has, target.Add);

    /// <summary>When <paramref name="has"/> says that removals are pending, applies them and resets list and flag.</summary>
    public static void Remove<T>(this ICollection<T> target, ICollection<T>? list, ref bool has) =>
        Apply(list, ref has, item => target.Remove(item));

    static void Apply<T>(ICollection<T>? pending, ref bool has, Action<T> change)
    {
        if (pending is null || !has)
            return;
        pending.RemoveAll(change);
        has = false;
    }
}
