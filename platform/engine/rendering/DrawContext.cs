using System.Runtime.InteropServices;

namespace Halvrin.Tavrune.Engine.Rendering;

/// <summary>
/// Takes the triangles of a camera, the overlay or a command buffer to the device, merging neighbours where it can.
/// </summary>
public sealed class DrawContext
{
    readonly List<Vertex> batchVertices = [];
    readonly List<int> batchIndices = [];
    Paint batchPaint;

    // Positions are taken relative to the eye before anything else, which keeps their precision far from the origin.
    Vector3 eye;
    Matrix4x4 eyeToClip = Matrix4x4.Identity;

    DrawContext() { }

    /// <summary>Null in the overlay, whose world units are the window's pixels.</summary>
    public Camera? Camera { get; private set; }

    public RenderTexture? Target { get; private set; }

    internal static DrawContext Shared { get; } = new();
    internal Vector2 TargetSize => Target?.Size ?? Screen.Size;

    static IGraphicsDevice Device => Host.Current.Graphics;

    public void DrawMesh(Mesh mesh, in Matrix4x4 localToWorld, in Paint paint, int subMesh = 0) =>
        Draw(mesh.Vertices, mesh.Indices(subMesh), localToWorld, paint);

    /// <summary>One draw call, in which the shader sees the vertices as they are given.</summary>
    public void Draw(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, in Matrix4x4 localToWorld, in Paint paint)
    {
        Flush();
        if (indices.IsEmpty)
            return;
        if (vertices.IsEmpty || indices.ContainsAnyExceptInRange(0, vertices.Length - 1))
            throw new ArgumentException($"A triangle names a vertex beyond the {vertices.Length} given.");
        Device.Draw(new(paint, localToWorld, FromEye(localToWorld) * eyeToClip), vertices, indices);
    }

    /// <summary>Joins the triangles to those before them when the paint is the same.</summary>
    public void Batch(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, in Matrix4x4 localToWorld, in Paint paint)
    {
        if (paint != batchPaint)
            Flush();
        batchPaint = paint;

        var first = batchVertices.Count;
        var localToEye = FromEye(localToWorld);
        batchVertices.AddRange(vertices);
        foreach (ref var vertex in CollectionsMarshal.AsSpan(batchVertices)[first..])
            vertex.Position = Vector3.Transform(vertex.Position, localToEye);
        foreach (var index in indices)
            batchIndices.Add(first + index);
    }

    /// <summary>Clears the stencil, and the colour too when one is given.</summary>
    public void Clear(Color? color)
    {
        Flush();
        Device.Clear(color);
    }

    internal void SetTarget(RenderTexture? target)
    {
        Flush();
        Target = target;
        Device.SetTarget(target);
    }

    internal void LookThrough(Camera? camera)
    {
        Flush();
        Camera = camera;
        eye = camera?.Transform.Position ?? (Screen.Size / 2).WithZ();
        eyeToClip = camera?.EyeToClip ?? Matrix4x4.CreateScale((new Vector2(2) / Screen.Size).WithZ());
    }

    /// <summary>Covers the whole target.</summary>
    internal void Fill(in Paint paint)
    {
        Flush();
        var white = ByteColor.White;
        // One triangle that overhangs the target has no diagonal seam to shade twice.
        Device.Draw(
            new(paint, Matrix4x4.Identity, Matrix4x4.Identity),
            [new(new(-1, -1, 0), white, new(0, 0)), new(new(-1, 3, 0), white, new(0, 2)), new(new(3, -1, 0), white, new(2, 0))],
            [0, 1, 2]);
    }

    internal void Flush()
    {
        try
        {
            if (batchIndices.Count > 0)
                Device.Draw(
                    new(batchPaint, Matrix4x4.CreateTranslation(eye), eyeToClip),
                    CollectionsMarshal.AsSpan(batchVertices),
                    CollectionsMarshal.AsSpan(batchIndices));
        }
        finally
        {
            batchVertices.Clear();
            batchIndices.Clear();
        }
    }

    Matrix4x4 FromEye(Matrix4x4 localToWorld)
    {
        localToWorld.Translation -= eye;
        return localToWorld;
    }
}
