/*
 * Checks the quads that VertexBuilder makes for sliced and tiled sprites. Each test fills the
 * builder once from a sprite of 100 by 100 pixels, which covers one unit, and reads areas and
 * texture coordinates back through Quad. xUnit makes a new instance for each test, so the builder
 * starts empty.
 */
using Halvrin.Tavrune.Engine.Materials;
using Halvrin.Tavrune.Engine.UI.Graphics;
using Halvrin.Tavrune.Foundation.Graphics;

namespace Halvrin.Tavrune.Foundation.Tests;

public class SpriteGeometryTests : HostedTest
{
    readonly VertexBuilder builder = new();

    [Fact]
    public void The_borders_of_a_sliced_sprite_shrink_to_fit_a_narrow_rectangle()
    {
        // Two borders of 0.25 do not fit a width of 0.25, so each shrinks to 0.125 and the centre,
        // quad 4, has no width left.
        builder.GenerateSlicedSprite(UnitSprite(border: 25), new(1, 0, 0.25f, 2), ByteColor.White);

        Assert.Equal(36, builder.VertexCount);
        Assert.Equal((new(1, 0.25f, 0.125f, 1.5f), new(0, 0.25f, 0.25f, 0.5f)), Quad(1));
        Assert.Equal((new(1.125f, 0.25f, 0, 1.5f), new(0.25f, 0.25f, 0.5f, 0.5f)), Quad(4));
        Assert.Equal([0, 1, 2, 2, 3, 0], builder.Indices[..6].ToArray());
    }

    [Fact]
    public void The_last_tile_is_cut_off_with_its_texture_and_the_border_follows_the_tiles()
    {
        builder.GenerateTiledSprite(UnitSprite(border: 25), new(0, 0, 1.75f, 1), ByteColor.White);

        // Between the borders 1.25 is left for tiles 0.5 wide: two whole and one half, so three
        // columns, five with the borders.
        Assert.Equal(5 * 3 * 4, builder.VertexCount);
        Assert.Equal((new(1.25f, 0.25f, 0.25f, 0.5f), new(0.25f, 0.25f, 0.25f, 0.5f)), Quad(2));
        Assert.Equal((new(0, 0.25f, 0.25f, 0.5f), new(0, 0.25f, 0.25f, 0.5f)), Quad(3));
        Assert.Equal((new(1.5f, 0.75f, 0.25f, 0.25f), new(0.75f, 0.75f, 0.25f, 0.25f)), Quad(14));
    }

    [Fact]
    public void A_repeating_texture_tiles_within_one_quad()
    {
        var sprite = UnitSprite();
        sprite.Texture.Wrap = TextureWrap.Repeat;
        builder.GenerateTiledSprite(sprite, new(0, 0, 2.5f, 2), ByteColor.White);

        Assert.Equal((4, new Rect(0, 0, 2.5f, 2)), (builder.VertexCount, Quad(0).UV));
    }

    [Theory]
    [InlineData(200, 100, 180, 90), InlineData(100_000, 1, 16250, 1)]
    public void Too_many_tiles_are_enlarged_in_proportion(int width, int height, int columns, int rows)
    {
        // At full size the first case needs 20,000 tiles; 180 by 90 makes 16,200, each about 1.11
        // units square.
        builder.GenerateTiledSprite(UnitSprite(), new(0, 0, width, height), ByteColor.White);

        Assert.Equal(new(width / (float)columns, height / (float)rows), Quad(0).Area.Size);
        Assert.Equal(columns * rows * 4, builder.VertexCount);
        Assert.Equal(["Tile limit exceeded for sprite \"Brick\". The tiles are enlarged."], Host.Errors);
    }

    static Sprite UnitSprite(float border = 0) =>
        new(ImageTexture.Filled(Color.White, 100, 100)) { Name = "Brick", Border = new(border) };

    (Rect Area, Rect UV) Quad(int index)
    {
        // Vertices 0 and 2 are opposite corners, since the two triangles share that edge.
        var (low, high) = (builder.Vertices[index * 4], builder.Vertices[index * 4 + 2]);
        return (Rect.FromCorners(low.Position.XY, high.Position.XY), Rect.FromCorners(low.UV, high.UV));
    }
}
