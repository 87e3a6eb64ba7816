using System.Runtime.InteropServices;

namespace Halvrin.Tavrune.Engine.UI.Graphics;

/// <summary>The triangles of a graphic while they are put together.</summary>
public sealed class VertexBuilder
{
    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];

    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public int VertexCount => vertices.Count;

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    /// <returns>The index of the vertex.</returns>
    public int AddVertex(Vertex vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => indices.AddRange(a, b, c);

    /// <summary>The corners go round the quad, in either direction.</summary>
    public void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d)
    {
        var first = vertices.Count;
        vertices.AddRange(a, b, c, d);
        indices.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
    }

    public void AddRect(Rect rect, ByteColor color, Rect uv = default) => AddQuad(
        new(new(rect.Left, rect.Bottom, 0), color, new(uv.Left, uv.Bottom)),
        new(new(rect.Left, rect.Top, 0), color, new(uv.Left, uv.Top)),
        new(new(rect.Right, rect.Top, 0), color, new(uv.Right, uv.Top)),
        new(new(rect.Right, rect.Bottom, 0), color, new(uv.Right, uv.Bottom)));

    /// <returns>The added vertices, to be changed in place.</returns>
    public Span<Vertex> Append(VertexBuilder other)
    {
        var first = vertices.Count;
        vertices.AddRange(other.vertices);
        foreach (var index in other.Indices)
            indices.Add(first + index);
        return Vertices[first..];
    }

    /// <summary>Whether the triangles are quads made as <see cref="AddQuad"/> makes them, and nothing else.</summary>
    public bool IsOnlyQuads
    {
        get
        {
            if (vertices.Count % 4 != 0 || indices.Count != vertices.Count / 4 * 6)
                return false;
            for (var (quad, at) = (0, 0); at < indices.Count; quad += 4, at += 6)
            {
                if (indices[at] != quad || indices[at + 1] != quad + 1 || indices[at + 2] != quad + 2
                    || indices[at + 3] != quad + 2 || indices[at + 4] != quad + 3 || indices[at + 5] != quad)
                    return false;
            }
            return true;
        }
    }

    /// <summary>
    /// Appends the quads of a builder that holds <see cref="IsOnlyQuads"/>, carried by the matrix, save those that then lie
    /// wholly outside the area.
    /// </summary>
    /// <returns>The added vertices, to be changed in place.</returns>
    public Span<Vertex> AppendQuadsWithin(VertexBuilder quads, Matrix4x4 matrix, Rect area)
    {
        var first = vertices.Count;
        var from = quads.Vertices;
        for (var corner = 0; corner + 3 < from.Length; corner += 4)
        {
            var (a, b, c, d) = (Moved(from[corner]), Moved(from[corner + 1]), Moved(from[corner + 2]), Moved(from[corner + 3]));
            var min = Vector2.Min(Vector2.Min(a.Position.XY, b.Position.XY), Vector2.Min(c.Position.XY, d.Position.XY));
            var max = Vector2.Max(Vector2.Max(a.Position.XY, b.Position.XY), Vector2.Max(c.Position.XY, d.Position.XY));
            if (area.Overlaps(Rect.FromCorners(min, max)))
                AddQuad(a, b, c, d);
        }
        return Vertices[first..];

        Vertex Moved(Vertex vertex) => vertex with { Position = Vector3.Transform(vertex.Position, matrix) };
    }

    /// <summary>The upright rectangle around all vertices.</summary>
    public Rect Bounds()
    {
        if (vertices.Count == 0)
            return default;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in Vertices)
            (min, max) = (Vector2.Min(min, vertex.Position.XY), Vector2.Max(max, vertex.Position.XY));
        return Rect.FromCorners(min, max);
    }

    public void CopyTo(Mesh mesh)
    {
        mesh.SetVertices(Vertices);
        mesh.SetIndices(Indices);
    }
}
