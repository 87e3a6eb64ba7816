namespace Halvrin.Tavrune.Engine.Renderers;

/// <summary>Draws its object with one or more materials.</summary>
public abstract class Renderer : Drawable
{
    public const string OwnMaterialSuffix = " (Instance)";

    List<Material>? ownCopies;
    PropertyBlock? block;
    Paint? substitute;

    /// <summary>The material of each slot, as others may use it too.</summary>
    public Material?[] Materials { get; set; } = [Material.Default];

    /// <summary>The first slot.</summary>
    [Authored]
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = Material == value ? Materials : [value, .. Materials.Skip(1)];
    }

    /// <summary>Gives the first slot a copy that only this renderer uses, unless it has one.</summary>
    public Material? OwnMaterial => Materials.Length > 0 ? MakeOwn(0) : null;

    public Material?[] OwnMaterials
    {
        get
        {
            for (var slot = 0; slot < Materials.Length; slot++)
                MakeOwn(slot);
            return Materials;
        }
    }

    /// <summary>
    /// Values that override the materials' for this renderer alone. With any set, it is not batched with others.
    /// </summary>
    public PropertyBlock Overrides => block ??= new();

    public abstract Box LocalBounds { get; }
    public virtual Box Bounds => LocalBounds.MappedBy(Transform.LocalToWorld);

    protected internal override (int Layer, int Order, int Queue) SortKey =>
        base.SortKey with { Queue = Material?.Queue ?? Material.DefaultQueue };

    protected internal override Box? CullBounds => Bounds;

    internal void DrawWith(DrawContext context, Material material, int pass)
    {
        substitute = new(material, Pass: pass);
        try
        {
            Draw(context);
        }
        finally
        {
            substitute = null;
        }
    }

    /// <summary>The material with this renderer's overrides. A missing material counts as the default one.</summary>
    protected Paint PaintWith(Material? material, Texture? texture = null) => new(
        substitute?.Material ?? material.OrNull() ?? Material.Default,
        texture ?? (substitute is null ? null : material?.MainTexture),
        block is { IsEmpty: false } ? block : null,
        substitute?.Pass ?? 0);

    Material? MakeOwn(int slot)
    {
        ownCopies ??= [];
        if (Materials[slot] is not { } shared || ownCopies.Contains(shared))
            return Materials[slot];
        ownCopies.Add(new(shared) { Name = shared.Name + OwnMaterialSuffix });
        // The array may be the caller's, and shared with other renderers.
        Materials = [.. Materials];
        return Materials[slot] = ownCopies[^1];
    }
}
