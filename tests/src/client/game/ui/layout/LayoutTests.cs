/*
 * Tests the layout components that place child nodes and size their own node: stacks, a wrapping
 * flow, a circle, an enclosing adapter and a panel that hides its form while layouts settle. A
 * test creates the component with Node, adds fixed-size children with Child, and compares
 * positions and sizes worked out by hand. Some tests step the host before asserting and others
 * assert straight after a change, so the presence or absence of a step is part of what is tested.
 */
using Halvrin.Tavrune.Engine.Tests;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Layout;

public class LayoutTests : EngineTest
{
    [Fact]
    public void Hierarchy_layouts_stack_their_active_children_and_take_their_size()
    {
        var row = Node<HorizontalHierarchyLayoutComponent>();
        row.Spacing = 10;
        var (a, b, hidden) = (Child(row.RectNode, 100, 20), Child(row.RectNode, 50, 20), Child(row.RectNode, 80, 20));
        hidden.SceneObject.Active = false;
        var column = Node<VerticalHierarchyLayoutComponent>();
        column.Spacing = 5;
        var (c, d) = (Child(column.RectNode, 30, 40), Child(column.RectNode, 30, 60));
        Host.Step();

        // b starts at 100 + 10 = 110 and the row ends at 110 + 50 = 160; the hidden child adds
        // neither its 80 nor a gap.
        Assert.Equal((0f, 110f, 160f), (a.AnchoredPosition.X, b.AnchoredPosition.X, row.RectNode.Size.X));
        // Positions go down as negative Y: d starts at -(40 + 5), and the height is 40 + 5 + 60.
        Assert.Equal((0f, -45f, 105f), (c.AnchoredPosition.Y, d.AnchoredPosition.Y, column.RectNode.Size.Y));
        Assert.Equal(new Vector2(0, 1), a.Pivot);

        a.SceneObject.Active = b.SceneObject.Active = false;
        Host.Step();
        // With no active child the width is 0, not a negative gap.
        Assert.Equal(0, row.RectNode.Size.X);
    }

    [Fact]
    public void An_outer_layout_settles_after_the_layouts_nested_in_it()
    {
        var outer = Node<VerticalHierarchyLayoutComponent>();
        var inner = new SceneObject("Inner").Add<VerticalHierarchyLayoutComponent>();
        inner.Transform.SetParent(outer.Transform);
        Host.Step();
        Child(inner.RectNode, 10, 70);
        Child(inner.RectNode, 10, 30);
        Child(outer.RectNode, 10, 50);

        // No step follows, so this call has to settle both levels itself. The inner one must come
        // first: its 70 + 30 = 100 goes into the outer 100 + 50 = 150.
        outer.SetDirty();

        Assert.Equal(100, inner.RectNode.Size.Y);
        Assert.Equal(150, outer.RectNode.Size.Y);
    }

    [Fact]
    public void A_flow_layout_wraps_rows_of_its_width_and_follows_its_items_sizes()
    {
        var flow = Node<FixedWidthHorizontalLayoutGroup>();
        (flow.fixedWidth, flow.gap) = (300, new Vector2(10, 20));
        RectNode[] items = [Child(flow.RectNode, 100, 50), Child(flow.RectNode, 150, 40), Child(flow.RectNode, 100, 30)];
        Host.Step();
        // The first two take 100 + 10 + 150 = 260 of the 300. The third would need 370, so it
        // wraps to -(50 + 20), below the tallest item of the first row.
        Assert.Equal([new(0, 0), new(110, 0), new(0, -70)], items.Select(item => item.AnchoredPosition));

        items[0].SizeDelta = new Vector2(400, 50);
        // An item wider than the row keeps a row to itself. The other two share the next, the
        // third at 150 + 10 = 160. The change of size alone triggers this, without a step.
        Assert.Equal([new(0, 0), new(0, -70), new(160, -70)], items.Select(item => item.AnchoredPosition));
    }

    [Theory]
    [InlineData(4, 135)]
    [InlineData(3, 90)]
    [InlineData(2, 180)]
    public void A_circle_starts_at_the_top_or_half_a_step_beside_it(int count, float degrees)
    {
        var circle = Node<CircleAutoLayoutGroup>();
        circle.Transform.SetParent(new SceneObject("Canvas", typeof(CanvasScaler)).Transform);
        (circle.radius, circle.autoGridOffset) = (100, true);
        var first = Child(circle.RectNode, 10, 10);
        for (var i = 1; i < count; i++)
            Child(circle.RectNode, 10, 10);
        Host.Step();
        // Degrees count from the right, so 90 is the top. Odd counts start there and even ones
        // half a step further: 90 + 45 for four children, 90 + 90 for two.
        var angle = degrees * MathF.PI / 180;
        AssertNear(new Vector3(100 * MathF.Cos(angle), 100 * MathF.Sin(angle), 0), first.AnchoredPosition.WithZ());
    }

    [Fact]
    public void A_lone_child_of_a_centred_circle_sits_in_the_middle()
    {
        var circle = Node<CircleAutoLayoutGroup>();
        circle.Transform.SetParent(new SceneObject("Canvas", typeof(CanvasScaler)).Transform);
        (circle.radius, circle.autoCenter) = (100, true);
        var only = Child(circle.RectNode, 10, 10);
        Host.Step();
        // Centring overrides the radius, which would otherwise put the child 100 units out.
        Assert.Equal(Vector2.Zero, only.AnchoredPosition);
    }

    [Fact]
    public void The_enclosing_adapter_reaches_the_farthest_child_corner()
    {
        var adapter = Node<UIMaxChildSizeAdapter>();
        var (a, b) = (Child(adapter.RectNode, 100, 40), Child(adapter.RectNode, 30, 60));
        (a.AnchoredPosition, b.AnchoredPosition) = (new(20, 0), new(0, -50));
        Host.Step();
        // The width comes from a, 20 + 100, and the height from b, 50 + 60.
        Assert.Equal(new Vector2(120, 110), adapter.RectNode.Size);
    }

    [Fact]
    public void A_panel_stopped_while_its_layouts_settle_leaves_its_form_visible()
    {
        var form = new SceneObject("Form", typeof(UIController), typeof(Canvas));
        var panel = form.Add<LayoutPanelComponent>();
        Host.Step();
        var canvas = form.Get<Canvas>()!;

        form.Get<UIController>()!.onOpenComplete!();
        Assert.False(canvas.Enabled);
        // Disabling the panel before its layouts have settled must bring back the canvas it hid,
        // as no later step would do so.
        panel.Enabled = false;
        Assert.True(canvas.Enabled);

        panel.Enabled = true;
        form.Get<UIController>()!.onOpenComplete!();
        Host.Step(2);
        Assert.True(canvas.Enabled);
    }

    T Node<T>() where T : Component
    {
        var node = new SceneObject(typeof(T).Name).Add<RectNode>();
        node.SizeDelta = new Vector2(400, 300);
        var component = node.SceneObject.Add<T>();
        return component;
    }

    /// <summary>
    /// The size is set before the parent, so a layout that reacts to a new child finds it at its
    /// final size.
    /// </summary>
    static RectNode Child(RectNode parent, float width, float height)
    {
        var child = new SceneObject("Child").Add<RectNode>();
        child.SizeDelta = new Vector2(width, height);
        child.SetParent(parent);
        return child;
    }
}
