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
    /// Appends the quads of a builder that holds <see cref="IsOnlyQuads"/>, carried by the matrix, save those that lie
    /// wholly outside the area, which is in the space that the matrix carries them to.
    /// </summary>
    /// <returns>The added vertices, to be changed in place.</returns>
    public Span<Vertex> AppendQuadsWithin(VertexBuilder quads, Matrix4x4 matrix, Rect area)
    {
        var first = vertices.Count;

        // The area's upright bounds in the quads' own plane hold all of it, so no quad that reaches into it is left out. A
        // plane seen edge on keeps everything.
        var flat = new Matrix3x2(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42);
        var seen = Matrix3x2.Invert(flat, out var back)
            ? area.MappedBy(new Matrix4x4(back.M11, back.M12, 0, 0, back.M21, back.M22, 0, 0, 0, 0, 1, 0, back.M31, back.M32, 0, 1))
            : new Rect(new Vector2(float.MinValue / 4), new Vector2(float.MaxValue / 2));
        var from = quads.Vertices;
        for (var corner = 0; corner + 3 < from.Length; corner += 4)
        {
            var (a, b, c, d) = (from[corner].Position.XY, from[corner + 1].Position.XY, from[corner + 2].Position.XY, from[corner + 3].Position.XY);
            if (!seen.Overlaps(Rect.FromCorners(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)))))
                continue;
            AddQuad(Moved(from[corner]), Moved(from[corner + 1]), Moved(from[corner + 2]), Moved(from[corner + 3]));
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
