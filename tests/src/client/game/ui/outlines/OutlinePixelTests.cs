/*
 * Draws red blocks with an outline or a glow in a real window and checks single pixels. The
 * constructor places the blue camera, `Block` spawns a target and `Outline` hangs a controller on
 * it. World x maps to pixel 200 + 100 * x, so a block at 0 covers 150 to 250.
 */
using Halvrin.Tavrune.Desktop.Tests;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Outlines;

/// <summary>In a real window: the camera shows x from -2 to 2 and y from -1 to 1, at 100 pixels a unit.</summary>
public sealed class OutlinePixelTests : WindowTest
{
    public OutlinePixelTests()
    {
        KnownTypes.Register(typeof(OutLineTargetBase).Assembly);
        Spawn("""{ "position": [0, 0, -10], "Camera": { "size": 1, "background": "#00f" } }""");
    }

    [Fact]
    public void An_outline_rings_a_sprite_and_leaves_the_sprite_itself_uncovered()
    {
        var block = Block(0, "#f00");
        Outline(block, light: false);
        Draw();
        Draw();
        Draw();
        AssertPixel(200, 100, "#f00");
        // Pixels 252, 148 and 48 lie two outside the block's edges, within the ring, while 280 is
        // beyond it.
        AssertPixel(252, 100, "#ffd959");
        AssertPixel(148, 100, "#ffd959");
        AssertPixel(200, 48, "#ffd959");
        AssertPixel(280, 100, "#00f");
    }

    [Fact]
    public void A_glow_fades_outwards_from_the_edge_and_follows_its_target()
    {
        var block = Block(0, "#f00");
        Outline(block, light: true);
        for (var frame = 0; frame < 3; frame++)
            Draw();
        var glow = Draw();
        File.WriteAllBytes("/tmp/glow.png", glow.EncodePng());
        AssertPixel(200, 100, "#f00");
        // Yellow light over the blue background lowers the blue, so less blue means a stronger
        // glow.
        var (near, far) = (Blue(glow, 254), Blue(glow, 262));
        Assert.True(near < far && far < 255, $"Blue is {near} near the edge and {far} further out.");
        AssertPixel(300, 100, "#00f");

        // The block now covers 250 to 350. Pixel 354 lies just outside the new edge, and 200, once
        // the block's centre, must be plain background again.
        block.Position = new(1, 0, 0);
        Draw();
        glow = Draw();
        AssertPixel(300, 100, "#f00");
        Assert.True(Blue(glow, 354) < 200, "The glow stayed behind.");
        Assert.Equal(255, Blue(glow, 200));
    }

    static int Blue(ImageTexture picture, int x) => picture.PixelAt(x, 100).B;

    Transform Block(float x, string color) =>
        Spawn($$"""{ "position": [{{x}}, 0, 0], "SpriteRenderer": { "sprite": "Assets/block.png", "color": "{{color}}" } }""").Transform;

    /// <summary>
    /// The holder is a child of the target with its local pose kept, so the outline moves along
    /// with the block.
    /// </summary>
    static ModelOutLineController Outline(Transform target, bool light)
    {
        var holder = new SceneObject("Outline");
        holder.Transform.SetParent(target, keepWorldPose: false);
        var node = light ? OutlineConst.GetOrNewOutlineLight(holder.Transform) : OutlineConst.GetOrNewOutline(holder.Transform);
        node.SceneObject.Active = true;
        if (light)
        {
            // The template's render shows the sharp mask; a light render shows the blurred one, as a glow.
            node.SceneObject.Get<ModelOutlineRender>()!.DestroyNow();
            node.SceneObject.Add<ModelOutlineLightRender>();
        }
        var controller = holder.Add<ModelOutLineController>();
        controller.mOutlineNode = node;
        controller.SetTarget(target.SceneObject);
        return controller;
    }
}
