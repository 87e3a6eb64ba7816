using System.Runtime.InteropServices;

namespace Halvrin.Tavrune.Engine.Materials;

/// <summary>A corner of a triangle. Its colour has straight alpha.</summary>
public record struct Vertex(Vector3 Position, ByteColor Color, Vector2 UV, Vector2 UV2 = default);

/// <summary>Vertices and one or more lists of triangles. It can be refilled every frame without allocating.</summary>
public sealed class Mesh : EngineObject, IReadable<Mesh>
{
    static readonly Vertex Blank = new(default, ByteColor.White, default);
    static readonly int[] Quadrangle = [0, 1, 2, 2, 3, 0];

    readonly List<Vertex> vertices = [];
    readonly List<List<int>> subMeshes = [[]];
    Box? bounds;

    /// <summary>The triangles of one quad's four corners.</summary>
    public static ReadOnlySpan<int> QuadIndices => Quadrangle;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public int VertexCount => vertices.Count;
    public int SubMeshCount => subMeshes.Count;

    /// <summary>Follows the positions; a value set here holds until they next change.</summary>
    public Box Bounds { get => bounds ??= Measure(); set => bounds = value; }

    /// <summary>A new square of one unit around the origin.</summary>
    public static Mesh Quad()
    {
        var mesh = new Mesh { Name = "Quad" };
        mesh.AddQuad(new Rect(-0.5f, -0.5f, 1, 1), Rect.Unit, ByteColor.White);
        return mesh;
    }

    public ReadOnlySpan<int> Indices(int subMesh = 0) => CollectionsMarshal.AsSpan(subMeshes[subMesh]);

    public void Clear()
    {
        vertices.Clear();
        subMeshes.RemoveRange(1, subMeshes.Count - 1);
        subMeshes[0].Clear();
        bounds = null;
    }

    public void SetVertices(ReadOnlySpan<Vertex> values) => values.CopyTo(Resize(values.Length));

    /// <summary>Also sets the number of vertices; the other channels keep their values.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        var target = Resize(positions.Length);
        for (var i = 0; i < target.Length; i++)
            target[i].Position = positions[i];
    }

    public void SetColors(ReadOnlySpan<Color> colors)
    {
        for (var i = 0; i < colors.Length; i++)
            vertices[i] = vertices[i] with { Color = colors[i] };
    }

    public void SetUVs(ReadOnlySpan<Vector2> uvs)
    {
        for (var i = 0; i < uvs.Length; i++)
            vertices[i] = vertices[i] with { UV = uvs[i] };
    }

    /// <summary>Three indices a triangle, each counted from the base vertex. Missing sub-meshes are added.</summary>
    public void SetIndices(ReadOnlySpan<int> indices, int subMesh = 0, int baseVertex = 0)
    {
        while (subMeshes.Count <= subMesh)
            subMeshes.Add([]);
        subMeshes[subMesh].Clear();
        foreach (var index in indices)
            subMeshes[subMesh].Add(baseVertex + index);
    }

    /// <summary>Appends to the first sub-mesh. The corners go round from the bottom left by way of the top left.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var first = vertices.Count;
        vertices.AddRange(a, b, c, d);
        subMeshes[0].AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
        bounds = null;
    }

    public void AddQuad(Rect area, Rect uv, ByteColor color) => AddQuad(
        new(new(area.Left, area.Bottom, 0), color, uv.Min),
        new(new(area.Left, area.Top, 0), color, new(uv.Left, uv.Top)),
        new(new(area.Right, area.Top, 0), color, uv.Max),
        new(new(area.Right, area.Bottom, 0), color, new(uv.Right, uv.Bottom)));

    /// <summary>Appends the sprite at its size in units, with its pivot at the matrix's origin.</summary>
    public void AddSprite(Sprite sprite, in Matrix4x4 matrix, ByteColor color)
    {
        AddQuad(sprite.Area, sprite.UV, color);
        foreach (ref var vertex in CollectionsMarshal.AsSpan(vertices)[^4..])
            vertex.Position = Vector3.Transform(vertex.Position, matrix);
    }

    public Mesh Copy()
    {
        var copy = new Mesh { Name = Name };
        copy.SetVertices(Vertices);
        for (var i = 0; i < SubMeshCount; i++)
            copy.SetIndices(Indices(i), i);
        return copy;
    }

    static Mesh IReadable<Mesh>.Read(AssetNode node)
    {
        if (node.IsText)
            return node.Text == "Quad" ? Quad() : throw node.Fault("expected \"Quad\" or a mesh");
        node.Allow("positions", "uvs", "colors", "triangles");
        var mesh = new Mesh();
        mesh.SetPositions(node["positions"].As<Vector3[]>());
        mesh.SetUVs(node["uvs"].Or<Vector2[]>([]));
        mesh.SetColors(node["colors"].Or<Color[]>([]));
        mesh.SetIndices(node["triangles"].As<int[]>());
        return mesh.Indices().ContainsAnyExceptInRange(0, mesh.VertexCount - 1)
            ? throw node["triangles"].Fault("no such vertex")
            : mesh;
    }

    Span<Vertex> Resize(int count)
    {
        var kept = Math.Min(vertices.Count, count);
        CollectionsMarshal.SetCount(vertices, count);
        var span = CollectionsMarshal.AsSpan(vertices);
        span[kept..].Fill(Blank);
        bounds = null;
        return span;
    }

    Box Measure()
    {
        var min = vertices.Count == 0 ? Vector3.Zero : vertices[0].Position;
        var max = min;
        foreach (ref readonly var vertex in Vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        return Box.FromCorners(min, max);
    }
}
