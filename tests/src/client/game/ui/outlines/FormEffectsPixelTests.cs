using Halvrin.Tavrune.Desktop.Tests;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Outlines;

/// <summary>
/// A form over a scene, in a real window of 400 x 200 pixels: a blurred picture of the scene behind it, a glowing text,
/// and particles inside a scrolling viewport.
/// </summary>
public sealed class FormEffectsPixelTests : WindowTest
{
    [Fact]
    public void The_blur_shows_the_scene_the_glow_follows_its_text_and_the_particles_stay_in_their_viewport()
    {
        KnownTypes.Register(typeof(OutLineTargetBase).Assembly);
        var camera = Spawn("""{ "position": [0, 0, -10], "Camera": { "size": 1, "background": "#00f" } }""").Get<Camera>()!;
        Spawn("""{ "position": [-1.5, 0, 0], "SpriteRenderer": { "sprite": "Assets/block.png", "color": "#f00" } }""");
        var blur = Spawn("""
            { "position": [0, 0, -10], "Camera": { "enabled": false, "size": 1, "order": 1, "clears": false, "layerMask": [] },
              "CameraBlurCommand": { "BlurSpreadSize": 8 }, "UIBlurController": {} }
            """).Get<UIBlurController>()!;
        var form = Spawn("""
            { "rect": {}, "Canvas": { "enabled": false, "sortingOrder": 5 }, "children": [
              { "name": "Backdrop", "rect": { "inset": [0, 0, 0, 0] }, "RawImage": {}, "UIBlurImageHelper": {} },
              { "name": "Glow", "rect": {}, "OutLineControllerUIToolkit": { "mOutlineWidth": 16, "mOutlineLightNode": "Light" },
                "children": [ { "name": "Light", "rect": {}, "RawImage": {}, "OutlineLightRenderUIToolkit": {},
                  "OutlineRenderCfgUIToolkit": { "color": "#ffe066", "alphaScale": 2.5 } } ] },
              { "name": "Title", "rect": { "at": [60, 50], "size": [160, 40] },
                "PlainText": { "text": "Hi", "size": 32, "color": "#fff" } },
              { "name": "Viewport", "rect": { "at": [100, -50], "size": [100, 60] }, "RectClip": {}, "RectMask3D": { "mTarget": "Content" },
                "children": [
                { "name": "Content", "rect": {}, "children": [
                  { "name": "Sparks", "ParticleEmitter": { "rate": 400, "spread": 360, "speed": 300, "size": 12, "lifetime": 2,
                      "color": "#0f0", "alphaOverLife": 1 },
                    "ParticleRenderer": { "sortingOrder": 6, "material": { "blend": "additive" } } } ] } ] } ] }
            """);
        form.Get<Canvas>()!.Camera = camera;
        var title = form.Transform.Find("Title")!.SceneObject;
        form.Transform.Find("Glow")!.SceneObject.Get<OutLineControllerUIToolkit>()!.SetTarget(title);

        var refreshes = 0;
        blur.RefreshRt(() => { refreshes++; form.Get<Canvas>()!.Enabled = true; });
        for (var frame = 0; frame < 40; frame++)
            Draw();
        var picture = Draw();
        Assert.Equal(1, refreshes);

        // The red block ends at x = 100: behind the form its edge runs out into the blue.
        var edge = (Color)picture.PixelAt(106, 100);
        Assert.True(edge.R > 0.15f && edge.B > 0.3f, $"The block's edge is {edge}, not blurred.");
        Assert.True(((Color)picture.PixelAt(50, 100)).R > 0.8f);

        // The glow rings the text, and moves with it when the text grows.
        var before = picture;
        title.Get<PlainText>()!.Text = "Hi there";
        for (var frame = 0; frame < 6; frame++)
            Draw();
        picture = Draw();
        var (shortEnd, longEnd) = (RightmostLetter(before), RightmostLetter(picture));
        Assert.True(longEnd > shortEnd + 30, $"The text ends at {shortEnd} and then at {longEnd}.");
        Assert.True(GlowAt(before, shortEnd + 2) > 0.08f, "The short text has no glow.");
        Assert.True(GlowAt(before, longEnd + 2) < 0.02f && GlowAt(picture, longEnd + 2) > 0.08f, "The glow stayed behind.");

        // Sparks fly all round their emitter, but show only inside the viewport from (250, 20) to (350, 80), counted
        // from the bottom as the pixels are.
        var (inside, outside) = (0, 0);
        for (var y = 0; y < 110; y++)
        {
            for (var x = 200; x < 400; x++)
            {
                if (((Color)picture.PixelAt(x, y)).G < 0.5f)
                    continue;
                if (x is >= 249 and <= 351 && y is >= 19 and <= 81)
                    inside++;
                else
                    outside++;
            }
        }
        Assert.True(inside > 100 && outside == 0, $"{inside} spark pixels inside the viewport and {outside} outside.");
    }

    /// <summary>The strongest glow in a column of the title, counted from the bottom: yellow light over the blue raises red and green alike.</summary>
    static float GlowAt(ImageTexture picture, int x)
    {
        var strongest = 0f;
        for (var y = 130; y < 170; y++)
        {
            var color = (Color)picture.PixelAt(x, y);
            strongest = MathF.Max(strongest, MathF.Min(color.R, color.G));
        }
        return strongest;
    }

    static int RightmostLetter(ImageTexture picture)
    {
        for (var x = picture.Width - 1; x > 0; x--)
        {
            if (GlowAt(picture, x) > 0.9f)
                return x;
        }
        return 0;
    }
}
