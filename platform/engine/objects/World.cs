namespace Halvrin.Tavrune.Engine.Objects;

/// <summary>The loaded scenes, and searches across them.</summary>
public static partial class World
{
    static readonly List<Scene> Loaded = [], Leaving = [];

    public static IReadOnlyList<Scene> Scenes => Loaded;

    /// <summary>Where new objects go. With no scene loaded, an empty one is made.</summary>
    public static Scene ActiveScene
    {
        get => field is { IsLoaded: true } ? field : field = Loaded.FirstOrDefault() ?? CreateScene("Untitled");
        set => field = value.IsLoaded ? value : throw new ArgumentException($"The scene '{value.Name}' is not loaded.");
    }

    /// <summary>Holds the objects that are kept across scenes.</summary>
    internal static Scene Persistent { get; } = new("Persistent");

    static IEnumerable<SceneObject> Roots => Loaded.Append(Persistent).SelectMany(scene => scene.Roots);

    public static Scene CreateScene(string name)
    {
        var scene = new Scene(name);
        Loaded.Add(scene);
        return scene;
    }

    /// <summary>Finds a loaded scene by its name or its asset name.</summary>
    public static Scene? FindScene(string name) => Loaded.Find(scene => scene.Name == name || scene.AssetName == name);

    /// <summary>Finds an active object by name, or by a path that starts anywhere; after a leading "/", at a root.</summary>
    public static SceneObject? Find(string path)
    {
        var fromRoot = path.StartsWith('/');
        var parts = path.TrimStart('/').Split('/', 2);
        var starts = fromRoot ? Roots.Where(root => root.Active) : FindAll<Transform>().Select(node => node.SceneObject);
        return starts
            .Where(start => start.Name == parts[0])
            .Select(start => start.Transform.Find(parts.ElementAtOrDefault(1), activeOnly: true)?.SceneObject)
            .FirstOrDefault(found => found is not null);
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var root in Roots.Where(root => includeInactive || root.Active))
            root.GetAllInDescendants(includeInactive, results);
        return results;
    }

    /// <summary>Calls every created component on an active object.</summary>
    internal static void Broadcast(Action<Component> call)
    {
        foreach (var component in FindAll<Component>())
            if (component is { IsCreated: true, IsDying: false })
                call(component);
    }

    internal static void Clear()
    {
        Leaving.ToList().ForEach(Empty);
        while (Roots.FirstOrDefault(root => !root.IsDying) is { } root)
            root.DestroyNow();
        Loaded.ForEach(scene => scene.IsLoaded = false);
        Loaded.Clear();
        (SceneLoaded, SceneUnloaded) = (null, null);
    }
}
