namespace Halvrin.Tavrune.Client.Resources;

/// <summary>The resource system as a module of the framework, which ticks it and loads its scenes through it.</summary>
public sealed class ResourceModule : IFrameworkModule, ISceneLoader
{
    public ResourceModule() => ResourceBlackboard.ResManager = Manager;

    public ResourceManager Manager { get; } = new();

    public int Priority => ModulePriority.Resources;

    public void LoadAsset(string assetName, AssetCallbacks callbacks, object? userData) => Manager.LoadAsset(assetName, request =>
        Answer(request, () => callbacks.Success?.Invoke(assetName, request.asset!, 0, userData), callbacks.Failure, userData));

    public void LoadScene(string sceneAssetName, int priority, SceneLoadCallbacks callbacks, object? userData) =>
        Manager.LoadScene(sceneAssetName, request =>
            Answer(request, () => callbacks.Success(sceneAssetName, 0, userData), callbacks.Failure, userData));

    public void UnloadScene(string sceneAssetName, SceneUnloadCallbacks callbacks, object? userData) =>
        Manager.ResLoader.UnloadScene(new SceneUnloadInfo(sceneAssetName) { OnCompleteE = _ => callbacks.Success(sceneAssetName, userData) });

    void IFrameworkModule.Update(float elapseSeconds, float realElapseSeconds) => Manager.Update(realElapseSeconds);

    void IFrameworkModule.Shutdown() => ResourceBlackboard.Reset();

    static void Answer(AssetLoadInfo request, Action succeed, LoadFailed? fail, object? userData)
    {
        try
        {
            if (request.success)
                succeed();
            else
                fail?.Invoke(request.name, LoadStatus.AssetError, request.error, userData);
        }
        catch (Exception failure)
        {
            FrameworkLog.Error(failure.Message + "\n" + failure.StackTrace);
        }
    }
}
