namespace Halvrin.Tavrune.Engine.Devices;

/// <summary>Draws triangles in the order given, without a depth test. A null target is the window.</summary>
public interface IGraphicsDevice
{
    void SetTarget(RenderTexture? target);

    /// <summary>Clears the stencil, and the colour too when one is given.</summary>
    void Clear(Color? color);

    void Draw(in DrawCall call, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices);

    /// <summary>
    /// Stretches what the current target holds over the texture, or over the window when it is null, which then becomes the
    /// current target.
    /// </summary>
    void CopyTargetTo(RenderTexture? destination);

    ImageTexture ReadTarget();
}

/// <summary>What triangles are drawn with. A texture given here takes the place of the material's main texture.</summary>
public readonly record struct Paint(Material Material, Texture? Texture = null, PropertyBlock? Block = null, int Pass = 0)
{
    public Blend Blend => Material.Blend ?? Material.Shader.Blend;

    /// <summary>The first of the block, the material, the globals and the shader's defaults that has a value.</summary>
    public PropertyBlock SourceOf(PropertyId id) =>
        Block is not null && Block.Has(id) ? Block
        : Material.Values.Has(id) ? Material.Values
        : Shader.Globals.Has(id) ? Shader.Globals
        : Material.Shader.Defaults;

    public int Integer(PropertyId id) => (int)SourceOf(id).GetFloat(id);

    /// <summary>White where there is none.</summary>
    public Texture TextureOf(PropertyId id) =>
        (id == PropertyId.MainTexture && Block?.GetTexture(id) is null ? Texture.OrNull() : null)
        ?? SourceOf(id).GetTexture(id).OrNull()
        ?? ImageTexture.White;
}

/// <summary>One draw: its paint and where its vertices go.</summary>
public readonly record struct DrawCall(Paint Paint, Matrix4x4 ObjectToWorld, Matrix4x4 ObjectToClip);
