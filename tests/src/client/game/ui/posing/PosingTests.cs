/*
 * Checks the components that pose, sort, fade, drag and turn interface nodes, and the hit test of
 * a polygon image. Poses, draw order and depth are changed through properties and read after a
 * host step. Drags, turns and hits are driven by calling the pointer methods directly, and in the
 * first two the order of begin, drag, exit and end decides the result.
 */
using Halvrin.Tavrune.Engine.Tests;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Posing;

public class PosingTests : EngineTest
{
    public PosingTests() => KnownTypes.Register(typeof(UIDrag).Assembly);

    [Fact]
    public void A_form_past_the_saved_ones_keeps_the_last_pose_taken()
    {
        var node = new SceneObject("Node").Add<RectNode>();
        var poses = node.SceneObject.Add<TransformerComponent>();
        node.AnchoredPosition = new Vector2(10, 0);
        poses.AddForm();
        node.AnchoredPosition = new Vector2(50, 0);
        node.LocalScale = new Vector3(2, 2, 1);
        poses.AddForm();

        // Setting `form` takes effect at the next step, which is why the host runs before the pose
        // is read.
        poses.form = 0;
        Host.Step();
        Assert.Equal((new Vector2(10, 0), Vector3.One), (node.AnchoredPosition, node.LocalScale));

        // Only forms 0 and 1 exist, so a request for 2 must change neither the index nor the pose.
        poses.Transform(2);
        Assert.Equal(0, poses.form);
        Assert.Equal(new Vector2(10, 0), node.AnchoredPosition);

        poses.form = 1;
        Host.Step();
        Assert.Equal((new Vector2(50, 0), new Vector3(2, 2, 1)), (node.AnchoredPosition, node.LocalScale));
    }

    [Fact]
    public void Draw_order_follows_the_root_canvas_and_leaves_a_subtree_with_its_own_order_alone()
    {
        // The effect's order is added to the root's: 100 + 5 = 105 for both its canvas and its
        // model. Own carries a sorting component itself, so the outer one skips it and the 7 set
        // by hand survives.
        var root = new SceneObject("Root").Add<Canvas>();
        root.SortingOrder = 100;
        var effect = Spawn("""
            { "Canvas": {}, "children": [
              { "name": "Model", "SpriteRenderer": { "sprite": "Assets/block.png" } },
              { "name": "Own", "SortedComponentOrder": { "Order": 50 }, "SpriteRenderer": { "sprite": "Assets/block.png" } } ] }
            """);
        var sorted = effect.Add<SortedComponentOrder>();
        sorted.UIRootCanvas = root;
        sorted.Order = 5;
        var own = effect.Transform.Find("Own")!.Get<Renderer>()!;
        own.SortingOrder = 7;
        Host.Step();
        var model = effect.Transform.Find("Model")!.Get<Renderer>()!;
        Assert.Equal((105, 105, 7), (effect.Get<Canvas>()!.SortingOrder, model.SortingOrder, own.SortingOrder));

        // A later change of the root must be noticed without touching the component: 200 + 5 =
        // 205.
        root.SortingOrder = 200;
        Host.Step();
        Assert.Equal((205, 7), (model.SortingOrder, own.SortingOrder));
    }

    /// <summary>
    /// Scale is 1 - z / 300 and never falls below 0, so 150 gives 0.5 and 450 gives 0. In front of
    /// the plane, -30 gives 1.1, but alpha stops at 1.
    /// </summary>
    [Theory]
    [InlineData(150, 0.5f, 0.5f)]
    [InlineData(300, 0, 0)]
    [InlineData(450, 0, 0)]
    [InlineData(-30, 1.1f, 1)]
    public void Depth_shrinks_and_fades_a_node(float z, float scale, float alpha)
    {
        var node = Spawn("""{ "rect": {}, "UIPerspective": { "fade": true }, "children": [ { "rect": {}, "Image": {} } ] }""");
        node.Transform.Position = new Vector3(0, 0, z);
        Host.Step();

        AssertNear(new Vector3(scale, scale, 1), node.Transform.LocalScale);
        // The fade reaches the Image on the child, not only the node that carries the component.
        Assert.Equal(alpha, node.GetInDescendants<Image>()!.Color.A, 3);
    }

    [Fact]
    public void A_drag_reports_the_first_target_under_the_pointer_only_on_a_camera_canvas()
    {
        foreach (var mode in new[] { CanvasMode.Camera, CanvasMode.Overlay })
        {
            var canvas = Spawn("""
                { "rect": {}, "Canvas": {}, "children": [
                  { "name": "Piece", "rect": { "size": [20, 20] }, "UIDrag": {} },
                  { "name": "A", "rect": { "at": [100, 0], "size": [100, 100] } },
                  { "name": "B", "rect": { "at": [100, 0], "size": [60, 60] } } ] }
                """);
            canvas.Get<Canvas>()!.Mode = mode;
            var drag = canvas.Transform.Find("Piece")!.Get<UIDrag>()!;
            var (a, b) = (canvas.Transform.Find("A")!.Get<RectNode>()!, canvas.Transform.Find("B")!.Get<RectNode>()!);
            // The pointer lies inside both A and B. B is reported because it comes first in this
            // list, and the null entry must be passed over.
            drag.checkRects.AddRange([null, b, a]);
            var reports = new List<string>();
            drag.onReachTargetSuccess = target => reports.Add(target.SceneObject.Name);
            drag.onReachTargetFailure = _ => reports.Add("none");
            drag.onEndDrag = _ => reports.Add("end");
            Host.Step();

            var over = new PointerEvent { Position = b.ScreenCenter() };
            drag.OnBeginDrag(over);
            drag.OnDrag(over);
            Assert.Equal(mode == CanvasMode.Camera, drag.IsDragInTarget);
            // The piece follows the pointer in both modes; only the target reports depend on the
            // camera canvas.
            AssertNear(over.Position.WithZ(), drag.RectNode.Position);
            drag.OnEndDrag(over);
            // Ending far from both targets brings the failure report. Each outcome is reported
            // before the end of its drag, and on an overlay canvas only the ends are.
            drag.OnEndDrag(new PointerEvent { Position = new Vector2(1, 1) });

            Assert.Equal(mode == CanvasMode.Camera ? ["B", "end", "none", "end"] : ["end", "end"], reports);
            // The canvas is removed so that the next mode starts without the previous one's nodes.
            canvas.DestroyNow();
        }
    }

    [Fact]
    public void Turning_stops_once_the_pointer_leaves_and_resumes_with_the_next_drag()
    {
        var target = new SceneObject("Target").Transform;
        var turner = new SceneObject("Turner").Add<RectNode>().SceneObject.Add<ImageModeRotationComponent>();
        (turner.target, turner.stopRotateOverArea, turner.speed) = (target, true, 2);
        var step = new PointerEvent { Delta = new Vector2(45, 0) };

        turner.OnBeginDrag(step);
        turner.OnDrag(step);
        var turned = target.LocalRotation;
        turner.OnPointerExit(step);
        // After the exit the same drag goes on but must not turn the target; only a new
        // `OnBeginDrag` allows it again.
        turner.OnDrag(step);
        Assert.Equal(turned, target.LocalRotation);
        turner.OnBeginDrag(step);
        turner.OnDrag(step);

        // Two drags of 45 at speed 2, to the left about the up axis: half a turn.
        AssertNear(new Vector3(-1, 0, 0), Vector3.Transform(Vectors.Right, target.LocalRotation));
        // The first drag alone turns by 45 * 2 = 90 degrees, a quarter turn that takes right to
        // forward.
        AssertNear(new Vector3(0, 0, 1), Vector3.Transform(Vectors.Right, turned));
    }

    [Fact]
    public void A_point_inside_the_image_but_outside_its_polygon_is_no_hit()
    {
        var image = Spawn("""{ "rect": { "size": [100, 100] }, "PolygonColliderImage": {} }""").Get<PolygonColliderImage>()!;
        // The triangle covers the lower left half of the square, up to the diagonal x + y = 0. The
        // point (-30, -30) lies below it, and (30, 30) beyond it though still inside the image.
        image.SceneObject.Add<PolygonCollider>().Points = [new(-50, -50), new(50, -50), new(-50, 50)];

        Assert.True(image.LetsThrough(new Vector2(-30, -30), null));
        Assert.False(image.LetsThrough(new Vector2(30, 30), null));
    }
}
