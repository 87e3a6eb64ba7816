namespace Halvrin.Tavrune.Engine.UI.Graphics;

/// <summary>
/// Changes the vertices of the graphic on its object after each rebuild. Effects run in the order of their components.
/// </summary>
public abstract class MeshEffect : UIComponent
{
    public abstract void Modify(VertexBuilder builder);

    protected override void OnEnable() => Get<Graphic>()?.MarkVerticesDirty();

    protected override void OnDisable() => Get<Graphic>()?.MarkVerticesDirty();

    protected void Set<T>(ref T stored, T value)
    {
        if (Change(ref stored, value) && IsRunning)
            Get<Graphic>()?.MarkVerticesDirty();
    }
}
