namespace Halvrin.Tavrune.Engine.Objects;

/// <summary>A group of objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string assetName) => AssetName = assetName;

    public string AssetName { get; }

    /// <summary>The file name of the asset without its extension.</summary>
    public string Name => field ??= Path.GetFileNameWithoutExtension(AssetName);

    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    internal void DestroyObjects()
    {
        // Destroy callbacks may make new objects here; those go too.
        while (RootList.Find(root => !root.IsDying) is { } root)
            root.DestroyNow();
    }
}
