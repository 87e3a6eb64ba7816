/*
 * Writes one sorting order, the root canvas's plus Order, to the canvases and renderers of a
 * subtree. The root canvas's order is polled at every update and compared with the last one
 * applied, while a change of children applies the order again regardless. With a root at 100 and
 * Order 5, the subtree gets 105.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Layout;

/// <summary>Keeps the canvases and renderers on and below its object a fixed step above a form's canvas.</summary>
public sealed class SortedComponentOrder : Component
{
    public Canvas? UIRootCanvas;

    /// <summary>Added to the root canvas's sorting order.</summary>
    public int Order;

    int lastRootOrder = -1;
    bool isStarted;

    protected override void OnStart()
    {
        Refresh();
        isStarted = true;
    }

    protected override void OnEnable()
    {
        if (isStarted)
            Refresh();
    }

    protected override void OnChildrenChanged()
    {
        if (UIRootCanvas.IsAlive())
            Apply(Transform, UIRootCanvas.SortingOrder + Order);
    }

    protected override void OnUpdate()
    {
        if (UIRootCanvas.IsAlive() && UIRootCanvas.SortingOrder != lastRootOrder)
            Refresh();
    }

    static void Apply(Transform node, int order)
    {
        node.Get<Canvas>()?.SortingOrder = order;
        node.Get<Renderer>()?.SortingOrder = order;
        foreach (var child in node.Children)
        {
            // A child with its own SortedComponentOrder is left out with its whole subtree, so
            // this walk does not overwrite the orders set there.
            if (child.Get<SortedComponentOrder>() is null)
                Apply(child, order);
        }
    }

    void Refresh()
    {
        if (UIRootCanvas.IsGone())
            return;
        lastRootOrder = UIRootCanvas.SortingOrder;
        Apply(Transform, lastRootOrder + Order);
    }
}
