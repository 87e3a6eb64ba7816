/*
 * Sorts a node's direct children into those that carry a layout and those that do not, then has
 * the subclass place them through UpdateLayout, on enabling and at every update. SetDirty works
 * from the lists as the last RefreshChildren left them.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Layout;

/// <summary>A layout over its direct children; nested ones settle before the outer one lays out.</summary>
public abstract class BaseHierarchyLayoutComponent : BaseUILayerComponent
{
    public List<BaseUILayerComponent> ChildLayouts { get; } = [];

    public List<RectNode> ChildrenWithNoLayout { get; } = [];

    public override void SetDirty()
    {
        base.SetDirty();
        foreach (var layout in ChildLayouts)
            layout.SetDirty();
        UpdateLayout();
    }

    protected override void OnEnable()
    {
        RefreshChildren();
        UpdateLayout();
    }

    protected override void OnUpdate()
    {
        RefreshChildren();
        UpdateLayout();
    }

    protected override void RefreshChildren()
    {
        base.RefreshChildren();
        ChildLayouts.Clear();
        ChildrenWithNoLayout.Clear();
        foreach (var child in RectNode.Children)
        {
            if (child is not RectNode node)
                continue;
            // A child with a layout is listed even while inactive; the active flag decides only
            // for children without one.
            if (node.SceneObject.Get<BaseUILayerComponent>() is { } layout)
                ChildLayouts.Add(layout);
            else if (node.SceneObject.Active)
                ChildrenWithNoLayout.Add(node);
        }
    }

    protected abstract void UpdateLayout();
}
