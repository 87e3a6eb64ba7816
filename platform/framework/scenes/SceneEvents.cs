/*
 * Carries the progress and outcome of scene requests from SceneComponent to the listeners. The
 * base class holds what the events share; an event with more to tell has its own Fill, which
 * stores the extra values and ends in the base one. SceneComponent acquires an event, fills it and
 * only then posts it.
 */
namespace Halvrin.Tavrune.Framework.Scenes;

/// <summary>News of a scene, with the user data of the request.</summary>
public abstract class SceneEvent<TSelf> : GameEvent<TSelf> where TSelf : SceneEvent<TSelf>, new()
{
    public string SceneAssetName { get; private set; } = "";

    public object? UserData { get; private set; }

    public TSelf Fill(string sceneAssetName, object? userData)
    {
        (SceneAssetName, UserData) = (sceneAssetName, userData);
        // Holds as long as a class names itself as TSelf, as those below do; the caller gets the
        // concrete type back.
        return (TSelf)this;
    }
}

public sealed class SceneLoadedEvent : SceneEvent<SceneLoadedEvent>
{
    public float Duration { get; private set; }

    public SceneLoadedEvent Fill(string sceneAssetName, float duration, object? userData)
    {
        Duration = duration;
        // Two arguments fit only the base overload, so this does not call itself.
        return Fill(sceneAssetName, userData);
    }
}

public sealed class SceneLoadFailedEvent : SceneEvent<SceneLoadFailedEvent>
{
    /// <summary>
    /// The loader's text; the LoadStatus that came with it is only dropped by SceneComponent, not
    /// passed on.
    /// </summary>
    public string ErrorMessage { get; private set; } = "";

    public SceneLoadFailedEvent Fill(string sceneAssetName, string errorMessage, object? userData)
    {
        ErrorMessage = errorMessage;
        return Fill(sceneAssetName, userData);
    }
}

public sealed class SceneProgressEvent : SceneEvent<SceneProgressEvent>
{
    /// <summary>
    /// As the loader reports it, neither scaled nor clamped.
    /// </summary>
    public float Progress { get; private set; }

    public SceneProgressEvent Fill(string sceneAssetName, float progress, object? userData)
    {
        Progress = progress;
        return Fill(sceneAssetName, userData);
    }
}

public sealed class SceneDependencyEvent : SceneEvent<SceneDependencyEvent>
{
    public string DependencyName { get; private set; } = "";

    public int LoadedCount { get; private set; }

    public int TotalCount { get; private set; }

    public SceneDependencyEvent Fill(
        string sceneAssetName, string dependencyName, int loadedCount, int totalCount, object? userData)
    {
        (DependencyName, LoadedCount, TotalCount) = (dependencyName, loadedCount, totalCount);
        return Fill(sceneAssetName, userData);
    }
}

public sealed class SceneUnloadedEvent : SceneEvent<SceneUnloadedEvent>;

/// <summary>
/// Also posted when Unload is called for a scene that is not loaded.
/// </summary>
public sealed class SceneUnloadFailedEvent : SceneEvent<SceneUnloadFailedEvent>;
