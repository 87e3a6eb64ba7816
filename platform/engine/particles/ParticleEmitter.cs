/*
 * Keeps a list of live particles and steps it through time, each frame from OnAnimate or by hand
 * from Advance. Both reach Simulate, which cuts the time into short steps, moves the existing
 * particles, then has EmitBetween work out how many are born in that span. The flags isStarted,
 * isEmitting and IsPaused change together in Begin and End: an emitter that emits or is paused is
 * also started, and it stays started while particles remain. ParticleRenderer reads the result
 * through Particles.
 */
using System.Runtime.InteropServices;

namespace Halvrin.Tavrune.Engine.Particles;

/// <summary>
/// Emits and moves particles. Calls that take <c>withChildren</c> also reach the emitters on active descendants.
/// </summary>
[Needs(typeof(ParticleRenderer))]
public sealed partial class ParticleEmitter : Component
{
    const float ShortestCycle = 0.01f, LongestStep = 1 / 20f, EarthGravity = 9.81f, UsualRate = 10;

    // Particles draw from a generator of their own, so that effects do not disturb a seeded shared one.
    static readonly Random Random = new();

    readonly List<Particle> particles = [];
    bool isStarted, isEmitting;
    /// <summary>
    /// The fraction of a particle carried to the next step: at a rate of 10, a step of 0.05 s adds
    /// 0.5, so every second step emits one.
    /// </summary>
    float owed;
    Vector3? lastPosition;

    /// <summary>The seconds since playing began, the delay included.</summary>
    public float Elapsed { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>True until emission has ended and the last particle has died, except while paused.</summary>
    public bool IsPlaying => isStarted && !IsPaused;

    public bool IsStopped => !isStarted;
    public bool IsEmitting => isEmitting && !IsPaused;

    /// <summary>The live particles, to read or change in place.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>Goes on after a pause, and starts afresh when emission has ended.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, 0, static (emitter, _) => emitter.Begin());

    /// <summary>
    /// A stopped emitter stays unpaused; otherwise Begin would take it for one under way and not
    /// start emission.
    /// </summary>
    public void Pause(bool withChildren = true) =>
        ForEach(withChildren, 0, static (emitter, _) => emitter.IsPaused = emitter.isStarted);

    /// <summary>Ends emission; the particles live on unless cleared.</summary>
    public void Stop(bool withChildren = true, bool clear = false) =>
        ForEach(withChildren, clear, static (emitter, clear) => emitter.End(clear));

    public void Clear(bool withChildren = true) => ForEach(withChildren, 0, static (emitter, _) => emitter.particles.Clear());

    /// <summary>Moves on by hand, and leaves the emitter paused unless it has come to its end.</summary>
    public void Advance(float seconds, bool withChildren = true, bool restart = false) =>
        ForEach(withChildren, (seconds, restart), static (emitter, order) => emitter.AdvanceByHand(order.seconds, order.restart));

    /// <summary>
    /// Births beyond MaxParticles are dropped, not put off. Setting isStarted lets Simulate move
    /// the new particles even when emission is not running.
    /// </summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
            particles.Add(CreateParticle());
        isStarted = true;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable() => End(clear: true);

    protected override void OnAnimate()
    {
        // The cap on the unscaled delta bounds the number of steps that Simulate takes after a
        // long stall.
        if (IsPlaying)
            Simulate((UsesUnscaledTime ? MathF.Min(Time.UnscaledDelta, Time.MaxDelta) : Time.Delta) * SimulationSpeed);
    }

    void ForEach<T>(bool withChildren, T argument, Action<ParticleEmitter, T> action)
    {
        using var emitters = new Borrowed<ParticleEmitter>();
        if (withChildren)
            SceneObject.GetAllInDescendants(results: emitters.List);
        else
            emitters.List.Add(this);
        foreach (var emitter in emitters.List)
            action(emitter, argument);
    }

    void Begin()
    {
        // A paused emitter only resumes, with its clock, owed fraction and particles as they were.
        var isUnderWay = isEmitting || IsPaused;
        (isStarted, IsPaused) = (true, false);
        if (isUnderWay)
            return;
        (isEmitting, Elapsed, owed, lastPosition) = (true, 0, 0, null);
        if (Prewarm)
            Simulate(Delay + Lifetime.Max);
    }

    void End(bool clear)
    {
        if (clear)
            particles.Clear();
        (isStarted, isEmitting, IsPaused) = (particles.Count > 0, false, false);
    }

    void AdvanceByHand(float seconds, bool restart)
    {
        if (restart)
            End(clear: true);
        // With time on its clock, a stopped emitter is not begun again, and Simulate then does
        // nothing.
        if (restart || Elapsed == 0)
            Begin();
        Simulate(seconds * SimulationSpeed);
        IsPaused = isStarted;
    }

    void Simulate(float seconds)
    {
        for (; seconds > 0 && isStarted; seconds -= LongestStep)
        {
            // A span of 0.12 s runs as 0.05, 0.05 and 0.02. Moving comes before emitting, so
            // newborn particles stay at their birthplace until the next step.
            var step = MathF.Min(seconds, LongestStep);
            MoveParticles(step);
            if (isEmitting)
                EmitBetween(Elapsed - Delay, Elapsed + step - Delay);
            Elapsed += step;
            isStarted = isEmitting || particles.Count > 0;
        }
    }

    void EmitBetween(float from, float to)
    {
        // Without Loop, the step that reaches Duration is the last, and still emits for its part
        // before the end. With a delay of 0.03, a first step of 0.05 spans -0.03 to 0.02 and is
        // cut to 0 to 0.02.
        isEmitting = Loop || to < Duration;
        (from, to) = (MathF.Max(from, 0), Loop ? to : MathF.Min(to, Duration));
        if (to <= from)
            return;
        owed += (to - from) * (Rate ?? (Bursts.Length == 0 ? UsualRate : 0));
        if (RatePerUnit > 0)
            owed += RatePerUnit * DistanceMoved();
        Emit((int)owed);
        owed %= 1;
        // Counts the repeats of the burst's time, one Duration apart, with the start of the span
        // included and its end left out, so adjoining steps never share one. For time 0 and
        // Duration 1, the step 0.95 to 1 gives 1 - 1 = 0, and 1 to 1.05 gives 2 - 1 = 1.
        foreach (var (time, count) in Bursts)
            Emit(count * (int)(MathF.Ceiling((to - time) / Duration) - MathF.Ceiling((from - time) / Duration)));
    }

    float DistanceMoved()
    {
        // The first call after Begin measures 0. When a frame takes several steps, the first gets
        // the whole distance.
        var distance = Vector3.Distance(lastPosition ?? Transform.Position, Transform.Position);
        lastPosition = Transform.Position;
        return distance;
    }

    Particle CreateParticle()
    {
        var inArea = (new Vector2(Random.NextSingle(), Random.NextSingle()) - new Vector2(0.5f)) * Area;
        // The square root spreads points evenly over the disc: a draw of 0.25 lands at half the
        // radius, which encloses a quarter of the area.
        var inDisc = Heading(Random.NextSingle() * 360) * MathF.Sqrt(Random.NextSingle()) * Radius;
        var particle = new Particle
        {
            Position = (inArea + inDisc).WithZ(),
            Velocity = Heading(Direction + (Random.NextSingle() - 0.5f) * Spread).WithZ() * Speed.Draw(Random),
            Rotation = Rotation3D + new Vector3(0, 0, Rotation.Draw(Random)),
            Size = Size.Draw(Random),
            Spin = Spin.Draw(Random),
            Lifetime = Lifetime.Draw(Random),
            Color = Color.Mix(Color, OtherColor ?? Color, Random.NextSingle()),
        };
        particle.RemainingLifetime = particle.Lifetime;
        if (Space == SimulationSpace.Local)
            return particle;
        // The pose is applied once, at birth, so later moves of the emitter leave the particle
        // where it is.
        particle.Position = Transform.PointToWorld(particle.Position);
        particle.Velocity = Transform.VectorToWorld(particle.Velocity);
        particle.Size *= MathF.Abs(Transform.WorldScale.X);
        return particle;
    }

    void MoveParticles(float step)
    {
        var down = Space == SimulationSpace.Local ? Quaternion.Conjugate(Transform.Rotation).Rotate(-Vectors.Up) : -Vectors.Up;
        // Exponential decay makes drag independent of step length: at Drag 1, two steps of 0.05
        // keep about 0.905 of the speed, as one of 0.1 does.
        var (fall, kept) = (down * (Gravity * EarthGravity * step), MathF.Exp(-Drag * step));
        foreach (ref var particle in Particles)
        {
            particle.Velocity = particle.Velocity * kept + fall;
            if (particle.Velocity.Length() > SpeedLimit)
                particle.Velocity = particle.Velocity.Unit * SpeedLimit;
            // Drift is not stored in the velocity, so it neither builds up nor counts towards
            // SpeedLimit.
            particle.Position += (NoiseStrength == 0 ? particle.Velocity : particle.Velocity + DriftAt(particle.Position)) * step;
            particle.Rotation.Z += particle.Spin * step;
            particle.RemainingLifetime -= step;
        }
        // Removal waits for the end of the loop, because Particles is a span over the list's own
        // storage.
        particles.RemoveAll(particle => particle.RemainingLifetime <= 0);
    }

    // Each axis follows the other, which makes eddies and never a sink where particles would gather.
    Vector3 DriftAt(Vector3 position)
    {
        var phase = position * (NoiseFrequency * MathF.Tau);
        return new Vector3(MathF.Sin(phase.Y + Elapsed), MathF.Cos(phase.X - Elapsed), 0) * NoiseStrength;
    }

    static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
}
