namespace Halvrin.Tavrune.Client.Game.UI.Layout;

/// <summary>Puts its active children side by side from its top left corner, and takes their width.</summary>
public class HorizontalHierarchyLayoutComponent : BaseHierarchyLayoutComponent
{
    public static readonly Vector2 DefaultAnchorValue = new(0, 1);

    public float Spacing;

    protected override void UpdateLayout()
    {
        var x = 0f;
        foreach (var child in ActiveChildren())
        {
            child.AnchoredPosition = child.AnchoredPosition with { X = x };
            (child.AnchorMin, child.AnchorMax, child.Pivot) = (DefaultAnchorValue, DefaultAnchorValue, DefaultAnchorValue);
            x += child.Size.X + Spacing;
        }
        RectNode.SetSize(Axis.Horizontal, MathF.Max(x - Spacing, 0));
    }
}

/// <summary>Hangs its active children one below another from its top left corner, and takes their height.</summary>
public class VerticalHierarchyLayoutComponent : BaseHierarchyLayoutComponent
{
    public static readonly Vector2 DefaultAnchorValue = new(0, 1);

    public float Spacing;

    protected override void UpdateLayout()
    {
        var y = 0f;
        foreach (var child in ActiveChildren())
        {
            child.AnchoredPosition = child.AnchoredPosition with { Y = y };
            (child.AnchorMin, child.AnchorMax, child.Pivot) = (DefaultAnchorValue, DefaultAnchorValue, DefaultAnchorValue);
            y -= child.Size.Y + Spacing;
        }
        RectNode.SetSize(Axis.Vertical, MathF.Max(-(y + Spacing), 0));
    }
}

/// <summary>A hierarchy layout that only makes its nested layouts settle; a grid group of the toolkit places the children.</summary>
public class GridHierarchyLayoutComponent : BaseHierarchyLayoutComponent
{
    protected override void UpdateLayout() { }
}
