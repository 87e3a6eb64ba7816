namespace Halvrin.Tavrune.Framework.Loading;

public enum LoadStatus
{
    NotExist = 1,
    NotReady = 2,
    DependencyError = 3,
    TypeError = 4,
    AssetError = 5,
}

public delegate void AssetLoaded(string assetName, object asset, float duration, object? userData);

public delegate void LoadFailed(string assetName, LoadStatus status, string errorMessage, object? userData);

/// <param name="progress">From 0 to 1.</param>
public delegate void LoadProgressed(string assetName, float progress, object? userData);

public delegate void DependencyLoaded(string assetName, string dependencyName, int loadedCount, int totalCount, object? userData);

/// <summary>Who hears of an asset's load.</summary>
public sealed record AssetCallbacks(
    AssetLoaded? Success, LoadFailed? Failure = null, LoadProgressed? Progress = null, DependencyLoaded? Dependency = null);
