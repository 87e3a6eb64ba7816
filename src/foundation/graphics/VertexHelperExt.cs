/*
 * Turns sprites and rectangles into quads for a vertex builder. The Generate methods clear the
 * builder, pair positions with texture coordinates and append through AddQuad, which does not
 * clear, so one mesh can take several quads. A sliced sprite without a border takes the simple
 * path. GetDrawingDimensions and GetAdjustedBorders supply the edges, the one taking off the
 * margin, the other fitting borders to the rectangle.
 */
using Halvrin.Tavrune.Engine.Materials;
using Halvrin.Tavrune.Engine.UI;
using Halvrin.Tavrune.Engine.UI.Graphics;

namespace Halvrin.Tavrune.Foundation.Graphics;

/// <summary>Writes a sprite's quads into a vertex builder. Four-part values run left, bottom, right, top.</summary>
public static partial class VertexHelperExt
{
    /// <summary>
    /// Sprite borders and padding are divided by this before they meet rectangle coordinates, so a
    /// border of 20 becomes 0.2.
    /// </summary>
    public const float pixelsPerUnit = 100;

    /// <param name="preserveAspect">Makes no difference: the quad always fills the padded rectangle.</param>
    public static void GenerateSimpleSprite(
        this VertexBuilder vh, Sprite? sprite, bool preserveAspect, Rect rect, ByteColor color)
    {
        var (area, uv) = (GetDrawingDimensions(preserveAspect, sprite, rect), sprite?.OuterUV ?? default);
        vh.Clear();
        vh.AddQuad(Low(area), High(area), color, Low(uv), High(uv));
    }

    /// <summary>Nine quads, column by column from the bottom left; one for a sprite without a border.</summary>
    public static void GenerateSlicedSprite(this VertexBuilder vh, Sprite sprite, Rect rect, ByteColor color)
    {
        if (!sprite.HasBorder())
        {
            vh.GenerateSimpleSprite(sprite, preserveAspect: false, rect, color);
            return;
        }
        // Both rectangles are the same, so the borders are not scaled here, only shrunk where they
        // would overlap.
        var border = GetAdjustedBorders(sprite.Border / pixelsPerUnit, rect, rect);
        var padding = sprite.Padding / pixelsPerUnit;
        // Each stop holds a column edge in X and a row edge in Y, so four points describe the
        // grid. The texture stops must keep the same order, since both are read with the same
        // indices.
        ReadOnlySpan<Vector2> stops =
            [rect.Min + Low(padding), rect.Min + Low(border), rect.Max - High(border), rect.Max - High(padding)];
        ReadOnlySpan<Vector2> uvs = [Low(sprite.OuterUV), Low(sprite.InnerUV), High(sprite.InnerUV), High(sprite.OuterUV)];
        vh.Clear();
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                vh.AddQuad(
                    Crossing(stops, x, y), Crossing(stops, x + 1, y + 1), color,
                    Crossing(uvs, x, y), Crossing(uvs, x + 1, y + 1));
            }
        }
    }

    public static void AddQuad(
        this VertexBuilder vh, Vector2 posMin, Vector2 posMax, ByteColor color, Vector2 uvMin, Vector2 uvMax) =>
        vh.AddQuad(
            [posMin.WithZ(), new(posMin.X, posMax.Y, 0), posMax.WithZ(), new(posMax.X, posMin.Y, 0)],
            color,
            [uvMin.WithZ(), new(uvMin.X, uvMax.Y, 0), uvMax.WithZ(), new(uvMax.X, uvMin.Y, 0)]);

    public static void AddQuad(this VertexBuilder vh, ReadOnlySpan<Vector3> positions, ByteColor color, ReadOnlySpan<Vector3> uvs)
    {
        // Read before the vertices are added, so the indices point at this quad: with 8 present,
        // the triangles are 8-9-10 and 10-11-8, sharing a diagonal.
        var first = vh.VertexCount;
        for (var i = 0; i < VerticesPerQuad; i++)
            vh.AddVertex(new(positions[i], color, uvs[i].XY));
        vh.AddTriangle(first, first + 1, first + 2);
        vh.AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>The rectangle less the sprite's transparent margin.</summary>
    public static Vector4 GetDrawingDimensions(bool preserveAspect, Sprite? sprite, Rect rect)
    {
        if (sprite is null)
            return rect.ToVector4();
        var size = Vector2.Round(sprite.Region.Size);
        // The margins become fractions of the rounded sprite size: for a width of 100 with 10 on
        // either side, PointAt gets 0.1 and 0.9.
        var (low, high) = (rect.PointAt(Low(sprite.Padding) / size), rect.PointAt((size - High(sprite.Padding)) / size));
        return new(low, high.X, high.Y);
    }

    /// <summary>Scales the borders with the rectangle, and shrinks an opposite pair that would not fit into it.</summary>
    public static Vector4 GetAdjustedBorders(Vector4 border, Rect adjustedRect, Rect originalRect)
    {
        for (var axis = 0; axis < 2; axis++)
        {
            var (size, original) = (adjustedRect.Size[axis], originalRect.Size[axis]);
            // An original size of zero gives no usable ratio, so the border then stays unscaled.
            var pair = new Vector2(border[axis], border[axis + 2]) * (original != 0 ? size / original : 1);
            var sum = pair.X + pair.Y;
            // Borders of 30 and 10 in a size of 20 are halved to 15 and 5, which just meet.
            if (sum != 0 && size < sum)
                pair *= size / sum;
            (border[axis], border[axis + 2]) = (pair.X, pair.Y);
        }
        return border;
    }

    public static Rect GetPixelAdjustedRect(this RectNode rectTransform) => rectTransform.Rect;

    /// <summary>Shrinks the rectangle around the node's pivot until it has the sprite's proportions.</summary>
    public static void PreserveSpriteAspectRatio(this RectNode rectTransform, ref Rect rect, Vector2 spriteSize)
    {
        var ratio = spriteSize.X / spriteSize.Y;
        // The tighter side is kept: a square sprite in 100 by 50 becomes 50 by 50, and a pivot of
        // 0.5 then moves the left edge by 25.
        Vector2 size = ratio > rect.Width / rect.Height
            ? new(rect.Width, rect.Width / ratio)
            : new(rect.Height * ratio, rect.Height);
        rect = new(rect.Min + (rect.Size - size) * rectTransform.Pivot, size);
    }

    static Vector2 Low(Vector4 edges) => new(edges.X, edges.Y);

    static Vector2 High(Vector4 edges) => new(edges.Z, edges.W);

    static Vector2 Crossing(ReadOnlySpan<Vector2> stops, int x, int y) => new(stops[x].X, stops[y].Y);
}
