/*
 * Holds the OpenGL objects behind one engine texture and keeps their pixels and sampling up to
 * date. The constructor allocates the storage, uploads an image's pixels or, for a render texture,
 * attaches the storage to a framebuffer. GlGraphics.CopyOf makes the copy on first use and records
 * it in the texture's DeviceCopy; Bind then sends only later changes. GlGraphics also lists the
 * copies, and FreeAbandoned drops those whose texture was collected or which are already disposed.
 */
using Silk.NET.OpenGL;
using Texture = Halvrin.Tavrune.Engine.Materials.Texture;

namespace Halvrin.Tavrune.Desktop.Graphics;

/// <summary>The device's copy of a texture; for a render texture, with a framebuffer and a stencil.</summary>
sealed unsafe class GlTexture : IDisposable
{
    const TextureTarget Flat = TextureTarget.Texture2D;

    readonly GL gl;
    /// <summary>
    /// Weak because GlGraphics lists every copy: a strong reference would keep the texture alive,
    /// and DisposeIfAbandoned would never find it gone.
    /// </summary>
    readonly WeakReference<Texture> owner;
    readonly uint handle;
    /// <summary>
    /// Stays 0 for anything but a render texture, as Framebuffer does; deleting the name 0 does
    /// nothing.
    /// </summary>
    uint stencil;
    (TextureWrap, TextureFilter)? sampling;
    bool isDisposed;

    public GlTexture(GL gl, Texture texture)
    {
        (this.gl, owner, handle) = (gl, new(texture), gl.GenTexture());
        gl.BindTexture(Flat, handle);
        var (width, height, format) = ((uint)texture.Width, (uint)texture.Height, FormatOf(texture));
        var image = texture as ImageTexture;
        // The upload below covers the whole image, so rows marked as changed until now need no
        // second upload in Bind.
        image?.TakeChangedRows();
        var inner = (int)(format == GLEnum.Red ? GLEnum.R8 : GLEnum.Rgba8);
        if (image is { IsEncoded: true })
        {
            // A null pointer reserves the storage without filling it; the strips then fill it a
            // few rows at a time.
            gl.TexImage2D(Flat, 0, inner, width, height, 0, format, GLEnum.UnsignedByte, null);
            image.DecodeInStrips((first, count, rows) =>
                gl.TexSubImage2D(Flat, 0, 0, first, width, (uint)count, format, GLEnum.UnsignedByte, rows));
        }
        else
        {
            // A render texture has no pixels to give, and pinning an empty span yields null, which
            // only reserves storage. Rows are read without padding, as GlGraphics sets the unpack
            // alignment to 1: a one-channel row 5 wide takes 5 bytes, not 8.
            fixed (byte* pixels = image is null ? [] : image.Pixels)
                gl.TexImage2D(Flat, 0, inner, width, height, 0, format, GLEnum.UnsignedByte, pixels);
        }
        // One stored channel answers for all four, so a value of 0.5 is sampled as (0.5, 0.5, 0.5,
        // 0.5).
        if (format == GLEnum.Red)
            gl.TexParameter(
                Flat, GLEnum.TextureSwizzleRgba, [(int)GLEnum.Red, (int)GLEnum.Red, (int)GLEnum.Red, (int)GLEnum.Red]);
        if (texture is RenderTexture)
            CreateFramebuffer(width, height);
        image?.CopiedToDevice();
    }

    public uint Framebuffer { get; private set; }

    /// <summary>For a render texture: what the device knows of its pixels.</summary>
    public TargetContent Content { get; } = TargetContent.Cleared();

    /// <summary>Binds to the active unit, and catches up with what changed in the texture.</summary>
    /// <param name="nearest">Whether to sample the nearest texel whatever the texture's own filter.</param>
    public void Bind(Texture texture, bool nearest = false)
    {
        gl.BindTexture(Flat, handle);
        var filter = nearest ? TextureFilter.Nearest : texture.Filter;
        // OpenGL keeps sampling with the texture object, so it is set only on a change. The first
        // Bind always sets it, which matters because the default filter wants mipmaps and none are
        // made.
        if (sampling != (texture.Wrap, filter))
            SetSampling(texture.Wrap, filter);
        // The end is exclusive: rows from 4 to 7 send three rows, starting at byte 4 * Stride.
        if (texture is ImageTexture image && image.TakeChangedRows() is var (first, end) && end > first)
            gl.TexSubImage2D(
                Flat, 0, 0, first, (uint)image.Width, (uint)(end - first), FormatOf(image), GLEnum.UnsignedByte,
                image.Pixels[(first * image.Stride)..]);
    }

    public bool DisposeIfAbandoned()
    {
        if (!owner.TryGetTarget(out _))
            Dispose();
        // Also true for a copy disposed earlier by other means, so that the list lets go of it.
        return isDisposed;
    }

    public void Dispose()
    {
        // OpenGL may give a freed name to a new object, which a second delete would destroy.
        if (isDisposed)
            return;
        isDisposed = true;
        gl.DeleteTexture(handle);
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteRenderbuffer(stencil);
        // Without this, CopyOf would go on returning the disposed copy; with null it makes a new
        // one on the next use.
        if (owner.TryGetTarget(out var texture))
            texture.DeviceCopy = null;
    }

    static GLEnum FormatOf(Texture texture) =>
        texture is ImageTexture { Format: Engine.Materials.PixelFormat.Alpha } ? GLEnum.Red : GLEnum.Rgba;

    void SetSampling(TextureWrap wrap, TextureFilter filter)
    {
        sampling = (wrap, filter);
        var edges = (int)(wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        var smoothing = (int)(filter == TextureFilter.Linear ? GLEnum.Linear : GLEnum.Nearest);
        gl.TexParameter(Flat, GLEnum.TextureWrapS, edges);
        gl.TexParameter(Flat, GLEnum.TextureWrapT, edges);
        gl.TexParameter(Flat, GLEnum.TextureMinFilter, smoothing);
        gl.TexParameter(Flat, GLEnum.TextureMagFilter, smoothing);
    }

    void CreateFramebuffer(uint width, uint height)
    {
        // A render texture may first be met as the source of a draw, whose target must stay bound.
        var former = (uint)gl.GetInteger(GLEnum.DrawFramebufferBinding);
        (Framebuffer, stencil) = (gl.GenFramebuffer(), gl.GenRenderbuffer());
        gl.BindRenderbuffer(GLEnum.Renderbuffer, stencil);
        gl.RenderbufferStorage(GLEnum.Renderbuffer, GLEnum.Depth24Stencil8, width, height);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, Framebuffer);
        gl.FramebufferTexture2D(GLEnum.DrawFramebuffer, GLEnum.ColorAttachment0, Flat, handle, 0);
        gl.FramebufferRenderbuffer(GLEnum.DrawFramebuffer, GLEnum.DepthStencilAttachment, GLEnum.Renderbuffer, stencil);
        // Must come before the former target is bound again, or it would wipe that target instead.
        gl.ClearBuffer(GLEnum.Color, 0, [0f, 0f, 0f, 0f]);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, former);
    }
}
