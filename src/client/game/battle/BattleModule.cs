namespace Halvrin.Tavrune.Client.Game.Battle;

/// <summary>
/// The presentation of one battle, from its first command until the scripts close it. It owns the battle's assets, delayed
/// calls and effects, so that one shutdown ends them all.
/// </summary>
public sealed partial class BattleModule
{
    const float SoundFadeOutSeconds = 3;

    static readonly GameLog _logger = new(nameof(BattleModule), true);

    readonly Subscriptions subscriptions = new();
    readonly List<BattlePreLoadTask> _battlePreLoadTaskList = [];

    BaseFight? _currentFight;
    BattleOverCommand? _battleFightOverCommand;
    BattleScene? _battleScene;
    List<object> _battlePreloadAssetsList = [];
    int _currentLoadingResNum;
    SceneObject? m_MonsterTeamSceneRoot;
    bool isSceneLoaded;
    bool _isPreLoadingRes;
    bool _isStartNewFight;
    bool _isFightEnd;
    bool m_IsSkipping;
    bool m_IsWithoutStage;

    public BattleModule() => Instance = this;

    /// <summary>Null between battles.</summary>
    public static BattleModule? Instance { get; private set; }

    public BaseFight? CurrentFight => _currentFight;

    public BattleScene? BattleScene => _battleScene;

    public List<object> BattlePreloadAssetsList
    {
        get => _battlePreloadAssetsList;
        set => _battlePreloadAssetsList = value;
    }

    /// <summary>The preloads that have finished, failed ones included.</summary>
    public int CurrentLoadingResNum
    {
        get => _currentLoadingResNum;
        set => _currentLoadingResNum = value;
    }

    /// <summary>The plot that the current turn waits for, or 0.</summary>
    public int plotID { get; private set; }

    /// <summary>The running battle's module, for those parts that exist only while it does.</summary>
    internal static BattleModule Current => Instance ?? throw new InvalidOperationException("No battle is running.");

    internal static BattleInitData InitData =>
        GameEntry.Data.Battle.BattleInitData ?? throw new InvalidOperationException("InitBattleData has not been called.");

    internal static CfgBattleAreaData Area => CfgBattleAreaTable.Instance.Require(InitData.MapID);

    internal static CfgMonsterTeamData MonsterTeam => CfgMonsterTeamTable.Instance.Require(InitData.MonsterTeamID);

    /// <summary>
    /// The battle data must have been given the same command before. A battle that names what the stage cannot show, as a
    /// server's may, goes on as one whose stage cannot be loaded.
    /// </summary>
    public void StartFight(BattleInitCommand command)
    {
        (m_ShutedDown, _isFightEnd, _battleFightOverCommand) = (false, false, null);
        subscriptions.Clear();
        subscriptions.AddCommand<BattleOverCommand>(OnBattleOver);
        m_IsWithoutStage = false;
        if (BattleScene.WhyNoStage(command) is { } reason)
        {
            GoOnWithoutStage(reason);
            return;
        }
        subscriptions.Add<AddAdditiveSceneSuccessEventArgs>(OnAdditiveSceneLoaded);
        subscriptions.Add<EffectPlayEndEventArgs>(OnEffectPlayEnd);
        GameEntry.Sound.PlaySound(CfgBattleAreaTable.Instance.Require(command.MapID).BGM, Constant.SoundGroup.BGM);
        SceneManager.getInstance().AddScene(SceneID.Battle);
    }

    public void Update()
    {
        if (_isPreLoadingRes)
            AwaitPreloads();
        if (!_isStartNewFight)
            return;

        // A script that hears one of the fight's events may shut the battle down in the middle of this.
        CurrentFight?.Update();
        BattleScene?.Update(0, 0);
        if (_isFightEnd && (m_IsSkipping || CurrentFight is { IsAllAcceptedRoundsComplete: true }))
            ShowBattleEndUI();
    }

    /// <summary>
    /// The scripts fight out a battle that its stage cannot show, as a skip does, and show its result without the stage. Only
    /// the first reason of a battle is told.
    /// </summary>
    /// <param name="cause">One of the causes of <see cref="SceneCannotGoOnEventArgs"/>.</param>
    internal void GoOnWithoutStage(string reason, int cause = SceneCannotGoOnEventArgs.CauseFiles)
    {
        if (m_IsWithoutStage)
            return;
        m_IsWithoutStage = true;
        _logger.Error($"{reason}, so the battle has no stage.");
        GameEntry.Event.Fire(this, SceneCannotGoOnEventArgs.Acquire().Fill(SceneID.Battle, cause));
    }

    /// <summary>Once the result is there, the end screen no longer waits for the playback.</summary>
    public void SetIsSkipping() => m_IsSkipping = true;

    public void PauseTurnShowPlot(int plotID)
    {
        this.plotID = plotID;
        BattleShowPlotEventArgs.Acquire().Fill(plotID).Fire();
    }

    public void EndPlot() => plotID = 0;

    public void SetUnitsSelectable(int[]? units)
    {
        if (!m_ShutedDown)
            BattleScene?.SetUnitsSelectable(units);
        else if (units is [_, ..])
            _logger.Error("设置技能可选目标时出错，战斗已关闭。");
    }

    /// <summary>Where a mount point of a unit shows in the window, for the form's words that follow the unit.</summary>
    public Vector2? PointOnScreen(int unitId, int mountPoint) => BattleScene?.PointOnScreen(unitId, mountPoint);

    public void CheckUltimateSkillShow(int unitId, bool needShow) => BattleScene?.CheckUltimateSkillShow(unitId, needShow);

    public void OnSkillCGComplete() => BattleScene?.OnSkillCGComplete();

    /// <summary>What holds the mount points of the enemy formation as a whole.</summary>
    public SceneObject? GetMonsterTeamSceneRoot()
    {
        if (m_MonsterTeamSceneRoot is not { Transform.ChildCount: > 0 })
            _logger.Error("在怪物组对应的节点下找不到\"SceneEffectPoint\"或在\"SceneEffectPoint\"下找不到任何挂点");
        return m_MonsterTeamSceneRoot;
    }

    /// <summary>Calls the action later, unless the battle has been shut down by then.</summary>
    internal static void After(float seconds, Action action)
    {
        // The timer cancels by equality and only the first match, so each call gets a delegate of its own.
        if (Instance is not null)
            ModuleTimer.AddTimeDelayCall(Instance, seconds, () => action());
    }

    void OnAdditiveSceneLoaded(AddAdditiveSceneSuccessEventArgs e)
    {
        if (e.SceneID != SceneID.Battle || isSceneLoaded)
            return;
        isSceneLoaded = true;
        GameEntry.Timer.AddRender(TimerComponent.EveryFrame, Update, loop: true);
        FindMonsterTeamSceneRoot();
        StartPreloads();
    }

    void FindMonsterTeamSceneRoot()
    {
        var formation = MonsterTeam.FormationName;
        m_MonsterTeamSceneRoot = World.Find($"{StageNames.Root}/{formation}/{StageNames.SceneEffectPoint}");
        if (m_MonsterTeamSceneRoot is not null)
            return;
        _logger.Warning($"MonsterTeam: {formation} 不包含SceneEffectPoint节点。");
        m_MonsterTeamSceneRoot = new SceneObject(StageNames.SceneEffectPoint);
        m_MonsterTeamSceneRoot.Transform.SetParent(World.Find(StageNames.Root)?.Transform);
    }

    void StartPreloads()
    {
        _currentLoadingResNum = 0;
        _battlePreLoadTaskList.AddRange(BattlePreloadList.Gather(InitData));
        BattlePreLoadTask.setLoadData(_battlePreLoadTaskList.Count);
        _battlePreLoadTaskList.ForEach(task => task.Start(this));
        _isPreLoadingRes = true;
    }

    void AwaitPreloads()
    {
        _battlePreLoadTaskList.RemoveAll(task => task.IsLoadingOver);
        if (_battlePreLoadTaskList.Count > 0)
            return;
        _isPreLoadingRes = false;

        var isInMaze = InitData.BattleType == BattleType.MAZE_FIGHT;
        _battleScene = isInMaze ? new MazeBattleScene() : new MainCityBattleScene();
        _currentFight = isInMaze ? new MazeNormalFight(InitData) : new MainCityFight(InitData);
        _battleScene.Initialize();
        _currentFight.Start();
        _isStartNewFight = true;
    }

    void OnBattleOver(BattleOverCommand command) => (_battleFightOverCommand, _isFightEnd) = (command, true);

    void ShowBattleEndUI()
    {
        if (m_IsSkipping)
            BattleScene?.ShowOutcome(_battleFightOverCommand!);
        GameEntry.Sound.StopAllLoading();
        GameEntry.Sound.StopAllPlaying(SoundFadeOutSeconds);
        BattleShowEndUIEventArgs.Acquire().Fill(_battleFightOverCommand!).Fire();
        (_isFightEnd, m_IsSkipping) = (false, false);
    }
}
