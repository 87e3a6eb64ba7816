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

    /// <summary>Stretches what one target holds over another.</summary>
    public static void Copy(RenderTexture? source, RenderTexture destination)
    {
        Context.SetTarget(source);
        Host.Current.Graphics.CopyTargetTo(destination);
    }

    /// <summary>The window holds its picture only at the end of a frame.</summary>
    public static ImageTexture ReadPixels(RenderTexture? source = null)
    {
        Context.SetTarget(source);
        return Host.Current.Graphics.ReadTarget();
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
