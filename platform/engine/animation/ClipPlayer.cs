namespace Halvrin.Tavrune.Engine.Animation;

/// <summary>How far and how strongly one player plays one clip.</summary>
public sealed class ClipState(Clip clip)
{
    public Clip Clip => clip;
    public string Name => clip.Name;
    public float Length => clip.Length;
    public bool Enabled { get; set; }
    public bool Loop { get; set; } = clip.Loop;

    /// <summary>In seconds; it goes on growing over the laps of a loop.</summary>
    public float Time { get; set; }

    public float NormalizedTime { get => Length > 0 ? Time / Length : 0; set => Time = value * Length; }
    public float Speed { get; set; } = 1;
    public float Weight { get; set; }

    internal bool IsFresh { get; set; } = true;
    internal bool IsPastEnd => !Loop && (Speed > 0 ? Time >= Length : Speed < 0 && Time <= 0);

    internal void Rewind() => (Enabled, Time, Weight, IsFresh) = (false, 0, 0, true);
}

/// <summary>Plays clips by name. One that does not loop leaves its last pose, stops and rewinds.</summary>
public sealed class ClipPlayer : Component
{
    readonly List<ClipState> states = [];
    readonly Poser poser = new();

    /// <summary>The clips besides the default one.</summary>
    public List<Clip> Clips { get; set; } = [];

    public Clip? DefaultClip { get; set; }

    /// <summary>Whether the default clip starts whenever the player is enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    public bool UsesUnscaledTime { get; set; }
    public bool IsPlaying => states.Exists(state => state.Enabled);

    public IReadOnlyList<ClipState> States
    {
        get
        {
            Include(DefaultClip);
            foreach (var clip in Clips)
                Include(clip);
            return states;
        }
    }

    public ClipState? StateOf(string name) => States.FirstOrDefault(state => state.Name == name);

    public bool Has(string name) => StateOf(name) is not null;

    public bool IsPlayingClip(string name) => StateOf(name) is { Enabled: true };

    public bool Play() => DefaultClip is not null && Play(DefaultClip.Name);

    /// <summary>Stops the others and plays the clip on from its state's time. False when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (StateOf(name) is not { } chosen)
            return false;
        foreach (var state in states)
            if (state != chosen)
                state.Rewind();
        (chosen.Enabled, chosen.Weight) = (true, 1);
        return true;
    }

    public void Stop() => states.ForEach(state => state.Rewind());

    /// <summary>Poses the objects now, by the enabled states in proportion to their weights.</summary>
    public void Sample()
    {
        var total = 0f;
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i] is not { Enabled: true, Weight: > 0 } state)
                continue;
            total += state.Weight;
            poser.Apply(Transform, state.Clip, state.Clip.PlaceOf(state.Time, state.Loop), state.Weight / total);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable && !IsPlaying && Play())
            Sample();
    }

    protected override void OnDisable() => Stop();

    protected override void OnAnimate()
    {
        using var moved = new Borrowed<(ClipState State, float From, float To, bool WasFresh)>();
        foreach (var state in states)
        {
            if (!state.Enabled)
                continue;
            var from = state.Time;
            state.Time += (UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta) * state.Speed;
            moved.List.Add((state, from, state.Time, state.IsFresh));
            state.IsFresh &= state.Time == from;
        }
        Sample();

        // Events come last, so that one at the very end can start its own clip again.
        foreach (var step in moved.List)
            if (step.State.IsPastEnd)
                step.State.Rewind();
        foreach (var (state, from, to, wasFresh) in moved.List)
            state.Clip.RaiseEvents(SceneObject, from, to, state.Loop, wasFresh);
    }

    void Include(Clip? clip)
    {
        foreach (var state in states)
            if (state.Clip == clip)
                return;
        if (clip is not null)
            states.Add(new(clip));
    }
}
