namespace Halvrin.Tavrune.Engine.Assets;

/// <summary>The mounted asset sources, through which references cross from one to another. The latest mounted wins.</summary>
public static class AssetLibrary
{
    public const string NamePrefix = "Assets/";

    static readonly List<AssetSource> Mounted = [];

    public static T Mount<T>(T source) where T : AssetSource
    {
        Mounted.Add(source);
        return source;
    }

    public static AssetSource? SourceOf(string name) =>
        name.StartsWith(BuiltIn.NamePrefix) && BuiltIn.Source.Contains(name)
            ? BuiltIn.Source
            : Mounted.FindLast(source => source.Contains(name));

    /// <inheritdoc cref="AssetSource.Load{T}"/>
    public static T? Load<T>(string name) where T : class => SourceOf(name)?.Load<T>(name);

    /// <summary>
    /// Assets go only with their source, so this frees none, but hands back to the system what the unloads before it freed;
    /// the request ends in the next frame.
    /// </summary>
    public static Request UnloadUnused()
    {
        var request = new Request();
        Frame.Post(() =>
        {
            if (Host.IsRunning)
                Host.Current.ReturnFreeMemory();
            request.Finish();
        });
        return request;
    }

    internal static void UnloadAll()
    {
        Mounted.ToList().ForEach(source => source.Unload(destroyAssets: true));
        BuiltIn.Close();
    }

    internal static void Unmount(AssetSource source) => Mounted.Remove(source);

    internal static bool IsAssetName(string text) => text.StartsWith(NamePrefix) || text.StartsWith(BuiltIn.NamePrefix);

    internal static EngineObject? LoadOrThrow(string name) => SourceOf(name)?.LoadOrThrow(name);

    internal static object? Convert(EngineObject? asset, Type type) => asset switch
    {
        _ when type.IsInstanceOfType(asset) => asset,
        ImageTexture texture when type == typeof(Sprite) => texture.Sprite,
        SceneObject template => template.Get(type),
        _ => null,
    };
}
