/*
 * Turns a sprite into quads around its pivot, either a single quad or a grid whose borders keep
 * their width where they fit while the middle is stretched or tiled. Draw and FillMesh share
 * AddShape, which sends the grid modes to AddGrid, where the strips that Divide cuts from each
 * axis are crossed. The quads are built unflipped; Draw then mirrors them through its matrix, and
 * FillMesh through the vertex positions. Draw builds into a static mesh, so it must clear that
 * first.
 */
namespace Halvrin.Tavrune.Engine.Renderers;

public enum SpriteDrawMode { Simple, Sliced, Tiled }

/// <summary>Draws a sprite around its pivot.</summary>
public class SpriteRenderer : Renderer
{
    const int MaxTilesPerSide = 128;

    static readonly Mesh Scratch = new();

    Vector2? size;

    readonly record struct Strip(float Start, float Length, float UVStart, float UVLength);

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    protected internal override int Look() => HashCode.Combine(Sprite, Color, FlipX, FlipY, DrawMode, Size);

    /// <summary>In units, for the sliced and tiled modes; that of the sprite until one is set.</summary>
    [Authored]
    public Vector2 Size
    {
        get => size ?? Sprite?.Size ?? Vector2.One;
        // Setting the size it already has leaves the field null, so that the size goes on
        // following the sprite.
        set => size = value == Size ? size : value;
    }

    public override Box LocalBounds =>
        Sprite is null ? default : new((Area(Sprite).Center * Flip).WithZ(), Vector2.Abs(Area(Sprite).Size).WithZ());

    Vector2 Flip => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    protected internal override void Draw(DrawContext context)
    {
        if (Sprite.IsGone() || Color.A <= 0)
            return;
        Scratch.Clear();
        AddShape(Scratch, Sprite, Color);
        // The flip is applied before the object's own transform, so the sprite mirrors about its
        // pivot.
        var matrix = FlipX || FlipY ? Matrix4x4.CreateScale(Flip.WithZ(1)) * Transform.LocalToWorld : Transform.LocalToWorld;
        context.Batch(Scratch.Vertices, Scratch.Indices(), matrix, PaintWith(Material, Sprite.Texture));
    }

    /// <summary>Puts what it draws into a mesh, in its own space: one quad, or the grid of a sliced or tiled sprite.</summary>
    public void FillMesh(Mesh mesh, ByteColor color)
    {
        mesh.Clear();
        if (Sprite.IsGone())
            return;
        AddShape(mesh, Sprite, color);
        if (!FlipX && !FlipY)
            return;
        var positions = new Vector3[mesh.VertexCount];
        for (var i = 0; i < positions.Length; i++)
            positions[i] = mesh.Vertices[i].Position * Flip.WithZ(1);
        mesh.SetPositions(positions);
    }

    void AddShape(Mesh mesh, Sprite sprite, ByteColor color)
    {
        if (DrawMode == SpriteDrawMode.Simple)
            mesh.AddQuad(sprite.Area, sprite.UV, color);
        else
            AddGrid(mesh, sprite, color);
    }

    Rect Area(Sprite sprite)
    {
        var extent = DrawMode == SpriteDrawMode.Simple ? sprite.Size : Size;
        return new(-sprite.Pivot * extent, extent);
    }

    void AddGrid(Mesh mesh, Sprite sprite, ByteColor color)
    {
        using Borrowed<Strip> columns = new(), rows = new();
        Divide(sprite, axis: 0, columns.List);
        Divide(sprite, axis: 1, rows.List);
        foreach (var y in rows.List)
            foreach (var x in columns.List)
                mesh.AddQuad(
                    new Rect(x.Start, y.Start, x.Length, y.Length), new(x.UVStart, y.UVStart, x.UVLength, y.UVLength), color);
    }

    /// <summary>Cuts one axis into its two borders and, between them, one stretched strip or a run of tiles.</summary>
    void Divide(Sprite sprite, int axis, List<Strip> strips)
    {
        var (start, length) = (Area(sprite).Min[axis], Size[axis]);
        var (low, high) = (sprite.Border[axis] / sprite.PixelsPerUnit, sprite.Border[axis + 2] / sprite.PixelsPerUnit);
        var tile = sprite.Size[axis] - low - high;
        // Borders too wide for the length shrink in proportion: 1 and 3 on a length of 2 become
        // 0.5 and 1.5, leaving no middle. The floor of 0 avoids dividing 0 by 0 when the length is
        // negative and there are no borders.
        if (low + high > MathF.Max(length, 0))
            (low, high) = (length * low / (low + high), length * high / (low + high));
        var (outer, inner, middle) = (sprite.OuterUV, sprite.InnerUV, length - low - high);
        // Tiles grow once more than 128 would be needed: a middle of 256 with tiles of 1 gets
        // tiles of 2. When stretched, the one tile is the whole middle.
        tile = DrawMode == SpriteDrawMode.Tiled && tile > 0 ? MathF.Max(tile, middle / MaxTilesPerSide) : middle;

        if (low > 0)
            strips.Add(new(start, low, outer[axis], inner[axis] - outer[axis]));
        for (var i = 0; i * tile < middle; i++)
        {
            // The last tile is cut off rather than squeezed: a middle of 2.5 with tiles of 1 ends
            // in a strip of 0.5 that shows half of the inner picture.
            var part = MathF.Min(tile, middle - i * tile);
            strips.Add(new(start + low + i * tile, part, inner[axis], (inner[axis + 2] - inner[axis]) * part / tile));
        }
        if (high > 0)
            strips.Add(new(start + length - high, high, inner[axis + 2], outer[axis + 2] - inner[axis + 2]));
    }
}
