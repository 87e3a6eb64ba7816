namespace Halvrin.Tavrune.Engine.Rendering;

/// <summary>The drawing of a frame, and work on whole pictures. A null target is the window.</summary>
public static class Drawing
{
    static readonly Material PlainCopy = new(Shader.Copy);

    static DrawContext Context => DrawContext.Shared;

    /// <summary>Stretches the source over the destination through a pass of the material, or unchanged.</summary>
    public static void Blit(Texture? source, RenderTexture? destination, Material? material = null, int pass = 0)
    {
        Context.SetTarget(destination);
        Context.Fill(new(material ?? PlainCopy, source, Pass: pass));
    }

    /// <summary>
    /// Stretches what one target holds over another, every pixel replaced, and leaves the destination as the current
    /// target. Where a shader is not needed it costs less than a <see cref="Blit"/>, which a software rasteriser pays for
    /// pixel by pixel.
    /// </summary>
    public static void Copy(RenderTexture? source, RenderTexture? destination)
    {
        Context.SetTarget(source);
        Host.Current.Graphics.CopyTargetTo(destination);
        Context.SetTarget(destination);
    }

    /// <summary>The window holds its picture only at the end of a frame.</summary>
    public static ImageTexture ReadPixels(RenderTexture? source = null)
    {
        Context.SetTarget(source);
        return Host.Current.Graphics.ReadTarget();
    }

    /// <summary>
    /// The pixels of any texture, as a readable copy: one that still holds them in main memory gives them as they are, and
    /// one whose pixels are only on the graphics device, or a render target, is drawn into a target and read back.
    /// </summary>
    public static ImageTexture ReadPixelsOf(Texture texture)
    {
        if (texture is ImageTexture { IsDeviceOnly: false } image)
            return image;
        var target = texture as RenderTexture;
        var borrowed = target is null ? RenderTexture.Borrow(texture.Width, texture.Height) : null;
        try
        {
            if (borrowed is not null)
            {
                Context.SetTarget(borrowed);
                Context.Clear(Color.Clear);
                Blit(texture, borrowed);
            }
            return ReadPixels(target ?? borrowed);
        }
        finally
        {
            Context.SetTarget(null);
            borrowed?.Return();
        }
    }

    /// <summary>An aid for inspection tools, of which there are none: nothing appears.</summary>
    public static void DebugLine(Vector3 from, Vector3 to, Color color) { }

    internal static void DrawFrame()
    {
        using var cameras = new Borrowed<Camera>();
        Camera.CollectInOrder(cameras.List);
        if (cameras.List.Find(camera => camera.Target.IsGone()) is not { Clears: true })
        {
            Context.SetTarget(null);
            Context.Clear(Color.Black);
        }
        foreach (var camera in cameras.List)
            if (camera.IsRunning)
                camera.Render();

        Context.SetTarget(null);
        Context.LookThrough(null);
        Context.Clear(null);
        DrawQueue.DrawAll(Context);
        RenderTexture.DestroyLongUnused();
    }
}
