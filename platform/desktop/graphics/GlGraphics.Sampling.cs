using Silk.NET.OpenGL;
using Shader = Halvrin.Tavrune.Engine.Materials.Shader;
using Texture = Halvrin.Tavrune.Engine.Materials.Texture;

namespace Halvrin.Tavrune.Desktop.Graphics;

public sealed partial class GlGraphics
{
    // Beyond this many triangles the search for where a picture's content lands costs more than it saves.
    const int MostTrianglesToClip = 8;

    // Texture coordinates that lie past any that a sprite uses, in place of an unbounded side of a box.
    const float Beyond = 1000;

    // Where pixels fall carries rounding of about a ten-thousandth; a filter weight of a thousandth moves a colour by a
    // quarter of its last step at most.
    const float TexelTolerance = 1e-3f;

    /// <summary>
    /// Where on the target a draw can change anything, when it shows a render texture that holds little: a character's
    /// picture is mostly transparent, and a sprite of a transparent texel adds nothing. Null is everywhere.
    /// </summary>
    PixelBox? WhereSeen(in DrawCall call, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var paint = call.Paint;
        if (paint.Material.Shader != Shader.Sprite || paint.Blend == Blend.Replace || GlStates.UsesStencil(paint)
            || indices.Length > 3 * MostTrianglesToClip
            || paint.TextureOf(PropertyId.MainTexture) is not RenderTexture { Wrap: TextureWrap.Clamp } picture
            || picture.DeviceCopy is not GlTexture { Content: { Background: { A: 0 } } content })
            return null;
        if (content.Drawn.IsEmpty)
            return default;
        // Linear filtering reaches one texel out, and clamping stretches a texel at an edge as far as the coordinates go.
        var (drawn, width, height) = (content.Drawn, (float)picture.Width, (float)picture.Height);
        var low = new Vector2(
            drawn.Left <= 1 ? -Beyond : (drawn.Left - 1) / width,
            drawn.Bottom <= 1 ? -Beyond : (drawn.Bottom - 1) / height);
        var high = new Vector2(
            drawn.Right + 1 >= width ? Beyond : (drawn.Right + 1) / width,
            drawn.Top + 1 >= height ? Beyond : (drawn.Top + 1) / height);
        var window = paint.SourceOf(PropertyId.MainTextureWindow).GetVector(PropertyId.MainTextureWindow);
        var (scale, offset) = (new Vector2(window.X, window.Y), new Vector2(window.Z, window.W));
        var seen = new PixelBox();
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            if (ContentOnTriangle(call, vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]], scale, offset,
                    low, high) is not { } box)
                return null;
            seen = seen.Union(box);
        }
        return seen;
    }

    /// <summary>The pixels of one triangle whose texture coordinates fall in the box; null when that cannot be told.</summary>
    PixelBox? ContentOnTriangle(
        in DrawCall call, in Vertex a, in Vertex b, in Vertex c, Vector2 scale, Vector2 offset, Vector2 low, Vector2 high)
    {
        if (!Flat(a, call, out var pa) || !Flat(b, call, out var pb) || !Flat(c, call, out var pc))
            return null;
        var (ua, ub, uc) = (a.UV * scale + offset, b.UV * scale + offset, c.UV * scale + offset);
        // The affine map from texture coordinates to clip space that this triangle spans.
        var (du, dv) = (ub - ua, uc - ua);
        var determinant = Cross(du, dv);
        if (MathF.Abs(determinant) < 1e-12f)
            return null;
        var (dp, dq) = (pb - pa, pc - pa);
        Vector2 ToClip(Vector2 uv)
        {
            var d = uv - ua;
            var (s, t) = (Cross(d, dv) / determinant, Cross(du, d) / determinant);
            return pa + s * dp + t * dq;
        }
        var (from, to) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var corner in (ReadOnlySpan<Vector2>)[low, new(low.X, high.Y), new(high.X, low.Y), high])
        {
            var point = ToClip(corner);
            (from, to) = (Vector2.Min(from, point), Vector2.Max(to, point));
        }
        var triangleFrom = Vector2.Min(pa, Vector2.Min(pb, pc));
        var triangleTo = Vector2.Max(pa, Vector2.Max(pb, pc));
        (from, to) = (Vector2.Max(from, triangleFrom), Vector2.Min(to, triangleTo));
        if (from.X > to.X || from.Y > to.Y)
            return default(PixelBox);
        return PixelBox.Around(from, to, Width, Height);
    }

    /// <summary>
    /// The main texture of a plain sprite that lands texel for pixel, each pixel's centre on a texel's centre, as a picture of
    /// the window's size or a character's picture does at the reference size. Its nearest texel is then what filtering
    /// between four gives, at a fraction of the cost to a software rasteriser. Null for any other draw.
    /// </summary>
    Texture? ShowsTexelForPixel(in DrawCall call, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var paint = call.Paint;
        if (paint.Material.Shader != Shader.Sprite || indices.IsEmpty || indices.Length > 3 * MostTrianglesToClip
            || paint.TextureOf(PropertyId.MainTexture) is not { Filter: TextureFilter.Linear } texture)
            return null;
        var window = paint.SourceOf(PropertyId.MainTextureWindow).GetVector(PropertyId.MainTextureWindow);
        var (scale, offset) = (new Vector2(window.X, window.Y) * texture.Size, new Vector2(window.Z, window.W) * texture.Size);
        var pixels = new Vector2(Width, Height);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            if (!Flat(a, call, out var pa) || !Flat(b, call, out var pb) || !Flat(c, call, out var pc))
                return null;
            (pa, pb, pc) = ((pa + Vector2.One) / 2 * pixels, (pb + Vector2.One) / 2 * pixels, (pc + Vector2.One) / 2 * pixels);
            var (ta, tb, tc) = (a.UV * scale + offset, b.UV * scale + offset, c.UV * scale + offset);
            // Texel for pixel, the texels step as the pixels do, and the corners lie a whole number of texels apart.
            if (!IsNear(tb - ta, pb - pa) || !IsNear(tc - ta, pc - pa) || !IsWhole(ta - pa))
                return null;
        }
        return texture;
    }

    static bool IsNear(Vector2 one, Vector2 other) => Vector2.Distance(one, other) < TexelTolerance;

    static bool IsWhole(Vector2 value) => IsNear(value, new(MathF.Round(value.X), MathF.Round(value.Y)));

    /// <summary>Only an orthographic vertex maps texture coordinates to the screen without a perspective division.</summary>
    static bool Flat(in Vertex vertex, in DrawCall call, out Vector2 point) =>
        Clip(vertex, call, out point) && MathF.Abs(ToClip(vertex, call).W - 1) < 1e-5f;

    void DrawWithin(PixelBox box, ReadOnlySpan<int> indices)
    {
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(box.Left, box.Bottom, (uint)box.Width, (uint)box.Height);
        DrawElements(indices);
        gl.Disable(EnableCap.ScissorTest);
    }
}
