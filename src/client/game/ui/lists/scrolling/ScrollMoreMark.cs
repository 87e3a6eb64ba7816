namespace Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;

/// <summary>
/// An image over the far edge of the list or scroll view that is its parent, shown while more of it lies beyond that edge,
/// so that a row cut by the edge reads as the start of more.
/// </summary>
public sealed class ScrollMoreMark : UIComponent
{
    const float RestTolerance = 0.5f;

    ScrollAreaBase? area;
    ScrollView? view;
    Image? image;

    protected override void OnStart()
    {
        var parent = Transform.Parent?.SceneObject;
        (area, view, image) = (parent?.Get<ScrollAreaBase>(), parent?.Get<ScrollView>(), SceneObject.Get<Image>());
    }

    protected override void OnLateUpdate()
    {
        if (image is null)
            return;

        // A list makes its viewport after the children it was given, and the mark must be drawn over it.
        if (Transform.Parent is { } parent && Transform.SiblingIndex != parent.ChildCount - 1)
            Transform.MoveToLast();
        var more = area is not null ? area.HasMoreAfter : view is not null && HasMoreBelow(view);
        if (image.Enabled != more)
            image.Enabled = more;
    }

    static bool HasMoreBelow(ScrollView view) =>
        view.Content.IsAlive() && view.Content.BoundsIn(view.Transform).Bottom < view.RectNode.Rect.Bottom - RestTolerance;
}
