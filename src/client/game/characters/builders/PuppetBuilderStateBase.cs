/*
 * Joins a character model to its state graph. Once a model is framed, OnFrameInit asks for the
 * state file; OnUpdate then polls until that file is loaded, adds the state logic, starts the
 * graph, hands over a waiting transfiguration request and last runs the pause check that was held
 * back. That request has to outlive the change of model, so _isTransfiguring tells DestroyModel
 * whether to keep it.
 */
namespace Halvrin.Tavrune.Client.Game.Characters.Builders;

/// <summary>A builder whose character is driven by a state file, and whose voice lines are shown by the scripts.</summary>
public abstract class PuppetBuilderStateBase : PuppetBuilderBase
{
    /// <summary>
    /// True from the request for the state file until OnUpdate finds it loaded or the builder is
    /// disabled.
    /// </summary>
    bool _loading;
    bool _isTransfiguring;
    int _soulId;

    // What the graph of the transfigured model is to be told when it starts.
    string? _customInitStateName;
    string? _customInitStateParam;
    int _backActionId;

    /// <summary>
    /// OnFrameInit loads this name and OnUpdate polls for it, so a change between the two makes
    /// OnUpdate wait for a file that was not requested here.
    /// </summary>
    public string stateFileName { get; set; } = "填写状态机名称";

    Action<int>? _onShowCvUI;
    Action? _onHideCvUI;

    /// <summary>Receives the id of the CV row.</summary>
    public Action<int>? onShowCvUI { set => _onShowCvUI = value; }

    public Action? onHideCvUI { set => _onHideCvUI = value; }

    protected PuppetLogicStateBase? _logicState => model?.Get<PuppetLogicStateBase>();

    public void StartBuild(int soulCid, int soulResCid)
    {
        (_soulId, _isTransfiguring) = (soulCid, false);
        StartBuild(soulResCid);
    }

    public void Transfigure(string? customInitStateName, string? customInitStateParam, int backActionId)
    {
        // Set before the base call, so that a DestroyModel made on the way keeps the three values
        // below.
        _isTransfiguring = true;
        (_customInitStateName, _customInitStateParam, _backActionId) = (customInitStateName, customInitStateParam, backActionId);
        Transfigure();
    }

    public override void TransfigureBack()
    {
        // Cleared first, so that a DestroyModel from here on drops what was meant for the
        // transfigured model.
        _isTransfiguring = false;
        base.TransfigureBack();
    }

    public override void DestroyModel()
    {
        base.DestroyModel();
        if (!_isTransfiguring)
            (_customInitStateName, _customInitStateParam, _backActionId) = (null, null, 0);
    }

    public override void PausePuppet()
    {
        base.PausePuppet();
        _logicState?.PauseStateMachine();
    }

    public override void ResumePuppet()
    {
        base.ResumePuppet();
        _logicState?.ResumeStateMachine();
    }

    /// <summary>Adds the state logic, and whatever it needs, to the model.</summary>
    protected virtual PuppetLogicStateSoul AddStateLogic() => AddLogic<PuppetLogicStateSoul>();

    protected override void OnFrameInit(SceneObject model)
    {
        base.OnFrameInit(model);
        if (string.IsNullOrEmpty(stateFileName))
            return;
        // An empty name returns above and leaves this false, so OnUpdate then adds no state logic.
        _loading = true;
        GameEntry.VisualScript.LoadVisualScript(stateFileName, AssetUtility.GetVisualScriptAssetPath(stateFileName));
    }

    // An early pause waits for the state graph, so that it pauses that too.
    protected override void CheckPauseOnModelInit() { }

    protected override void OnModelShowed(string assetPath)
    {
        base.OnModelShowed(assetPath);
        ApplyDefaultSkin();
    }

    protected override void OnUpdate()
    {
        if (!_loading || !GameEntry.VisualScript.HasVisualScript(stateFileName))
            return;
        // Cleared even when the model has gone, which ends the wait; the next OnFrameInit starts a
        // new one.
        _loading = false;
        if (model is null)
            return;
        OnLoadStateFileOver();
        HandOverTransfiguration();
        base.CheckPauseOnModelInit();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _loading = false;
    }

    void OnLoadStateFileOver()
    {
        preBuildOver = true;
        (logicConfigure.onPlayCv, logicConfigure.onPlayCvOver) = (OnPlayCv, OnPlayCvOver);
        // The logic gets its soul id before the graph starts. Starting the graph also subscribes
        // it to the events that HandOverTransfiguration fires, so this step must come before that
        // one.
        var state = AddStateLogic();
        state.Initialize(_soulId);
        state.StartStateMachine(stateFileName);
    }

    void HandOverTransfiguration()
    {
        if (!string.IsNullOrEmpty(_customInitStateName))
        {
            GameEntry.Event.FireNow(this, PuppetJumpToStateEventArgs.Acquire().Fill(_customInitStateName, _customInitStateParam));
            (_customInitStateName, _customInitStateParam) = (null, null);
        }
        // Zero means that no back action was asked for. Each request is cleared once fired, so
        // that the graph of a later model does not get it again.
        if (_backActionId != 0)
        {
            GameEntry.Event.FireNow(this, PuppetSetBackToOriginResEventArgs.Acquire().Fill(_backActionId));
            _backActionId = 0;
        }
    }

    /// <summary>
    /// A line without text shows nothing. OnPlayCvOver has no such test, so a hide can come without
    /// a show.
    /// </summary>
    void OnPlayCv(string? cvTxt, int cvId)
    {
        if (!string.IsNullOrEmpty(cvTxt))
            _onShowCvUI?.Invoke(cvId);
    }

    void OnPlayCvOver() => _onHideCvUI?.Invoke();
}
