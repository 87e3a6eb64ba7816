namespace Halvrin.Tavrune.Logic.Core;

/// <summary>Small operations on collections that several rules share.</summary>
public static class GameUtility
{
    public static T[] ArrayConcat<T>(T[] first, T[] second) => [.. first, .. second];

    /// <summary>Inserts into a list that is held highest priority first, behind every item of the same priority.</summary>
    public static void InsertByPriority<T>(this List<T> list, T item, Func<T, int> priorityOf)
    {
        var index = list.Count;
        while (index > 0 && priorityOf(list[index - 1]) < priorityOf(item))
            index--;
        list.Insert(index, item);
    }
}
