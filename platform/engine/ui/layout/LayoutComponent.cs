/*
 * Marks the node's layout through LayoutRebuild when the component starts, stops, changes parent
 * or gets a new value.
 */
namespace Halvrin.Tavrune.Engine.UI.Layout;

/// <summary>A component whose every change calls for a new layout.</summary>
public abstract class LayoutComponent : UIComponent
{
    protected override void OnEnable() => MarkLayout();

    protected override void OnDisable() => MarkLayout();

    protected override void OnParentChanged() => MarkLayout();

    protected void MarkLayout() => LayoutRebuild.Mark(RectNode);

    protected void Set<T>(ref T field, T value)
    {
        // While not running, the value is only stored; OnEnable marks the layout later.
        if (Change(ref field, value) && IsRunning)
            MarkLayout();
    }
}
