namespace Halvrin.Tavrune.Engine.Renderers;

/// <summary>Writes 1 to the stencil under the opaque parts of a sprite, for materials drawn later to test.</summary>
public sealed class SpriteMask : Renderer
{
    static readonly Material StencilWriter = CreateStencilWriter();
    static readonly Mesh Scratch = new();

    public SpriteMask() => Material = StencilWriter;

    public Sprite? Sprite { get; set; }
    public override Box LocalBounds => Sprite?.Bounds ?? default;

    protected internal override void Draw(DrawContext context)
    {
        if (Sprite.IsGone())
            return;
        Scratch.Clear();
        Scratch.AddQuad(Sprite.Area, Sprite.UV, ByteColor.White);
        context.DrawMesh(Scratch, Transform.LocalToWorld, PaintWith(Material, Sprite.Texture));
    }

    static Material CreateStencilWriter()
    {
        var material = new Material(Shader.Sprite) { Name = nameof(SpriteMask) };
        material.SetKeyword(Keywords.AlphaClip, true);
        material.SetFloat(PropertyId.Stencil, 1);
        material.SetFloat(PropertyId.StencilAction, (int)StencilAction.Replace);
        material.SetFloat(PropertyId.ColorMask, 0);
        return material;
    }
}

/// <summary>A free-form outline, of which only the extent is known; it draws nothing.</summary>
public sealed class SpriteShapeRenderer : Renderer
{
    public Box Extent { get; set; }
    public override Box LocalBounds => Extent;

    protected internal override void Draw(DrawContext context) { }
}

/// <summary>A grid of tiles, of which only the extent is known.</summary>
public sealed class TileMap : Component
{
    public Box LocalBounds { get; set; }
}
