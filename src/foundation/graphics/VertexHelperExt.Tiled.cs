using Halvrin.Tavrune.Engine.Materials;
using Halvrin.Tavrune.Engine.UI.Graphics;

namespace Halvrin.Tavrune.Foundation.Graphics;

public static partial class VertexHelperExt
{
    const int VerticesPerQuad = 4;
    const int MaxQuads = 65000 / VerticesPerQuad;

    /// <summary>A stretch along one axis, with its texture coordinates.</summary>
    readonly record struct Strip(float Min, float Max, float UVMin, float UVMax);

    /// <summary>One axis of a tiled sprite: the two borders, and the run between them that the tiles fill.</summary>
    readonly record struct TiledAxis(Strip Before, Strip Run, Strip After, float TileSize, long Count)
    {
        public float Repeats => (Run.Max - Run.Min) / TileSize;

        public static TiledAxis Of(Sprite sprite, Rect rect, int axis)
        {
            var far = axis + 2;
            var border = GetAdjustedBorders(sprite.Border / pixelsPerUnit, rect, rect);
            var (outer, inner) = (sprite.OuterUV, sprite.InnerUV);
            var run = new Strip(border[axis], rect.Size[axis] - border[far], inner[axis], inner[far]);
            var tileSize = (sprite.Region.Size[axis] - sprite.Border[axis] - sprite.Border[far]) / pixelsPerUnit;
            if (tileSize <= 0)
                tileSize = run.Max - run.Min;
            return new(
                Before: new(0, run.Min, outer[axis], inner[axis]),
                run,
                After: new(run.Max, rect.Size[axis], inner[far], outer[far]),
                tileSize, Count: (long)MathF.Ceiling((run.Max - run.Min) / tileSize));
        }

        public TiledAxis WithCount(long count) => this with { Count = count, TileSize = (Run.Max - Run.Min) / count };

        /// <summary>The last tile is cut off at the end of the run, and its texture with it.</summary>
        public Strip Tile(long index)
        {
            var (min, max) = (Run.Min + index * TileSize, Run.Min + (index + 1) * TileSize);
            return max > Run.Max
                ? Run with { Min = min, UVMax = float.Lerp(Run.UVMin, Run.UVMax, (Run.Max - min) / (max - min)) }
                : Run with { Min = min, Max = max };
        }
    }

    readonly record struct TileWriter(VertexBuilder Builder, Vector2 Origin, ByteColor Color)
    {
        public void Add(Strip x, Strip y) => Builder.AddQuad(
            Origin + new Vector2(x.Min, y.Min), Origin + new Vector2(x.Max, y.Max), Color,
            new(x.UVMin, y.UVMin), new(x.UVMax, y.UVMax));
    }

    /// <summary>The tiles row by row, then the border strips and corners; one quad where the texture itself can repeat.</summary>
    public static void GenerateTiledSprite(this VertexBuilder vh, Sprite sprite, Rect rect, ByteColor color)
    {
        var (x, y) = (TiledAxis.Of(sprite, rect, 0), TiledAxis.Of(sprite, rect, 1));
        var writer = new TileWriter(vh, rect.Min, color);
        vh.Clear();
        if (!sprite.HasBorder() && !sprite.IsPacked && sprite.Texture.Wrap == TextureWrap.Repeat)
        {
            writer.Add(Repeated(x), Repeated(y));
            return;
        }
        LimitTiles(sprite, ref x, ref y);
        for (long row = 0; row < y.Count; row++)
        {
            for (long column = 0; column < x.Count; column++)
                writer.Add(x.Tile(column), y.Tile(row));
        }
        if (sprite.HasBorder())
            AddBorder(writer, x, y);
    }

    static Strip Repeated(TiledAxis axis) =>
        axis.Run with { UVMin = axis.Run.UVMin * axis.Repeats, UVMax = axis.Run.UVMax * axis.Repeats };

    /// <summary>Enlarges the tiles, keeping their proportions, until the mesh is small enough.</summary>
    static void LimitTiles(Sprite sprite, ref TiledAxis x, ref TiledAxis y)
    {
        var frame = sprite.HasBorder() ? 2 : 0;
        var (columns, rows) = ((double)x.Count + frame, (double)y.Count + frame);
        if (columns * rows <= MaxQuads)
            return;
        EngineLog.Error($"Tile limit exceeded for sprite \"{sprite.Name}\". The tiles are enlarged.", sprite);
        var ratio = columns / rows;
        rows = Math.Sqrt(MaxQuads / ratio);
        // A count that has to be raised to one tile leaves less for the other.
        var mostAlong = MaxQuads / (1 + frame) - frame;
        x = x.WithCount(Math.Clamp((long)(ratio * rows) - frame, 1, mostAlong));
        y = y.WithCount(Math.Clamp((long)rows - frame, 1, mostAlong));
    }

    static void AddBorder(TileWriter writer, TiledAxis x, TiledAxis y)
    {
        for (long row = 0; row < y.Count; row++)
        {
            writer.Add(x.Before, y.Tile(row));
            writer.Add(x.After, y.Tile(row));
        }
        for (long column = 0; column < x.Count; column++)
        {
            writer.Add(x.Tile(column), y.Before);
            writer.Add(x.Tile(column), y.After);
        }
        writer.Add(x.Before, y.Before);
        writer.Add(x.After, y.Before);
        writer.Add(x.Before, y.After);
        writer.Add(x.After, y.After);
    }
}
