namespace Halvrin.Tavrune.Engine.UI.Graphics;

public enum ImageMode
{
    /// <summary>
    /// The sprite's borders keep their size and its middle stretches. Without borders this is the same as simple.
    /// </summary>
    Sliced,
    Simple,

    /// <summary>The sprite's borders keep their size and its middle repeats.</summary>
    Tiled,
}

/// <summary>Where the shown part of an image grows from.</summary>
public enum FillFrom
{
    Left,
    Right,
    Bottom,
    Top,

    /// <summary>Round the middle, from twelve o'clock.</summary>
    Clockwise,
    CounterClockwise,
}

/// <summary>Shows a sprite, whole or in part; without one, a rectangle of its colour.</summary>
public class Image : Graphic, ILayoutSource
{
    public Sprite? Sprite { get; set => SetContent(ref field, value); }

    /// <summary>Shown in place of the sprite for as long as it is set.</summary>
    [Transient]
    public Sprite? OverrideSprite { get; set => SetContent(ref field, value); }

    public ImageMode Mode { get; set => SetContent(ref field, value); }

    /// <summary>Whether the image shrinks along one axis to keep the sprite's proportions.</summary>
    public bool KeepAspect { get; set => SetVisual(ref field, value); }

    /// <summary>How much of the image is shown, from 0 to 1.</summary>
    public float Fill { get; set => SetVisual(ref field, Scalar.Clamp01(value)); } = 1;

    public FillFrom FillFrom { get; set => SetVisual(ref field, value); }

    /// <summary>Scales borders and tiles, so that one rounded sprite serves for corners of any radius.</summary>
    public float BorderScale { get; set => SetContent(ref field, value); } = 1;

    public override Texture? MainTexture => Shown?.Texture;

    /// <summary>The sprite's size in UI units.</summary>
    public Vector2 NativeSize => Shown is { } sprite ? sprite.Size * Sprite.DefaultPixelsPerUnit : Vector2.Zero;

    Sprite? Shown => OverrideSprite.OrNull() ?? Sprite.OrNull();

    /// <summary>Left, bottom, right and top, in UI units.</summary>
    Vector4 Border => Shown is { } sprite && Mode != ImageMode.Simple
        ? sprite.Border * (Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit * BorderScale)
        : Vector4.Zero;

    public void UseNativeSize()
    {
        if (Shown is null)
            return;
        RectNode.SetSize(Axis.Horizontal, NativeSize.X);
        RectNode.SetSize(Axis.Vertical, NativeSize.Y);
    }

    /// <summary>A sprite with borders is a frame for other content, and asks only for room for them.</summary>
    public LayoutRequest Request(Axis axis) =>
        new(Min: 0, Border == Vector4.Zero ? NativeSize.Along(axis) : Border[(int)axis] + Border[(int)axis + 2]);

    protected override void BuildVertices(VertexBuilder builder)
    {
        var area = DrawnArea();
        if (Fill <= 0 || area.Width <= 0 || area.Height <= 0)
            return;

        using Borrowed<ImageSlice> columns = new(), rows = new();
        Slice(Axis.Horizontal, area, columns.List);
        Slice(Axis.Vertical, area, rows.List);
        foreach (var row in rows.List)
        {
            foreach (var column in columns.List)
            {
                var cell = Rect.FromCorners(new(column.Start, row.Start), new(column.End, row.End));
                var uv = Rect.FromCorners(new(column.StartUV, row.StartUV), new(column.EndUV, row.EndUV));
                if (Fill >= 1)
                    builder.AddRect(cell, Color, uv);
                else
                    new ImageFill(area, FillFrom, Fill).Add(builder, cell, uv, Color);
            }
        }
    }

    Rect DrawnArea()
    {
        var rect = RectNode.Rect;
        if (!KeepAspect || Shown is null)
            return rect;
        var ratio = rect.Size / NativeSize;
        var size = NativeSize * MathF.Min(ratio.X, ratio.Y);
        return new Rect(rect.Min + (rect.Size - size) * RectNode.Pivot, size);
    }

    void Slice(Axis axis, Rect area, List<ImageSlice> slices)
    {
        var (low, high) = ((int)axis, (int)axis + 2);
        var outer = Shown?.OuterUV ?? new Vector4(0, 0, 1, 1);
        var inner = Border == Vector4.Zero ? outer : Shown!.InnerUV;

        // Borders that do not fit shrink along both axes alike, so round corners stay round.
        var room = area.Size / Vector2.Max(new(Border.X + Border.Z, Border.Y + Border.W), new(float.Epsilon));
        var border = Border * MathF.Min(1, MathF.Min(room.X, room.Y));
        var (start, end) = (area.Min[low], area.Max[low]);
        var middle = new ImageSlice(start + border[low], end - border[high], inner[low], inner[high]);

        new ImageSlice(start, middle.Start, outer[low], inner[low]).AddTo(slices);
        if (Mode == ImageMode.Tiled && Shown is not null)
            middle.AddTilesTo(slices, NativeSize[low] * BorderScale - Border[low] - Border[high]);
        else
            middle.AddTo(slices);
        new ImageSlice(middle.End, end, inner[high], outer[high]).AddTo(slices);
    }
}
