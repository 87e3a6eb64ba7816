namespace Halvrin.Tavrune.Framework.Scenes;

/// <summary>The module that loads and unloads scene files.</summary>
public interface ISceneLoader
{
    void LoadScene(string sceneAssetName, int priority, SceneLoadCallbacks callbacks, object? userData);

    void UnloadScene(string sceneAssetName, SceneUnloadCallbacks callbacks, object? userData);
}

public delegate void SceneLoaded(string sceneAssetName, float duration, object? userData);

public delegate void SceneUnloadEnded(string sceneAssetName, object? userData);

/// <summary>Who hears of a scene's load.</summary>
public sealed record SceneLoadCallbacks(
    SceneLoaded Success, LoadFailed? Failure = null, LoadProgressed? Progress = null, DependencyLoaded? Dependency = null);

/// <summary>Who hears of a scene's unload.</summary>
public sealed record SceneUnloadCallbacks(SceneUnloadEnded Success, SceneUnloadEnded? Failure = null);
