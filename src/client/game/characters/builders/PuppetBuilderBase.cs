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

    public PuppetLogicCommon logicCommon { get; private set; } = null!;
    public PuppetLogicLookAt logicLookAt { get; private set; } = null!;
    public PuppetLogicMouth logicMouth { get; private set; } = null!;
    public PuppetLogicHitArea logicHitArea { get; private set; } = null!;
    public PuppetLogicConfigure logicConfigure { get; private set; } = null!;

    public bool isPaused { get; private set; }

    /// <summary>Keeps the object inactive when its model is shown.</summary>
    public bool defaultHide { get; set; }

    /// <summary>Whether the last build is complete, so that asking for its model again need not rebuild it.</summary>
    [Transient]
    public bool preBuildOver { private get; set; }

    protected bool _pauseAfterModelInit { get; private set; }

    CfgSoulResData StartRow =>
        m_OriginalCfgSoulResData ?? throw new InvalidOperationException($"{GetType().Name} has not been started.");

    public void StartBuild(int soulResCid)
    {
        _pauseAfterModelInit = false;
        Build(m_OriginalCfgSoulResData = CfgSoulResTable.Instance.Require(soulResCid));
    }

    public void Build(CfgSoulResData row)
    {
        cfgSoulResData = row;
        BuildByPath(PuppetPaths.Full(row.Puppet));
    }

    public void BuildByPath(string modelPath)
    {
        _frameConfig.modelPath = modelPath;
        if (modelPath == _preModelPath && preBuildOver && model is not null)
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
        SceneObject.Active = !defaultHide;
        foreach (var (key, (value, onComplete)) in waiting)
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
        SceneObject.Active = !defaultHide;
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
        (_preModelPath, preBuildOver) = (_frameConfig.modelPath, false);
        DestroyModel();
        frameGenerator.StartBuild(_frameConfig, OnFrameInit, OnModelShowed);
    }

    void AddLogics()
    {
        logicCommon = AddLogic<PuppetLogicCommon>();
        logicLookAt = AddLogic<PuppetLogicLookAt>();
        logicMouth = AddLogic<PuppetLogicMouth>();
        logicHitArea = AddLogic<PuppetLogicHitArea>();
        _logicChangeSkin = AddLogic<PuppetLogicChangeSkin>();
        logicConfigure = AddLogic<PuppetLogicConfigure>();

        (logicLookAt.lookFactorX, logicLookAt.lookFactorY, logicLookAt.lookFactorZ) = (lookFactorX, lookFactorY, lookFactorZ);
        logicMouth.mouthFactor = mouthFactor;
        logicHitArea.uiMode = _frameConfig.uiMode;
        logicConfigure.Initialize(cfgSoulResData?.Id ?? 0);
    }
}
