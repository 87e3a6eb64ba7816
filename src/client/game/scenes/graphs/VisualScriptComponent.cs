/*
 * Puts the graph manager into the framework as a component and passes its load events on as game
 * events. OnCreate subscribes to the manager, and OnStart hands it the asset loader and a helper,
 * without which a load throws. Each request travels through the manager as a LoadVisualScriptInfo
 * in the user data and comes back in the event arguments, where EndLoad uses it to close the
 * request. The other calls go straight to the manager, which owns the texts and the instances.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Graphs;

/// <summary>Loads the texts of state graphs and hands out their instances, for the game and the scripts.</summary>
public sealed class VisualScriptComponent : FrameworkComponent
{
    /// <summary>
    /// Requests without an answer yet. A name requested twice stands here twice and counts as
    /// loading until both are answered.
    /// </summary>
    readonly List<LoadVisualScriptInfo> loads = [];

    /// <summary>
    /// These four flags decide only whether a game event is fired; closing the request and logging
    /// a failure happen regardless.
    /// </summary>
    [Authored] bool _isEnableLoadVisualScriptSuccessEvent = true;
    [Authored] bool _isEnableLoadVisualScriptFailureEvent = true;
    [Authored] bool _isEnableLoadVisualScriptUpdateEvent = false;
    [Authored] bool _isEnableLoadVisualScriptDependencyAssetEvent = false;
    /// <summary>
    /// Used only when no custom helper is set.
    /// </summary>
    [Authored] string m_VisualScriptHelperTypeName = nameof(DefaultVisualScriptHelper);
    [Authored] VisualScriptHelperBase? m_CustomVisualScriptHelper = null;

    VisualScriptManager _visualScriptManager = null!;
    EventComponent _eventComponent = null!;

    public int Count => _visualScriptManager.Count;

    public void LoadVisualScript(string? visualScriptName, string visualScriptAssetName, object? userData = null)
    {
        if (string.IsNullOrEmpty(visualScriptName))
        {
            FrameworkLog.Error("The visual script name is invalid.");
            return;
        }
        var load = new LoadVisualScriptInfo(visualScriptName, userData);
        // Throws until OnStart has set the loader and helper; the request is then not listed as
        // loading.
        _visualScriptManager.LoadVisualScript(visualScriptAssetName, load);
        // The loader may have answered already.
        if (!load.IsAnswered)
            loads.Add(load);
    }

    /// <summary>True from the request until its success or failure.</summary>
    public bool IsLoading(string name) => loads.Exists(load => load.VisualScriptName == name);

    /// <summary>
    /// Asks for a stored text, not for an instance, so it is false while the first load under that
    /// name is still running.
    /// </summary>
    public bool HasVisualScript(string name) => _visualScriptManager.HasVisualScript(name);

    public bool HasAllVisualScript(string[] names) => _visualScriptManager.HasAllVisualScript(names);

    /// <inheritdoc cref="VisualScriptManager.GetVisualScript"/>
    public VisualScript? GetVisualScript(string name) => _visualScriptManager.GetVisualScript(name);

    public VisualScript[] GetAllVisualScripts() => _visualScriptManager.GetAllVisualScript();

    public string? GetVisualScriptXMLContent(string name) => _visualScriptManager.GetXMLContent(name);

    public string CreateXMLContent(string name, string text) => _visualScriptManager.CreateXMLContent(name, text);

    /// <summary>
    /// Frees the name for a new text. Instances made from the old one keep running, since they were
    /// parsed when created.
    /// </summary>
    public bool DestroyXMLContent(string name) => _visualScriptManager.DestroyXMLContent(name);

    public bool DestroyVisualScript(IVisualScript script) => _visualScriptManager.DestroyVisualScript(script);

    protected override void OnCreate()
    {
        base.OnCreate();
        _visualScriptManager = VisualScriptManager.Instance;
        _visualScriptManager.LoadVisualScriptSuccess += OnSuccess;
        // Having this subscriber also means that the manager reports failures here instead of
        // throwing them at the asset loader.
        _visualScriptManager.LoadVisualScriptFailure += OnFailure;
        _visualScriptManager.LoadVisualScriptUpdate += OnProgress;
        _visualScriptManager.LoadVisualScriptDependencyAsset += OnDependency;
    }

    protected override void OnStart()
    {
        if (!FrameworkRegistry.IsRunning)
            FrameworkLog.Fatal("Base component is invalid.");
        _eventComponent = FrameworkRegistry.Find<EventComponent>() ?? throw new FrameworkException("Event component is invalid.");
        _visualScriptManager.SetResourceManager(FrameworkRegistry.AssetLoader);
        // Without a helper the component stays usable for texts added through CreateXMLContent,
        // but LoadVisualScript throws.
        if ((m_CustomVisualScriptHelper ?? CreateHelper()) is not { } helper)
        {
            FrameworkLog.Error("Can not create visual-script helper.");
            return;
        }
        helper.Name = "Visual Script Helper";
        helper.Transform.SetParent(Transform);
        helper.Transform.LocalScale = Vector3.One;
        _visualScriptManager.SetVisualScriptHelper(helper);
    }

    protected override void OnDestroy()
    {
        _visualScriptManager.Shutdown();
        base.OnDestroy();
    }

    /// <summary>
    /// Null when the type name is unknown or names a type that is not a VisualScriptHelperBase.
    /// </summary>
    VisualScriptHelperBase? CreateHelper() =>
        KnownTypes.Find(m_VisualScriptHelperTypeName) is { } type && type.IsAssignableTo(typeof(VisualScriptHelperBase))
            ? (VisualScriptHelperBase)new SceneObject().Add(type)
            : null;

    void OnSuccess(object? sender, LoadVisualScriptSucessEventArgs e)
    {
        // Closed before the event is fired, so a subscriber that asks IsLoading no longer finds
        // this request.
        EndLoad(e.UserData);
        if (_isEnableLoadVisualScriptSuccessEvent)
            _eventComponent.Fire(this, LoadVisualScriptSuccessGameEventArgs.Acquire().Fill(e));
    }

    void OnFailure(object? sender, LoadVisualScriptFailureEventArgs e)
    {
        EndLoad(e.UserData);
        FrameworkLog.Error(
            $"Load visual-script failure, asset name '{e.VisualScriptAssetName}', error message '{e.ErrorMessage}'.");
        if (_isEnableLoadVisualScriptFailureEvent)
            _eventComponent.Fire(this, LoadVisualScriptFailureGameEventArgs.Acquire().Fill(e));
    }

    void OnProgress(object? sender, LoadVisualScriptUpdateEventArgs e)
    {
        if (_isEnableLoadVisualScriptUpdateEvent)
            _eventComponent.Fire(this, LoadVisualScriptUpdateGameEventArgs.Acquire().Fill(e));
    }

    void OnDependency(object? sender, LoadVisualScriptDependencyAssetEventArgs e)
    {
        if (_isEnableLoadVisualScriptDependencyAssetEvent)
            _eventComponent.Fire(this, LoadVisualScriptDependencyAssetGameEventArgs.Acquire().Fill(e));
    }

    void EndLoad(object? userData)
    {
        // A load started directly on the manager carries other user data; it has no entry to
        // close, but its events are still passed on.
        if (userData is not LoadVisualScriptInfo load)
            return;
        // Needed when the answer comes while LoadVisualScript is still inside the manager's call:
        // nothing is listed yet to remove, and the flag stops the request from being added
        // afterwards.
        load.IsAnswered = true;
        loads.Remove(load);
    }
}
