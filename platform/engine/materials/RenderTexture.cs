/*
 * Extends a texture with a shared pool of spare instances, so that short-lived targets can be
 * reused. Borrow takes a spare of matching size or makes a new texture, Return puts it back
 * stamped with the current frame, and DestroyLongUnused destroys those left idle.
 */
namespace Halvrin.Tavrune.Engine.Materials;

/// <summary>A texture that cameras and commands draw into. It has a stencil of its own.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height), IReadable<RenderTexture>
{
    const int FramesKeptSpare = 60;

    /// <summary>
    /// Return appends and removals keep the order, so the longest-idle texture stays first.
    /// </summary>
    static readonly List<(RenderTexture Texture, int Since)> Spare = [];

    static RenderTexture() => Host.Stopping += Spare.Clear;

    /// <summary>Lends a texture with unknown content until <see cref="Return"/>.</summary>
    public static RenderTexture Borrow(int width, int height)
    {
        // Searching from the end finds the most recently returned match, leaving older ones to age
        // out.
        for (var i = Spare.Count - 1; i >= 0; i--)
        {
            var texture = Spare[i].Texture;
            // The constructor raises sizes to at least 1, so a request for 0 by 5 must look for 1
            // by 5.
            if (texture.Width != Math.Max(width, 1) || texture.Height != Math.Max(height, 1) || texture.IsDestroyed)
                continue;
            Spare.RemoveAt(i);
            return texture;
        }
        return new(width, height);
    }

    public void Return()
    {
        (Wrap, Filter) = (TextureWrap.Clamp, TextureFilter.Linear);
        Spare.Add((this, Time.FrameCount));
    }

    /// <summary>Another size loses the content.</summary>
    public void Resize(int width, int height)
    {
        if ((width, height) == (Width, Height))
            return;
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
        DropDeviceCopy();
    }

    static RenderTexture IReadable<RenderTexture>.Read(AssetNode node) =>
        node.Fill(new RenderTexture(node["width"].As<int>(), node["height"].As<int>()), "width", "height");

    internal static void DestroyLongUnused()
    {
        // Stops at the first entry still young enough. A texture returned in frame 100 stays
        // through frame 160 and goes in 161.
        for (; Spare.Count > 0 && Spare[0].Since < Time.FrameCount - FramesKeptSpare; Spare.RemoveAt(0))
            Spare[0].Texture.DestroyNow();
    }
}
