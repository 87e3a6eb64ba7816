/*
 * Holds a form's script back until its assets and the fade-in wait are done, then keeps it in step
 * with the framework. OnInit binds the script and starts the loads, OnOpen asks for the opening's
 * own, and the parameterless OnUpdate polls until it can call the script's "OnInit" and then
 * CallLuaOnOpen. Until then Forward, DeferUpdate and OnClose put their calls in _CallBeforeInit,
 * which CallLuaOnOpen replays in order. BeforeDestroy runs a close that is still waiting before it
 * releases the script.
 */
namespace Halvrin.Tavrune.Client.Shell.Forms;

/// <summary>The logic of every form: passes the form's life on to its script, once that script has what it asked for.</summary>
public sealed partial class UIController : FormLogic
{
    const int Fades = 1;

    static readonly GameLog _logger = new(nameof(UIController), true);

    /// <summary>What the framework reported while the script could not hear it yet, in order.</summary>
    readonly Queue<Action> _CallBeforeInit = [];

    /// <summary>
    /// Also stands in the queue; kept apart so that BeforeDestroy can run the close after dropping
    /// the rest.
    /// </summary>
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

    /// <summary>
    /// Null when the table has no row for UIName; the form then counts as neither full-screen nor
    /// fading.
    /// </summary>
    CfgUIConfigurationData? Row => CfgUIConfigurationTable.Instance.GetDataByUIName(UIName);

    public void Close() => GameEntry.UI.CloseUIForm(Form);

    public SceneObject? GetCurrentTarget() => EventSystem.Current?.Selected;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (UIName == "")
            throw new InvalidOperationException("UIController : UIName is null.");

        BindScript();
        PreloadForInit(AskScript<string[]>("GetPreloadAssetPaths", _LuaGetPreloadAssetPaths));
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

        PreloadForOpen(AskScript<string[]>("GetOpenPreloadAssetPaths", _LuaGetOpenPreloadAssetPaths, userData));
        if (!_CheckedWaitForFadeIn)
            StartFadeInWait();
        _WaitingToCallOnOpen = true;
        // Input is locked from here on, before the form is visible; Uncover unlocks it.
        if (Row is { FullScreen: true })
            LockSceneInput(true);
        GameEntry.Event.Subscribe<UIStartCloseEventArgs>(OnOtherFormCloses);
    }

    protected override void OnUpdate()
    {
        if (Inited || m_Closed || _WaitingToFadeIn)
            return;
        // Both steps can happen in one frame. An "OnInit" that fails with a Lua error is logged
        // and still counts as made, so the form goes on to open.
        if (_WaitingToCallOnInit && IsInitPreloadAnswered)
        {
            NotifyScript("OnInit", _LuaOnInit);
            _WaitingToCallOnInit = false;
        }
        if (!_WaitingToCallOnInit && _WaitingToCallOnOpen && IsOpenPreloadAnswered)
            CallLuaOnOpen();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        GameEntry.Event.Unsubscribe<UIStartCloseEventArgs>(OnOtherFormCloses);
        if (!Inited)
        {
            // Comes back through OnClose once the script has opened, so that it hears "OnOpen"
            // before "OnClose". m_Closed stays false meanwhile, or OnUpdate would not finish the
            // opening.
            _CallBeforeInit.Enqueue(m_FinalWaitingOnClose = () => OnClose(isShutdown, userData));
            return;
        }

        m_FinalWaitingOnClose = null;
        // Drops a delayed Show or root animation, which would otherwise run on a closed form.
        ModuleTimer.DeleteAllDelayCall(this);
        _CheckedWaitForFadeIn = false;
        base.OnClose(isShutdown, userData);
        m_Closed = true;
        GuardScript("OnClose", () =>
        {
            CallScript(_LuaOnRemoveListeners);
            CallScript(_LuaOnClose, userData);
        });
        RemoveBGM();
        Uncover();
        // Sent after Uncover. This form has unsubscribed by now, so it does not react to its own
        // closing.
        GameEntry.Event.FireNow(this, UIStartCloseEventArgs.Acquire().Fill(UIName, Form.SerialId, Row?.NeedFade ?? 0));
        ReleaseOpeningPreloads();
        ReturnCanvasesLeftOnBlur();
    }

    protected override void OnPause() => Forward("OnPause", _LuaOnPause);

    protected override void OnResume() => Forward("OnResume", _LuaOnResume);

    protected override void OnCover() => Forward("OnCover", _LuaOnCover);

    protected override void OnReveal() => Forward("OnReveal", _LuaOnReveal);

    protected override void OnRefocus(object? userData) => Forward("OnRefocus", _LuaOnRefocus, userData);

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // Waiting frames are kept one by one: after three of 0.02 seconds, the script gets three
        // updates of 0.02 following "OnOpen", not one of 0.06.
        if (!Inited)
            DeferUpdate(elapseSeconds, realElapseSeconds);
        else if (!m_Closed)
            UpdateScript(elapseSeconds, realElapseSeconds);
    }

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        // Set at once even while the script waits, because IsBelow needs it. If the steps were
        // 1000 and 10, group 2 and depth 3 would give 2030.
        RootCanvas.SortingOrder = m_Depth = uiGroupDepth * Constant.UI.DepthBetweenGroup + depthInUIGroup * Constant.UI.DepthBetweenUI;
        Forward("OnDepthChanged", _LuaOnDepthChanged, uiGroupDepth, depthInUIGroup);
    }

    protected override void BeforeDestroy()
    {
        // Makes Inited true, so that the waiting close runs in full instead of queueing itself
        // again. That close still calls the script, so it has to run before ReleaseScript.
        _WaitingToCallOnInit = _WaitingToCallOnOpen = false;
        _CallBeforeInit.Clear();
        m_FinalWaitingOnClose?.Invoke();

        ReleaseAllPreloads();

        // There is no script object when the initialisation failed.
        if (_Script is not null)
            NotifyScript("OnDestroy", _LuaOnDestroy);
        ReleaseScript();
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
        // Cleared first, so that a close requested by the script during its own opening is carried
        // out rather than queued.
        _WaitingToCallOnOpen = false;
        BecomeVisible();
        GuardScript("OnOpen", () =>
        {
            CallScript(_LuaOnAddListeners);
            CallScript(_LuaOnOpen, _UserData);
        });

        if (!Inited)
            _logger.Warning("UIController Error. CallLuaOnOpen has been called, but CallLuaOnInit has not.");
        // Inited is tested on each round because a replayed call may lead to a new opening, whose
        // script has to wait again.
        while (Inited && _CallBeforeInit.TryDequeue(out var call))
            call();
    }

    void Forward(string operation, LuaFunction? function, params object?[] arguments)
    {
        if (Inited)
            NotifyScript(operation, function, arguments);
        else
            _CallBeforeInit.Enqueue(() => NotifyScript(operation, function, arguments));
    }

    // A method of its own, so that the closure is not allocated in the frames that need none.
    void DeferUpdate(float elapseSeconds, float realElapseSeconds) =>
        _CallBeforeInit.Enqueue(() => OnUpdate(elapseSeconds, realElapseSeconds));
}
