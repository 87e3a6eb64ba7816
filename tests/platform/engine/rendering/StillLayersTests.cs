/*
 * Checks that StillLayers keeps a picture of the chosen layers and renews it only on a change. The
 * test changes one thing at a time, steps a frame, and tells from the recorded draws whether the
 * picture was made anew.
 */
namespace Halvrin.Tavrune.Engine.Tests.Rendering;

public sealed class StillLayersTests : EngineTest
{
    const int Still = 3;

    [Fact]
    public void Still_layers_are_drawn_again_only_when_they_or_the_camera_change_and_lie_under_the_rest()
    {
        var camera = Spawn("""{ "position": [0, 0, -10], "Camera": { "size": 3.75 } }""");
        camera.Add<StillLayers>().LayerMask = 1 << Still;
        // Sorting order 50 would put the backdrop over the other sprite, yet as a still layer it
        // has to end up beneath it.
        var backdrop = Spawn("""{ "SpriteRenderer": { "sprite": "Assets/block.png", "sortingOrder": 50 } }""");
        backdrop.Layer = Still;
        Spawn("""{ "SpriteRenderer": { "sprite": "Assets/block.png" } }""");

        // A draw with a target goes into the kept picture, one without goes to the window. The
        // backdrop is one quad, so a renewed picture shows as a single 2.
        int[] Kept() => [.. Host.Graphics.Draws.Where(draw => draw.Target is not null).Select(draw => draw.Triangles)];
        Host.Step();
        Assert.Equal([2], Kept());
        // Into the window go the kept picture, copied whole, and then the rest.
        var (picture, window) = Assert.Single(Host.Graphics.Copies);
        Assert.Equal((Screen.Size, null), (picture?.Size, window));
        Assert.Equal(1, Host.Graphics.Draws.Count(draw => draw.Target is null));

        Host.Step();
        Assert.Empty(Kept());
        backdrop.Get<SpriteRenderer>()!.Color = Color.Red;
        Host.Step();
        Assert.Equal([2], Kept());
        camera.Transform.Position = new(1, 0, -10);
        Host.Step();
        Assert.Equal([2], Kept());
        // A frame without a change after the camera's move shows that the move renewed the picture
        // once, not from then on.
        Host.Step();
        Assert.Empty(Kept());
    }
}
