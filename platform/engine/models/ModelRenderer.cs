namespace Halvrin.Tavrune.Engine.Models;

/// <summary>Draws all parts of the model beside it from one texture, in one batch.</summary>
public sealed class ModelRenderer : Renderer
{
    public Texture? MainTexture { get; set; }

    public override Box LocalBounds => Get<Model>()?.Bounds ?? default;

    protected internal override void Draw(DrawContext context)
    {
        if (Get<Model>() is not { IsRunning: true } model || MainTexture.IsGone())
            return;
        var paint = PaintWith(Material, MainTexture);
        var (coverage, window) = LeavesClearTexelsOut(paint)
            ? (TexelCoverage.Of(paint.TextureOf(PropertyId.MainTexture)),
                paint.SourceOf(PropertyId.MainTextureWindow).GetVector(PropertyId.MainTextureWindow))
            : (null, default);
        foreach (var mesh in model.Meshes)
        {
            if (mesh is { Opacity: > 0, Part: { IsRunning: true, IsTouchArea: false } })
                context.Batch(mesh.Vertices, mesh.IndicesShowing(coverage, window), Transform.LocalToWorld, paint);
        }
    }

    /// <summary>
    /// Whether a clear texel drawn with the paint changes nothing: the plain sprite shader gives it no colour and no opacity,
    /// which every blend but replacing leaves as it was, and nothing marks the stencil.
    /// </summary>
    static bool LeavesClearTexelsOut(in Paint paint) =>
        paint.Material.Shader == Shader.Sprite && paint.Blend != Blend.Replace
        && paint.Integer(PropertyId.StencilAction) == (int)StencilAction.Keep;
}
