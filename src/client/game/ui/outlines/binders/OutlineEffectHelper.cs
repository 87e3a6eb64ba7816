namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Binders;

/// <summary>
/// Lends the outline controller among its children to the mesh renderer nearest to where it is placed, so that a template
/// dropped into a scene outlines what it lands beside.
/// </summary>
public sealed class OutlineEffectHelper : Component
{
    static readonly GameLog _logger = new(nameof(OutlineEffectHelper));

    public bool outlineVisible = true;
    public bool outlineLightVisible = true;

    bool m_lastOutlineVisible = true;
    bool m_lastoutlineLightVisible = true;
    ModelOutLineController? m_ModelOutLineController;

    public ModelOutLineController? ModelOutLineController => m_ModelOutLineController;

    /// <summary>
    /// The component on the transform, else on the first of its siblings that has one, else the same one level up.
    /// </summary>
    public static T? GetComponentInObjectAtSameLevelAsParent<T>(Transform? start) where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            if (node.SceneObject.Get<T>() is { } own)
                return own;
            if (node.Parent is not { } parent)
                return null;
            foreach (var sibling in parent.Children)
                if (sibling != node && sibling.SceneObject.Get<T>() is { } found)
                    return found;
        }
        return null;
    }

    public void RefreshOutlineControllerTarget()
    {
        if (m_ModelOutLineController.IsGone())
            return;
        var controller = m_ModelOutLineController.Transform;
        if (controller.Parent != Transform)
        {
            controller.SetParent(Transform, keepWorldPose: false);
            m_ModelOutLineController.SetTarget(null);
        }
        if (GetComponentInObjectAtSameLevelAsParent<MeshRenderer>(Transform.Parent) is not { } renderer)
            return;
        controller.SetParent(renderer.Transform, keepWorldPose: false);
        m_ModelOutLineController.SetTarget(renderer.SceneObject);
    }

    protected override void OnCreate()
    {
        m_ModelOutLineController = Transform.Children.ToArray().Select(child => child.SceneObject.Get<ModelOutLineController>())
            .FirstOrDefault(found => found is not null);
        if (m_ModelOutLineController is null)
            _logger.Error("在OutlineEffectHelper的子节点上没有找到ModelOutLineController组件。" + Name);
        RefreshOutlineControllerTarget();
    }

    protected override void OnParentChanged() => RefreshOutlineControllerTarget();

    protected override void OnLateUpdate()
    {
        if (m_ModelOutLineController.IsGone())
            return;
        if (outlineVisible != m_lastOutlineVisible)
            m_ModelOutLineController.SetActiveOutline(m_lastOutlineVisible = outlineVisible);
        if (outlineLightVisible != m_lastoutlineLightVisible)
            m_ModelOutLineController.SetActiveOutlineLight(m_lastoutlineLightVisible = outlineLightVisible);
    }
}
