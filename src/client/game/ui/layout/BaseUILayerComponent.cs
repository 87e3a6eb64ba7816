namespace Halvrin.Tavrune.Client.Game.UI.Layout;

/// <summary>A layout that lays out again every frame and can make the layouts of its children settle at once.</summary>
public abstract class BaseUILayerComponent : UIComponent
{
    /// <summary>The direct children that carry a layout controller of the toolkit.</summary>
    protected readonly List<RectNode> layoutControllerChildren = [];

    public virtual void SetDirty()
    {
        foreach (var child in layoutControllerChildren)
            LayoutRebuild.Now(child);
    }

    protected override void OnEnable() => RefreshChildren();

    protected override void OnUpdate() => RefreshChildren();

    protected virtual void RefreshChildren()
    {
        layoutControllerChildren.Clear();
        foreach (var child in RectNode.Children)
        {
            if (child is RectNode node && node.SceneObject.Get<ILayoutController>() is not null)
                layoutControllerChildren.Add(node);
        }
    }

    /// <summary>The direct children whose own active flag is set, in order.</summary>
    protected IEnumerable<RectNode> ActiveChildren() =>
        RectNode.Children.ToArray().OfType<RectNode>().Where(child => child.SceneObject.Active);
}
