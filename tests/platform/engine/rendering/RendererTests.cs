/*
 * Checks how sprites become draws and how the camera maps points to the screen and back. The
 * constructor spawns the camera that the tests look through, and Block adds a sprite to the scene.
 * Tests about drawing then step the host once and read the draws its graphics recorded in that
 * frame.
 */
namespace Halvrin.Tavrune.Engine.Tests.Rendering;

public sealed class RendererTests : EngineTest
{
    readonly Camera camera;

    /// <summary>
    /// Size is half the height of the view: 750 pixels cover 7.5 units, so a unit takes 100 pixels
    /// and the view ends about 6.67 units to either side.
    /// </summary>
    public RendererTests() => camera = Spawn("""{ "position": [0, 0, -10], "Camera": { "size": 3.75 } }""").Get<Camera>()!;

    [Fact]
    public void Sprites_share_a_draw_unless_one_has_overrides_and_those_out_of_view_are_left_out()
    {
        var sprites = Enumerable.Range(0, 5).Select(_ => Block()).ToArray();
        sprites[2].Overrides.SetFloat("_GrayPhase", 1);
        sprites[4].Transform.Position = new(7.3f, 0, 0);
        Host.Step();
        // The first two sprites share 4 triangles, the third stands alone for its override, the
        // fourth cannot join the first two across it, and the fifth lies past the right edge.
        Assert.Equal([4, 2, 2], Host.Graphics.Draws.Select(draw => draw.Triangles));
    }

    [Fact]
    public void An_own_material_leaves_the_shared_one_alone()
    {
        var (changed, other) = (Block(), Block());
        // Reading OwnMaterial is what parts this sprite from the shared material; from then on
        // Material returns the same object.
        changed.OwnMaterial!.Tiling = new(2, 3);
        Assert.Same(changed.Material, changed.OwnMaterial);
        Assert.Equal((new Vector2(2, 3), Vector2.One), (changed.Material!.Tiling, other.Material!.Tiling));
    }

    /// <summary>
    /// Sliced gives 3 by 3 quads. Tiled repeats the middle: 4 columns between the borders make 6,
    /// and one row between them makes 3.
    /// </summary>
    [Theory]
    [InlineData(SpriteDrawMode.Sliced, 9), InlineData(SpriteDrawMode.Tiled, 6 * 3)]
    public void A_bordered_sprite_fills_its_size(SpriteDrawMode mode, int quads)
    {
        Files.Add("Assets/block.png.json", """{ "border": 25, "pivot": [0, 0] }""");
        var sprite = Block();
        (sprite.DrawMode, sprite.Size) = (mode, new(2.25f, 1));
        Host.Step();

        var draw = Assert.Single(Host.Graphics.Draws);
        Assert.Equal(quads * 2, draw.Triangles);
        // With the pivot in the lower left corner the sprite starts at the origin, so its upper
        // bound equals its size.
        AssertNear(new(2.25f, 1, 0), draw.Bounds.Max);
        AssertNear(new(2.25f, 1, 0), sprite.Bounds.Max);
    }

    [Fact]
    public void Screen_points_map_the_same_far_from_the_origin_and_under_a_scale()
    {
        camera.Transform.LocalPosition = new(1, 0, 51500);
        camera.Transform.LocalScale = new(0.01f);
        // The point is 1 right of the camera and 1 below it, so 100 pixels from the centre (667,
        // 375) each way, and 4 in front. The camera's own scale of 0.01 must not enter into it.
        AssertNear(new(767, 275, 4), camera.WorldToScreen(new(2, -1, 51504)));
        AssertNear(new(2, -1, 51504), camera.ScreenToWorld(new(767, 275, 4)));
    }

    SpriteRenderer Block() => Spawn("""{ "SpriteRenderer": { "sprite": "Assets/block.png" } }""").Get<SpriteRenderer>()!;
}
