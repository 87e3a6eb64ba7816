namespace Halvrin.Tavrune.Engine.UI.Masks;

/// <summary>A component that takes up one bit of the stencil for the graphics below its node.</summary>
public interface IStencilMask
{
    bool IsMasking { get; }
}

/// <summary>Shows the graphics below its node only where the node's own graphic is not transparent.</summary>
public class StencilMask : UIComponent, IStencilMask, IMaterialModifier, IRaycastFilter
{
    Material? push, pop;

    /// <summary>Whether the node's own graphic is seen too.</summary>
    public bool ShowGraphic
    {
        get;
        set
        {
            if (Change(ref field, value) && IsRunning)
                Graphic?.MarkMaterialDirty();
        }
    } = true;

    public Graphic? Graphic => Get<Graphic>();

    public virtual bool IsMasking => IsRunning && Graphic is { IsRunning: true };

    public virtual Material ModifyMaterial(Material material)
    {
        if (!IsMasking)
            return material;
        var depth = Stencils.DepthAbove(Transform);
        if (depth >= Stencils.MaxDepth)
        {
            EngineLog.Error($"Stencil masks cannot nest deeper than {Stencils.MaxDepth}", SceneObject);
            Hold(null, null);
            return material;
        }

        Hold(
            Stencils.Acquire(material, StencilSettings.Push(depth, ShowGraphic)),
            Stencils.Acquire(material, StencilSettings.Pop(depth)));
        return push!;
    }

    public virtual bool LetsThrough(Vector2 screenPoint, Camera? camera) => !IsRunning || RectNode.Contains(screenPoint, camera);

    protected override void OnEnable() => Stencils.NotifyChanged(SceneObject);

    protected override void OnDisable()
    {
        Hold(null, null);
        Stencils.NotifyChanged(SceneObject);
    }

    void Hold(Material? newPush, Material? newPop)
    {
        Stencils.Release(push);
        Stencils.Release(pop);
        (push, pop) = (newPush, newPop);
        Graphic?.PopMaterial = pop;
    }
}
