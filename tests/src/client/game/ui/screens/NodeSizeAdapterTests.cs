/*
 * Checks how UI nodes derive their size from the canvas, the window or another node. Tests that
 * need a form call Form, which sizes the headless window and steps once; Adapter then hangs a
 * configured range component under that form. Pictures are spawned from JSON and parented to a
 * canvas, and the follower test links two bare nodes. Expected sizes are read after stepping the
 * host, except where a component must act as soon as it is enabled or added.
 */
using Halvrin.Tavrune.Client.Game.UI.Screens;
using Halvrin.Tavrune.Engine.Tests;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Screens;

public class NodeSizeAdapterTests : EngineTest
{
    /// <summary>
    /// Spawned JSON names components such as ImageScreenAdaptComponent by type name, so the
    /// assembly that holds them is registered before any test runs.
    /// </summary>
    public NodeSizeAdapterTests() => KnownTypes.Register(typeof(DeltaSizeAdapter).Assembly);

    /// <summary>
    /// At 1624 x 750 both nodes are cut to the maxWidth of 1448, and at 1400 nothing needs cutting.
    /// A 2668 x 2001 window gives a canvas 1334 wide and 2001 / 2 = 1000.5 high: the range node is
    /// held to 750, while the notch node keeps the full height.
    /// </summary>
    [Theory]
    [InlineData(1624, 750, 1448, 750, 1448, 750)]
    [InlineData(2668, 2001, 1334, 750, 1334, 1000.5f)]
    [InlineData(1400, 750, 1400, 750, 1400, 750)]
    public void The_form_canvas_is_filled_within_the_aspect_range_or_only_narrowed(
        int width, int height, float rangeWidth, float rangeHeight, float notchWidth, float notchHeight)
    {
        var form = Form(width, height);
        var range = Adapter<ConstantAdaptionRangeComponent>(form);
        var notch = Adapter<NodeWidthNotchAdaptComponent>(form);
        Host.Step();

        Assert.Equal(new Vector2(rangeWidth, rangeHeight), range.SizeDelta);
        Assert.Equal(new Vector2(notchWidth, notchHeight), notch.SizeDelta);
    }

    [Fact]
    public void An_adapter_follows_its_form_once_per_change_also_after_being_enabled_again()
    {
        var form = Form(1624, 750);
        var range = Adapter<ConstantAdaptionRangeComponent>(form);
        var adapter = range.Get<ConstantAdaptionRangeComponent>()!;
        Host.Step();
        adapter.Enabled = false;
        // Zeroing the size while the adapter is off means that the 1448 x 750 below can only come
        // from enabling it, and no step is taken in between.
        range.SizeDelta = Vector2.Zero;
        adapter.Enabled = true;
        Assert.Equal(new Vector2(1448, 750), range.SizeDelta);

        var refreshes = 0;
        form.Get<UIController>()!.onRectTransformDimensionChanged += () => refreshes++;
        ((HeadlessWindow)Host.Window).Width = 1334;
        // The size is wiped again so that 1334 x 750 proves a new calculation after the resize.
        // The counter proves that one resize raises the form's event once, not several times.
        range.SizeDelta = Vector2.Zero;
        Host.Step();
        Assert.Equal((1, new Vector2(1334, 750)), (refreshes, range.SizeDelta));
    }

    /// <summary>
    /// The picture is 200 x 100, so its aspect is 2. On a 1624 x 750 canvas, Fill keeps the width
    /// and overflows in height, 1624 / 2 = 812, while Stretch keeps the height and stays inside,
    /// 750 * 2 = 1500.
    /// </summary>
    [Theory]
    [InlineData(ScreenAdaptaionType.Fill, 1624, 812)]
    [InlineData(ScreenAdaptaionType.Stretch, 1500, 750)]
    public void A_picture_covers_or_fits_the_canvas_in_its_own_aspect(ScreenAdaptaionType type, float width, float height)
    {
        Files.Add("Assets/wide.png", ImageTexture.Filled(Color.White, 200, 100).EncodePng());
        var form = Form(1624, 750);
        var picture = Spawn($$"""{ "rect": {}, "Image": { "sprite": "Assets/wide.png" }, "ImageScreenAdaptComponent": { "type": {{(int)type}} } }""");
        picture.Transform.SetParent(form.Transform);
        Host.Step();

        Assert.Equal(new Vector2(width, height), picture.Get<RectNode>()!.SizeDelta);
        // When picture and canvas share an aspect, both types must give exactly the canvas size.
        Assert.Equal(new Vector2(1624, 750), ImageScreenAdaptComponent.SizeFor(1624f / 750, new(1624, 750), type));
    }

    [Fact]
    public void A_picture_on_a_scene_canvas_without_a_form_covers_the_window_again_after_a_resize()
    {
        Files.Add("Assets/wide.png", ImageTexture.Filled(Color.White, 200, 100).EncodePng());
        (((HeadlessWindow)Host.Window).Width, ((HeadlessWindow)Host.Window).Height) = (1334, 750);
        var room = new SceneObject("Room", typeof(Canvas), typeof(CanvasScaler), typeof(CanvasMatchAdapter));
        // The picture is spawned inactive so that its adapter first wakes under the room's canvas,
        // not without a parent.
        var picture = Spawn("""{ "active": false, "rect": {}, "Image": { "sprite": "Assets/wide.png" }, "ImageScreenAdaptComponent": {} }""");
        picture.Transform.SetParent(room.Transform);
        picture.Active = true;
        Host.Step();
        Assert.Equal(new Vector2(1500, 750), picture.Get<RectNode>()!.SizeDelta);

        (((HeadlessWindow)Host.Window).Width, ((HeadlessWindow)Host.Window).Height) = (600, 900);
        Host.Step(2);
        // A 600 x 900 window keeps the canvas 1334 wide, so it becomes 1334 * 900 / 600 = 2001
        // high. Covering that height at aspect 2 takes a width of 4002.
        Assert.Equal(new Vector2(4002, 2001), picture.Get<RectNode>()!.SizeDelta);
    }

    [Fact]
    public void A_picture_of_no_known_size_is_reported_with_its_path_and_keeps_its_size()
    {
        var form = Form(1624, 750);
        var picture = Spawn("""{ "name": "Backdrop", "rect": { "size": [0, 0] }, "Image": {} }""");
        picture.Transform.SetParent(form.Transform);
        // The component is added last, when the node is already under the form, so the reported
        // path includes the parent. The error is expected without a step.
        picture.Add<ImageScreenAdaptComponent>();

        Assert.Equal("Image组件上如果是程序动态加载的图片，需要把RectTransform的width和height设置为图片的大小。Form/Backdrop(Clone)", TakeErrors().Single());
        Assert.Equal(Vector2.Zero, picture.Get<RectNode>()!.SizeDelta);
    }

    /// <summary>
    /// After the first clamp, the expected heights match targetDummyHeight plus the source's growth
    /// over sourceHeight, capped at 300: 200 + (160 - 100) = 260, then 200 + 160 = 360 cut to 300,
    /// then 260 again.
    /// </summary>
    [Fact]
    public void A_follower_grows_and_shrinks_with_its_source_within_its_bounds()
    {
        var holder = new SceneObject("Holder");
        holder.Active = false;
        var (source, target) = (Rect(100), Rect(400));
        var adapter = holder.Add<DeltaSizeAdapter>();
        (adapter.source, adapter.target, adapter.sourceHeight) = (source, target, 100);
        (adapter.targetMinHeight, adapter.targetMaxHeight, adapter.targetDummyHeight) = (150, 300, 200);
        holder.Active = true;

        source.SizeDelta = new Vector2(100, 160);
        Host.Step();
        // The target starts at 400, above its maximum. The first step leaves it alone and the
        // second brings it down to 300.
        Assert.Equal(400, target.Size.Y);
        Host.Step();
        Assert.Equal(300, target.Size.Y);
        target.SizeDelta = new Vector2(100, 200);
        Host.Step();
        Assert.Equal(260, target.Size.Y);
        source.SizeDelta = new Vector2(100, 260);
        Host.Step();
        Assert.Equal(300, target.Size.Y);
        source.SizeDelta = new Vector2(100, 160);
        Host.Step();
        Assert.Equal(260, target.Size.Y);

        static RectNode Rect(float height)
        {
            var node = new SceneObject("Node").Add<RectNode>();
            node.SizeDelta = new Vector2(100, height);
            return node;
        }
    }

    SceneObject Form(int width, int height)
    {
        (((HeadlessWindow)Host.Window).Width, ((HeadlessWindow)Host.Window).Height) = (width, height);
        var form = new SceneObject("Form", typeof(UIController), typeof(Canvas), typeof(CanvasScaler), typeof(CanvasMatchAdapter));
        Host.Step();
        return form;
    }

    /// <summary>
    /// The node stays inactive until maxWidth and ignoreNotch are set, so the adapter wakes with
    /// its final values.
    /// </summary>
    static RectNode Adapter<T>(SceneObject form) where T : ConstantAdaptionRangeComponent
    {
        var node = new SceneObject(typeof(T).Name).Add<RectNode>();
        node.SceneObject.Active = false;
        node.SetParent(form.Transform);
        var adapter = node.SceneObject.Add<T>();
        (adapter.maxWidth, adapter.ignoreNotch) = (1448, true);
        node.SceneObject.Active = true;
        return node;
    }
}
