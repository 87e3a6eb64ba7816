/*
 * Spawns copies of a prefab at random places for a limited time and recycles them through a queue.
 * Enabling starts a generation; each update then works out how many copies are due, takes the
 * missing ones from the pool, and returns those whose parts have stopped. Past the duration
 * spawning ends but live copies play out, so isPlaying counts them as well, and BaseEffect polls
 * it to find the end. Disabling ends everything at once and destroys the copies.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Effects;

/// <summary>Scatters copies of an effect over a rectangle for a while, and reuses those that have finished.</summary>
public sealed class EffectGroupComponent : Component
{
    /// <summary>Copies are placed in hundredths of a unit.</summary>
    const int StepsPerUnit = 100;

    public SceneObject? EffectPrefab;

    /// <summary>Whether the range is in world units while the object is measured in canvas units.</summary>
    public bool IsUI = true;

    /// <summary>The seconds of one generation.</summary>
    public float duration;

    /// <summary>The seconds between two copies; with 0 there are none.</summary>
    public float interval;

    public bool ignoreTimeScale;

    /// <summary>Its x and y are the centre.</summary>
    public Rect Range;

    [Transient]
    public bool isGenerating;

    readonly List<EffectUnit> m_ActiveEffects = [];
    readonly Random m_Random = new();
    EffectPool? m_EffectPool;
    /// <summary>
    /// Copies spawned in this generation. It does not fall when copies go back to the pool, since
    /// it is compared with the total due.
    /// </summary>
    int m_TotalCount;
    float m_Timer;
    /// <summary>
    /// The real time of the last step, from which the next unscaled step is measured.
    /// </summary>
    float m_RealTimer;

    public bool isPlaying => isGenerating || m_ActiveEffects.Count > 0;

    /// <summary>
    /// Leaves the count and the timer alone, so a call during a generation does not restart it;
    /// Stop is what zeroes them.
    /// </summary>
    public void Play() => (m_RealTimer, isGenerating) = (Time.Real, true);

    public void Stop() => (isGenerating, m_RealTimer, m_TotalCount, m_Timer) = (false, 0, 0, 0);

    /// <summary>Outlines the range for inspection tools, in red when a side is negative.</summary>
    public void DrawRange()
    {
        var (centre, half) = (Transform.Position.XY + Range.Min, Range.Size / 2);
        // The first corner is repeated at the end, so that pairing each point with the next gives
        // four closed edges.
        Vector2[] corners = [-half, half with { Y = -half.Y }, half, half with { X = -half.X }, -half];
        var color = Range is { Width: >= 0, Height: >= 0 } ? Color.Green : Color.Red;
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
            DebugLines.Draw((centre + from).WithZ(), (centre + to).WithZ(), color);
    }

    protected override void OnStart() => m_EffectPool = new(EffectPrefab.OrNull()
        ?? throw new InvalidOperationException($"EffectGroupComponent Error. EffectPrefab of Effect group \"{Name}\"is null."));

    protected override void OnEnable() => Play();

    protected override void OnUpdate()
    {
        if (isGenerating)
            Generate();
        // Backwards, so that RemoveAt does not shift entries still to be visited.
        for (var i = m_ActiveEffects.Count - 1; i >= 0; i--)
        {
            if (m_ActiveEffects[i].isPlaying)
                continue;
            m_EffectPool!.Return(m_ActiveEffects[i]);
            m_ActiveEffects.RemoveAt(i);
        }
    }

    protected override void OnDisable()
    {
        Stop();
        // Live copies go back first, so that Dispose destroys them along with the idle ones. The
        // pool exists whenever the list has entries, but may be missing below if the object is
        // disabled before its start.
        m_ActiveEffects.ForEach(unit => m_EffectPool!.Return(unit));
        m_ActiveEffects.Clear();
        m_EffectPool?.Dispose();
    }

    void Generate()
    {
        m_Timer += ignoreTimeScale ? Time.Real - m_RealTimer : Time.Delta;
        // The total due since the start, not per frame: at an interval of 0.5 and a timer of 1.2
        // it is 2, so with one spawned one more follows. The first copy comes after a full
        // interval, and a long frame can bring several.
        var due = interval > 0 ? (int)(m_Timer / interval) : 0;
        // Until OnStart has made the pool the count stands still, so the copies remain owed.
        for (; m_TotalCount < due && m_EffectPool is not null; m_TotalCount++)
            Spawn(m_EffectPool.Take(Transform));
        // Checked after spawning, so that copies due in the last step still appear.
        if (m_Timer > duration)
            Stop();
        m_RealTimer = Time.Real;
    }

    void Spawn(EffectUnit unit)
    {
        m_ActiveEffects.Add(unit);
        var place = new Vector3(Scatter(Range.X, Range.Width), Scatter(Range.Y, Range.Height), 0);
        unit.Copy.Transform.LocalPosition = IsUI ? place * UIEffect.CanvasUnitsPerWorldUnit : place;
        // Done for reused copies too, so they follow a change of the group's layer.
        unit.Copy.Transform.SetLayerRecursively(SceneObject.Layer);
    }

    float Scatter(float centre, float size)
    {
        // Centre 1 and size 0.5 give 75 and 125. Next leaves out the upper bound, so results run
        // from 0.75 to 1.24. With a size of 0 or less both bounds become the lower one, which is
        // then returned.
        var (least, most) = ((int)((centre - size / 2) * StepsPerUnit), (int)((centre + size / 2) * StepsPerUnit));
        return m_Random.Next(least, Math.Max(least, most)) / (float)StepsPerUnit;
    }

    /// <summary>
    /// Collects the parts once per copy, so that the check in every frame needs no search.
    /// </summary>
    sealed class EffectUnit
    {
        readonly List<ParticleEmitter> m_Particles;
        readonly List<ClipPlayer> m_Animations;
        readonly List<SkeletalPlayer> m_SkeletonAnimations;

        public EffectUnit(SceneObject copy)
        {
            Copy = copy;
            var parts = new EffectParts(copy);
            (m_Particles, m_Animations, m_SkeletonAnimations) = (parts.Particles, parts.Clips, parts.Skeletons);
        }

        public SceneObject Copy { get; }

        public bool isPlaying => EffectParts.IsAnyPlaying(m_Particles, m_Animations, m_SkeletonAnimations);

        public void RewindSkeletons() => EffectParts.RewindSkeletons(m_SkeletonAnimations);
    }

    sealed class EffectPool(SceneObject prefab)
    {
        readonly SceneObject m_Prefab = prefab;
        readonly Queue<EffectUnit> m_Queue = [];

        public EffectUnit Take(Transform parent)
        {
            // Only a new copy is given the parent; a reused one keeps the parent it was made with.
            var unit = m_Queue.TryDequeue(out var idle) ? idle : new(m_Prefab.Instantiate(parent));
            unit.Copy.Active = true;
            return unit;
        }

        public void Return(EffectUnit unit)
        {
            unit.Copy.Active = false;
            unit.RewindSkeletons();
            m_Queue.Enqueue(unit);
        }

        /// <summary>Destroys the idle copies. The pool stays usable.</summary>
        public void Dispose()
        {
            while (m_Queue.TryDequeue(out var unit))
                unit.Copy.Destroy();
        }
    }
}
