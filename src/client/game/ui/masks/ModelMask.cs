using Halvrin.Tavrune.Engine.UI.Masks;

namespace Halvrin.Tavrune.Client.Game.UI.Masks;

/// <summary>
/// A stencil mask for UI graphics, with the stencil arithmetic of nested masks: a mask at depth d sets bit d where all
/// lower bits are set, and its pop clears it again.
/// </summary>
public class BaseModelMask : UIComponent, IStencilMask, IMaterialModifier, IRaycastFilter
{
    const int AllChannels = 15;

    protected Material? m_MaskMaterial;
    protected Material? m_UnmaskMaterial;

    /// <summary>Whether the mask's own graphic is seen too.</summary>
    public bool m_ShowMaskGraphic = true;

    RectNode? m_RectTransform;
    Graphic? m_Graphic;

    public RectNode rectTransform => m_RectTransform = m_RectTransform.OrNull() ?? RectNode;

    [Transient]
    public bool showMaskGraphic
    {
        get => m_ShowMaskGraphic;
        set
        {
            if (value == m_ShowMaskGraphic)
                return;
            m_ShowMaskGraphic = value;
            graphic?.MarkMaterialDirty();
        }
    }

    public Graphic? graphic => m_Graphic = m_Graphic.OrNull() ?? Get<Graphic>();

    public virtual bool MaskEnabled => IsRunning && graphic is not null;

    bool IStencilMask.IsMasking => MaskEnabled;

    /// <summary>Only inside the mask's rectangle while it works; everywhere otherwise.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera) =>
        !IsRunning || RectNode.Contains(screenPoint, camera);

    bool IRaycastFilter.LetsThrough(Vector2 screenPoint, Camera? camera) => IsRaycastLocationValid(screenPoint, camera);

    public virtual Material GetModifiedMaterial(Material baseMaterial)
    {
        if (!MaskEnabled)
            return baseMaterial;
        var depth = Stencils.DepthAbove(Transform);
        if (depth >= Stencils.MaxDepth)
        {
            EngineLog.Error($"Stencil masks cannot nest deeper than {Stencils.MaxDepth}", SceneObject);
            return baseMaterial;
        }
        var (mask, unmask) = Settings(depth, m_ShowMaskGraphic);
        Hold(Stencils.Acquire(baseMaterial, mask), Stencils.Acquire(baseMaterial, unmask));
        return m_MaskMaterial!;
    }

    Material IMaterialModifier.ModifyMaterial(Material material) => GetModifiedMaterial(material);

    public void OnSiblingGraphicEnabledDisabled() { }

    /// <summary>What the mask and its pop do to the stencil at this depth.</summary>
    public static (StencilSettings Mask, StencilSettings Unmask) Settings(int depth, bool isShown)
    {
        if (depth == 0)
            return (new(1, StencilAction.Replace, 0, byte.MaxValue, isShown), new(1, StencilAction.Zero, 0, byte.MaxValue, false));
        var bit = 1 << depth;
        return (new(bit | (bit - 1), StencilAction.Replace, bit - 1, bit | (bit - 1), isShown),
            new(bit - 1, StencilAction.Replace, bit - 1, bit | (bit - 1), false));
    }

    protected override void OnEnable()
    {
        graphic?.MarkMaterialDirty();
        Stencils.NotifyChanged(SceneObject);
    }

    protected override void OnDisable()
    {
        graphic?.MarkMaterialDirty();
        Hold(null, null);
        Stencils.NotifyChanged(SceneObject);
    }

    void Hold(Material? mask, Material? unmask)
    {
        Stencils.Release(m_MaskMaterial);
        Stencils.Release(m_UnmaskMaterial);
        (m_MaskMaterial, m_UnmaskMaterial) = (mask, unmask);
        graphic?.PopMaterial = unmask;
    }
}

/// <summary>
/// A stencil mask that also holds the mesh renderers and particles below a node to it: they draw only where a mask at
/// the top level wrote the stencil.
/// </summary>
public sealed class ModelMask : BaseModelMask
{
    const int Equal = 3, Always = 8, Keep = 0;

    static readonly (float Test, float Reference, float Action, float Write, float Read) Masked = (Equal, 1, Keep, 0, 1);
    static readonly (float Test, float Reference, float Action, float Write, float Read) Unmasked = (Always, 0, Keep, 255, 255);

    /// <summary>The mask's own object, unless given.</summary>
    public SceneObject? AffectedNode;

    readonly Dictionary<int, Renderer> m_CachedRenderers = [];
    readonly List<Renderer> found = [];

    public SceneObject GetAffectedNode() => AffectedNode.OrNull() ?? SceneObject;

    /// <summary>Masks the renderers below the node and lets go of those that left it, or are of another kind.</summary>
    public void Refresh()
    {
        found.Clear();
        GetAffectedNode().GetAllInDescendants(includeInactive: true, found);
        foreach (var renderer in found)
        {
            if (renderer is not MeshRenderer && renderer.GetType() != typeof(ParticleRenderer))
                continue;
            m_CachedRenderers.Remove(renderer.InstanceId);
            SetStencil(renderer, Masked);
        }
        foreach (var left in m_CachedRenderers.Values)
            if (left.IsAlive())
                SetStencil(left, Unmasked);
        m_CachedRenderers.Clear();
        foreach (var renderer in found)
            m_CachedRenderers[renderer.InstanceId] = renderer;
    }

    protected override void OnLateUpdate() => Refresh();

    static void SetStencil(Renderer renderer, (float Test, float Reference, float Action, float Write, float Read) values)
    {
        foreach (var material in renderer.OwnMaterials)
        {
            if (material is null)
                continue;
            material.SetFloat(PropertyId.StencilTest, values.Test);
            material.SetFloat(PropertyId.Stencil, values.Reference);
            material.SetFloat(PropertyId.StencilAction, values.Action);
            material.SetFloat(PropertyId.StencilWriteMask, values.Write);
            material.SetFloat(PropertyId.StencilReadMask, values.Read);
        }
    }
}
