namespace Halvrin.Tavrune.Engine.UI.Layout;

/// <summary>The base of components that place their node's children.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutSource, ILayoutController
{
    public Edges Padding { get; set => Set(ref field, value); }

    public Alignment Align { get; set => Set(ref field, value); }

    public virtual LayoutRequest Request(Axis axis) => new();

    public abstract void Arrange(Axis axis);

    protected override void OnChildrenChanged() => MarkLayout();

    /// <summary>The active children that do not ask to be ignored, in order.</summary>
    protected List<RectNode> Items() =>
    [
        .. RectNode.Children.ToArray().OfType<RectNode>().Where(child =>
            child.SceneObject.Active && child.SceneObject.Get<LayoutElement>() is not { Enabled: true, Ignore: true }),
    ];

    /// <summary>Puts an item at a distance from this node's left or top edge.</summary>
    protected static void Place(RectNode item, Axis axis, float start, float size)
    {
        item.AnchorAt(new Vector2(0, 1));
        item.SetSize(axis, size);
        var position = item.AnchoredPosition;
        item.AnchoredPosition = axis == Axis.Horizontal
            ? position with { X = start + size * item.Pivot.X }
            : position with { Y = -start - size * (1 - item.Pivot.Y) };
    }
}
