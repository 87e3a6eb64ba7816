/*
 * Renders small scenes in a real window and checks single pixels of the captured frame against
 * colours worked out by hand. A test builds its scene with Eye and Block, which splice JSON fields
 * into prefabs for Spawn, then calls Draw, which steps the clock and stores the picture that
 * AssertPixel reads. A change to the scene therefore shows only after another Draw. Two tests skip
 * the window's picture and blit straight into render textures, which they read back themselves.
 */
using Halvrin.Tavrune.Engine.Skeletons;

namespace Halvrin.Tavrune.Desktop.Tests;

/// <summary>The camera shows x from -2 to 2 and y from -1 to 1, at 100 pixels a unit.</summary>
public sealed class PixelTests : WindowTest
{
    readonly Camera camera;

    public PixelTests() => camera = Eye(""" "background": "#00f" """);

    [Fact]
    public void Sprites_sort_by_layer_then_order_then_depth_and_groups_as_one()
    {
        // Each pair overlaps at one x and red has to win: by layer against the highest order, by
        // order although it lies farther back, by depth alone, and by order 1 against a group that
        // counts as 0 despite the 9 inside it.
        Block(-1.5f, "#f00", """ "sortingLayer": "UI" """);
        Block(-1.5f, "#0f0", """ "sortingOrder": 32767 """);
        Block(-0.5f, "#f00", """ "sortingOrder": 1 """).Position += Vectors.Forward;
        Block(-0.5f, "#0f0");
        Block(0.5f, "#f00");
        Block(0.5f, "#0f0").Position += Vectors.Forward;
        Block(1.5f, "#f00", """ "sortingOrder": 1 """);
        Block(1.5f, "#0f0", """ "sortingOrder": 9 """).SetParent(Spawn("""{ "SortingGroup": {} }""").Transform);
        Draw();
        Assert.All([50, 150, 250, 350], x => AssertPixel(x, 100, "#f00"));
        AssertPixel(200, 10, "#00f");
    }

    [Fact]
    public void A_canvas_of_a_camera_sorts_among_that_cameras_sprites()
    {
        // The image covers x from 100 to 300 at order 5. The left block, at order 10, hides its
        // end up to 150, while the right block, at order 0, shows only beyond 300.
        Block(-1, "#f00", """ "sortingOrder": 10 """);
        Block(1, "#f00");
        Spawn("""
            { "rect": {}, "Canvas": { "sortingOrder": 5 }, "children": [
              { "rect": { "size": [200, 100] }, "Image": { "color": "#0f0" } } ] }
            """).Get<Canvas>()!.Camera = camera;
        Draw();
        AssertPixel(120, 100, "#f00");
        AssertPixel(200, 100, "#0f0");
        AssertPixel(280, 100, "#0f0");
        AssertPixel(320, 100, "#f00");
        AssertPixel(200, 170, "#00f");
    }

    [Fact]
    public void A_later_camera_draws_its_own_layers_over_the_earlier()
    {
        camera.LayerMask = 1 << Layers.Default;
        // This camera stands one unit to the right, so the block at 0.5 appears at -0.5, over
        // pixels 100 to 200. Without a clear, its half-transparent green mixes with the red
        // already there.
        Eye(""" "order": 1, "clears": false, "layerMask": ["UI"] """).Transform.Position += Vectors.Right;
        Block(-1, "#f00", """ "sortingOrder": 5 """);
        Block(0.5f, "#00ff0080").SceneObject.Layer = Layers.UI;
        Draw();
        AssertPixel(75, 100, "#f00");
        AssertPixel(125, 100, "#808000");
        // The first camera would show the green block here if its mask let the UI layer through.
        AssertPixel(250, 100, "#00f");
    }

    [Fact]
    public void A_render_texture_shows_a_far_camera_upright_and_with_its_transparency()
    {
        // Order -1 draws the target before the window's camera shows it. Two units over 50 texels
        // make 25 a unit, so the sprite below, at 25 pixels a unit, is two units wide and spans x
        // from 100 to 300.
        var far = Eye(""" "order": -1, "far": 8, "background": "#0000", "target": { "width": 50, "height": 50 } """);
        far.Transform.Position = new(0, 0, 51500);
        Block(0, "#ff000080").Position = new(0.5f, 0.5f, 51504);
        // The far plane ends at 51500 + 8 = 51508, so this block at 51509 must stay out of the
        // picture.
        Block(0, "#0f0").Position = new(-0.5f, 0.5f, 51509);
        Block(0, "#fff").Get<SpriteRenderer>()!.Sprite = new(far.Target!) { PixelsPerUnit = 25 };
        Draw();
        AssertPixel(250, 150, "#80007f");
        AssertPixel(150, 150, "#00f");
        // A picture shown upside down would have the red block here instead of at (250, 150).
        AssertPixel(250, 50, "#00f");
    }

    [Theory]
    [InlineData(""" "_Stencil": 1, "_StencilComp": 3 """)]
    [InlineData(""" "keywords": ["RECT_CLIP"], "_ClipRect": [0, -1, 1, 1] """)]
    [InlineData(""" "keywords": ["SOFT_MASK"], "_SoftMaskRect": [0, -1, 1, 1] """)]
    public void A_stencil_a_clip_and_a_soft_mask_each_hide_the_left_half(string material)
    {
        // The mask covers x from 200 to 300, and its order of -1 marks the stencil before the
        // block tests it. It is spawned in all three cases, but only the first material has
        // stencil values.
        Spawn("""{ "position": [0.5, 0], "SpriteMask": { "sprite": "Assets/block.png", "sortingOrder": -1 } }""");
        Block(0, "#f00", $$""" "material": { {{material}} } """);
        Draw();
        AssertPixel(175, 100, "#00f");
        AssertPixel(225, 100, "#f00");
        // The mask reaches this pixel but the block ends at 250, so blue here means that the mask
        // itself is not drawn.
        AssertPixel(275, 100, "#00f");
    }

    [Fact]
    public void A_skeleton_is_drawn_in_its_pose_with_the_overrides_of_its_renderer()
    {
        Files.Add("Assets/parts.spriteatlas", """
            { "texture": "Assets/block.png", "sprites": { "arm": { "region": [0, 0, 80, 20], "pivot": [0, 0.5] } } }
            """);
        // The arm is 80 by 20 pixels and turns about the middle of its left end. It lies over x
        // from 200 to 280 until 0.1 seconds, then stands upright from 0.2 on.
        var figure = Spawn("""
            { "SkeletalPlayer": { "animationName": "raise", "loop": false, "data": {
                "atlas": "Assets/parts.spriteatlas", "bones": { "arm": {} }, "slots": { "arm": { "color": "#f00" } },
                "animations": { "raise": { "bones": { "arm": { "rotation": [[0.1, 0], [0.2, 90]] } } } } } } }
            """);
        Draw();
        AssertPixel(260, 100, "#f00");
        figure.Get<SkeletalRenderer>()!.Overrides.SetFloat("_GrayPhase", 1);
        Draw(0.3);
        AssertPixel(260, 100, "#00f");
        // Full red turns into a grey of about 0.3 x 255 = 76, which is 4c in hex.
        AssertPixel(200, 160, "#4c4c4c");
    }

    [Fact]
    public void Particles_fly_and_add_their_light()
    {
        Spawn("""
            { "ParticleEmitter": { "bursts": [[0, 3]], "direction": 0, "spread": 0, "speed": 5, "size": 0.8, "color": "#f00" },
              "ParticleRenderer": { "material": { "blend": "additive" } } }
            """);
        Draw();
        // At speed 5, 0.2 seconds carry the particles one unit, from pixel 200 to 300. Their red
        // is added to the blue, which gives magenta.
        Draw(0.2);
        AssertPixel(300, 100, "#f0f");
        AssertPixel(200, 100, "#00f");
    }

    [Fact]
    public void Image_effects_and_attached_commands_rework_the_picture()
    {
        Block(0, "#f00");
        var (blur, commands, scratch) =
            (new Material(Shader.Find("PostEff/RapidBlurEffect")!), new CommandBuffer(), PropertyId.Of("_Scratch"));
        blur.SetFloat("_DownSampleValue", 10);
        commands.BorrowTemporary(scratch);
        // The picture goes to the scratch surface and back, so neither pass reads the surface it
        // writes.
        commands.Blit(Surface.CameraTarget, scratch, blur, pass: 1);
        commands.Blit(scratch, Surface.CameraTarget, blur, pass: 2);
        camera.AddCommandBuffer(CameraEvent.AfterTransparent, commands);
        Draw();
        AssertPixel(200, 100, "#f00");
        // The block ends at x = 250, so any red five pixels outside it comes from the blur: 4c is
        // about 30 percent red, and b3 the remaining 70 percent blue.
        AssertPixel(255, 100, "#4c00b3");

        camera.SceneObject.Add<Greying>();
        Draw();
        AssertPixel(200, 100, "#4c4c4c");
    }

    [Fact]
    public void A_wide_blur_spreads_a_thin_line_into_a_smooth_hill()
    {
        var line = new ImageTexture(61, 1);
        // Only the middle texel is lit, so whatever the other texels hold after the blit was
        // spread there by the blur.
        line.SetPixels(30, 0, 1, 1, [255, 255, 255, 255]);
        var (blurred, blur) = (new RenderTexture(61, 1), new Material(Shader.Find("PostEff/RapidBlurEffect")!));
        blur.SetFloat("_DownSampleValue", 6);
        Drawing.Blit(line, blurred, blur, pass: 2);
        var row = Drawing.ReadPixels(blurred);

        // Taps far apart would leave dark gaps between bright copies of the line.
        for (var distance = 1; distance <= 10; distance++)
        {
            var (left, right) = (row.PixelAt(30 - distance, 0).R, row.PixelAt(30 + distance, 0).R);
            // At distance 1 this is the middle texel itself, so the chain of comparisons starts at
            // the peak and may never rise on the way out.
            var nearer = row.PixelAt(29 + distance, 0).R;
            Assert.InRange(left - right, -1, 1);
            Assert.True(right <= nearer && right > 0, $"At {distance} texels the line is {right}, nearer {nearer}.");
        }

        // With a spread of zero the same pass must give the line back unchanged.
        blur.SetFloat("_DownSampleValue", 0);
        Drawing.Blit(line, blurred, blur, pass: 2);
        row = Drawing.ReadPixels(blurred);
        Assert.Equal([0, 255, 0], [row.PixelAt(29, 0).R, row.PixelAt(30, 0).R, row.PixelAt(31, 0).R]);
    }

    /// <summary>
    /// White stays white only if a shader's default tint is neutral and its blur weights add up to
    /// one; a smaller sum would darken it.
    /// </summary>
    [Theory]
    [InlineData("Tint", 0), InlineData("PostEff/RadialBlur", 0), InlineData("PostEff/RadialBlur", 1)]
    [InlineData("PostEff/RapidBlurEffect", 1)]
    public void A_shader_at_its_defaults_leaves_a_plain_picture_as_it_is(string shader, int pass)
    {
        var target = new RenderTexture(4, 4);
        Drawing.Blit(ImageTexture.White, target, new(Shader.Find(shader)!), pass);
        Assert.Equal(ByteColor.White, Drawing.ReadPixels(target).PixelAt(1, 1));
    }

    [Fact]
    public void A_picture_read_from_a_file_leaves_its_pixels_to_the_device_and_a_made_one_keeps_them()
    {
        var read = (ImageTexture)Block(0, "#f00").Get<SpriteRenderer>()!.Sprite!.Texture;
        var made = ImageTexture.Filled(ByteColor.White, 2, 2);
        Block(1.5f, "#fff").Get<SpriteRenderer>()!.Sprite = new(made) { PixelsPerUnit = 2 };
        // This has to be checked before the first Draw, after which the pixels of the picture read
        // from a file are gone from memory.
        Assert.False(read.Pixels.IsEmpty);

        Draw();
        AssertPixel(200, 100, "#f00");
        AssertPixel(350, 100, "#fff");
        Assert.True(read.IsDeviceOnly);
        Assert.True(read.Pixels.IsEmpty);
        Assert.Contains("only on the graphics device", Assert.Throws<InvalidOperationException>(() => read.PixelAt(0, 0)).Message);
        Assert.Equal(ByteColor.White, made.PixelAt(1, 1));
    }

    [Theory]
    [InlineData(32), InlineData(64), InlineData(66), InlineData(128)]
    public void A_turned_picture_of_any_size_shows_its_own_colours(int side)
    {
        // A red middle in a clear border, like a particle's picture.
        var (picture, middle) = (new ImageTexture(side, side), side / 2);
        byte[] red = [255, 0, 0, 255];
        // The red square starts a quarter of the way in: for a side of 66 it is 33 wide and starts
        // at 16. Each texel takes four bytes, so the red pixel is repeated and flattened.
        picture.SetPixels(middle / 2, middle / 2, middle, middle, [.. Enumerable.Repeat(red, middle * middle).SelectMany(pixel => pixel)]);
        var block = Block(0, "#fff");
        block.Get<SpriteRenderer>()!.Sprite = new(picture) { PixelsPerUnit = side };
        block.Rotation = Rotations.FromEuler(new(0, 0, 15));
        Draw();
        AssertPixel(200, 100, "#f00");
        // The picture spans 100 pixels and its red middle 50, so 45 pixels from the centre is
        // still inside the turned picture but in its clear border.
        AssertPixel(200 + 45, 100, "#00f");
    }

    [Fact]
    public void A_resize_keeps_the_height_of_the_view_and_its_proportions()
    {
        Block(1, "#f00");
        Draw();
        Host.Window.Resize(800, 300);
        // The new size may arrive some frames after the request, so frames are run until the
        // screen reports it.
        DrawUntil(() => Screen.Width == 800);
        Assert.Equal(new(800, 300), Draw().Size);
        // Two units over 300 pixels make 150 a unit, so the block covers x from 475 to 625 and y
        // from 75 to 225.
        AssertPixel(470, 150, "#00f");
        AssertPixel(620, 220, "#f00");
        AssertPixel(795, 295, "#00f");
    }

    Camera Eye(string fields) => Spawn($$"""{ "position": [0, 0, -10], "Camera": { "size": 1, {{fields}} } }""").Get<Camera>()!;

    Transform Block(float x, string color, string fields = "")
    {
        // The picture is white, so the colour shows as given. With no extra fields a comma is left
        // before the closing brace, which the JSON reader has to accept.
        var block = Spawn($$"""
            { "SpriteRenderer": { "sprite": "Assets/block.png", "color": "{{color}}", {{fields}} } }
            """).Transform;
        block.Position = new(x, 0, 0);
        return block;
    }

    sealed class Greying : Component, IImageEffect
    {
        public void OnImage(RenderTexture source, RenderTexture? destination) =>
            Drawing.Blit(source, destination, new(Shader.Find("PostEff/GreyScale")!));
    }
}
