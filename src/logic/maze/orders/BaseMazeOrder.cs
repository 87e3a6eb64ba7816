using System.Collections;
using System.Globalization;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>An input of a maze run. The accepted ones, with their frames, are enough to replay it.</summary>
/// <remarks>Class and property names are stored in saved runs and read by the server.</remarks>
[JsonTagged]
public abstract class BaseMazeOrder
{
    /// <summary>In place of a position: the player takes nothing of what is offered.</summary>
    public const int Declined = -1;

    /// <summary>The frame at which it takes effect, stamped when it is queued.</summary>
    public int MazeFrame { get; set; }

    /// <summary>The player who sent it.</summary>
    public string? pid { get; set; }

    /// <summary>Fills the order from a script table. Only an order without members of its own accepts no table.</summary>
    public virtual void Parse(IDictionary? pod) { }

    protected static object? Value(IDictionary? pod, string key) =>
        (pod ?? throw new ArgumentNullException(nameof(pod), $"The order needs a table with \"{key}\"."))[key];

    protected static int Int(IDictionary? pod, string key) => ToInt(Value(pod, key));

    protected static bool Flag(IDictionary? pod, string key) => Convert.ToBoolean(Value(pod, key), CultureInfo.InvariantCulture);

    protected static string Text(IDictionary? pod, string key) => DictionaryUtil.ToText(Value(pod, key));

    protected static int[]? Ints(IDictionary? pod, string key) => Elements(pod, key)?.Select(ToInt).ToArray();

    /// <summary>The values of a list; null when it is missing or empty.</summary>
    protected static object?[]? Elements(IDictionary? pod, string key) =>
        (IDictionary?)Value(pod, key) is { Count: > 0 } list ? DictionaryUtil.Dic2Arr(list) : null;

    // Unlike records, orders read a flag as 1 or 0.
    static int ToInt(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);
}
