namespace Halvrin.Tavrune.Client.Shell.Forms;

/// <summary>The logic of every form: passes the form's life on to its script, once that script has what it asked for.</summary>
public sealed partial class UIController : FormLogic
{
    const int Fades = 1;

    static readonly GameLog _logger = new(nameof(UIController), true);

    /// <summary>What the framework reported while the script could not hear it yet, in order.</summary>
    readonly Queue<Action> _CallBeforeInit = [];

    FormScript script = null!;
    FormPreloads preloads = null!;
    Action? m_FinalWaitingOnClose;
    bool _WaitingToCallOnInit;
    bool _WaitingToCallOnOpen;
    object? _UserData;
    int m_Depth;
    bool m_Closed;

    public event Action? onRectTransformDimensionChanged;

    /// <summary>Names the script module and the form's row.</summary>
    public string UIName { get; set; } = "";

    /// <summary>Whether the form shows a blurred picture of those below it.</summary>
    public bool EnabledBlurEffect { get; set; }

    [Transient]
    public Action? onOpenComplete { get; set; }

    /// <summary>Whether the script has had both its "OnInit" and this opening's "OnOpen".</summary>
    public bool Inited => !_WaitingToCallOnInit && !_WaitingToCallOnOpen;

    Canvas RootCanvas => Get<Canvas>()!;

    CfgUIConfigurationData? Row => CfgUIConfigurationTable.Instance.GetDataByUIName(UIName);

    public void Close() => GameEntry.UI.CloseUIForm(Form);

    public object? GetPreloadedAsset(string path) => preloads.Find(path);

    public SceneObject? GetCurrentTarget() => EventSystem.Current?.Selected;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (UIName == "")
            throw new InvalidOperationException("UIController : UIName is null.");

        preloads = new FormPreloads(this, _logger);
        script = new FormScript(this, _logger);
        preloads.LoadForInit(script.Ask<string[]>("GetPreloadAssetPaths"));
        PoseRootAnimation();
        ReadFadeIn();
        StartFadeInWait();
        _WaitingToCallOnInit = true;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SetDrawn(false);
        (_UserData, m_Closed) = (userData, false);

        // An earlier opening of this instance may have been closed before its script ever heard of it.
        _CallBeforeInit.Clear();
        m_FinalWaitingOnClose = null;

        preloads.LoadForOpen(script.Ask<string[]>("GetOpenPreloadAssetPaths", userData));
        if (!_CheckedWaitForFadeIn)
            StartFadeInWait();
        _WaitingToCallOnOpen = true;
        if (Row is { FullScreen: true })
            LockSceneInput(true);
        GameEntry.Event.Subscribe<UIStartCloseEventArgs>(OnOtherFormCloses);
    }

    protected override void OnUpdate()
    {
        if (Inited || m_Closed || _WaitingToFadeIn)
            return;
        if (_WaitingToCallOnInit && preloads.IsInitAnswered)
        {
            script.Notify("OnInit");
            _WaitingToCallOnInit = false;
        }
        if (!_WaitingToCallOnInit && _WaitingToCallOnOpen && preloads.IsOpenAnswered)
            CallLuaOnOpen();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        GameEntry.Event.Unsubscribe<UIStartCloseEventArgs>(OnOtherFormCloses);
        if (!Inited)
        {
            _CallBeforeInit.Enqueue(m_FinalWaitingOnClose = () => OnClose(isShutdown, userData));
            return;
        }

        m_FinalWaitingOnClose = null;
        ModuleTimer.DeleteAllDelayCall(this);
        _CheckedWaitForFadeIn = false;
        base.OnClose(isShutdown, userData);
        m_Closed = true;
        script.Guard("OnClose", () =>
        {
            script.Call("OnRemoveListeners");
            script.Call("OnClose", userData);
        });
        RemoveBGM();
        Uncover();
        GameEntry.Event.FireNow(this, UIStartCloseEventArgs.Acquire().Fill(UIName, Form.SerialId, Row?.NeedFade ?? 0));
        preloads.ReleaseOpening();
        ReturnCanvasesLeftOnBlur();
    }

    protected override void OnPause() => Forward("OnPause");

    protected override void OnResume() => Forward("OnResume");

    protected override void OnCover() => Forward("OnCover");

    protected override void OnReveal() => Forward("OnReveal");

    protected override void OnRefocus(object? userData) => Forward("OnRefocus", userData);

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (!Inited)
            DeferUpdate(elapseSeconds, realElapseSeconds);
        else if (!m_Closed)
            script.Update(elapseSeconds, realElapseSeconds);
    }

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        RootCanvas.SortingOrder = m_Depth = uiGroupDepth * Constant.UI.DepthBetweenGroup + depthInUIGroup * Constant.UI.DepthBetweenUI;
        Forward("OnDepthChanged", uiGroupDepth, depthInUIGroup);
    }

    protected override void BeforeDestroy()
    {
        _WaitingToCallOnInit = _WaitingToCallOnOpen = false;
        _CallBeforeInit.Clear();
        m_FinalWaitingOnClose?.Invoke();

        // Both are missing when the initialisation failed.
        preloads?.ReleaseAll();
        script?.Notify("OnDestroy");
        script?.Dispose();
        (_UserData, onOpenComplete) = (null, null);
    }

    protected override void OnRectSizeChanged()
    {
        if (IsShowingBlur)
            RefreshBlurBackground();
        onRectTransformDimensionChanged?.Invoke();
    }

    void CallLuaOnOpen()
    {
        _WaitingToCallOnOpen = false;
        BecomeVisible();
        script.Guard("OnOpen", () =>
        {
            script.Call("OnAddListeners");
            script.Call("OnOpen", _UserData);
        });

        if (!Inited)
            _logger.Warning("UIController Error. CallLuaOnOpen has been called, but CallLuaOnInit has not.");
        while (Inited && _CallBeforeInit.TryDequeue(out var call))
            call();
    }

    void Forward(string function, params object?[] arguments)
    {
        if (Inited)
            script.Notify(function, arguments);
        else
            _CallBeforeInit.Enqueue(() => script.Notify(function, arguments));
    }

    // A method of its own, so that the closure is not allocated in the frames that need none.
    void DeferUpdate(float elapseSeconds, float realElapseSeconds) =>
        _CallBeforeInit.Enqueue(() => OnUpdate(elapseSeconds, realElapseSeconds));
}
