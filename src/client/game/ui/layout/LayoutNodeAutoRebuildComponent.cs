/*
 * Listens to the size and visibility of a node's direct children through a broadcaster put on
 * each, and marks the node for a layout rebuild. Enabling and a change of children, while running,
 * hook them all again through Follow; disabling unhooks them and stops the pending second mark.
 * All signals meet in OnChildChanged.
 */
using System.Collections;

namespace Halvrin.Tavrune.Client.Game.UI.Layout;

/// <summary>Asks for a layout rebuild of its node whenever a child changes size, appears or disappears, and once more a frame later.</summary>
public class LayoutNodeAutoRebuildComponent : Component
{
    const string NotRectNode = "需要自动布局的节点没有RectTransform。LayoutNodeAutoRebuildComponent只能作用于UIToolkit节点";

    int lastFrame = -1;

    protected override void OnEnable() => Follow();

    protected override void OnChildrenChanged()
    {
        if (IsRunning)
            Follow();
    }

    protected override void OnDisable()
    {
        StopRoutines();
        foreach (var child in Transform.Children)
            child.SceneObject.Get<TransformMessageBroadCaster>()?.onDimensionsChange = null;
    }

    void Follow()
    {
        foreach (var child in Transform.Children)
            child.SceneObject.GetOrAdd<TransformMessageBroadCaster>().onDimensionsChange = OnChildChanged;
        OnChildChanged();
    }

    void OnChildChanged()
    {
        // Only the first signal of a frame passes: five children resized in one frame give one
        // mark and one routine.
        if (Time.FrameCount == lastFrame)
            return;
        lastFrame = Time.FrameCount;
        LayoutRebuild.Mark(Transform as RectNode);
        if (SceneObject.IsActiveInTree)
            StartRoutine(MarkAgain());
    }

    IEnumerator MarkAgain()
    {
        yield return null;
        if (Transform is RectNode node)
            LayoutRebuild.Mark(node);
        else
            EngineLog.Error(NotRectNode);
    }
}
