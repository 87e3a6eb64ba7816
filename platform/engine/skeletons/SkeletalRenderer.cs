namespace Halvrin.Tavrune.Engine.Skeletons;

/// <summary>Draws the figure of the skeletal player beside it, each part with the texture of its own sprite.</summary>
[Needs(typeof(MeshFilter))]
public sealed class SkeletalRenderer : MeshRenderer
{
    readonly Mesh figure = new();
    readonly List<Texture> textures = [];

    public Dictionary<Material, Material> MaterialOverrides { get; } = [];

    internal void Show(Skeleton? skeleton)
    {
        Get<MeshFilter>()?.Mesh = figure;
        if (skeleton is null)
            textures.Clear();
        else
            skeleton.Build(figure, textures);
    }

    protected internal override void Draw(DrawContext context)
    {
        var material = Material is { } own ? MaterialOverrides.GetValueOrDefault(own, own) : null;
        for (var i = 0; i < textures.Count; i++)
            context.Batch(
                figure.Vertices.Slice(i * 4, 4), Mesh.QuadIndices, Transform.LocalToWorld, PaintWith(material, textures[i]));
    }
}
