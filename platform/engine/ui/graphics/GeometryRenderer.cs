namespace Halvrin.Tavrune.Engine.UI.Graphics;

/// <summary>Triangles that the canvas above draws in hierarchy order. On its own it draws just what it is given.</summary>
public class GeometryRenderer : UIComponent
{
    /// <summary>Multiplies the colour of every vertex, without a rebuild.</summary>
    [Transient]
    public Color Tint { get; set => Set(ref field, value); } = Color.White;

    /// <summary>When set, the geometry is drawn with it once more after the node's descendants, as a mask needs.</summary>
    [Transient]
    public Material? PopMaterial { get; set => Set(ref field, value); }

    /// <summary>The material that is really drawn with; none stands for the default.</summary>
    public Material? DrawnMaterial { get; private set => Set(ref field, value); }

    /// <summary>The texture that is really drawn with; none stands for plain white.</summary>
    public Texture? DrawnTexture { get; private set => Set(ref field, value); }

    /// <summary>Grows with every change to what is drawn.</summary>
    public int Revision { get; private set; }

    internal VertexBuilder Geometry { get; } = new();

    internal Rect GeometryBounds { get; private set; }

    internal bool IsTransparent { get; private set; } = true;

    /// <inheritdoc cref="VertexBuilder.IsOnlyQuads"/>
    internal bool IsOnlyQuads { get; private set; }

    /// <summary>Whether the canvas shifts the node's origin onto a pixel's corner, so that texels meet pixels.</summary>
    internal virtual bool SnapsToPixels => false;

    /// <summary>
    /// Whether each quad of the geometry stands for itself, as a glyph does, so that the canvas may leave out those that no
    /// one can see.
    /// </summary>
    internal virtual bool IsMadeOfLoneQuads => false;

    public void SetGeometry(VertexBuilder builder)
    {
        Geometry.Clear();
        Geometry.Append(builder);
        GeometryChanged();
    }

    public void ClearGeometry()
    {
        Geometry.Clear();
        GeometryChanged();
    }

    public void SetAppearance(Material? material, Texture? texture = null) => (DrawnMaterial, DrawnTexture) = (material, texture);

    private protected void GeometryChanged()
    {
        GeometryBounds = Geometry.Bounds();
        IsOnlyQuads = IsMadeOfLoneQuads && Geometry.IsOnlyQuads;
        IsTransparent = true;
        foreach (var vertex in Geometry.Vertices)
            IsTransparent &= vertex.Color.A == 0;
        Revision++;
    }

    void Set<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            Revision++;
    }
}
