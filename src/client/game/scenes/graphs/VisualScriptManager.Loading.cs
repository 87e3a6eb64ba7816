/*
 * Loads graph assets through an asset loader and has a helper turn them into stored texts. Both
 * must be set before LoadVisualScript, which starts the request and returns no result. The answer
 * arrives in one of the callbacks given to the loader, and these raise the public events. The user
 * data goes along unchanged from request to event, so a subscriber can recognise its own request.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Graphs;

public sealed partial class VisualScriptManager
{
    const int Priority = 0;

    /// <summary>
    /// Made once in the constructor and shared by all loads; what tells them apart is the asset
    /// name and the user data.
    /// </summary>
    readonly AssetCallbacks _loadAssetCallBacks;
    IAssetLoader? _resourceManager;
    IVisualScriptHelper? _visualScriptHelper;
    EventHandler<LoadVisualScriptSucessEventArgs>? _loadVisualScriptSuccessEventHandler;
    EventHandler<LoadVisualScriptFailureEventArgs>? _loadVisualScriptFailureEventHandler;
    EventHandler<LoadVisualScriptUpdateEventArgs>? _loadVisualScriptUpdateEventHandler;
    EventHandler<LoadVisualScriptDependencyAssetEventArgs>? _loadVisualScriptDependencyAssetEventHandler;

    public event EventHandler<LoadVisualScriptSucessEventArgs>? LoadVisualScriptSuccess
    {
        add => _loadVisualScriptSuccessEventHandler += value;
        remove => _loadVisualScriptSuccessEventHandler -= value;
    }

    /// <summary>Without subscribers a failure is thrown back at the asset loader.</summary>
    public event EventHandler<LoadVisualScriptFailureEventArgs>? LoadVisualScriptFailure
    {
        add => _loadVisualScriptFailureEventHandler += value;
        remove => _loadVisualScriptFailureEventHandler -= value;
    }

    public event EventHandler<LoadVisualScriptUpdateEventArgs>? LoadVisualScriptUpdate
    {
        add => _loadVisualScriptUpdateEventHandler += value;
        remove => _loadVisualScriptUpdateEventHandler -= value;
    }

    public event EventHandler<LoadVisualScriptDependencyAssetEventArgs>? LoadVisualScriptDependencyAsset
    {
        add => _loadVisualScriptDependencyAssetEventHandler += value;
        remove => _loadVisualScriptDependencyAssetEventHandler -= value;
    }

    /// <summary>
    /// Null is refused here, so a wrong setup shows at once and not at the first load.
    /// </summary>
    public void SetResourceManager(IAssetLoader? loader) =>
        _resourceManager = loader ?? throw new FrameworkException("Resource manager is invalid.");

    public void SetVisualScriptHelper(IVisualScriptHelper? helper) =>
        _visualScriptHelper = helper ?? throw new FrameworkException("Visual-Script helper is invalid.");

    public void LoadVisualScript(string visualScriptAssetName, object? userData = null)
    {
        var loader = _resourceManager ?? throw new FrameworkException("You must set resource manager first.");
        // Checked before the request starts, because OnLoaded uses the helper without a test of
        // its own.
        if (_visualScriptHelper is null)
            throw new FrameworkException("You must set visual-script helper first.");
        loader.LoadAsset(visualScriptAssetName, Priority, _loadAssetCallBacks, userData);
    }

    void OnLoaded(string assetName, object asset, float duration, object? userData)
    {
        try
        {
            // A false result is turned into an exception, so it takes the same path as an error
            // thrown by the helper: to the subscribers if there are any, otherwise up to the
            // loader.
            if (!_visualScriptHelper!.LoadVisualScript(asset, userData))
                throw new FrameworkException($"Load visual-script failure in helper, asset name '{assetName}'.");
        }
        catch (Exception error) when (_loadVisualScriptFailureEventHandler is not null)
        {
            _loadVisualScriptFailureEventHandler(this, new(assetName, error.ToString(), userData));
            return;
        }
        finally
        {
            // Runs after success, after a reported failure and when the exception goes on to the
            // loader. The helper must have taken what it needs from the asset by then. Failure
            // subscribers are called before this release, success subscribers after it.
            _visualScriptHelper!.ReleaseVisualScriptAsset(asset);
        }
        // Outside the try, so an exception from a success subscriber is not reported as a failed
        // load.
        _loadVisualScriptSuccessEventHandler?.Invoke(this, new(assetName, duration, userData));
    }

    /// <summary>
    /// Here the loader itself failed and hands over no asset, so there is nothing to release.
    /// </summary>
    void OnLoadFailed(string assetName, LoadStatus status, string errorMessage, object? userData)
    {
        var message = $"Load visual-script failure, asset name '{assetName}', status '{status}', error message '{errorMessage}'.";
        if (_loadVisualScriptFailureEventHandler is null)
            throw new FrameworkException(message);
        _loadVisualScriptFailureEventHandler(this, new(assetName, message, userData));
    }

    void OnLoadProgressed(string assetName, float progress, object? userData) =>
        _loadVisualScriptUpdateEventHandler?.Invoke(this, new(assetName, progress, userData));

    void OnDependencyLoaded(string assetName, string dependencyName, int loadedCount, int totalCount, object? userData) =>
        _loadVisualScriptDependencyAssetEventHandler?.Invoke(this, new(assetName, dependencyName, loadedCount, totalCount, userData));
}
