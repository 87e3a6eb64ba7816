namespace Halvrin.Tavrune.Engine.Skeletons;

/// <summary>One playing of a skeletal animation.</summary>
public sealed class TrackEntry(SkeletalAnimation animation, bool loop)
{
    int reportedLaps;

    public SkeletalAnimation Animation => animation;
    public bool Loop { get; set; } = loop;
    public float Time { get; set; }
    public float TimeScale { get; set; } = 1;

    /// <summary>Whether the end was reached, in a loop for the first time.</summary>
    public bool IsComplete => Time >= animation.Length;

    /// <summary>Raised at the end, and at the end of every lap of a loop.</summary>
    public event Action<TrackEntry>? Completed;

    internal float Place => Loop && animation.Length > 0 ? Scalar.Wrap(Time, animation.Length) : Time;

    /// <summary>True when an end was passed.</summary>
    internal bool Advance(float seconds)
    {
        Time += seconds * TimeScale;
        var laps = Loop && animation.Length > 0 ? (int)(Time / animation.Length) : IsComplete ? 1 : 0;
        var isNew = laps > reportedLaps;
        reportedLaps = laps;
        return isNew;
    }

    internal void RaiseCompleted() => Completed?.Invoke(this);
}

/// <summary>Animates a cut-out figure on one track. The last pose of an animation that does not loop stays.</summary>
[Needs(typeof(SkeletalRenderer))]
public sealed class SkeletalPlayer : Component
{
    static readonly SkeletalAnimation Empty = new("<empty>");

    Skeleton? skeleton;
    TrackEntry? current;
    string? startingAnimation;
    FlatPose[] mixedFrom = [];
    float mixLeft;

    public SkeletonData? Data
    {
        get;
        set => (field, skeleton, current) = (value, null, null);
    }

    public string InitialSkinName { get; set; } = SkeletonData.DefaultSkinName;

    /// <summary>Whether an animation started through <see cref="AnimationName"/> loops.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>The name of the animation on the track. Setting another one plays it; setting none clears the track.</summary>
    [Authored]
    public string? AnimationName
    {
        get => skeleton is null ? startingAnimation : current?.Animation.Name;
        set
        {
            if (skeleton is null)
                startingAnimation = value;
            else if (string.IsNullOrEmpty(value))
                ClearTrack();
            else if (value != AnimationName || current?.Loop != Loop)
                SetAnimation(value, Loop);
        }
    }

    public float TimeScale { get; set; } = 1;
    public bool UsesUnscaledTime { get; set; }

    /// <summary>How long the bones take to pass from one animation into the next.</summary>
    public float MixSeconds { get; set; } = 0.1f;

    public bool IsValid => Data.IsAlive();
    public IEnumerable<string> AnimationNames => Data?.Animations.Select(animation => animation.Name) ?? [];

    /// <summary>Null without data.</summary>
    public Skeleton? Skeleton => skeleton ?? Prepare();

    public TrackEntry? Current => Skeleton is null ? null : current;

    /// <summary>Materials to draw with in place of the renderer's.</summary>
    public Dictionary<Material, Material> MaterialOverrides => Renderer.MaterialOverrides;

    /// <summary>Follows the entry's own event, for every entry.</summary>
    public event Action<TrackEntry>? Completed;

    SkeletalRenderer Renderer => field ??= Get<SkeletalRenderer>()!;

    public TrackEntry SetAnimation(string name, bool loop) => SetAnimation(
        Data?.FindAnimation(name) ?? throw new ArgumentException($"The figure '{Name}' has no animation '{name}'."), loop);

    public TrackEntry SetAnimation(SkeletalAnimation animation, bool loop)
    {
        var bones = Skeleton?.Bones ?? throw new InvalidOperationException($"The figure '{Name}' has no data.");
        mixLeft = current is null || current.Animation == Empty ? 0 : MixSeconds;
        for (var i = 0; i < bones.Length; i++)
            mixedFrom[i] = bones[i].Pose;
        return current = new(animation, loop);
    }

    /// <summary>Returns to the setup pose without mixing.</summary>
    public void SetEmptyAnimation()
    {
        SetAnimation(Empty, loop: false);
        mixLeft = 0;
    }

    /// <summary>Leaves the figure as it stands.</summary>
    public void ClearTrack() => (current, startingAnimation, mixLeft) = (null, null, 0);

    /// <summary>Moves on by so many seconds and poses the figure, as every frame does.</summary>
    public void Advance(float seconds)
    {
        if (Current is not { } entry)
            return;
        var passedEnd = entry.Advance(seconds * TimeScale);
        // The mix ignores the time scale: a figure held on an animation's first frame must still get there.
        mixLeft -= seconds;
        Pose(skeleton!, entry);
        if (!passedEnd)
            return;
        entry.RaiseCompleted();
        Completed?.Invoke(entry);
    }

    protected override void OnEnable()
    {
        if (Current is { } entry)
            Pose(skeleton!, entry);
        Renderer.Show(Skeleton);
    }

    protected override void OnAnimate() => Advance(UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta);

    protected override void OnLateUpdate() => Renderer.Show(Skeleton);

    Skeleton? Prepare()
    {
        if (Data.IsGone())
            return null;
        skeleton = new(Data) { Skin = Data.FindSkin(InitialSkinName) };
        mixedFrom = new FlatPose[skeleton.Bones.Length];
        if (Renderer.Material == Material.Default)
            Renderer.Material = Data.Material;
        if (!string.IsNullOrEmpty(startingAnimation) && startingAnimation != Empty.Name)
            SetAnimation(startingAnimation, Loop);
        startingAnimation = null;
        return skeleton;
    }

    void Pose(Skeleton figure, TrackEntry entry)
    {
        figure.SetToSetupPose();
        entry.Animation.Apply(figure, entry.Place);
        for (var i = 0; mixLeft > 0 && i < mixedFrom.Length; i++)
            figure.Bones[i].Pose = FlatPose.Mix(figure.Bones[i].Pose, mixedFrom[i], Scalar.Fraction(0, MixSeconds, mixLeft));
    }
}
