/*
 * Evaluates a value over time from keys kept in time order. ValueAt first maps the time into the
 * keyed range according to the wrap modes, then finds the segment around it and interpolates there
 * with Between. Times still outside the range take the nearest end key's value, and a curve
 * without keys gives 0.
 */
namespace Halvrin.Tavrune.Engine.Maths;

/// <summary>What a curve does before its first key and after its last.</summary>
public enum CurveWrap { Clamp, Loop, PingPong }

/// <summary>A point of a curve with the slopes on either side. An infinite slope holds the value until the next key.</summary>
public record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>Cubic Hermite segments through keys.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    /// <summary>
    /// The search in ValueAt relies on this order, which Add maintains. The sort is stable, so keys
    /// with equal times keep the order given.
    /// </summary>
    readonly List<CurveKey> keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => keys;
    public CurveWrap WrapBefore { get; set; }
    public CurveWrap WrapAfter { get; set; }
    public float EndTime => keys.Count == 0 ? 0 : keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    public static Curve Line(float startTime, float startValue, float endTime, float endValue)
    {
        // Equal times would divide by zero, so the slope falls back to flat.
        var slope = endTime == startTime ? 0 : (endValue - startValue) / (endTime - startTime);
        return new(new CurveKey(startTime, startValue, 0, slope), new CurveKey(endTime, endValue, slope));
    }

    public static Curve Eased(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    /// <summary>
    /// Goes after any keys of the same time; when none is earlier or equal, the index is -1 + 1 =
    /// 0, the front.
    /// </summary>
    public void Add(CurveKey key) => keys.Insert(keys.FindLastIndex(other => other.Time <= key.Time) + 1, key);

    public Curve Copy() => new(keys) { WrapBefore = WrapBefore, WrapAfter = WrapAfter };

    public float ValueAt(float time)
    {
        if (keys.Count == 0)
            return 0;
        time = Wrapped(time);
        if (time <= keys[0].Time)
            return keys[0].Value;
        // The strict comparison means the segment found has a later end than start, even among
        // keys of equal time, so Between does not divide by zero.
        for (var i = 1; i < keys.Count; i++)
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        return keys[^1].Value;
    }

    float Wrapped(float time)
    {
        var start = keys[0].Time;
        var length = EndTime - start;
        var wrap = time < start ? WrapBefore : time > EndTime ? WrapAfter : CurveWrap.Clamp;
        // Clamp needs no change here because ValueAt's end checks do the holding. A range of no
        // length cannot be repeated.
        if (wrap == CurveWrap.Clamp || length <= 0)
            return time;
        return start + (wrap == CurveWrap.Loop ? Scalar.Wrap(time - start, length) : Scalar.PingPong(time - start, length));
    }

    static float Between(CurveKey from, CurveKey to, float time)
    {
        if (float.IsInfinity(from.OutSlope) || float.IsInfinity(to.InSlope))
            return from.Value;
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        var smoothStep = from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t);
        // Adds the slopes' share, which vanishes at both keys. From (0, 0) to (2, 10) with both
        // slopes 5, time 0.5 gives 1.5625 + 0.9375 = 2.5, on the straight line.
        return smoothStep + span * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }
}
