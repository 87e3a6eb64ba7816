namespace Halvrin.Tavrune.Framework.Loading;

/// <summary>One load of an asset and the unload that it is owed, also when it is given up before the asset arrives.</summary>
sealed class AssetLease<T> : IDisposable where T : class
{
    readonly IAssetLoader loader = FrameworkRegistry.AssetLoader ?? throw new FrameworkException("There is no asset loader.");
    bool isDisposed;

    public AssetLease(string assetName, int priority) => loader.LoadAsset(assetName, priority, new(OnLoaded, OnFailed), null);

    public T? Asset { get; private set; }

    public string? Error { get; private set; }

    public bool IsDone => Asset is not null || Error is not null;

    public void Dispose()
    {
        if (Asset is not null)
            loader.UnloadAsset(Asset);
        (Asset, isDisposed) = (null, true);
    }

    void OnLoaded(string assetName, object asset, float duration, object? userData)
    {
        if (!isDisposed && asset is T expected)
        {
            Asset = expected;
            return;
        }
        Error = $"The asset is not a {typeof(T).Name}.";
        loader.UnloadAsset(asset);
    }

    void OnFailed(string assetName, LoadStatus status, string errorMessage, object? userData) =>
        Error = errorMessage ?? $"{status}";
}
