namespace Halvrin.Tavrune.Engine.Assets;

/// <summary>
/// The resources that come with the program and need no bundle: the loose files under "BuiltIn/" in the packaged folder.
/// Code asks for them by path without the extension; files name them in full, as "BuiltIn/Start.scene".
/// </summary>
public static class BuiltIn
{
    public const string NamePrefix = "BuiltIn/";

    static AssetSource? source;
    static string[]? names;

    /// <summary>A tool that runs without a host sets this to its own files.</summary>
    public static AssetSource Source
    {
        get => source.OrNull() ?? (Source = Host.IsRunning ? new AssetFolder(Application.PackagedPath) : new MemoryAssets());
        set => (source, names) = (value, null);
    }

    static string[] Names => Source is var current && names is not null
        ? names
        : names = [.. current.AssetNames.Where(name => name.StartsWith(NamePrefix) && !IsImageSettings(name))];

    public static T? Load<T>(string path) where T : class =>
        LoadEach<T>(name => Path.ChangeExtension(name, null) == NamePrefix + path).FirstOrDefault();

    /// <summary>Everything of the type in a folder and its subfolders.</summary>
    public static T[] LoadAll<T>(string folder) where T : class =>
        [.. LoadEach<T>(name => name.StartsWith($"{NamePrefix}{folder}".TrimEnd('/') + '/'))];

    internal static IEnumerable<Shader> LoadShaders() => LoadEach<Shader>(name => name.EndsWith(".glsl"));

    internal static void Close()
    {
        source?.Unload(destroyAssets: true);
        source = null;
    }

    static IEnumerable<T> LoadEach<T>(Func<string, bool> wanted) where T : class =>
        Names.Where(wanted).Select(Source.Load<T>).OfType<T>();

    static bool IsImageSettings(string name) =>
        name.EndsWith(".png" + AssetSource.ImageSettingsSuffix) || name.EndsWith(".jpg" + AssetSource.ImageSettingsSuffix);
}
