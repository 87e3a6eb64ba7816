/*
 * Tracks which squares of a mask texture are in use, as one flat array of flags. Acquiring takes
 * the first free flag and turns its index into a tile; returning turns the tile back into that
 * index and clears the flag. ToTile and ToIndex must therefore stay exact inverses.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Textures;

/// <summary>Deals out the tiles of a mask texture, lowest free one first, filling each channel column by column.</summary>
public sealed class ModelMaskTilePool(int subdivisions, int channels)
{
    static readonly GameLog _logger = new(nameof(ModelMaskTilePool));

    public int Subdivisions { get; } = subdivisions;

    /// <summary>True where the tile is taken.</summary>
    public bool[] Slots { get; } = new bool[TilesPerChannel(subdivisions) * channels];

    /// <summary>
    /// Tiles along one side of the texture: 1 for one subdivision, 4 for three.
    /// </summary>
    int PerRow => 1 << (Subdivisions - 1);

    int PerChannel => TilesPerChannel(Subdivisions);

    /// <summary>Null, with a warning, when the texture is full.</summary>
    public ModelMaskTile[]? AcquireTiles(int count)
    {
        var tiles = new ModelMaskTile[count];
        for (var i = 0; i < count; i++)
        {
            var slot = Array.IndexOf(Slots, false);
            if (slot < 0)
            {
                _logger.Warning($"分配mask纹理达到上限:max:{Slots.Length}");
                return null;
            }
            Slots[slot] = true;
            tiles[i] = ToTile(slot);
        }
        return tiles;
    }

    public void ReturnTiles(ModelMaskTile[]? tiles)
    {
        // Null counts as no tiles, so the result of a failed AcquireTiles can be passed in.
        foreach (var tile in tiles ?? [])
            Slots[ToIndex(tile)] = false;
    }

    public ModelMaskTile ToTile(int index)
    {
        // With three subdivisions, index 22 is channel 1, column 1, row 2, size 0.25; ToIndex
        // gives 16 + 4 + 2.
        var channel = index / PerChannel;
        if (channel > 3)
        {
            _logger.Error(
                $"ToTile:index:{index} tileCounts:{PerChannel} channel{channel} Slots.Length:{Slots.Length}");
            throw new ArgumentOutOfRangeException(nameof(index), index, "A colour has only four channels.");
        }
        var inChannel = index % PerChannel;
        var weight = Vector4.Zero;
        weight[channel] = 1;
        return new()
        {
            ColorWeight = weight,
            Channel = channel,
            Column = inChannel / PerRow,
            Row = inChannel % PerRow,
            Size = 1f / PerRow,
        };
    }

    public int ToIndex(ModelMaskTile tile) => (int)(tile.Channel * PerChannel + tile.Column * PerRow + tile.Row);

    /// <summary>
    /// Static because the Slots initializer calls it, where instance members are out of reach.
    /// </summary>
    static int TilesPerChannel(int subdivisions) => (1 << (subdivisions - 1)) * (1 << (subdivisions - 1));
}
