namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The idioms with which the maze rules read rows, count and draw.</summary>
static class RuleExtensions
{
    /// <summary>Every row, in ascending id.</summary>
    public static IEnumerable<TData> Rows<TTable, TData>(this CfgTable<TTable, TData> table)
        where TTable : CfgTable<TTable, TData>, new()
        where TData : BaseCfgData<TTable>, new() => table.GetAllData().Values;

    /// <summary>A flat list two values at a time. An odd one out throws when it is reached.</summary>
    public static IEnumerable<(T First, T Second)> Pairs<T>(this T[] values)
    {
        for (var i = 0; i < values.Length; i += 2)
            yield return (values[i], values[i + 1]);
    }

    /// <summary>One list of a two-dimensional cell. Those left out at its end count as empty.</summary>
    public static T[] RowAt<T>(this T[][] rows, int index) => index < rows.Length ? rows[index] : [];

    /// <summary>Whether a cell of lowest and highest value holds this one. An incomplete cell holds none.</summary>
    public static bool Spans(this int[] range, int value) => range is [var low, var high, ..] && low <= value && value <= high;

    /// <summary>Whether the list has a position that is counted from 1, as the client counts.</summary>
    public static bool HasPosition<T>(this IReadOnlyCollection<T> list, int position) => position >= 1 && position <= list.Count;

    /// <summary>A percentage as a factor. It is not exact: 70 percent of 100 falls just short of 70.</summary>
    public static FixedPoint Percent(this int percentage) => new FixedPoint(percentage).Percent();

    public static FixedPoint Percent(this FixedPoint percentage) => percentage / 100;

    /// <summary>The nearest integer, halves going to the even one. A cast cuts the fraction off instead.</summary>
    public static int Rounded(this FixedPoint value) => FixedPoint.ToInt32(value);

    /// <summary>The value, but at most <paramref name="max"/> and then at least 0.</summary>
    public static FixedPoint Within(this FixedPoint value, FixedPoint max) => FixedPoint.Max(0, FixedPoint.Min(value, max));

    public static void Raise(this SlotMap<int, int> counts, int key, int amount) =>
        counts[key] = counts.GetValueOrDefault(key) + amount;

    public static void Raise(this SlotMap<int, FixedPoint> values, int key, FixedPoint amount) =>
        values[key] = values.GetValueOrDefault(key) + amount;

    public static T GetOrAdd<T>(this SlotMap<int, T> map, int key) where T : new() =>
        map.TryGetValue(key, out var value) ? value : map[key] = new();

    /// <summary>One of the items, for a draw that is spent even when there is no choice.</summary>
    public static T Pick<T>(this LogicStableRandom random, IReadOnlyList<T> items) => items[random.randomInt(items.Count)];

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int Between(this LogicStableRandom random, int min, int max) => min + random.randomInt(max - min + 1);

    /// <summary>An index in proportion to its weight, or -1, without a draw, when the weights add up to 0.</summary>
    public static int PickIndex(this LogicStableRandom random, IEnumerable<int> weights) =>
        new WeightCalculator(random, weights, repeat: true).RandomIndex();

    /// <summary>Logs an error that goes no further.</summary>
    public static void Caught(this LogicLogger logger, Exception error) => logger.Error(error.Message + "\n" + error.StackTrace);
}
