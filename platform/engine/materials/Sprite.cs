namespace Halvrin.Tavrune.Engine.Materials;

/// <summary>A region of a texture. Four-part values are ordered left, bottom, right, top.</summary>
public sealed class Sprite(Texture texture, Rect region) : EngineObject
{
    public const float DefaultPixelsPerUnit = 100;

    public Sprite(Texture texture) : this(texture, new(Vector2.Zero, texture.Size)) { }

    public Texture Texture => texture;

    /// <summary>In pixels, from the bottom left of the texture.</summary>
    public Rect Region => region;

    /// <summary>The origin, as a fraction of the region.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The edges, in pixels, that keep their size when the sprite is sliced or tiled.</summary>
    public Vector4 Border { get; init; }

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>Whether the sprite shares an atlas with others.</summary>
    public bool IsPacked { get; internal init; }

    /// <summary>The transparent margin trimmed in packing; atlases keep theirs.</summary>
    public Vector4 Padding => Vector4.Zero;

    public Vector4 OuterUV => ToUV(Vector4.Zero);
    public Vector4 InnerUV => ToUV(Border);

    /// <summary>The size in units.</summary>
    public Vector2 Size => region.Size / PixelsPerUnit;

    /// <summary>The place around the pivot, in units.</summary>
    public Rect Area => new(-Pivot * Size, Size);

    public Box Bounds => new(Area.Center.WithZ(), Size.WithZ());

    /// <summary>The outer UV as a rectangle.</summary>
    public Rect UV => new(region.Min / texture.Size, region.Size / texture.Size);

    Vector4 ToUV(Vector4 inset) =>
        new Vector4(region.Left + inset.X, region.Bottom + inset.Y, region.Right - inset.Z, region.Top - inset.W)
        / new Vector4(texture.Width, texture.Height, texture.Width, texture.Height);
}

/// <summary>Named sprites on one texture, which draw in one batch.</summary>
public sealed class Atlas : EngineObject, IReadable<Atlas>
{
    readonly Dictionary<string, Sprite> sprites = [];

    /// <summary>
    /// A sprite names an atlas that no source holds. The handler hears the atlas's name, and may hand one over at once
    /// through the callback.
    /// </summary>
    public static event Action<string, Action<Atlas>>? Requested;

    public IReadOnlyCollection<Sprite> Sprites => sprites.Values;

    public Sprite? Find(string name) => sprites.GetValueOrDefault(name);

    /// <summary>The atlas that a handler of <see cref="Requested"/> supplied, if any did.</summary>
    internal static Atlas? RequestLate(string tag)
    {
        Atlas? supplied = null;
        Requested?.Invoke(tag, atlas => supplied = atlas);
        return supplied;
    }

    static Atlas IReadable<Atlas>.Read(AssetNode node)
    {
        node.Allow("texture", "sprites");
        var atlas = new Atlas();
        var texture = node["texture"].As<Texture>();
        foreach (var (name, entry) in node["sprites"].Fields)
            atlas.sprites[name] = entry.Fill(
                new Sprite(texture, entry["region"].As<Rect>()) { Name = name, IsPacked = true }, "region");
        return atlas;
    }

    private protected override void Release()
    {
        foreach (var sprite in Sprites)
            sprite.DestroyNow();
    }
}
