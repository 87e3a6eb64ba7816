using System.Globalization;

namespace Halvrin.Tavrune.Engine.Text;

/// <summary>One UTF-16 unit with its look. The scale is relative to the text's size; no colour means the text's own.</summary>
readonly record struct StyledUnit(char Value, FontStyle Style, float Scale = 1, Color? Color = null, bool Underlined = false);

/// <summary>
/// Reads the tags b, i, u, size=N, size=N% and color=#RRGGBB[AA]. Whatever is not such a tag is shown as it stands.
/// </summary>
sealed class Markup
{
    const float MaxScale = 16;

    readonly List<(string Tag, StyledUnit Before)> open = [];

    // A closing tag whose name is not open is shown as it stands. Counted by name, it is known as such at once: a peer's
    // text of thousands of open tags and thousands of such closers searched the whole list for each, for seconds.
    readonly Dictionary<string, int> openByName = [];
    readonly float baseSize;
    StyledUnit look;

    Markup(in TextSettings settings)
    {
        baseSize = settings.Size;
        look = new StyledUnit(default, settings.Style);
    }

    public static void Read(string text, in TextSettings settings, List<StyledUnit> units)
    {
        units.Clear();
        if (settings.HasMarkup)
        {
            new Markup(settings).Read(text, units);
            return;
        }
        foreach (var unit in text)
            units.Add(new StyledUnit(unit, settings.Style));
    }

    void Read(string text, List<StyledUnit> units)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var length = text[i] == '<' ? text.AsSpan(i + 1).IndexOfAny('<', '>') : -1;
            if (length > 0 && text[i + 1 + length] == '>' && Apply(text.Substring(i + 1, length)))
                i += length + 1;
            else
                units.Add(look with { Value = text[i] });
        }
    }

    bool Apply(string tag)
    {
        if (tag[0] == '/')
            return Close(tag[1..]);

        var parts = tag.Split('=', 2);
        StyledUnit? changed = parts switch
        {
            ["b"] => look with { Style = look.Style | FontStyle.Bold },
            ["i"] => look with { Style = look.Style | FontStyle.Italic },
            ["u"] => look with { Underlined = true },
            ["size", var value] when ScaleOf(value) is { } scale => look with { Scale = scale },
            ["color", var value] when Color.TryParse(value, out var color) => look with { Color = color },
            _ => null,
        };
        if (changed is null)
            return false;
        open.Add((parts[0], look));
        openByName[parts[0]] = openByName.GetValueOrDefault(parts[0]) + 1;
        look = changed.Value;
        return true;
    }

    // Closing an outer tag also closes those still open inside it.
    bool Close(string name)
    {
        if (openByName.GetValueOrDefault(name) == 0)
            return false;
        var index = open.FindLastIndex(entry => entry.Tag == name);
        look = open[index].Before;
        for (var closed = index; closed < open.Count; closed++)
            openByName[open[closed].Tag]--;
        open.RemoveRange(index, open.Count - index);
        return true;
    }

    float? ScaleOf(string value) =>
        float.TryParse(value.TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number)
            && number > 0
            ? MathF.Min(number / (value.EndsWith('%') ? 100 : baseSize), MaxScale)
            : null;
}
