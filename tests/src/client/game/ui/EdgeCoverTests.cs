/*
 * Checks how the cover limits the canvas and fills the rest with bars. The root starts inactive so
 * that a test can set the window and the cover before the first refresh, which activation or the
 * next frame brings. The reference canvas is 1334 by 750; a wider screen gains width and side
 * bars, a taller one gains height and top bars.
 */
using Halvrin.Tavrune.Client.Game.UI.Screens;

namespace Halvrin.Tavrune.Client.Tests.Game.UI;

public sealed class EdgeCoverTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SceneObject root = new("Root") { Active = false };
    readonly UIEdgeCoverComponent cover;

    public EdgeCoverTests()
    {
        root.Add<CanvasMatchAdapter>();
        cover = root.Add<UIEdgeCoverComponent>();
        (cover.Left, cover.Top, cover.adaptNotch) = (new("Left", typeof(RectNode)), new("Top", typeof(RectNode)), true);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 2436 by 1125 the scale to height 750 is 1.5: the canvas is 1624 wide, the safe width 2172
    /// gives 1448, and each side bar is (1624 - 1448) / 2 = 88. The limited width stays between
    /// 1334 and 1550, as the last and second rows show. At 2048 by 1536 the canvas is 1334 by
    /// 1000.5, so a top bar is 250.5 / 2 = 125.25.
    /// </summary>
    [Theory]
    [InlineData(2436, 1125, 2172, 1624, 1448, 88, 0)]
    [InlineData(2400, 1080, 2400, 1666.67f, 1550, 58.33f, 0)]
    [InlineData(2048, 1536, 2048, 1334, 1334, 0, 125.25f)]
    [InlineData(1920, 1080, 1920, 1334, 1334, 0, 0.1875f)]
    [InlineData(2400, 1080, 1000, 1666.67f, 1334, 166.33f, 0)]
    public void Bars_cover_what_lies_outside_the_limited_canvas(
        int width, int height, int safeWidth, float canvasWidth, float limitedWidth, float sideBar, float topBar)
    {
        root.Active = true;
        (host.Window.Width, host.Window.Height) = (width, height);
        host.Window.NarrowedSafeArea = new Rect(0, 0, safeWidth, height);
        host.Step();

        Assert.Equal(canvasWidth, cover.RectNode.Size.X, tolerance: 0.01f);
        Assert.Equal(0, Vector2.Distance(new(limitedWidth, 750), cover.limitedCanvasSize), tolerance: 0.01f);
        Assert.Equal(topBar > 0, cover.basedOnWidth);
        // A bar that is not needed is switched off and may keep an old size, so it counts as 0.
        Assert.Equal(sideBar, cover.Left!.Active ? cover.Left.Get<RectNode>()!.Size.X : 0, tolerance: 0.01f);
        Assert.Equal(topBar, cover.Top!.Active ? cover.Top.Get<RectNode>()!.Size.Y : 0, tolerance: 0.01f);
    }

    [Fact]
    public void A_new_size_is_announced_at_once_even_by_a_disabled_cover()
    {
        (root.Active, cover.Enabled) = (true, false);
        var announced = new List<float>();
        // The handler reads the canvas width during the event, so 1500 shows that the canvas was
        // resized before the announcement. The single entry shows that an unchanged frame
        // announces nothing.
        new SceneObject(
            ).Add<EventComponent>().Subscribe<GameScreenSizeChangeEventArgs>(_ => announced.Add(cover.RectNode.Size.X));
        host.Step();
        host.Window.Width = 1500;
        host.Step(2);
        Assert.Equal([1500], announced);
    }

    [Fact]
    public void Before_the_first_refresh_the_size_is_the_reference_and_an_error()
    {
        Assert.Equal(new Vector2(1334, 750), cover.limitedCanvasSize);
        // The root is still inactive here, so reading the size falls back to the reference and
        // logs one error.
        Assert.Equal(["画布尺寸还未初始化完毕"], host.Errors);
    }

    [Fact]
    public void Without_black_edges_the_whole_canvas_is_used()
    {
        (host.Window.Height, cover.disableBlackEdge, root.Active) = (1000, true, true);
        // Activation is assigned last, so the first refresh already sees the other two settings.
        // The 250 units above the reference height stay in use and no bar appears.
        Assert.Equal((new Vector2(1334, 1000), false, false), (cover.limitedCanvasSize, cover.basedOnWidth, cover.Top!.Active));
    }
}
