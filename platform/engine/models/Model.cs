using Halvrin.Tavrune.Engine.Animation;

namespace Halvrin.Tavrune.Engine.Models;

/// <summary>
/// A drawing cut into meshes, which parameters bend. Its parts and warps are measured as the artist sees them: in pixels
/// of the drawing, with y running down.
/// </summary>
[Needs(typeof(ModelRenderer))]
public sealed class Model : Component, INamedValues
{
    static readonly List<Model> Running = [];

    ModelParameter[]? parameters;
    PartMesh[]? meshes;

    static Model()
    {
        // Updates still see the values that were last shown; the animators start from the lasting ones.
        Frame.Hook(FrameStage.Tweens, () => Running.ForEach(model => model.DropBlends()));
        Frame.Hook(FrameStage.Deformation, () => Running.ForEach(model => model.Deform()));
    }

    /// <summary>The point of the drawing that lies on the object.</summary>
    public Vector2 Origin { get; set; }

    public float PixelsPerUnit { get; set; } = Sprite.DefaultPixelsPerUnit;

    /// <summary>The size of the sheet that the parts are cut from, in the drawing's pixels. A texture may be finer.</summary>
    public Vector2 SheetSize { get; set; } = new(1024);

    public ReadOnlySpan<ModelParameter> Parameters =>
        parameters ??= [.. SceneObject.GetAllInDescendants<ModelParameter>(includeInactive: true)];

    /// <summary>From the back to the front.</summary>
    internal ReadOnlySpan<PartMesh> Meshes => meshes ??=
    [
        .. SceneObject.GetAllInDescendants<ModelPart>(includeInactive: true)
            .OrderBy(part => part.Order)
            .Select(part => new PartMesh(this, part)),
    ];

    internal Box Bounds { get; private set; }

    public ModelParameter? FindParameter(string id)
    {
        foreach (var parameter in Parameters)
        {
            if (parameter.Id == id)
                return parameter;
        }
        return null;
    }

    public void ResetParameters()
    {
        foreach (var parameter in Parameters)
            parameter.Value = parameter.Default;
    }

    /// <summary>Bends the meshes to the parameters as they stand, as every frame does before it is drawn.</summary>
    public void Deform()
    {
        Box? all = null;
        foreach (var mesh in Meshes)
        {
            mesh.Deform();
            all = all?.Including(mesh.Bounds) ?? mesh.Bounds;
        }
        Bounds = all ?? default;
    }

    float INamedValues.GetValue(string name) => FindParameter(name)?.Value ?? 0;

    // A blend, so that a clip which is cut short leaves nothing behind.
    void INamedValues.SetValue(string name, float value) => FindParameter(name)?.Blend(ParameterBlend.Override, value);

    internal Vector3 ToLocal(Vector2 pixel) => new Vector3(pixel.X - Origin.X, Origin.Y - pixel.Y, 0) / PixelsPerUnit;

    protected override void OnEnable()
    {
        Deform();
        Running.Add(this);
    }

    protected override void OnDisable() => Running.Remove(this);

    void DropBlends()
    {
        foreach (var parameter in Parameters)
            parameter.DropBlends();
    }
}
