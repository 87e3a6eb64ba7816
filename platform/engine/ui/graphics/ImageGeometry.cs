namespace Halvrin.Tavrune.Engine.UI.Graphics;

/// <summary>A column or a row of an image, with the stretch of texture that it shows.</summary>
readonly record struct ImageSlice(float Start, float End, float StartUV, float EndUV)
{
    const int MaxTiles = 128;

    public void AddTo(List<ImageSlice> slices)
    {
        if (End > Start)
            slices.Add(this);
    }

    /// <summary>Repeats the texture at the given length; the last tile is cut short.</summary>
    public void AddTilesTo(List<ImageSlice> slices, float length)
    {
        length = MathF.Max(length, (End - Start) / MaxTiles);
        for (var i = 0; i < MaxTiles && Start + i * length < End; i++)
        {
            var (from, to) = (Start + i * length, MathF.Min(Start + (i + 1) * length, End));
            slices.Add(new ImageSlice(from, to, StartUV, float.Lerp(StartUV, EndUV, (to - from) / length)));
        }
    }
}

/// <summary>Cuts the cells of an image down to its filled part.</summary>
readonly record struct ImageFill(Rect Area, FillFrom From, float Amount)
{
    /// <summary>A quad gains one corner from each of two cuts; the rest is room for rounding.</summary>
    const int MaxCorners = 8;

    public void Add(VertexBuilder builder, Rect cell, Rect uv, ByteColor color)
    {
        if (From is not (FillFrom.Clockwise or FillFrom.CounterClockwise))
        {
            var direction = From switch
            {
                FillFrom.Left => new Vector2(1, 0),
                FillFrom.Right => new Vector2(-1, 0),
                FillFrom.Bottom => new Vector2(0, 1),
                _ => new Vector2(0, -1),
            };
            var edge = new HalfPlane(Area.Center + direction * Area.Size * (Amount - 0.5f), -direction);
            AddPart(builder, cell, uv, color, edge, edge);
            return;
        }

        // Half a turn is the widest wedge that two straight cuts can leave.
        for (var turn = 0f; turn < Amount; turn += 0.5f)
            AddPart(builder, cell, uv, color, Spoke(turn, side: 1), Spoke(MathF.Min(turn + 0.5f, Amount), side: -1));
    }

    static void AddPart(VertexBuilder builder, Rect cell, Rect uv, ByteColor color, HalfPlane first, HalfPlane second)
    {
        ReadOnlySpan<Vector2> quad = [cell.Min, new(cell.Left, cell.Top), cell.Max, new(cell.Right, cell.Bottom)];
        var corners = second.Cut(first.Cut(quad, stackalloc Vector2[MaxCorners]), stackalloc Vector2[MaxCorners]);
        var start = builder.VertexCount;
        foreach (var corner in corners)
            builder.AddVertex(new Vertex(corner.WithZ(), color, uv.PointAt((corner - cell.Min) / cell.Size)));
        for (var i = 2; i < corners.Length; i++)
            builder.AddTriangle(start, start + i - 1, start + i);
    }

    /// <summary>What lies ahead of (side 1) or behind (side -1) the hand of a clock, after that part of a turn.</summary>
    HalfPlane Spoke(float turn, int side)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        return new HalfPlane(Area.Center, new Vector2(From == FillFrom.Clockwise ? cos : -cos, -sin) * side);
    }

    readonly record struct HalfPlane(Vector2 Point, Vector2 Inward)
    {
        public Span<Vector2> Cut(scoped ReadOnlySpan<Vector2> polygon, Span<Vector2> result)
        {
            var count = 0;
            for (var i = 0; i < polygon.Length; i++)
            {
                var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
                var (here, there) = (Vector2.Dot(from - Point, Inward), Vector2.Dot(to - Point, Inward));
                if (here >= 0)
                    result[count++] = from;
                if (here * there < 0)
                    result[count++] = Vector2.Lerp(from, to, here / (here - there));
            }
            return result[..count];
        }
    }
}
