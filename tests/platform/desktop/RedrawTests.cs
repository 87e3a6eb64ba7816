namespace Halvrin.Tavrune.Desktop.Tests;

/// <summary>
/// The device clears only what was drawn, and draws a mostly empty picture only where it holds something; what is seen
/// must be what a full clear and a full draw would give. The camera shows x from -2 to 2 and y from -1 to 1.
/// </summary>
public sealed class RedrawTests : WindowTest
{
    const int Still = 3;

    readonly Camera camera;

    public RedrawTests() => camera = Eye(""" "background": "#00f" """);

    [Fact]
    public void A_picture_drawn_again_keeps_nothing_of_where_its_content_was()
    {
        var (far, content) = FarPicture(50);
        content.Position += new Vector3(-0.5f, 0.5f, 0);
        Draw();
        content.Position += new Vector3(1, -1, 0);
        Draw();

        // At 25 texels a unit, the block now covers the bottom right quarter and nothing else.
        var picture = Drawing.ReadPixels(far.Target!);
        for (var y = 0; y < 50; y++)
            for (var x = 0; x < 50; x++)
                Assert.True(
                    picture.PixelAt(x, y).A == (x >= 25 && y < 25 ? 255 : 0),
                    $"The texel ({x}, {y}) is {picture.PixelAt(x, y)}.");
    }

    [Theory]
    [InlineData(-0.5f, 0.5f), InlineData(0.9f, -0.9f)]
    public void A_mostly_empty_picture_looks_the_same_as_when_drawn_whole(float x, float y)
    {
        var (far, content) = FarPicture(64);
        content.Position += new Vector3(x, y, 0);
        content.LocalScale = new(0.3f);
        var shown = Block(0, "#fff");
        shown.Get<SpriteRenderer>()!.Sprite = new(far.Target!) { PixelsPerUnit = 40 };
        shown.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        Draw();
        var clipped = Draw();

        // A shader other than the plain sprite's is always drawn whole, and the tint at its defaults changes nothing.
        shown.Get<SpriteRenderer>()!.Material = new(Shader.Find("Tint")!);
        var whole = Draw();
        Assert.Equal(Differences(whole, clipped), []);
        Assert.InRange(Lit(whole), 200, 2000);
    }

    [Fact]
    public void A_mask_of_an_earlier_frame_no_longer_hides_anything()
    {
        var mask = Spawn("""{ "position": [0.5, 0], "SpriteMask": { "sprite": "Assets/block.png", "sortingOrder": -1 } }""");
        Block(0, "#f00", """ "material": { "_Stencil": 1, "_StencilComp": 3 } """);
        Draw();
        AssertPixel(175, 100, "#00f");
        AssertPixel(225, 100, "#f00");

        mask.Transform.Position = new(-0.5f, 0, 0);
        Draw();
        Draw();
        AssertPixel(175, 100, "#f00");
        AssertPixel(225, 100, "#00f");

        // Nothing marks the stencil any more, so a leftover mark is all that could let the block show.
        mask.Active = false;
        Draw();
        Draw();
        AssertPixel(175, 100, "#00f");
        AssertPixel(225, 100, "#00f");
    }

    [Fact]
    public void A_still_backdrop_shows_the_same_pixels_in_every_frame_while_the_rest_moves()
    {
        camera.SceneObject.Add<StillLayers>().LayerMask = 1 << Still;
        Block(-1, "#00ff0080").SceneObject.Layer = Still;
        var moving = Block(1, "#f00");
        var first = Draw();
        moving.Position = new(1.5f, 0, 0);
        var second = Draw();
        var third = Draw();

        Assert.Equal(Differences(second, third), []);
        Assert.All(Differences(first, second), place => Assert.InRange(place.X, 250, 400));
        AssertPixel(100, 100, "#008080");
        AssertPixel(275, 100, "#00f");
        AssertPixel(325, 100, "#f00");
    }

    [Fact]
    public void A_figure_drawn_without_its_clear_cells_looks_the_same_as_when_drawn_whole()
    {
        var figure = Spawn("""
            {
              "position": [-1, -1, 0],
              "Model": { "origin": [0, 100], "sheetSize": [100, 100], "pixelsPerUnit": 50 }, "ModelRenderer": {},
              "children": [{ "ModelPart": { "area": [0, 0, 100, 100], "cell": 10 } }]
            }
            """).Get<Engine.Models.ModelRenderer>()!;
        figure.MainTexture = Disc();
        var trimmed = Draw();

        // A shader other than the plain sprite's is always drawn whole, and the tint at its defaults changes nothing.
        figure.Material = new(Shader.Find("Tint")!);
        var whole = Draw();
        Assert.Equal(Differences(whole, trimmed), []);
        // A disc of 60 pixels' radius.
        Assert.InRange(Lit(whole), 10_000, 12_500);
    }

    [Theory]
    [InlineData(0f), InlineData(0.005f)]
    public void A_picture_shown_texel_for_pixel_looks_the_same_as_when_filtered(float shift)
    {
        var random = new Random(7);
        var noise = new byte[50 * 50 * 4];
        random.NextBytes(noise);
        for (var i = 3; i < noise.Length; i += 4)
            noise[i] = byte.MaxValue;
        var picture = new ImageTexture(50, 50);
        picture.SetPixels(0, 0, 50, 50, noise);
        // At a hundred pixels a unit, the picture lands texel for pixel unless it is shifted by half a pixel.
        var shown = Block(shift, "#fff");
        shown.Get<SpriteRenderer>()!.Sprite = new(picture) { PixelsPerUnit = 100 };
        var sampled = Draw();

        // A shader other than the plain sprite's is always filtered, and the tint at its defaults changes nothing.
        shown.Get<SpriteRenderer>()!.Material = new(Shader.Find("Tint")!);
        Assert.Equal(Differences(Draw(), sampled), []);
    }

    /// <summary>A white disc with a soft rim in a picture of 100 texels that gives its pixels up to the device.</summary>
    static ImageTexture Disc()
    {
        var disc = new ImageTexture(100, 100) { IsReadable = false };
        var rows = new byte[100 * 100 * 4];
        for (var i = 0; i < 100 * 100; i++)
        {
            var distance = Vector2.Distance(new(i % 100 + 0.5f, i / 100 + 0.5f), new(65, 50));
            rows.AsSpan(i * 4, 4).Fill((byte)(Scalar.Clamp01(30 - distance) * byte.MaxValue));
        }
        disc.SetPixels(0, 0, 100, 100, rows);
        return disc;
    }

    /// <summary>A camera far behind the window's, which draws a white block into a square picture of that many texels.</summary>
    (Camera Far, Transform Content) FarPicture(int texels)
    {
        var far = Eye($$"""
            "order": -1, "far": 8, "background": "#0000", "target": { "width": {{texels}}, "height": {{texels}} }
            """);
        far.Transform.Position = new(0, 0, 51500);
        var content = Block(0, "#fff");
        content.Position = new(0, 0, 51504);
        return (far, content);
    }

    /// <summary>The pixels with any red in them, on a blue background.</summary>
    static int Lit(ImageTexture picture)
    {
        var lit = 0;
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
                lit += picture.PixelAt(x, y).R > 0 ? 1 : 0;
        return lit;
    }

    static List<(int X, int Y)> Differences(ImageTexture one, ImageTexture other)
    {
        var places = new List<(int X, int Y)>();
        for (var y = 0; y < one.Height; y++)
            for (var x = 0; x < one.Width; x++)
                if (one.PixelAt(x, y) != other.PixelAt(x, y))
                    places.Add((x, y));
        return places;
    }

    Camera Eye(string fields) => Spawn($$"""{ "position": [0, 0, -10], "Camera": { "size": 1, {{fields}} } }""").Get<Camera>()!;

    Transform Block(float x, string color, string fields = "")
    {
        var block = Spawn($$"""
            { "SpriteRenderer": { "sprite": "Assets/block.png", "color": "{{color}}", {{fields}} } }
            """).Transform;
        block.Position = new(x, 0, 0);
        return block;
    }
}
