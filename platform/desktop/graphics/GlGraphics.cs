using Silk.NET.OpenGL;
using PixelFormat = Silk.NET.OpenGL.PixelFormat;
using Shader = Halvrin.Tavrune.Engine.Materials.Shader;
using Texture = Halvrin.Tavrune.Engine.Materials.Texture;

namespace Halvrin.Tavrune.Desktop.Graphics;

/// <summary>Draws with OpenGL. Geometry is streamed with each draw; textures and programs are made on first use.</summary>
public sealed unsafe partial class GlGraphics : IGraphicsDevice, IDisposable
{
    readonly GL gl = GL.GetApi(SdlWindow.FindFunction);
    readonly IWindow window;
    readonly GlStates states;
    readonly Dictionary<(Shader Shader, int Pass, string Keywords), GlProgram?> programs = [];
    readonly List<GlTexture> textures = [];
    readonly Action<Texture> bind;
    RenderTexture? target;

    // The texture that the current draw shows texel for pixel, and so samples at the nearest texel.
    Texture? nearest;
    TargetContent shown = new();
    (int Width, int Height) shownSize;
    int collections;

    internal GlGraphics(IWindow window)
    {
        (this.window, states, bind) = (window, new(gl), texture => CopyOf(texture).Bind(texture, texture == nearest));
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.Disable(EnableCap.Dither);
        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        DescribeVertex();
    }

    int Width => target?.Width ?? window.Width;
    int Height => target?.Height ?? window.Height;

    TargetContent Content => target is null ? WindowContent : CopyOf(target).Content;

    /// <summary>A window of another size holds another picture.</summary>
    TargetContent WindowContent
    {
        get
        {
            if (shownSize != (window.Width, window.Height))
                (shownSize, shown) = ((window.Width, window.Height), new());
            return shown;
        }
    }

    public void SetTarget(RenderTexture? target)
    {
        this.target = target;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target is null ? 0 : CopyOf(target).Framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>
    /// A render texture is cleared only where something was drawn since it last held that colour; the window's colour waits
    /// for the first draw that does not cover it all. The stencil waits for the first draw that uses it.
    /// </summary>
    public void Clear(Color? color)
    {
        var content = Content;
        content.PendingStencil = true;
        if (color is not { } colour)
            return;
        if (target is null)
            content.PendingColour = colour;
        else
            ClearColour(content, colour);
    }

    public void Draw(in DrawCall call, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (ProgramFor(call.Paint) is not { } program)
            return;
        var content = Content;
        if (content.PendingColour is not null && CoversAll(call, program, vertices, indices))
            content.PendingColour = null;
        FinishWindowClear();
        if (content.PendingStencil && GlStates.UsesStencil(call.Paint))
            ClearStencil(content);
        NoteDrawn(content, call, program, vertices, indices);
        var seen = WhereSeen(call, vertices, indices);
        if (seen is { IsEmpty: true })
            return;
        states.Apply(call.Paint);
        nearest = ShowsTexelForPixel(call, vertices, indices);
        program.Use(call, bind);
        nearest = null;
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        if (seen is { } box)
            DrawWithin(box, indices);
        else
            DrawElements(indices);
    }

    void DrawElements(ReadOnlySpan<int> indices)
    {
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StreamDraw);
        gl.DrawElements(PrimitiveType.Triangles, (uint)indices.Length, DrawElementsType.UnsignedInt, null);
    }

    /// <summary>A copy costs a software rasteriser far less than a draw that covers as many pixels.</summary>
    public void CopyTargetTo(RenderTexture? destination)
    {
        FinishWindowClear();
        var copy = destination is null ? null : CopyOf(destination);
        var (width, height) = destination is null ? (window.Width, window.Height) : (destination.Width, destination.Height);
        // Every pixel of the destination is replaced, so a clear of the window that waits for a draw is not needed.
        if (copy is null)
            WindowContent.PendingColour = null;
        (copy?.Content ?? WindowContent).Forget();
        states.AllowAllWrites();
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, copy?.Framebuffer ?? 0);
        gl.BlitFramebuffer(
            0, 0, Width, Height, 0, 0, width, height, ClearBufferMask.ColorBufferBit,
            (width, height) == (Width, Height) ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);
        // Going back to the source would end the destination's drawing here, and the rasteriser's threads would start
        // again for what comes after the copy.
        SetTarget(destination);
    }

    public ImageTexture ReadTarget()
    {
        FinishWindowClear();
        var image = new ImageTexture(Width, Height);
        var pixels = new byte[image.Pixels.Length];
        gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        image.SetPixels(0, 0, Width, Height, pixels);
        return image;
    }

    public void Dispose()
    {
        textures.ForEach(texture => texture.Dispose());
        gl.Dispose();
    }

    /// <summary>Finishes the window's picture before it is shown.</summary>
    internal void BeforeShowing()
    {
        if (WindowContent.PendingColour is null)
            return;
        var former = target;
        SetTarget(null);
        FinishWindowClear();
        SetTarget(former);
    }

    /// <summary>The window's picture is gone once it is shown, and so, for all we know, is its stencil.</summary>
    internal void AfterShowing() => shown.Lose();

    /// <summary>
    /// Frees the copies of textures that were collected without being destroyed, and the programs of destroyed shaders.
    /// </summary>
    internal void FreeAbandoned()
    {
        if (collections == GC.CollectionCount(0))
            return;
        collections = GC.CollectionCount(0);
        textures.RemoveAll(texture => texture.DisposeIfAbandoned());
        foreach (var (key, program) in programs)
            if (key.Shader.IsDestroyed && programs.Remove(key))
                program?.Dispose();
    }

    void DescribeVertex()
    {
        (int Count, VertexAttribPointerType Type, int Bytes)[] attributes =
        [
            (3, VertexAttribPointerType.Float, sizeof(Vector3)),
            (4, VertexAttribPointerType.UnsignedByte, sizeof(ByteColor)),
            (2, VertexAttribPointerType.Float, sizeof(Vector2)),
            (2, VertexAttribPointerType.Float, sizeof(Vector2)),
        ];
        var offset = 0;
        foreach (var (index, (count, type, bytes)) in attributes.Index())
        {
            gl.EnableVertexAttribArray((uint)index);
            gl.VertexAttribPointer(
                (uint)index, count, type, type != VertexAttribPointerType.Float, (uint)sizeof(Vertex), (void*)offset);
            offset += bytes;
        }
    }

    GlProgram? ProgramFor(in Paint paint)
    {
        var key = (paint.Material.Shader, paint.Pass, paint.Material.KeywordList);
        return programs.TryGetValue(key, out var known)
            ? known
            : programs[key] = GlProgram.Build(gl, key.Shader, key.Pass, key.KeywordList);
    }

    GlTexture CopyOf(Texture texture)
    {
        if (texture.DeviceCopy is GlTexture known)
            return known;
        textures.Add(new(gl, texture));
        texture.DeviceCopy = textures[^1];
        return textures[^1];
    }
}
