namespace Halvrin.Tavrune.Client.Game.UI.Outlines;

/// <summary>The shaders of silhouettes, outlines and their blur, which come with this assembly.</summary>
public static class OutlineShaders
{
    static OutlineShaders()
    {
        var assembly = typeof(OutlineShaders).Assembly;
        foreach (var name in assembly.GetManifestResourceNames().Where(name => name.EndsWith(".glsl")))
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            _ = new Shader(reader.ReadToEnd());
        }
    }

    /// <summary>Writes a silhouette into one channel of one tile.</summary>
    public static Shader Mask => Find("OutlineX/Mask");

    /// <summary>Draws a tile of the mask as a ring or a glow around its silhouette.</summary>
    public static Shader Outline => Find("OutlineX/Outline");

    /// <summary>Pass 0 averages four taps "_BlurStep" texels away.</summary>
    public static Shader AverageBlur => Find("OutlineX/AverageBlur");

    /// <summary>Passes 1 and 2 blur up and down, then across.</summary>
    public static Shader Blur => Find("PostEff/RapidBlurEffect");

    static Shader Find(string name) => Shader.Find(name) ?? throw new InvalidOperationException($"No shader '{name}'.");
}
