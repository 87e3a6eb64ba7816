/*
 * Tracks scenes by asset name in two lists while the ISceneLoader module does the work. Load and
 * Unload give the loader this component's private callbacks, which update the lists, choose the
 * active scene and post an event with the caller's user data. A name enters the loaded list only
 * when its load succeeds, and leaves it as soon as its unload is requested.
 */
namespace Halvrin.Tavrune.Framework.Scenes;

/// <summary>Loads and unloads scenes through the <see cref="ISceneLoader"/> module, and reports by queued events.</summary>
public sealed class SceneComponent : FrameworkComponent
{
    readonly List<string> loading = [];
    /// <summary>
    /// Holds no name twice, in the order in which loads finished; the first entry decides the
    /// active scene.
    /// </summary>
    readonly List<string> loaded = [];

    public bool IsLoading(string sceneAssetName) => loading.Contains(sceneAssetName);

    public bool IsLoaded(string sceneAssetName) => loaded.Contains(sceneAssetName);

    public void Load(string sceneAssetName, int priority = 0, object? userData = null)
    {
        // Looked up before the name is listed, so that a lookup that throws leaves nothing in
        // loading.
        var loader = FrameworkRegistry.Get<ISceneLoader>();
        loading.Add(sceneAssetName);
        loader.LoadScene(sceneAssetName, priority, new(OnLoaded, OnLoadFailed, OnProgress, OnDependency), userData);
    }

    public void Unload(string sceneAssetName, object? userData = null)
    {
        // A name that is not loaded fails here and never reaches the loader.
        if (!loaded.Remove(sceneAssetName))
        {
            OnUnloadFailed(sceneAssetName, userData);
            return;
        }
        ChooseActiveScene();
        FrameworkRegistry.Get<ISceneLoader>().UnloadScene(sceneAssetName, new(OnUnloaded, OnUnloadFailed), userData);
    }

    // New objects belong to the oldest scene, so that they outlast one that is merely laid over it, and go with it.
    void ChooseActiveScene()
    {
        // With nothing loaded, or a scene that World cannot find, the active scene stays as it is.
        if (loaded is [var oldest, ..] && World.FindScene(oldest) is { } scene)
            World.ActiveScene = scene;
    }

    void OnLoaded(string name, float duration, object? userData)
    {
        // Takes out one entry, so a name requested twice counts as loading until both requests
        // have ended.
        loading.Remove(name);
        // A scene loaded again keeps its place, so the oldest remains the oldest.
        if (!IsLoaded(name))
            loaded.Add(name);
        ChooseActiveScene();
        EventComponent.Post(this, SceneLoadedEvent.Acquire().Fill(name, duration, userData));
    }

    void OnLoadFailed(string name, LoadStatus status, string errorMessage, object? userData)
    {
        loading.Remove(name);
        FrameworkLog.Error($"The scene '{name}' could not be loaded: {errorMessage}");
        EventComponent.Post(this, SceneLoadFailedEvent.Acquire().Fill(name, errorMessage, userData));
    }

    void OnProgress(string name, float progress, object? userData) =>
        EventComponent.Post(this, SceneProgressEvent.Acquire().Fill(name, progress, userData));

    void OnDependency(string name, string dependency, int loadedCount, int totalCount, object? userData) =>
        EventComponent.Post(this, SceneDependencyEvent.Acquire().Fill(name, dependency, loadedCount, totalCount, userData));

    void OnUnloaded(string name, object? userData) =>
        EventComponent.Post(this, SceneUnloadedEvent.Acquire().Fill(name, userData));

    void OnUnloadFailed(string name, object? userData)
    {
        FrameworkLog.Warning($"The scene '{name}' could not be unloaded.");
        EventComponent.Post(this, SceneUnloadFailedEvent.Acquire().Fill(name, userData));
    }
}
