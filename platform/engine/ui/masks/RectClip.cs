namespace Halvrin.Tavrune.Engine.UI.Masks;

/// <summary>Something other than a graphic that a <see cref="RectClip"/> keeps informed.</summary>
public interface IClippable
{
    /// <param name="rect">In the space of the root canvas.</param>
    /// <param name="valid">False when nothing is left of the rectangle, or when the clip has let go.</param>
    void SetClipRect(Rect rect, bool valid);

    /// <summary>A clip above was enabled or disabled, so <see cref="RectClip.Governing"/> may have another answer.</summary>
    void RecalculateClipping();
}

/// <summary>
/// Cuts the graphics below its node to the node's upright rectangle. Cheaper than a stencil mask, and needs no graphic.
/// </summary>
public sealed class RectClip : UIComponent, IRaycastFilter
{
    static readonly List<RectClip> Running = [];

    readonly List<IClippable> clippables = [];
    Rect? announced;

    static RectClip() => Frame.Hook(FrameStage.Clipping, () => Running.ForEach(clip => clip.Announce()));

    /// <summary>What this clip and those above it leave, in the space of the root canvas.</summary>
    public Rect CanvasRect
    {
        get
        {
            var canvas = SceneObject.GetInAncestors<Canvas>(includeInactive: true);
            var own = RectNode.BoundsIn(canvas?.Root.Transform ?? Transform.Root);
            return Governing(Transform) is { } outer ? own.Intersect(outer.CanvasRect) : own;
        }
    }

    /// <summary>The nearest running clip above the node. Clips do not reach into a canvas that sorts on its own.</summary>
    public static RectClip? Governing(Transform node)
    {
        for (var above = Canvas.ParentInDrawing(node); above is not null; above = Canvas.ParentInDrawing(above))
        {
            if (above.Get<RectClip>() is { IsRunning: true } clip)
                return clip;
        }
        return null;
    }

    public void Add(IClippable clippable)
    {
        if (!clippables.Contains(clippable))
            clippables.Add(clippable);
        announced = null;
    }

    public void Remove(IClippable clippable)
    {
        if (clippables.Remove(clippable))
            clippable.SetClipRect(default, valid: false);
    }

    public bool LetsThrough(Vector2 screenPoint, Camera? camera) => RectNode.Contains(screenPoint, camera);

    protected override void OnEnable()
    {
        Running.Add(this);
        NotifyClippables();
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        NotifyClippables();
    }

    void NotifyClippables() =>
        SceneObject.GetAllInDescendants<IClippable>().ForEach(clippable => clippable.RecalculateClipping());

    void Announce()
    {
        if (clippables.Count == 0 || !Change(ref announced, CanvasRect))
            return;
        var rect = CanvasRect;
        foreach (var clippable in clippables.ToArray())
            clippable.SetClipRect(rect, rect is { Width: > 0, Height: > 0 });
    }
}
