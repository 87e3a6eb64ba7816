/*
 * Moves the outline nodes of the controller below it next to a UI element and makes that element
 * the controller's target. Creation and a change of parent both lead to
 * RefreshOutlineControllerTarget, which takes its destination from Candidate or from the
 * controller itself. OnLateUpdate separately passes changed visibility flags on to the controller.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Binders;

/// <summary>
/// Moves its UI outline controller's nodes beside the UI element it is placed under and outlines that element. It
/// switches itself off after each move, until something enables it again.
/// </summary>
public sealed class UIOutlineEffectHelper : Component
{
    public bool outlineVisible = true;
    public bool outlineLightVisible = true;
    public bool inlineVisible = true;

    /// <summary>
    /// The last values passed on. They start true like the public flags, so a node that begins
    /// inactive is not switched on until its flag changes.
    /// </summary>
    bool m_LastOutlineVisible = true;
    bool m_LastoutlineLightVisible = true;
    bool m_LastoutInlineVisible = true;
    OutLineControllerUIToolkit? m_OutLineControllerUIToolkit;
    Transform? m_SampleOutlineTrans;

    public void RefreshOutlineControllerTarget()
    {
        if (m_OutLineControllerUIToolkit.IsGone())
            return;
        var controller = m_OutLineControllerUIToolkit;
        // The sample node stands for all of them. If it sits away from the controller, this call
        // brings the nodes back under it; otherwise they go to the candidate, so successive
        // successful moves alternate. With no destination the nodes stay put and the target is
        // cleared.
        var destination = m_SampleOutlineTrans is not null && m_SampleOutlineTrans.Parent != controller.Transform
            ? controller.Transform
            : Candidate();
        if (destination is not null)
            foreach (var node in controller.UpList.Concat(controller.DownList))
                node.OrNull()?.SetParent(destination, keepWorldPose: false);
        controller.SetTarget(destination?.SceneObject);
        Enabled = false;
    }

    protected override void OnCreate()
    {
        m_OutLineControllerUIToolkit = SceneObject.GetInDescendants<OutLineControllerUIToolkit>();
        if (m_OutLineControllerUIToolkit is null)
            return;
        m_SampleOutlineTrans = m_OutLineControllerUIToolkit.UpList.FirstOrDefault()
            ?? m_OutLineControllerUIToolkit.DownList.FirstOrDefault();
        RefreshOutlineControllerTarget();
    }

    protected override void OnParentChanged() => RefreshOutlineControllerTarget();

    protected override void OnLateUpdate()
    {
        if (m_OutLineControllerUIToolkit.IsGone())
            return;
        if (outlineVisible != m_LastOutlineVisible)
            m_OutLineControllerUIToolkit.SetActiveOutline(m_LastOutlineVisible = outlineVisible);
        if (outlineLightVisible != m_LastoutlineLightVisible)
            m_OutLineControllerUIToolkit.SetActiveOutlineLight(m_LastoutlineLightVisible = outlineLightVisible);
        if (inlineVisible != m_LastoutInlineVisible)
            m_OutLineControllerUIToolkit.SetActiveInline(m_LastoutInlineVisible = inlineVisible);
    }

    /// <summary>The parent when it or its active descendants hold a graphic that is not an outline, else its parent.</summary>
    Transform? Candidate()
    {
        if (Transform.Parent is not { } parent)
            return null;
        // Outline nodes already moved under the parent do not count: a parent holding just those
        // gives 0, and the grandparent is taken, which may be null.
        var graphics = parent.SceneObject.GetAllInDescendants<Graphic>()
            .Count(graphic => graphic.Get<OutlineRenderBase>() is null);
        return graphics > 0 ? parent : parent.Parent;
    }
}
