namespace Halvrin.Tavrune.Engine.Objects;

public static partial class World
{
    public const string SceneExtension = ".scene";

    /// <summary>
    /// Raised after the scene's create and enable callbacks and before its starts; with true for an additive load.
    /// </summary>
    public static event Action<Scene, bool>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Loads a scene from a mounted source in the next frame. A failure is logged, and changes nothing.</summary>
    /// <param name="name">Its asset name, or the name of a loaded scene to load again.</param>
    /// <param name="additive">Whether the other scenes stay.</param>
    public static Request<Scene> LoadSceneAsync(string name, bool additive = true)
    {
        var request = new Request<Scene>();
        var assetName = FindScene(name)?.AssetName ?? name;
        Frame.Post(() =>
        {
            request.Result = LoadScene(assetName, additive);
            request.Finish(request.Result is null ? $"The scene '{assetName}' could not be loaded." : null);
        });
        return request;
    }

    /// <summary>Loads a scene at once, as a program does with its first. Null, with an error logged, when that fails.</summary>
    public static Scene? LoadScene(string assetName, bool additive = true)
    {
        if (AssetLibrary.Load<SceneAsset>(assetName) is not { } asset)
        {
            EngineLog.Error($"The scene '{assetName}' could not be loaded.");
            return null;
        }

        var holder = Cloner.Copy(asset.Holder);
        Scene[] replaced = additive ? [] : [.. Loaded];
        Array.ForEach(replaced, Withdraw);
        var scene = CreateScene(assetName);
        Array.ForEach(replaced, Empty);
        Populate(scene, holder);
        EngineLog.Guard(() => SceneLoaded?.Invoke(scene, additive));
        return scene;
    }

    /// <summary>The scene leaves all lookups at once and its objects go in the next frame. Null when it is not loaded.</summary>
    public static Request? UnloadSceneAsync(string name)
    {
        if (FindScene(name) is not { } scene)
            return null;
        Withdraw(scene);
        var request = new Request();
        Frame.Post(() =>
        {
            Empty(scene);
            request.Finish();
        });
        return request;
    }

    static void Withdraw(Scene scene)
    {
        scene.IsLoaded = false;
        Loaded.Remove(scene);
        Leaving.Add(scene);
    }

    static void Empty(Scene scene)
    {
        scene.DestroyObjects();
        Leaving.Remove(scene);
        EngineLog.Guard(() => SceneUnloaded?.Invoke(scene));
    }

    /// <summary>Every object is in place and active before the first callback, so that any can find any other.</summary>
    static void Populate(Scene scene, SceneObject holder)
    {
        var components = new List<Component>();
        foreach (var root in holder.Transform.Children.ToArray())
        {
            root.SetParent(null, keepWorldPose: false);
            root.SceneObject.MoveRootTo(scene);
            root.SceneObject.SettleActive(components);
        }
        components.ForEach(component => component.Reconcile());
    }
}
