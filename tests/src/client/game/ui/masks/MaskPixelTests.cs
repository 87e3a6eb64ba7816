using Halvrin.Tavrune.Desktop.Tests;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Masks;

/// <summary>In a real window: the camera shows x from -2 to 2 and y from -1 to 1, at 100 pixels a unit.</summary>
public sealed class MaskPixelTests : WindowTest
{
    public MaskPixelTests()
    {
        KnownTypes.Register(typeof(Mask).Assembly);
        Spawn("""{ "position": [0, 0, -10], "Camera": { "size": 1, "background": "#00f" } }""");
    }

    [Fact]
    public void A_soft_mask_cuts_its_renderers_to_its_rectangle_and_fades_them_by_its_texture()
    {
        // The texture is opaque on its left half and half transparent on its right.
        var texture = new ImageTexture(2, 1) { Filter = TextureFilter.Nearest };
        texture.SetPixels(0, 0, 2, 1, [255, 255, 255, 255, 255, 255, 255, 128]);
        var root = Spawn("""
            { "children": [
              { "name": "Block", "SpriteRenderer": { "sprite": "Assets/block.png", "color": "#f00" } },
              { "name": "Other", "position": [1.5, 0, 0], "SpriteRenderer": { "sprite": "Assets/block.png", "color": "#f00" } },
              { "name": "Mask", "Mask": {} } ] }
            """);
        var mask = root.Transform.Find("Mask")!.SceneObject.Get<Mask>()!;
        mask.SetMaskRect(new(-1, -1, 2, 2));
        mask.SetMaskWeight(Color.Clear);
        mask.FlagForRefresh();
        Draw();
        Draw();
        // Without weights the texture counts for nothing: all is hidden, but the renderer outside the rectangle too.
        AssertPixel(200, 100, "#00f");
        AssertPixel(350, 100, "#00f");

        mask.SetMaskWeight(new(0, 0, 0, 1));
        mask.MainTex = texture;
        mask.SetMaskRect(new(-0.5f, -1, 1, 2));
        Draw();
        Draw();
        AssertPixel(175, 100, "#f00");
        AssertPixel(225, 100, "#800080");
        AssertPixel(350, 100, "#00f");

        mask.Enabled = false;
        Draw();
        AssertPixel(225, 100, "#f00");
        AssertPixel(350, 100, "#f00");
    }
}
