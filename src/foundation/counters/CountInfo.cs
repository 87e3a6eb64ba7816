/*
 * Pairs a key with a count and with the time and frame recorded by Init, from which CostTime and
 * CostFrame are measured anew at each read.
 */
namespace Halvrin.Tavrune.Foundation.Counters;

/// <summary>One counted key, and since when it has been counted.</summary>
public class CountInfo<TKey>
{
    public TKey Key { get; set; } = default!;

    public virtual int Count { get; set; }

    public float StartTime { get; private set; }

    public int StartFrame { get; private set; }

    public float CostTime => Time.Real - StartTime;

    public int CostFrame => Time.FrameCount - StartFrame;

    /// <summary>
    /// Counter calls this on every entry it takes from its pool, so a recycled one starts afresh.
    /// </summary>
    public void Init()
    {
        Count = 0;
        StartTime = Time.Real;
        StartFrame = Time.FrameCount;
    }

    public override string ToString() => $"{Key}:{Count}";
}
