namespace Halvrin.Tavrune.Server.Game;

/// <summary>
/// Reads the values of a message by the kinds that its handler expects. The codec keeps the kind that a value came with, so
/// a peer may send any kind in any place: one that does not fit is the sender's fault, and the message is refused.
/// </summary>
static class Arguments
{
    public static int Int(this object?[] values, int index) => AsInt(values.At(index), ValueAt(index));

    public static long Long(this object?[] values, int index) =>
        AsInteger(values.At(index)) ?? throw Misfit(values.At(index), ValueAt(index), "a whole number");

    /// <summary>The value, or the fallback when it is missing or of another kind: for a refusal that names what was asked.</summary>
    public static long LongOr(this object?[] values, int index, long fallback) => AsInteger(values.ElementAtOrDefault(index)) ?? fallback;

    public static string Text(this object?[] values, int index) =>
        values.At(index) as string ?? throw Misfit(values.At(index), ValueAt(index), "a text");

    public static bool Flag(this object?[] values, int index) =>
        values.At(index) as bool? ?? throw Misfit(values.At(index), ValueAt(index), "true or false");

    /// <summary>A record, or null: a record of which every field was left out travels as nothing.</summary>
    public static Record? RecordOrNull(this object?[] values, int index) => values.At(index) switch
    {
        null => null,
        Record record => record,
        var other => throw Misfit(other, ValueAt(index), "a record"),
    };

    public static List<object?> List(this object?[] values, int index) =>
        values.At(index) as List<object?> ?? throw Misfit(values.At(index), ValueAt(index), "a list");

    public static Record RecordAt(this List<object?> list, int index) =>
        list[index] as Record ?? throw Misfit(list[index], $"Element {index + 1}", "a record");

    public static int Int(this Record record, string field) =>
        AsInt(record.TryGetValue(field, out var value) ? value : throw new MisfitException($"The record has no \"{field}\"."), $"\"{field}\"");

    static object? At(this object?[] values, int index) =>
        index < values.Length ? values[index] : throw new MisfitException($"The message has no value {index + 1}.");

    static string ValueAt(int index) => $"Value {index + 1}";

    static int AsInt(object? value, string where) => AsInteger(value) is long whole and >= int.MinValue and <= int.MaxValue
        ? (int)whole
        : throw Misfit(value, where, "a 32-bit whole number");

    static long? AsInteger(object? value) => value switch
    {
        int whole => whole,
        long whole => whole,
        short whole => whole,
        sbyte whole => whole,
        byte whole => whole,
        ushort whole => whole,
        uint whole => whole,
        _ => null,
    };

    static MisfitException Misfit(object? value, string where, string expected) =>
        new($"{where} is {value?.GetType().Name ?? "nothing"}, not {expected}.");
}

/// <summary>A message carried a value of a kind that its handler cannot read.</summary>
sealed class MisfitException(string message) : Exception(message);
