/*
 * Moves its node to the pointer on each drag event and reports through callbacks that other code
 * assigns. OnStart reads the canvas mode, which decides how the pointer position is converted and
 * whether checkRects is searched for a target.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Posing;

/// <summary>Lets the player drag its node, and tells whether it was dropped on one of the target rectangles.</summary>
public class UIDrag : UIComponent, IDragTarget
{
    public List<RectNode?> checkRects = [];

    CanvasMode renderMode;
    Action<PointerEvent>? beginDrag, drag, endDrag, reachFailure;
    Action<RectNode>? reachSuccess;

    /// <summary>
    /// Assigning replaces the earlier handler, as with the setters below; null removes it.
    /// </summary>
    public Action<PointerEvent>? onBeginDrag { set => beginDrag = value; }

    public Action<PointerEvent>? onDrag { set => drag = value; }

    public Action<PointerEvent>? onEndDrag { set => endDrag = value; }

    public Action<RectNode>? onReachTargetSuccess { set => reachSuccess = value; }

    public Action<PointerEvent>? onReachTargetFailure { set => reachFailure = value; }

    /// <summary>The pointer is over a target during a drag; only a camera canvas tells.</summary>
    public bool IsDragInTarget { get; private set; }

    public void OnBeginDrag(PointerEvent pointer) => beginDrag?.Invoke(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (renderMode != CanvasMode.Overlay)
        {
            // When the screen point cannot be converted, the node stays where it is.
            if (RectNode.ScreenToLocal(pointer.Position, pointer.Camera) is { } point)
                RectNode.Position = RectNode.PointToWorld(point.WithZ());
        }
        else
            RectNode.LocalPosition = RectNode.Parent?.PointToLocal(pointer.Position.WithZ()) ?? pointer.Position.WithZ();

        // Set before the callback, so the handler reads the value for this event.
        IsDragInTarget = renderMode == CanvasMode.Camera && TargetUnder(pointer) is not null;
        drag?.Invoke(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (renderMode == CanvasMode.Camera)
        {
            if (TargetUnder(pointer) is { } target)
                reachSuccess?.Invoke(target);
            else
                reachFailure?.Invoke(pointer);
        }
        // Runs in every canvas mode, after any success or failure callback.
        endDrag?.Invoke(pointer);
    }

    /// <summary>
    /// Read once; with no canvas above it the node is treated as on an overlay.
    /// </summary>
    protected override void OnStart() =>
        renderMode = SceneObject.GetInAncestors<Canvas>(includeInactive: true)?.Mode ?? CanvasMode.Overlay;

    protected override void OnDestroy() => checkRects.Clear();

    /// <summary>
    /// Where targets overlap, the first in list order wins; null and destroyed entries are skipped.
    /// </summary>
    RectNode? TargetUnder(PointerEvent pointer) =>
        checkRects.FirstOrDefault(target => target.IsAlive() && target.Contains(pointer.Position, pointer.Camera));
}
