using System.Globalization;
using System.Text.RegularExpressions;

namespace Halvrin.Tavrune.Engine.Materials;

/// <summary>How a premultiplied colour meets what is already drawn.</summary>
public enum Blend
{
    Normal,

    /// <summary>Adds light and leaves the alpha below as it is.</summary>
    Additive,
    Multiply,
    Replace,

    /// <summary>Adds all four channels, for targets that hold data.</summary>
    Sum,
}

/// <summary>
/// A GLSL file that defines <c>vec4 shade()</c>, between the common head and tail. Its uniforms are its properties.
/// </summary>
public sealed partial class Shader : EngineObject, IReadable<Shader>
{
    const string Folder = "shaders/";

    static readonly string Head = ReadEmbedded(Folder + "head.glsl"), Tail = ReadEmbedded(Folder + "tail.glsl");
    static readonly Dictionary<string, Shader> Named = [];

    static Shader()
    {
        foreach (var file in typeof(Shader).Assembly.GetManifestResourceNames().Where(name => name.StartsWith(Folder)))
            if (ReadEmbedded(file) is var text && Pragma(text, "shader") is not null)
                _ = new Shader(text);
    }

    /// <summary>Parses the text and makes the shader known by the name after its <c>#pragma shader</c>.</summary>
    public Shader(string text)
    {
        Name = Pragma(text, "shader") ?? throw new FormatException("The line '#pragma shader <name>' is missing.");
        Blend = Enum.Parse<Blend>(Pragma(text, "blend") ?? nameof(Blend.Normal), ignoreCase: true);
        Source = $"{Head}\n#line 1\n{text}\n{Tail}";
        DeclareStencil();
        foreach (Match uniform in Uniform().Matches(Source))
            Declare(uniform.Groups["type"].Value, uniform.Groups["name"].Value, uniform.Groups["value"].Value);
        Named[Name] = this;
    }

    public static Shader Sprite => Named["Sprite"];
    public static Shader Copy => Named["Copy"];

    /// <summary>Values for properties that neither a block nor the material sets.</summary>
    public static PropertyBlock Globals { get; } = new();

    public Blend Blend { get; }

    /// <summary>Both stages: the device defines VERTEX or FRAGMENT, PASS and the material's keywords in front.</summary>
    public string Source { get; }

    internal PropertyBlock Defaults { get; } = new();

    /// <summary>Looks among the engine's shaders, those loaded as assets and the built-in resources.</summary>
    public static Shader? Find(string name) =>
        Named.GetValueOrDefault(name).OrNull() ?? BuiltIn.LoadShaders().FirstOrDefault(shader => shader.Name == name);

    static Shader IReadable<Shader>.Read(AssetNode node) => Find(node.Text) ?? throw node.Fault($"unknown shader '{node.Text}'");

    static string ReadEmbedded(string name)
    {
        using var reader = new StreamReader(typeof(Shader).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    static string? Pragma(string text, string word) =>
        Regex.Match(text, $@"^#pragma {word} +(.*\S)", RegexOptions.Multiline) is { Success: true } found
            ? found.Groups[1].Value
            : null;

    [GeneratedRegex(@"^uniform\s+(?<type>\w+)\s+(?<name>\w+)\s*(=\s*(\w+\()?(?<value>[^;)]*)\)?)?;", RegexOptions.Multiline)]
    private static partial Regex Uniform();

    void DeclareStencil()
    {
        Defaults.SetFloat(PropertyId.Stencil, 0);
        Defaults.SetFloat(PropertyId.StencilTest, (int)StencilTest.Always);
        Defaults.SetFloat(PropertyId.StencilAction, (int)StencilAction.Keep);
        Defaults.SetFloat(PropertyId.StencilReadMask, byte.MaxValue);
        Defaults.SetFloat(PropertyId.StencilWriteMask, byte.MaxValue);
        Defaults.SetFloat(PropertyId.ColorMask, 0b1111);
    }

    void Declare(string type, string name, string value)
    {
        var numbers = value.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
            .ToArray();
        if (type == "sampler2D")
            Defaults.SetTexture(name, null);
        else if (type == "mat4")
            Defaults.SetMatrix(name, Matrix4x4.Identity);
        else
            Defaults.SetVector(name, numbers is [var all] ? new(all) : new Vector4([.. numbers, 0, 0, 0, 0]));
    }
}
