namespace Halvrin.Tavrune.Engine.Animation;

/// <summary>Plays the states of a controller; a later layer overrides the earlier ones in what it animates.</summary>
public sealed class Animator : Component
{
    readonly Poser poser = new();
    readonly HashSet<string> triggers = [];
    readonly Dictionary<string, int> integers = [];

    public AnimatorController? Controller
    {
        get;
        set => (field, Layers) = (value, [.. value?.Layers.Select(states => new AnimatorLayer(states)) ?? []]);
    }

    public float Speed { get; set; } = 1;
    public bool UsesUnscaledTime { get; set; }
    public IReadOnlyList<AnimatorLayer> Layers { get; private set; } = [];

    /// <summary>Cuts to a state, also the current one. An unknown state changes nothing and gives a warning.</summary>
    public bool Play(string state, int layer = 0, float normalizedTime = 0)
    {
        if (Layers.ElementAtOrDefault(layer)?.Play(state, normalizedTime) == true)
            return true;
        EngineLog.Warning($"The animator of '{Name}' has no state '{state}' in layer {layer}.", this);
        return false;
    }

    /// <summary>The trigger stays set until a state that waits for it is entered.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetInteger(string name, int value) => integers[name] = value;

    /// <summary>Moves on by so many seconds and poses the objects, as every frame does.</summary>
    public void Advance(float seconds)
    {
        for (var i = 0; i < Layers.Count; i++)
        {
            Layers[i].Follow(triggers, integers);
            Layers[i].Advance(seconds * Speed, poser, Transform);
        }
    }

    protected override void OnAnimate() => Advance(UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta);

    protected override void OnDisable()
    {
        // Merely disabled, it pauses; with its object inactive, it starts over.
        if (!SceneObject.IsActiveInTree)
            Controller = Controller;
    }
}

/// <summary>Where one layer of an animator stands. During a transition the current state is still the one being left.</summary>
public sealed class AnimatorLayer
{
    readonly IReadOnlyList<AnimatorState> states;
    Playing current;
    Playing? next;
    float faded;

    readonly record struct Playing(AnimatorState State, float Time = 0, bool IsFresh = true)
    {
        public Playing After(float seconds) => new(State, Time + seconds * State.Speed, IsFresh && seconds == 0);

        public void Pose(Poser poser, Transform root, float weight)
        {
            if (State.Clip is { } clip)
                poser.Apply(root, clip, clip.PlaceOf(Time, clip.Loop), weight);
        }

        public void RaiseEvents(Transform root, float seconds) =>
            State.Clip?.RaiseEvents(root.SceneObject, Time, After(seconds).Time, State.Clip.Loop, IsFresh);
    }

    internal AnimatorLayer(IReadOnlyList<AnimatorState> states) => (this.states, current) = (states, new(states[0]));

    public string StateName => current.State.Name;

    /// <summary>1 at the end of the clip; it goes on growing after that.</summary>
    public float NormalizedTime => current.Time / current.State.Length;

    public Clip? Clip => current.State.Clip;
    public bool IsInTransition => next is not null;

    /// <summary>The clip being passed to, during a transition.</summary>
    public Clip? NextClip => next?.State.Clip;

    internal bool Play(string name, float normalizedTime)
    {
        if (Find(name) is not { } state)
            return false;
        (current, next) = (new(state, normalizedTime * state.Length), null);
        return true;
    }

    /// <summary>Begins the passage to the first state that the parameters call for.</summary>
    internal void Follow(HashSet<string> triggers, Dictionary<string, int> integers)
    {
        for (var i = 0; i < states.Count && next is null; i++)
        {
            if (states[i] is not { When: { } parameter } state)
                continue;
            var isCalledFor = state.Is is null
                ? triggers.Remove(parameter)
                : state != current.State && integers.GetValueOrDefault(parameter) == state.Is;
            if (isCalledFor)
                (next, faded) = (new(state), 0);
        }
    }

    internal void Advance(float seconds, Poser poser, Transform root)
    {
        var (before, nextBefore) = (current, next);
        (current, next, faded) = (current.After(seconds), next?.After(seconds), faded + seconds);
        if (next is { } arrived && faded >= current.State.Fade)
            (current, next) = (arrived, null);
        else if (next is null && current.State.Next is { } name && NormalizedTime >= current.State.ExitTime)
            (next, faded) = (new(Find(name)!), 0);

        current.Pose(poser, root, 1);
        next?.Pose(poser, root, Scalar.Fraction(0, current.State.Fade, faded));
        before.RaiseEvents(root, seconds);
        nextBefore?.RaiseEvents(root, seconds);
    }

    AnimatorState? Find(string name) => states.FirstOrDefault(state => state.Name == name);
}
