/*
 * Turns the emitter's live particles into mesh geometry at each draw and batches it, first as
 * trails if there is a TrailMaterial, then as pictures if there is a Material. BuildTrails and
 * BuildPictures clear and fill the same static Scratch mesh, so one result is batched before the
 * other is built. SizeOf and ColorOf apply the emitter's curves while drawing and leave the stored
 * particles unchanged. World-space particles already hold world positions, which decides both the
 * matrix and the bounds.
 */
namespace Halvrin.Tavrune.Engine.Particles;

/// <summary>Draws the particles of the emitter beside it, each as a picture whose width is the particle's size.</summary>
public sealed class ParticleRenderer : Renderer
{
    const int DotPixels = 32;

    static readonly Mesh Scratch = new();
    static readonly Sprite Dot = CreateDot();

    /// <summary>Without one, the material's texture serves, or else a soft dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>With one, each particle trails a streak that fades behind it.</summary>
    public Material? TrailMaterial { get; set; }

    /// <summary>The length of the streak, as the way covered in this time.</summary>
    public float TrailSeconds { get; set; } = 0.15f;

    /// <summary>
    /// Extent measures in the space the particles are stored in, so only world-space ones need
    /// mapping back here.
    /// </summary>
    public override Box LocalBounds => IsInWorld ? Extent().MappedBy(Transform.WorldToLocal) : Extent();
    public override Box Bounds => IsInWorld ? Extent() : base.Bounds;

    // Measuring the particles would cost about as much as drawing them.
    protected internal override Box? CullBounds => null;

    ParticleEmitter? Emitter => field = field.OrNull() ?? Get<ParticleEmitter>();
    bool IsInWorld => Emitter?.Space == SimulationSpace.World;

    protected internal override void Draw(DrawContext context)
    {
        if (Emitter is not { Particles.IsEmpty: false } emitter)
            return;
        var matrix = IsInWorld ? Matrix4x4.Identity : Transform.LocalToWorld;
        if (TrailMaterial.IsAlive())
        {
            BuildTrails(emitter);
            context.Batch(
                Scratch.Vertices, Scratch.Indices(), matrix, PaintWith(TrailMaterial, TrailMaterial.MainTexture ?? Dot.Texture));
        }
        if (Material is null)
            return;
        var sprite = Sprite.OrNull() ?? (Material.MainTexture as ImageTexture)?.Sprite ?? Dot;
        BuildPictures(emitter, sprite);
        context.Batch(Scratch.Vertices, Scratch.Indices(), matrix, PaintWith(Material, sprite.Texture));
    }

    static void BuildPictures(ParticleEmitter emitter, Sprite sprite)
    {
        Scratch.Clear();
        foreach (ref readonly var particle in emitter.Particles)
        {
            // One factor for all axes keeps the picture's proportions: a sprite of 2 by 1 at size
            // 0.5 is scaled by 0.25, to 0.5 by 0.25.
            var scale = new Vector3(SizeOf(emitter, particle) / sprite.Size.X);
            Scratch.AddSprite(sprite, Vectors.Pose(particle.Position, Rotations.FromEuler(particle.Rotation), scale),
                ColorOf(emitter, particle));
        }
    }

    void BuildTrails(ParticleEmitter emitter)
    {
        Scratch.Clear();
        foreach (ref readonly var particle in emitter.Particles)
        {
            var head = particle.Position;
            // The streak covers no more time than the particle has lived: at speed 4 and an age of
            // 0.05 s it is 0.2 long, not 0.15 * 4 = 0.6.
            var tail = head - particle.Velocity * MathF.Min(TrailSeconds, particle.Lifetime - particle.RemainingLifetime);
            var side = Vector3.Cross(Vectors.Forward, particle.Velocity).Unit * (SizeOf(emitter, particle) / 2);
            var color = ColorOf(emitter, particle);
            var faded = color with { A = 0 };
            // The head samples the middle of the texture, so with Dot the streak is brightest
            // there.
            Scratch.AddQuad(
                new(tail - side, faded, new(0, 0)), new(tail + side, faded, new(0, 1)),
                new(head + side, color, new(0.5f, 1)), new(head - side, color, new(0.5f, 0)));
        }
    }

    static float SizeOf(ParticleEmitter emitter, in Particle particle) =>
        particle.Size * emitter.SizeOverLife.ValueAt(particle.Age);

    static Color ColorOf(ParticleEmitter emitter, in Particle particle)
    {
        var color = particle.Color with { A = particle.Color.A * emitter.AlphaOverLife.ValueAt(particle.Age) };
        if (emitter.ColorOverLife is not { Length: > 0 } tints)
            return color;
        // With 3 tints, an Age of 0.75 gives place 1.5, halfway between the second and third. At
        // Age 1, Math.Min keeps the index on the last tint.
        var place = particle.Age * (tints.Length - 1);
        return color * Color.Mix(tints[(int)place], tints[Math.Min((int)place + 1, tints.Length - 1)], place % 1);
    }

    Box Extent()
    {
        if (Emitter is not { Particles.IsEmpty: false } emitter)
            return new(IsInWorld ? Transform.Position : Vector3.Zero, Vector3.Zero);
        // Starting from a particle, not from an empty box at zero, keeps the origin from
        // stretching the extent.
        var extent = new Box(emitter.Particles[0].Position, Vector3.Zero);
        foreach (ref readonly var particle in emitter.Particles)
            extent = extent.Including(new Box(particle.Position, new(SizeOf(emitter, particle))));
        return extent;
    }

    static Sprite CreateDot()
    {
        var pixels = new byte[DotPixels * DotPixels];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Pixel centres map to the range -1 to 1, so closeness falls from nearly 1 in the
            // middle to 0 at the circle's rim and beyond. Squaring it softens the edge: at half
            // the radius, 0.75 * 0.75 * 255 is stored as 143.
            var offset = new Vector2(i % DotPixels + 0.5f, i / DotPixels + 0.5f) * 2 / DotPixels - Vector2.One;
            var closeness = Scalar.Clamp01(1 - offset.LengthSquared());
            pixels[i] = (byte)(closeness * closeness * byte.MaxValue);
        }
        var texture = new ImageTexture(DotPixels, DotPixels, PixelFormat.Alpha);
        texture.SetPixels(0, 0, DotPixels, DotPixels, pixels);
        return texture.Sprite;
    }
}
