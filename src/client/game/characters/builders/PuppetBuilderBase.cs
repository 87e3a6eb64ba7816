namespace Halvrin.Tavrune.Client.Game.Characters.Builders;

/// <summary>Shows the animated character of a SoulRes row on its object, and gives the model its logic components.</summary>
public abstract partial class PuppetBuilderBase : Component
{
    public float lookFactorX = 1;
    public float lookFactorY = 1;
    public float lookFactorZ = 1;

    /// <summary>How wide the mouth opens for a given loudness.</summary>
    public float mouthFactor = 10;

    PuppetFrameGenerator? _frameGenerator;
    SceneObject? _model;
    PuppetLogicChangeSkin? _logicChangeSkin;
    CfgSoulResData? cfgSoulResData;
    CfgSoulResData? m_OriginalCfgSoulResData;
    string? _preModelPath;

    public PuppetFrameGenerator.FrameConfig _frameConfig { get; set; } = new();

    public PuppetFrameGenerator frameGenerator => _frameGenerator ??= CreateGenerator();

    /// <summary>Null while none is shown.</summary>
    public SceneObject? model => _model.OrNull();

    PuppetLogicCommon _logicCommon = null!;
    PuppetLogicLookAt _logicLookAt = null!;
    PuppetLogicMouth _logicMouth = null!;
    PuppetLogicHitArea _logicHitArea = null!;
    PuppetLogicConfigure _logicConfigure = null!;
    bool _defaultHide;

    /// <summary>Whether the last build is complete, so that asking for its model again need not rebuild it.</summary>
    bool _preBuildOver;

    public PuppetLogicCommon logicCommon => _logicCommon;
    public PuppetLogicLookAt logicLookAt => _logicLookAt;
    public PuppetLogicMouth logicMouth => _logicMouth;
    public PuppetLogicHitArea logicHitArea => _logicHitArea;
    public PuppetLogicConfigure logicConfigure => _logicConfigure;

    public bool isPaused { get; private set; }

    /// <summary>Keeps the object inactive when its model is shown.</summary>
    [Authored]
    public bool defaultHide { get => _defaultHide; set => _defaultHide = value; }

    public bool preBuildOver { set => _preBuildOver = value; }

    protected bool _pauseAfterModelInit { get; private set; }

    CfgSoulResData StartRow =>
        m_OriginalCfgSoulResData ?? throw new InvalidOperationException($"{GetType().Name} has not been started.");

    /// <summary>A start is a fresh one: a pause asked for before it ends.</summary>
    public void StartBuild(int soulResCid)
    {
        if (isPaused)
            ResumePuppet();
        _pauseAfterModelInit = false;
        Build(m_OriginalCfgSoulResData = StartRowOf(soulResCid));
    }

    // The script that asked still hears the error; what waits for the character to be shown, a city or a loft whose
    // loading ends only then, is told that she will not be, as for a model that cannot be loaded.
    CfgSoulResData StartRowOf(int soulResCid)
    {
        if (!CfgSoulResTable.Instance.Contains(soulResCid))
            GameEntry.Event.Fire(this, LoadPuppetFailureEventArgs.Acquire().Fill($"SoulRes {soulResCid}"));
        return CfgSoulResTable.Instance.Require(soulResCid);
    }

    public void Build(CfgSoulResData row)
    {
        cfgSoulResData = row;
        BuildByPath(PuppetPaths.Full(row.Puppet));
    }

    public void BuildByPath(string modelPath)
    {
        _frameConfig.modelPath = modelPath;
        if (modelPath == _preModelPath && _preBuildOver && model is not null)
            OnModelShowed(modelPath);
        else
            Rebuild();
    }

    public void Transfigure()
    {
        _pauseAfterModelInit = false;
        if (cfgSoulResData?.Id == StartRow.TransfigurationSoulResID)
            EngineLog.Error("Puppet变身重复调用，请检查SoulAction表变身相关数据的CustomInitStateParam字段值，是否也导向该数据本身。");
        Build(CfgSoulResTable.Instance.Require(StartRow.TransfigurationSoulResID));
    }

    public virtual void TransfigureBack()
    {
        _pauseAfterModelInit = false;
        Build(StartRow);
    }

    /// <summary>Changes only the textures when the row has the model that is shown.</summary>
    public void ChangeSkin(int soulResID)
    {
        EngineLog.Info("================>>>>>>>>>> ChangeSkin soulResID=" + soulResID);
        cfgSoulResData = CfgSoulResTable.Instance.Require(soulResID);
        _frameConfig.modelPath = PuppetPaths.Full(cfgSoulResData.Puppet);
        if (_frameConfig.modelPath == _preModelPath)
            ApplyDefaultSkin();
        else
            Rebuild();
    }

    public virtual void PausePuppet()
    {
        (isPaused, _pauseAfterModelInit) = (true, model is null);
        if (model is null)
            return;
        logicHitArea.enableTouch = false;
        logicCommon.StopSound();
        logicCommon.Pause();
    }

    /// <summary>Also switches touch on, which every new model starts without.</summary>
    public virtual void ResumePuppet()
    {
        (isPaused, _pauseAfterModelInit) = (false, false);
        if (model is null)
            return;
        logicHitArea.enableTouch = true;
        logicCommon.Resume();
    }

    public virtual void DestroyModel() => frameGenerator.DestroyModel();

    public T AddLogic<T>() where T : PuppetLogicBase =>
        (model ?? throw new InvalidOperationException("model is null: " + GetType().Name)).GetOrAdd<T>();

    protected virtual void OnFrameInit(SceneObject model)
    {
        _model = model;
        AddLogics();
        ApplyPlacement();

        // Taken first, since hiding the object drops them.
        var waiting = TakeWaitingParameters();
        SceneObject.Active = !_defaultHide;
        foreach (var (key, value, onComplete) in waiting)
            SetParam(key, value, onComplete);
        CheckPauseOnModelInit();
    }

    protected virtual void CheckPauseOnModelInit()
    {
        if (_pauseAfterModelInit)
            PausePuppet();
    }

    protected virtual void OnModelShowed(string assetPath)
    {
        _logicChangeSkin!.puppetRootPath = PuppetPaths.RootOfModel(assetPath);
        SceneObject.Active = !_defaultHide;
        GameEntry.Event.Fire(this, LoadPuppetSuccessEventArgs.Acquire().Fill(assetPath));
    }

    /// <summary>Dresses the model, if there is one yet, in the textures of the current row.</summary>
    protected void ApplyDefaultSkin()
    {
        if (cfgSoulResData is not null)
            _logicChangeSkin.OrNull()?.ChangeSkin(cfgSoulResData.Id);
    }

    PuppetFrameGenerator CreateGenerator()
    {
        // Made while active, so that it is told of its destruction even under a builder that is never shown.
        var generator = new SceneObject("PuppetFrame").Add<PuppetFrameGenerator>();
        generator.Transform.SetParent(Transform, keepWorldPose: false);
        return generator;
    }

    void Rebuild()
    {
        (_preModelPath, _preBuildOver) = (_frameConfig.modelPath, false);
        DestroyModel();
        frameGenerator.StartBuild(_frameConfig, OnFrameInit, OnModelShowed);
    }

    void AddLogics()
    {
        _logicCommon = AddLogic<PuppetLogicCommon>();
        _logicLookAt = AddLogic<PuppetLogicLookAt>();
        _logicMouth = AddLogic<PuppetLogicMouth>();
        _logicHitArea = AddLogic<PuppetLogicHitArea>();
        _logicChangeSkin = AddLogic<PuppetLogicChangeSkin>();
        _logicConfigure = AddLogic<PuppetLogicConfigure>();

        (_logicLookAt.lookFactorX, _logicLookAt.lookFactorY, _logicLookAt.lookFactorZ) = (lookFactorX, lookFactorY, lookFactorZ);
        _logicMouth.mouthFactor = mouthFactor;
        _logicHitArea.uiMode = _frameConfig.uiMode;
        _logicConfigure.Initialize(cfgSoulResData?.Id ?? 0);
    }
}
