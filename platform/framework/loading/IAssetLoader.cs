namespace Halvrin.Tavrune.Framework.Loading;

/// <summary>Where assets come from. Every successful load is matched by one unload.</summary>
public interface IAssetLoader
{
    void LoadAsset(string assetName, int priority, AssetCallbacks callbacks, object? userData);

    void UnloadAsset(object asset);
}
