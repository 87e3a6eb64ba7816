/*
 * Turns the JSON forms of a curve into keys with slopes. Read picks the form, ReadChannels gives
 * every key a time, values and an easing, and Join builds one curve per channel by turning each
 * easing into the slopes at both ends of its segment.
 */
namespace Halvrin.Tavrune.Engine.Authoring;

/// <summary>Reads curves: a number, values spread evenly from time 0 to 1, or keys of [time, value, easing].</summary>
static class CurveFormat
{
    /// <summary>The course from a key to the next.</summary>
    public enum Easing { Linear, Smooth, In, Out, Step }

    public static Curve Read(AssetNode node)
    {
        if (node.IsNumber)
            return Curve.Constant(node.Number);
        if (node.IsList)
            return ReadChannels(node, value => [value.Number], Easing.Linear)[0];
        node.Allow("keys", "wrap", "ease");
        var curve = ReadChannels(node["keys"], value => [value.Number], node["ease"].Or(Easing.Linear))[0];
        curve.WrapBefore = curve.WrapAfter = node["wrap"].Or(CurveWrap.Clamp);
        return curve;
    }

    /// <summary>One curve for each of the numbers that a key's value gives.</summary>
    public static Curve[] ReadChannels(AssetNode node, Func<AssetNode, float[]> readValue, Easing usual)
    {
        var items = node.Items;
        // Plain values get their time from their index: five of them fall at 0, 0.25, 0.5, 0.75
        // and 1. Max avoids dividing zero by zero for a single value, which lands at 0.
        var keys = items.Select((item, i) => item.IsList
            ? ReadKey(item, readValue, usual)
            : (Time: i / MathF.Max(items.Count - 1, 1), Values: readValue(item), Easing: usual)).ToArray();
        // Equal times are refused as well, since Join divides by the difference. An empty list
        // must stop here because the first key tells the number of channels.
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.Second.Time <= pair.First.Time))
            throw node.Fault("expected keys in order of time");
        return [.. Enumerable.Range(0, keys[0].Values.Length).Select(Channel)];

        Curve Channel(int index) => Join([.. keys.Select(key => (key.Time, key.Values[index], key.Easing))]);
    }

    static (float Time, float[] Values, Easing Easing) ReadKey(AssetNode key, Func<AssetNode, float[]> readValue, Easing usual) =>
        key.Items is [var time, var value, ..] and { Count: <= 3 } parts
            ? (time.Number, readValue(value), parts.Count == 3 ? parts[2].As<Easing>() : usual)
            : throw key.Fault("expected [time, value] or [time, value, easing]");

    static Curve Join((float Time, float Value, Easing Easing)[] points)
    {
        var keys = points.Select(point => new CurveKey(point.Time, point.Value)).ToArray();
        for (var i = 1; i < keys.Length; i++)
        {
            // From (0, 0) to (2, 4) the slope is 2: Linear gives 2 and 2, In gives 0 and 4, Out
            // gives 4 and 0, Smooth gives 0 and 0. The easing is that of the segment's first key,
            // so the last key's has no effect.
            var slope = (keys[i].Value - keys[i - 1].Value) / (keys[i].Time - keys[i - 1].Time);
            (keys[i - 1].OutSlope, keys[i].InSlope) = points[i - 1].Easing switch
            {
                Easing.Linear => (slope, slope),
                Easing.In => (0, 2 * slope),
                Easing.Out => (2 * slope, 0),
                Easing.Step => (float.PositiveInfinity, 0),
                _ => (0f, 0f),
            };
        }
        return new(keys);
    }
}
