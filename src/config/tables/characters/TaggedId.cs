using System.Globalization;

namespace Halvrin.Tavrune.Config;

/// <summary>A cell of the form "id" or "id|tag".</summary>
readonly record struct TaggedId(int Id, string Tag)
{
    public static readonly TaggedId None = new(-1, "");

    /// <summary>Unlike the cell readers, this throws on an id that is no integer, which fails the whole row.</summary>
    public static TaggedId Parse(string cell) => cell.Split(BaseCfgInfo.SPLIT_ARRAY_1) switch
    {
        [""] => None,
        [var id] => new(ParseId(id), ""),
        [var id, var tag] => new(ParseId(id), tag),
        // Surplus parts give id 0, which is not the same as none.
        _ => new(0, ""),
    };

    static int ParseId(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
