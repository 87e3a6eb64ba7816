namespace Halvrin.Tavrune.Engine.Particles;

public sealed partial class ParticleEmitter
{
    /// <summary>The seconds of one cycle of emission.</summary>
    public float Duration { get; set => field = MathF.Max(value, ShortestCycle); } = 1;

    public bool Loop { get; set; } = true;
    public float Delay { get; set; }

    /// <summary>Whether playing starts as if it had gone on for a particle's lifetime.</summary>
    public bool Prewarm { get; set; }

    public bool PlayOnEnable { get; set; } = true;
    public bool UsesUnscaledTime { get; set; }
    public float SimulationSpeed { get; set; } = 1;
    public SimulationSpace Space { get; set; }
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles a second. Unless set, 10 for an emitter without bursts and none for one with.</summary>
    public float? Rate { get; set; }

    /// <summary>Further particles for each unit that the emitter moves.</summary>
    public float RatePerUnit { get; set; }

    public Burst[] Bursts { get; set; } = [];

    /// <summary>Particles are born in a rectangle of this size, moved by a point of a disc of <see cref="Radius"/>.</summary>
    public Vector2 Area { get; set; }

    public float Radius { get; set; }

    /// <summary>The middle of the fan in which particles set off, in degrees from +x.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The whole width of that fan.</summary>
    public float Spread { get; set; } = 360;

    public Interval Lifetime { get; set; } = 1;
    public Interval Speed { get; set; } = 1;
    public Interval Size { get; set; } = 0.2f;
    public Color Color { get; set; } = Color.White;

    /// <summary>When set, each particle gets a colour between <see cref="Color"/> and this.</summary>
    public Color? OtherColor { get; set; }

    /// <summary>The angle about z at birth.</summary>
    public Interval Rotation { get; set; }

    /// <summary>Euler angles at birth, to which <see cref="Rotation"/> is added.</summary>
    public Vector3 Rotation3D { get; set; }

    /// <summary>Degrees a second about z.</summary>
    public Interval Spin { get; set; }

    /// <summary>Factors over a particle's life, which runs from 0 to 1.</summary>
    public Curve SizeOverLife { get; set; } = Curve.Constant(1);

    /// <inheritdoc cref="SizeOverLife"/>
    public Curve AlphaOverLife { get; set; } = Curve.Line(0.5f, 1, 1, 0);

    /// <summary>Tints spread evenly over a particle's life.</summary>
    public Color[] ColorOverLife { get; set; } = [];

    /// <summary>The pull downwards, as a multiple of the earth's.</summary>
    public float Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses, as a rate a second.</summary>
    public float Drag { get; set; }

    /// <summary>The speed of a drift that varies smoothly from place to place.</summary>
    public float NoiseStrength { get; set; }

    public float NoiseFrequency { get; set; } = 0.5f;
    public float SpeedLimit { get; set; } = float.PositiveInfinity;
}
