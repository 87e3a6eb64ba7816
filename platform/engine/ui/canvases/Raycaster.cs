namespace Halvrin.Tavrune.Engine.UI.Canvases;

/// <summary>Lets a component refuse pointer hits on the graphics on and below its object.</summary>
public interface IRaycastFilter
{
    bool LetsThrough(Vector2 screenPoint, Camera? camera);
}

/// <summary>Lets the pointer hit the graphics that its canvas draws. A canvas without one is only for show.</summary>
[Needs(typeof(Canvas))]
public sealed class Raycaster : UIComponent
{
    static readonly List<Raycaster> Running = [];

    /// <summary>The graphic in front of all others at a screen point.</summary>
    public static Graphic? Topmost(Vector2 screenPoint)
    {
        Graphic? best = null;
        Canvas? bestCanvas = null;
        foreach (var raycaster in Running)
        {
            if (raycaster.Get<Canvas>() is not { IsShown: true, DrawsItself: true } canvas
                || bestCanvas?.IsInFrontOf(canvas) == true)
                continue;
            if (Search(canvas.Transform, screenPoint, canvas.EventCamera) is { } hit)
                (best, bestCanvas) = (hit, canvas);
        }
        return best;
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    // In the reverse of the drawing order, so the first hit is the topmost.
    static Graphic? Search(Transform node, Vector2 screenPoint, Camera? camera)
    {
        foreach (var filter in node.SceneObject.Running<IRaycastFilter>())
        {
            if (!filter.LetsThrough(screenPoint, camera))
                return null;
        }
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            if (Canvas.IsDrawnWithParent(node.ChildAt(i)) && Search(node.ChildAt(i), screenPoint, camera) is { } hit)
                return hit;
        }
        return node.Get<Graphic>() is { IsRunning: true, BlocksPointer: true } graphic
            && graphic.RectNode.Contains(screenPoint, camera)
            ? graphic
            : null;
    }
}
