using Silk.NET.OpenGL;
using PixelFormat = Silk.NET.OpenGL.PixelFormat;
using Shader = Halvrin.Tavrune.Engine.Materials.Shader;
using Texture = Halvrin.Tavrune.Engine.Materials.Texture;

namespace Halvrin.Tavrune.Desktop.Graphics;

/// <summary>Draws with OpenGL. Geometry is streamed with each draw; textures and programs are made on first use.</summary>
public sealed unsafe class GlGraphics : IGraphicsDevice, IDisposable
{
    readonly GL gl = GL.GetApi(SdlWindow.FindFunction);
    readonly IWindow window;
    readonly GlStates states;
    readonly Dictionary<(Shader Shader, int Pass, string Keywords), GlProgram?> programs = [];
    readonly List<GlTexture> textures = [];
    readonly Action<Texture> bind;
    RenderTexture? target;
    int collections;

    internal GlGraphics(IWindow window)
    {
        (this.window, states, bind) = (window, new(gl), texture => CopyOf(texture).Bind(texture));
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.Disable(EnableCap.Dither);
        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        DescribeVertex();
    }

    int Width => target?.Width ?? window.Width;
    int Height => target?.Height ?? window.Height;

    public void SetTarget(RenderTexture? target)
    {
        this.target = target;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target is null ? 0 : CopyOf(target).Framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void Clear(Color? color)
    {
        states.AllowAllWrites();
        if (color is var (red, green, blue, alpha))
            gl.ClearColor(red * alpha, green * alpha, blue * alpha, alpha);
        gl.Clear(ClearBufferMask.StencilBufferBit | (color is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    public void Draw(in DrawCall call, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (ProgramFor(call.Paint) is not { } program)
            return;
        program.Use(call, bind);
        states.Apply(call.Paint);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StreamDraw);
        gl.DrawElements(PrimitiveType.Triangles, (uint)indices.Length, DrawElementsType.UnsignedInt, null);
    }

    public void CopyTargetTo(RenderTexture destination)
    {
        states.AllowAllWrites();
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, CopyOf(destination).Framebuffer);
        gl.BlitFramebuffer(
            0, 0, Width, Height, 0, 0, destination.Width, destination.Height, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Linear);
        SetTarget(target);
    }

    public ImageTexture ReadTarget()
    {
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
