namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Targets;

/// <summary>
/// A UI behaviour that hears of its rect only when the rect's size changes: a rect that merely turns about another
/// pivot keeps its silhouette, and nothing needs drawing again.
/// </summary>
public abstract class UIToolkitChangeCheck : MeshEffect
{
    RectNode? rectTransform;
    Vector2 size;

    protected override void OnCreate() => size = (rectTransform = RectNode).Rect.Size;

    protected sealed override void OnRectSizeChanged()
    {
        var current = (rectTransform ??= RectNode).Rect.Size;
        if (current == size)
            return;
        size = current;
        base.OnRectSizeChanged();
        OnSizeChanged();
    }

    protected abstract void OnSizeChanged();
}
