using Halvrin.Tavrune.Engine.Materials;

namespace Halvrin.Tavrune.Foundation.Graphics;

/// <summary>Fills a mesh from the first entries of arrays that the caller reuses.</summary>
public static class MeshExt
{
    /// <summary>In place of a sub-mesh: the mesh is to have just these indices.</summary>
    const int WholeMesh = -1;

    public static void SetVertices(this Mesh mesh, Vector3[] values, int count) => mesh.SetPositions(values.AsSpan(0, count));

    public static void SetColors(this Mesh mesh, Color[] values, int count) => mesh.SetColors(values.AsSpan(0, count));

    public static void SetTrianglesE(this Mesh mesh, int[]? triangles, int count, bool calculateBounds = true) =>
        mesh.SetTrianglesE(WholeMesh, triangles, count, calculateBounds);

    public static void SetTrianglesE(this Mesh mesh, int submesh, int[]? triangles, int count, bool calculateBounds = true) =>
        mesh.SetTrianglesE(
            submesh, indexFormat: 1, triangles, triangles.SafeLength(), start: 0, count, calculateBounds, baseVertex: 0);

    /// <param name="indexFormat">Makes no difference: indices always have 32 bits.</param>
    /// <param name="calculateBounds">Makes no difference: a mesh measures itself when it is asked.</param>
    public static void SetTrianglesE(
        this Mesh mesh, int submesh, int indexFormat, int[]? triangles, int arrayLength, int start, int length,
        bool calculateBounds, int baseVertex)
    {
        for (var other = 1; submesh == WholeMesh && other < mesh.SubMeshCount; other++)
            mesh.SetIndices([], other);
        mesh.SetIndices(triangles.AsSpan(0, arrayLength).Slice(start, length), Math.Max(submesh, 0), baseVertex);
    }

    /// <param name="channel">Position, normal, tangent, colour, then eight sets of texture coordinates.</param>
    public static int DefaultDimensionForChannel(int channel) => channel switch
    {
        0 or 1 => 3,
        2 or 3 => 4,
        >= 4 and <= 11 => 2,
        _ => throw new ArgumentException("unknown vertex channel", nameof(channel)),
    };
}
