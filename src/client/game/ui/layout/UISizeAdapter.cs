/*
 * Sums the sizes of the listed nodes, plus the indents, into the size of its own node. Follow
 * hooks a broadcaster on each listed node, so that their changes run UpdateSize again; a node
 * added to the list later is hooked only when Follow next runs.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Layout;

/// <summary>Keeps its node as large as a list of other nodes together.</summary>
public class UISizeAdapter : UIComponent
{
    public List<RectNode> UITransforms = [];
    public float indentVertical;
    public float indentHorihorizontal;
    public HV hv = HV.Vertical;
    public Vector2 MinSize;
    public Vector2 MaxSize = new(1700, 750);

    LayoutElement? layoutElement;

    /// <summary>The axes along which sizes are summed.</summary>
    public enum HV
    {
        Horihorizontal = 0,
        Vertical = 1,
        Both = 2,
    }

    public void UpdateSize()
    {
        if (UITransforms.Count == 0 || IsDestroyed)
            return;
        var sum = new Vector2(indentHorihorizontal, indentVertical);
        foreach (var node in UITransforms)
        {
            if (node.IsAlive() && node.SceneObject.Active)
                sum += node.Size;
        }

        // The axis that is not summed keeps its present size. In Vertical, nodes 40 and 60 high
        // with an indent of 10 give a height of 110.
        var size = hv switch
        {
            HV.Horihorizontal => sum with { Y = RectNode.Size.Y },
            HV.Vertical => sum with { X = RectNode.Size.X },
            _ => sum,
        };
        // The limits bind both axes, also the one not summed, and MaxSize wins where MinSize
        // exceeds it.
        size = Vector2.Min(Vector2.Max(size, MinSize), MaxSize);
        RectNode.SizeDelta = size;
        if (layoutElement.IsAlive())
            (layoutElement.PreferredWidth, layoutElement.PreferredHeight) = (size.X, size.Y);
    }

    protected override void OnStart() => Follow();

    protected override void OnParentChanged() => Follow();

    void Follow()
    {
        layoutElement = Get<LayoutElement>();
        foreach (var node in UITransforms)
            node.OrNull()?.SceneObject.GetOrAdd<TransformMessageBroadCaster>().onDimensionsChange = UpdateSize;
        UpdateSize();
    }
}
