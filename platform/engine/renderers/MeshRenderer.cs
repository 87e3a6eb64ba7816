namespace Halvrin.Tavrune.Engine.Renderers;

/// <summary>Holds the mesh that the mesh renderer beside it draws.</summary>
public sealed class MeshFilter : Component
{
    Mesh? ownCopy;

    /// <summary>The mesh as others may use it too.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Replaces the mesh by a copy that only this filter uses, unless it is one.</summary>
    public Mesh OwnMesh => Mesh is not null && Mesh == ownCopy ? Mesh : Mesh = ownCopy = Mesh?.Copy() ?? new();
}

/// <summary>Draws each sub-mesh with the material of its slot; further slots draw the last sub-mesh again.</summary>
public class MeshRenderer : Renderer
{
    public override Box LocalBounds => Mesh?.Bounds ?? default;

    Mesh? Mesh => Get<MeshFilter>()?.Mesh.OrNull();

    protected internal override void Draw(DrawContext context)
    {
        if (Mesh is not { } mesh)
            return;
        for (var slot = 0; slot < Materials.Length; slot++)
            context.DrawMesh(mesh, Transform.LocalToWorld, PaintWith(Materials[slot]), Math.Min(slot, mesh.SubMeshCount - 1));
    }
}
