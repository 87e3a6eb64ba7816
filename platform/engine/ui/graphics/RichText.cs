namespace Halvrin.Tavrune.Engine.UI.Graphics;

/// <summary>Shows a text with the tags of <see cref="Markup"/>.</summary>
public class RichText() : TextGraphic(hasMarkup: true)
{
    Mesh? mesh;

    /// <summary>The text as last drawn, in the node's own space.</summary>
    public Mesh Mesh
    {
        get
        {
            if (mesh is null)
                Geometry.CopyTo(mesh = new Mesh());
            return mesh;
        }
    }

    protected override void OnDestroy() => mesh?.DestroyNow();

    private protected override void OnVerticesRebuilt()
    {
        if (mesh is not null)
            Geometry.CopyTo(mesh);
    }
}
