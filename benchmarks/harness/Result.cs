namespace Halvrin.Tavrune.Benchmarks.Harness;

/// <summary>One figure held against its target.</summary>
sealed record Result(string What, string Figure, string Target, bool Met)
{
    public static Result AtMost(string what, double figure, double target, string unit) =>
        new(what, Format(figure, unit), "at most " + Format(target, unit), figure <= target);

    public static Result AtLeast(string what, double figure, double target, string unit) =>
        new(what, Format(figure, unit), "at least " + Format(target, unit), figure >= target);

    /// <summary>The time of a frame, or a miss that says why there was no frame to time.</summary>
    public static Result FrameAtMost(string what, double? milliseconds, double target, string whyNone) =>
        milliseconds is { } figure ? AtMost(what, figure, target, "ms") : new(what, whyNone, "at most " + Format(target, "ms"), false);

    public static Result NoAllocation(string what, Action action) => AtMost(what, Measure.Bytes(action), 0, "bytes");

    public string ToRow(string area) => string.Join('\t', area, What, Figure, Target, Met ? "met" : "missed");

    static string Format(double value, string unit) => FormattableString.Invariant($"{value:0.###} {unit}");
}
