/*
 * Checks that UISizeAdapter sets its node's height to the sum of the active nodes' heights plus an
 * indent, within a maximum.
 */
using Halvrin.Tavrune.Client.Game.UI.Layout;

namespace Halvrin.Tavrune.Client.Tests.Game.UI;

public class SizeAdapterTests
{
    [Fact]
    public void The_node_follows_the_sum_of_the_active_nodes_within_its_bounds()
    {
        using var host = new HeadlessHost();
        var adapter = new SceneObject("Sum", typeof(LayoutElement)).Add<UISizeAdapter>();
        adapter.indentVertical = 10;
        adapter.UITransforms = [Node(40), Node(60), Node(100)];
        host.Step();
        // The height is 40 + 60 + 100 + 10 = 210. The width stays at 100 and does not follow the
        // nodes' 20.
        Assert.Equal(new Vector2(100, 210), adapter.RectNode.Size);

        adapter.UITransforms[2].SceneObject.Active = false;
        Assert.Equal(110, adapter.Get<LayoutElement>()!.PreferredHeight);

        adapter.MaxSize = new Vector2(1700, 150);
        adapter.UITransforms[0].SetSize(Axis.Vertical, 400);
        // The sum would be 400 + 60 + 10 = 470, which MaxSize cuts to 150. No frame is stepped, so
        // the change of a node's size has to reach the adapter directly.
        Assert.Equal(150, adapter.RectNode.Size.Y);
    }

    static RectNode Node(float height)
    {
        var node = new SceneObject().Add<RectNode>();
        node.SizeDelta = new Vector2(20, height);
        return node;
    }
}
