/*
 * Checks how a mask texture is shared out among outline sources and on which frames it is drawn.
 * `ModelMaskTilePool` turns an index into a colour channel and a square within it, and deals and
 * takes back such tiles. `CMaskTexture` hands tiles to the sources added to it and counts frames
 * after a change. The nested `Source` stands in for a real outline and records the tiles it got
 * and how often it was drawn.
 */
namespace Halvrin.Tavrune.Client.Tests.Game.UI.Outlines;

public sealed class MaskTextureTests
{
    /// <summary>
    /// With 3 subdivisions a channel holds 4 x 4 tiles, so index 17 = 1 * 16 + 0 * 4 + 1 is channel
    /// 1, column 0, row 1. With 1 subdivision a tile fills its channel, and index 2 is simply
    /// channel 2.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 0, 0, 0.25f), InlineData(3, 3, 0, 0, 3, 0.25f), InlineData(3, 4, 0, 1, 0, 0.25f)]
    [InlineData(3, 17, 1, 0, 1, 0.25f), InlineData(3, 63, 3, 3, 3, 0.25f), InlineData(1, 2, 2, 0, 0, 1)]
    public void Tiles_fill_each_channel_column_by_column(int subdivisions, int index, int channel, int column, int row, float size)
    {
        var pool = new ModelMaskTilePool(subdivisions, 4);
        var tile = pool.ToTile(index);
        Assert.Equal((channel, column, row, size), ((int)tile.Channel, (int)tile.Column, (int)tile.Row, tile.Size));
        Assert.Equal(1, tile.ColorWeight[channel]);
        Assert.Equal(1, tile.ColorWeight.X + tile.ColorWeight.Y + tile.ColorWeight.Z + tile.ColorWeight.W);
        Assert.Equal(index, pool.ToIndex(tile));
    }

    [Fact]
    public void A_full_pool_refuses_and_a_returned_tile_is_the_next_one_dealt()
    {
        var pool = new ModelMaskTilePool(3, 4);
        var tiles = Enumerable.Range(0, 64).Select(_ => pool.AcquireTiles(1)![0]).ToArray();
        Assert.Null(pool.AcquireTiles(1));
        // Tile 5 goes back before tile 40 and is dealt first, so the pool doesn't work as a stack.
        pool.ReturnTiles([tiles[5]]);
        pool.ReturnTiles([tiles[40]]);
        Assert.Equal(5, pool.ToIndex(pool.AcquireTiles(1)![0]));
        Assert.Equal(4, new ModelMaskTilePool(1, 4).Slots.Length);
    }

    [Fact]
    public void A_wide_target_sits_in_the_middle_of_its_tile()
    {
        var tile = new ModelMaskTilePool(3, 4).ToTile(6);
        // Tile 6 is column 1, row 2, so it starts at (0.25, 0.5). The 4 x 2 target fills the width
        // of 0.25 but only 0.125 of the height, and half of the spare 0.125 is added below it.
        Assert.Equal(new Vector4(0.25f, 0.125f, 0.25f, 0.5f + 0.0625f), tile.ToTextureST(new(4, 2, 0)));
    }

    [Fact]
    public void A_static_texture_draws_three_frames_after_a_change_and_a_change_during_them_starts_the_count_again()
    {
        var texture = new CMaskTexture { mStaticMask = true };
        var source = new Source();
        texture.AddSource(source);
        var buffer = new CommandBuffer();

        bool Frame()
        {
            texture.AddToCommandBuffer(buffer);
            return texture.enableCmdBuffer;
        }

        // Adding the source counts as a change, so the first three frames draw without a call to
        // `SetContentDirty`.
        Assert.Equal([true, true, true, false, false], [Frame(), Frame(), Frame(), Frame(), Frame()]);
        texture.SetContentDirty();
        Assert.Equal([true, true], [Frame(), Frame()]);
        texture.SetContentDirty();
        Assert.Equal([true, true, true, false], [Frame(), Frame(), Frame(), Frame()]);
        // Three frames at first, two before the interruption and three after it.
        Assert.Equal(8, source.Drawn);

        // With no source drawing, even changed content must not enable the buffer.
        source.IsDrawing = false;
        texture.SetContentDirty();
        Assert.False(Frame());
    }

    [Fact]
    public void Resizing_takes_only_powers_of_two_and_deals_the_tiles_again()
    {
        var texture = new CMaskTexture();
        var (first, second) = (new Source(), new Source());
        texture.AddSource(first);
        texture.AddSource(second);
        texture.RemoveSource(first);
        texture.Size = 1000;
        Assert.Equal(1024, texture.RenderTexture.Width);
        texture.Size = 512;
        Assert.Equal((512, 512), (texture.RenderTexture.Width, texture.RenderTextureBlur.Height));
        // The first source gave up its tile before the resize, so a fresh deal starts the second
        // one at index 0.
        Assert.Equal(0, texture.TilePool!.ToIndex(second.Tiles![0]));
    }

    sealed class Source : IModelMaskTextureCommandSource
    {
        public bool IsDrawing { get; set; } = true;
        public int Drawn { get; private set; }
        public ModelMaskTile[]? Tiles { get; private set; }
        public int GetNecessaryTileCount => 1;
        public bool enableCmdBuffer => IsDrawing;

        public void AddToCommandBuffer(CommandBuffer buffer) => Drawn++;

        public void SetTiles(ModelMaskTile[]? tiles) => Tiles = tiles;
    }
}
