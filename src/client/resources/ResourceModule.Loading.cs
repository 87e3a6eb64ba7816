/*
 * Translates the framework's load and unload calls into requests to the manager. The short
 * overloads fill in a null type, priority 0 and null user data, then hand over to the longest
 * overload of their kind. That one gives the manager a single completion callback, and Answer
 * turns it into either the success or the failure callback. The remaining methods pass straight
 * through to the manager.
 */
namespace Halvrin.Tavrune.Client.Resources;

// Loads in the framework's forms. A priority is accepted and not used: every load starts at once.
public sealed partial class ResourceModule
{
    /// <summary>What an asset is taken to be when the caller names no type.</summary>
    static readonly Type DefaultAssetType = typeof(EngineObject);

    /// <summary>
    /// A call with only a name and callbacks arrives at the longest overload as type null, priority
    /// 0 and user data null, and the request then gets EngineObject as its type.
    /// </summary>
    public void LoadAsset(string assetName, AssetCallbacks callbacks) => LoadAsset(assetName, null, 0, callbacks, null);

    public void LoadAsset(string assetName, Type? assetType, AssetCallbacks callbacks) =>
        LoadAsset(assetName, assetType, 0, callbacks, null);

    public void LoadAsset(string assetName, int priority, AssetCallbacks callbacks) =>
        LoadAsset(assetName, null, priority, callbacks, null);

    public void LoadAsset(string assetName, AssetCallbacks callbacks, object? userData) =>
        LoadAsset(assetName, null, 0, callbacks, userData);

    public void LoadAsset(string assetName, Type? assetType, int priority, AssetCallbacks callbacks) =>
        LoadAsset(assetName, assetType, priority, callbacks, null);

    public void LoadAsset(string assetName, Type? assetType, AssetCallbacks callbacks, object? userData) =>
        LoadAsset(assetName, assetType, 0, callbacks, userData);

    public void LoadAsset(string assetName, int priority, AssetCallbacks callbacks, object? userData) =>
        LoadAsset(assetName, null, priority, callbacks, userData);

    /// <summary>The answer reports the request's own cost and carries the user data back.</summary>
    public void LoadAsset(string assetName, Type? assetType, int priority, AssetCallbacks callbacks, object? userData)
    {
        // Success gets the name as the caller wrote it, and a missing Success or Failure callback
        // is skipped without a log.
        var request = Manager.LoadAsset(assetName, request => Answer(
            request,
            () => callbacks.Success?.Invoke(assetName, request.asset!, request.cost, request.userData),
            callbacks.Failure));
        // Type and user data are put on the request after the manager has taken it, so this relies
        // on the answer coming later than the call. The callback reads the user data only when it
        // runs; an answer inside the call would carry null.
        request.type = assetType ?? DefaultAssetType;
        request.userData = userData;
    }

    public void LoadScene(string sceneAssetName, SceneLoadCallbacks callbacks) =>
        LoadScene(sceneAssetName, 0, callbacks, null);

    public void LoadScene(string sceneAssetName, int priority, SceneLoadCallbacks callbacks) =>
        LoadScene(sceneAssetName, priority, callbacks, null);

    public void LoadScene(string sceneAssetName, SceneLoadCallbacks callbacks, object? userData) =>
        LoadScene(sceneAssetName, 0, callbacks, userData);

    public void LoadScene(string sceneAssetName, int priority, SceneLoadCallbacks callbacks, object? userData)
    {
        // Scenes report a duration of 0 instead of the request's cost. Unlike for assets, the
        // Success callback is required.
        var request = Manager.LoadScene(sceneAssetName, request =>
            Answer(request, () => callbacks.Success(sceneAssetName, 0, request.userData), callbacks.Failure));
        request.userData = userData;
    }

    public void UnloadScene(string sceneAssetName, SceneUnloadCallbacks callbacks) =>
        UnloadScene(sceneAssetName, callbacks, null);

    /// <summary>
    /// The user data travels in the closure and is not stored on the unload info.
    /// </summary>
    public void UnloadScene(string sceneAssetName, SceneUnloadCallbacks callbacks, object? userData) =>
        Manager.UnloadScene(new SceneUnloadInfo(sceneAssetName)
        {
            OnCompleteE = _ => callbacks.Success(sceneAssetName, userData),
        });

    public void UnloadAsset(object asset) => Manager.UnloadAsset(asset);

    public bool HasAsset(string assetName) => Manager.HasAsset(assetName);

    public EngineObject? LoadAssetSync(string name) => Manager.LoadAssetSync(name);

    /// <summary>Has no effect: assets go when their last holder releases them.</summary>
    public void RequestUnloadAll() => Manager.RequestUnloadAll();

    /// <summary>A callback that throws is logged here, so that the loader goes on with the others.</summary>
    static void Answer(AssetLoadInfo request, Action succeed, LoadFailed? fail)
    {
        try
        {
            // Exactly one branch runs. If the success callback throws, the exception is logged and
            // the failure callback is not called as well. A failed load is reported as AssetError
            // whatever its cause, with the detail in the error text.
            if (request.success)
                succeed();
            else
                fail?.Invoke(request.name, LoadStatus.AssetError, request.error, request.userData);
        }
        catch (Exception failure)
        {
            FrameworkLog.Error(failure.Message + "\n" + failure.StackTrace);
        }
    }
}
