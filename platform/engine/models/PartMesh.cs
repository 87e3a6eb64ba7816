namespace Halvrin.Tavrune.Engine.Models;

/// <summary>The grid of one part, and the warps that act on it with their weight at every corner.</summary>
sealed class PartMesh
{
    /// <summary>
    /// The most cells of a grid along either side. A model comes in a downloaded package, and a part of a few bytes can
    /// name an area whose grid at its cell size would take more memory than there is.
    /// </summary>
    public const int MaxCellsAlong = 256;

    readonly Model model;
    readonly Vector2[] rest, bent;
    readonly Influence[] influences;
    (TexelCoverage Coverage, Vector4 Window, int[] Indices)? shown;

    readonly record struct Influence(Warp Warp, ModelParameter Parameter, float[] Weights);

    public PartMesh(Model model, ModelPart part)
    {
        (this.model, Part) = (model, part);
        var (columns, rows) = (CellsAlong(part.Area.Width), CellsAlong(part.Area.Height));
        if (MathF.Max(part.Area.Width, part.Area.Height) / MathF.Max(part.Cell, 1) > MaxCellsAlong)
        {
            EngineLog.Error(
                $"The part '{part.Name}' of the model '{model.Name}' is bent on a grid of at most {MaxCellsAlong} cells a side.");
        }
        rest =
        [
            .. from row in Enumerable.Range(0, rows + 1)
               from column in Enumerable.Range(0, columns + 1)
               select part.Area.PointAt(new((float)column / columns, (float)row / rows)),
        ];
        bent = new Vector2[rest.Length];
        Vertices = [.. rest.Select(point => new Vertex(default, ByteColor.White, UVOf(point)))];
        Indices = [.. Triangulate(columns, rows)];
        influences = [.. WarpsAbove(part).Select(Bind)];
    }

    public ModelPart Part { get; }
    public Vertex[] Vertices { get; }

    /// <summary>All cells of the grid, as rays hit it.</summary>
    public int[] Indices { get; }
    public Box Bounds { get; private set; }
    public float Opacity { get; private set; }

    public void Deform()
    {
        rest.CopyTo(bent, 0);
        Opacity = 1;
        foreach (var (warp, parameter, weights) in influences)
        {
            Opacity *= warp.Opacity?.ValueAt(parameter.Value) ?? 1;
            Bend(warp, warp.Amount?.ValueAt(parameter.Value) ?? parameter.Value, weights);
        }

        ByteColor tint = Color.White with { A = Scalar.Clamp01(Opacity) };
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var i = 0; i < bent.Length; i++)
        {
            var position = model.ToLocal(bent[i]);
            (Vertices[i].Position, Vertices[i].Color) = (position, tint);
            (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
        }
        Bounds = Box.FromCorners(min, max);
    }

    /// <summary>
    /// The triangles that show anything of a picture with that coverage, its texture coordinates scaled and then moved by
    /// the window: the coordinates never bend, so the answer holds until the picture or the window changes.
    /// </summary>
    public int[] IndicesShowing(TexelCoverage? coverage, Vector4 window)
    {
        if (coverage is null)
            return Indices;
        if (shown is { } known && known.Coverage == coverage && known.Window == window)
            return known.Indices;
        var (scale, offset) = (new Vector2(window.X, window.Y), new Vector2(window.Z, window.W));
        var kept = new List<int>(Indices.Length);
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            if (coverage.MayShow(UV(i) * scale + offset, UV(i + 1) * scale + offset, UV(i + 2) * scale + offset))
                kept.AddRange(Indices.AsSpan(i, 3));
        }
        shown = (coverage, window, kept.Count == Indices.Length ? Indices : [.. kept]);
        return shown.Value.Indices;

        Vector2 UV(int index) => Vertices[Indices[index]].UV;
    }

    /// <summary>Whether the grid, as last bent, covers a point of the model's plane.</summary>
    public bool Covers(Vector2 point)
    {
        for (var i = 0; i < Indices.Length; i += 3)
        {
            var (a, b, c) = (Corner(i), Corner(i + 1), Corner(i + 2));
            var sides = new Vector3(Vector2.Cross(a, b), Vector2.Cross(b, c), Vector2.Cross(c, a));
            if (sides != default && (Vector3.GreaterThanOrEqualAll(sides, default) || Vector3.LessThanOrEqualAll(sides, default)))
                return true;
        }
        return false;

        Vector2 Corner(int index) => Vertices[Indices[index]].Position.XY - point;
    }

    void Bend(Warp warp, float amount, float[] weights)
    {
        if (amount == 0)
            return;
        var pose = warp.PoseAt(amount);
        for (var i = 0; i < bent.Length; i++)
            bent[i] = Vector2.Lerp(bent[i], Vector2.Transform(bent[i], pose), weights[i]);
    }

    int CellsAlong(float length) => Math.Clamp((int)MathF.Ceiling(length / MathF.Max(Part.Cell, 1)), 1, MaxCellsAlong);

    Vector2 UVOf(Vector2 point)
    {
        var fraction = (point + Part.Shift) / model.SheetSize;
        return new(fraction.X, 1 - fraction.Y);
    }

    static IEnumerable<int> Triangulate(int columns, int rows) =>
        from row in Enumerable.Range(0, rows)
        from column in Enumerable.Range(0, columns)
        let corner = row * (columns + 1) + column
        let below = corner + columns + 1
        from index in (int[])[corner, corner + 1, below + 1, below + 1, below, corner]
        select index;

    static IEnumerable<Warp> WarpsAbove(ModelPart part) =>
        part.SceneObject.GetAllInAncestors<ModelWarps>(includeInactive: true).SelectMany(warps => warps.List);

    Influence Bind(Warp warp) => new(
        warp,
        model.FindParameter(warp.Parameter)
            ?? throw new InvalidOperationException($"The model '{model.Name}' has no parameter '{warp.Parameter}'."),
        [.. rest.Select(warp.WeightAt)]);
}
