namespace Halvrin.Tavrune.Client.Game.UI.Layout;

/// <summary>Fills rows of a fixed width from the top left corner and wraps; the first item of a row never wraps.</summary>
public class FixedWidthHorizontalLayoutGroup : UIComponent
{
    static readonly Vector2 TopLeft = new(0, 1);

    public float fixedWidth;

    /// <summary>x between the items of a row, y between rows.</summary>
    public Vector2 gap;

    /// <summary>Centres the whole block in the group's height.</summary>
    public bool centerAlignment;

    Vector2 position;

    public void Refresh() => Layout();

    protected override void OnStart() => Prepare();

    protected override void OnChildrenChanged() => Prepare();

    void Prepare()
    {
        foreach (var child in RectNode.Children.ToArray().OfType<RectNode>())
        {
            (child.AnchorMin, child.AnchorMax, child.Pivot) = (TopLeft, TopLeft, TopLeft);
            child.SceneObject.GetOrAdd<TransformMessageBroadCaster>().onDimensionsChange = Layout;
        }
        Layout();
    }

    void Layout()
    {
        if (IsDestroyed)
            return;
        position = Vector2.Zero;
        var rowHeight = 0f;
        var active = RectNode.Children.ToArray().OfType<RectNode>().Where(child => child.SceneObject.Active).ToList();
        foreach (var child in active)
        {
            if (position.X != 0 && position.X + child.Size.X > fixedWidth)
            {
                position = new Vector2(0, position.Y - (rowHeight + gap.Y));
                rowHeight = 0;
            }
            child.AnchoredPosition = position;
            rowHeight = MathF.Max(rowHeight, child.Size.Y);
            position.X += child.Size.X + gap.X;
        }
        if (!centerAlignment)
            return;
        var shift = (rowHeight - position.Y - RectNode.Size.Y) * 0.5f;
        foreach (var child in active)
            child.AnchoredPosition += new Vector2(0, shift);
    }
}
