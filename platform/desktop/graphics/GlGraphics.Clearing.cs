using Silk.NET.OpenGL;

namespace Halvrin.Tavrune.Desktop.Graphics;

/// <summary>Clears only what needs it: see <see cref="TargetContent"/>.</summary>
public sealed partial class GlGraphics
{
    void FinishWindowClear()
    {
        if (target is not null || WindowContent.PendingColour is not { } colour)
            return;
        shown.PendingColour = null;
        ClearColour(shown, colour);
    }

    void ClearColour(TargetContent content, Color colour)
    {
        var (red, green, blue, alpha) = colour;
        states.AllowAllWrites();
        gl.ClearColor(red * alpha, green * alpha, blue * alpha, alpha);
        if (content.Background == colour)
        {
            if (content.Drawn is { IsEmpty: false } drawn)
            {
                gl.Enable(EnableCap.ScissorTest);
                gl.Scissor(drawn.Left, drawn.Bottom, (uint)drawn.Width, (uint)drawn.Height);
                gl.Clear(ClearBufferMask.ColorBufferBit);
                gl.Disable(EnableCap.ScissorTest);
            }
        }
        else
        {
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        content.ClearedTo(colour);
    }

    void ClearStencil(TargetContent content)
    {
        content.PendingStencil = false;
        states.AllowAllWrites();
        // The depth is never used; clearing it with the stencil lets the rasteriser fill the packed buffer whole.
        gl.Clear(ClearBufferMask.StencilBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Whether one of the triangles holds the whole target, and every pixel of it is replaced.</summary>
    bool CoversAll(in DrawCall call, GlProgram program, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (call.Paint.Blend != Blend.Replace || program.MovesVertices || program.MayDiscard
            || !GlStates.WritesAllChannels(call.Paint) || GlStates.UsesStencil(call.Paint))
            return false;
        for (var i = 0; i + 2 < indices.Length; i += 3)
            if (Clip(vertices[indices[i]], call, out var a) && Clip(vertices[indices[i + 1]], call, out var b)
                && Clip(vertices[indices[i + 2]], call, out var c) && HoldsClipSquare(a, b, c))
                return true;
        return false;
    }

    void NoteDrawn(
        TargetContent content, in DrawCall call, GlProgram program, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (content.Background is null)
            return;
        // The window is cleared whole anyway, since its picture is lost at every showing.
        if (target is null || program.MovesVertices)
        {
            content.Forget();
            return;
        }
        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = ToClip(vertices[indices[i]], call);
            var b = ToClip(vertices[indices[i + 1]], call);
            var c = ToClip(vertices[indices[i + 2]], call);
            // A camera draws whatever has no bounds to cull it by, such as particles far beyond its depth range.
            if ((a.Z > a.W && b.Z > b.W && c.Z > c.W) || (a.Z < -a.W && b.Z < -b.W && c.Z < -c.W))
                continue;
            if (!Flattened(a, out var pa) || !Flattened(b, out var pb) || !Flattened(c, out var pc))
            {
                content.Forget();
                return;
            }
            low = Vector2.Min(low, Vector2.Min(pa, Vector2.Min(pb, pc)));
            high = Vector2.Max(high, Vector2.Max(pa, Vector2.Max(pb, pc)));
        }
        if (low.X > high.X)
            return;
        if (PixelBox.Around(low, high, Width, Height) is { } box)
            content.Add(box);
        else
            content.Forget();
    }

    static Vector4 ToClip(in Vertex vertex, in DrawCall call) =>
        Vector4.Transform(new Vector4(vertex.Position, 1), call.ObjectToClip);

    /// <summary>False for a point behind the eye, where the box of a triangle is no longer that of its corners.</summary>
    static bool Flattened(Vector4 clip, out Vector2 point)
    {
        point = new Vector2(clip.X, clip.Y) / clip.W;
        return clip.W > 0 && float.IsFinite(point.X) && float.IsFinite(point.Y);
    }

    static bool Clip(in Vertex vertex, in DrawCall call, out Vector2 point) => Flattened(ToClip(vertex, call), out point);

    /// <summary>Whether the triangle holds the four corners of the clip square, and so all of it.</summary>
    static bool HoldsClipSquare(Vector2 a, Vector2 b, Vector2 c)
    {
        ReadOnlySpan<Vector2> corners = [new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)];
        var turn = Cross(b - a, c - a);
        foreach (var corner in corners)
            if (turn == 0 || Cross(b - a, corner - a) * turn < 0 || Cross(c - b, corner - b) * turn < 0
                || Cross(a - c, corner - c) * turn < 0)
                return false;
        return true;
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
