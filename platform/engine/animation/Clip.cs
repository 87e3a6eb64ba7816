namespace Halvrin.Tavrune.Engine.Animation;

/// <summary>Calls a method by name on the animated object, with an int, a float, a text or nothing.</summary>
public sealed record ClipEvent(float Time, string Method, object? Argument = null) : IReadable<ClipEvent>
{
    static ClipEvent IReadable<ClipEvent>.Read(AssetNode node) => node.Items switch
    {
        [var time, var method] => new(time.Number, method.Text),
        [var time, var method, { IsText: true } text] => new(time.Number, method.Text, text.Text),
        [var time, var method, var number] =>
            new(time.Number, method.Text, float.IsInteger(number.Number) ? (object)number.As<int>() : number.Number),
        _ => throw node.Fault("expected [time, method] or [time, method, argument]"),
    };
}

/// <summary>Key-framed values for the members of an object and its descendants, and events at given times.</summary>
public sealed class Clip : EngineObject, IReadable<Clip>
{
    /// <summary>
    /// The most laps of a looping clip whose events one step raises: those nearest the step's end. A clip comes in a
    /// downloaded package, and one a vanishing fraction of a second long held the frame for ever, raising its events.
    /// </summary>
    public const int MaxLapsPerStep = 60;

    public float Length { get; set; }
    public bool Loop { get; set; }

    /// <summary>Only for those who count in frames: playback is continuous.</summary>
    public float FrameRate { get; set; } = 30;

    /// <summary>Shared by everything that plays the clip, and free to change at any time.</summary>
    public List<ClipEvent> Events { get; set; } = [];

    internal Track[] Tracks { get; private set; } = [];

    static Clip IReadable<Clip>.Read(AssetNode node)
    {
        var clip = node.Fill(new Clip { Name = node["name"].Or("") }, "name", "ease", "tracks");
        var easing = node["ease"].Or(CurveFormat.Easing.Linear);
        clip.Tracks =
        [
            .. from part in node["tracks"].Fields
               from track in part.Value.Fields
               select new Track(part.Name == "." ? "" : part.Name, track.Name, track.Value, easing),
        ];
        if (!node["length"].Exists)
            clip.Length = clip.Tracks.Select(track => track.EndTime)
                .Concat(clip.Events.Select(item => item.Time))
                .Append(0)
                .Max();
        return clip;
    }

    // Laps are counted in long integers, which saturate, since a clip may be a vanishing fraction of a step.
    long LapOf(float time) => (long)MathF.Floor(time / Length);

    internal float PlaceOf(float time, bool loop) =>
        loop && Length > 0 ? Scalar.Wrap(time, Length) : Scalar.Clamp(time, 0, Length);

    /// <summary>
    /// Raises the events passed between two times, in either direction; those at the first only on a fresh start.
    /// </summary>
    internal void RaiseEvents(SceneObject receiver, float from, float to, bool loop, bool isFresh)
    {
        if (Events.Count == 0 || from == to)
            return;
        using var due = new Borrowed<(float Distance, int Index, ClipEvent Event)>();
        var (early, late) = (MathF.Min(from, to), MathF.Max(from, to));
        var (firstLap, lastLap) = loop && Length > 0 ? (LapOf(early), LapOf(late)) : (0L, 0L);
        if ((double)lastLap - firstLap >= MaxLapsPerStep)
        {
            if (to > from)
                firstLap = lastLap - (MaxLapsPerStep - 1);
            else
                lastLap = firstLap + (MaxLapsPerStep - 1);
        }
        // Counted from the first lap, since the last may be the largest long there is.
        for (var passed = 0L; passed <= lastLap - firstLap; passed++)
            foreach (var item in Events)
                if ((firstLap + passed) * Length + item.Time is var time && time >= early && time <= late
                    && (isFresh || time != from))
                    due.List.Add((MathF.Abs(time - from), due.List.Count, item));

        due.List.Sort();
        foreach (var (_, _, item) in due.List)
            if (receiver.IsAlive() && !receiver.Send(item.Method, item.Argument))
                EngineLog.Warning(
                    $"Nothing on '{receiver.Name}' receives the event '{item.Method}' of the clip '{Name}'.", receiver);
    }
}
