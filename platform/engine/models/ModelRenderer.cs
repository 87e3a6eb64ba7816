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
        foreach (var mesh in model.Meshes)
        {
            if (mesh is { Opacity: > 0, Part: { IsRunning: true, IsTouchArea: false } })
                context.Batch(mesh.Vertices, mesh.Indices, Transform.LocalToWorld, paint);
        }
    }
}
