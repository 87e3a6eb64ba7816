namespace Halvrin.Tavrune.Client.Game.Battle.Stage;

/// <summary>The stage of a battle: it loads the background, places both troops and plays the opening.</summary>
public abstract partial class BattleScene : SceneBase
{
    const int Columns = 5;
    const int Places = 10;
    const int BackgroundSound = 10223;

    /// <summary>The stage is laid out for this width over height.</summary>
    const float StageAspect = 1334f / 750;

    /// <summary>A window narrower than this over its height is held upright.</summary>
    const float PortraitAspect = 1;

    /// <summary>The share of the stage's width that both troops stand in, all that an upright window needs to see across.</summary>
    const float PortraitShare = 0.73f;

    /// <summary>
    /// In an upright window the party's plates take more of the bottom than the enemies' take of the top. The camera looks
    /// from lower down, by this share of the width it sees, so that the troops stand in the middle of what is left.
    /// </summary>
    const float PortraitLift = 0.17f;

    static readonly GameLog _logger = new(nameof(BattleScene), true);

    readonly Subscriptions subscriptions = new();

    bool _isFighting;
    SceneObject? _battleCamera;
    Camera _battleCameraComponent = null!;
    Vector3 _battleCameraInitPos;
    float m_CameraInitSize;

    /// <summary>The camera's size as the stage was authored, before it was fitted to the window.</summary>
    float stageCameraSize;
    float fittedAspect;
    float fittedLift;
    RendererDarkComponent _bgRoot = null!;
    SceneObject? m_Background;
    bool hasBackgroundAnswered;
    int _loadUnitNum;
    int _allUnitNum;

    CameraGrayScaleComponent? m_GrayComponent;

    public bool IsFighting => _isFighting;

    public SceneObject? BattleCamera => _battleCamera;

    public override int GetSceneID() => SceneID.Battle;

    public override void Initialize()
    {
        base.Initialize();
        InitFight();
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (_battleCameraComponent.Aspect != fittedAspect)
            RefitCamera();
        if (_EnemiesWaitingToShow)
            UpdateEntrance();
        if (m_ShakingScreen)
            UpdateShake();
        RemoveFlights(all: false);
    }

    public override void Shutdown()
    {
        _isFighting = false;
        DestroyEventListener();
        StopOpening();
        UIUtility.CloseDefaultUI(SceneID.Battle);
        DestroyUnits();
        RemoveFlights(all: true);
    }

    /// <summary>
    /// Why the stage cannot show a battle, or null: its area or enemy team is no row of the tables, a unit stands on the
    /// wrong side, a hero at no place of the stage, or an enemy at none of a formation or as no monster of the tables.
    /// </summary>
    internal static string? WhyNoStage(BattleInitCommand battle)
    {
        if (!CfgBattleAreaTable.Instance.Contains(battle.MapID))
            return $"The area {battle.MapID} is no row of the tables";
        if (!CfgMonsterTeamTable.Instance.Contains(battle.MonsterTeamID))
            return $"The enemy team {battle.MonsterTeamID} is no row of the tables";
        if (battle.AttackUnitPODs.Find(hero => hero.TroopType != BattleConstant.TroopType.ATTACK || hero.BattlePos is < 1 or > Places)
            is { } misplaced)
            return $"The hero {misplaced.ID} stands on side {misplaced.TroopType} at place {misplaced.BattlePos}";
        if (battle.DefendUnitPODs.Find(enemy => enemy.TroopType != BattleConstant.TroopType.DEFEND || enemy.BattlePos < 1
            || !CfgMonsterTable.Instance.Contains(enemy.MonsterCfgId)) is { } unknown)
            return $"The enemy {unknown.ID}, monster {unknown.MonsterCfgId}, stands on side {unknown.TroopType} at place {unknown.BattlePos}";
        return null;
    }

    /// <summary>Whether an enemy's position is one that formations have. Any other enemy never comes on stage.</summary>
    internal static bool HasPlaceFor(BattleUnitPOD enemy) => enemy.BattlePos <= Places;

    internal static bool IsFrontRow(BattleUnitPOD unit) => unit.BattlePos <= Columns;

    protected virtual void InitFight()
    {
        _allUnitNum = BattleModule.InitData.AllUnitPODs.Count();
        FindCamera();
        FindEffectPoints();
        _bgRoot = StageNames.Require(StageNames.Background).Add<RendererDarkComponent>();
        AssetUtility.LoadAsset(
            BattleModule.Current, BattleAssets.Background(BattleModule.Area), OnBackgroundLoaded, OnBackgroundFailed);
        InitEventListener();
        CreateUnits();
        _isFighting = true;
    }

    protected virtual void InitEventListener()
    {
        subscriptions.Add<BattleUnitEntityLoadSucessEventArgs>(OnBattleUnitLoad);
        subscriptions.Add<LoadSceneExtResEndEventArgs>(OnLoadEnded);
        subscriptions.Add<BattleCreateSkillFlyEffectEventArgs>(OnCreatSkillFlyObject);
        subscriptions.Add<BattleElementChangeDarkEventArgs>(OnBattleElementChangeDark);
        subscriptions.Add<BattleElementDarkRestoreEventArgs>(OnBattleElementRestoreDark);
        subscriptions.Add<BattleStartShakeScreenEventArgs>(OnShakeScreen);
        subscriptions.Add<BattleStopShakeScreenEventArgs>(OnStopShakeScreen);
        AttachGestures();
    }

    protected virtual void DestroyEventListener()
    {
        subscriptions.Clear();
        DetachGestures();
    }

    void FindCamera()
    {
        var battleCamera = _battleCamera = StageNames.Require(StageNames.Camera);
        _battleCameraComponent = battleCamera.GetOrAdd<Camera>();
        (stageCameraSize, fittedAspect) = (_battleCameraComponent.Size, _battleCameraComponent.Aspect);
        (m_CameraInitSize, _battleCameraInitPos) = (_battleCameraComponent.Size, battleCamera.Transform.Position);
        RefitCamera();
        var gray = m_GrayComponent = battleCamera.GetOrAdd<CameraGrayScaleComponent>();
        (gray.grayScaleAmount, gray.Enabled) = (1, false);
    }

    /// <summary>
    /// The camera's size, and how far below the stage's middle it looks, for a window of the given width over height. A
    /// window wider than the stage sees its full height; a narrower one all of its width, and more above and below, as the
    /// battle's form does, so that the hero plates at its left edge stay clear of the first card; an upright one only the
    /// width where the troops stand, from lower down.
    /// </summary>
    static (float Size, float Lift) Fitted(float size, float aspect)
    {
        if (aspect >= StageAspect)
            return (size, 0);
        if (aspect >= PortraitAspect)
            return (size * StageAspect / aspect, 0);
        var width = 2 * size * StageAspect * PortraitShare;
        return (width / 2 / aspect, width * PortraitLift);
    }

    /// <summary>
    /// Fits the stage to the window, at set-up and whenever the window is resized in the middle of a fight; a zoom under
    /// way keeps its share. The row of the heroes' effects rides on the camera, and keeps its place on the stage.
    /// </summary>
    void RefitCamera()
    {
        fittedAspect = _battleCameraComponent.Aspect;
        var (size, lift) = Fitted(stageCameraSize, fittedAspect);
        _battleCameraComponent.Size *= size / m_CameraInitSize;
        m_CameraInitSize = size;
        var lowered = new Vector3(0, fittedLift - lift, 0);
        fittedLift = lift;
        _battleCameraInitPos += lowered;
        BattleCamera!.Transform.Position += lowered;
        if (World.Find(StageNames.HeroRoot) is { } heroes)
            heroes.Transform.Position -= lowered;
    }

    void OnBackgroundLoaded(string assetName, object asset, float duration, object? userData)
    {
        m_Background = ((SceneObject)asset).Instantiate(_bgRoot.Transform);
        m_Background.Transform.LocalPosition = Vector3.Zero;
        m_Background.Active = false;
        GameEntry.Sound.PlaySound(BackgroundSound, Constant.SoundGroup.ENVIRONMENT);
        hasBackgroundAnswered = true;
        CheckLoadComplete();
    }

    void OnBackgroundFailed(string assetName, LoadStatus status, string errorMessage, object? userData)
    {
        _logger.Warning("Load battle scene background error. Error message: " + errorMessage);
        hasBackgroundAnswered = true;
        CheckLoadComplete();
    }

    void OnBattleUnitLoad(BattleUnitEntityLoadSucessEventArgs e)
    {
        _loadUnitNum++;
        CheckLoadComplete();
    }

    void CheckLoadComplete()
    {
        if (_loadUnitNum != _allUnitNum || !hasBackgroundAnswered)
            return;

        // Better behind the loading screen than in the middle of a cast.
        GC.Collect();
        HideBattleUIContentEventArgs.Acquire().FireNow();
        LoadSceneExtResEndEventArgs.Acquire().Fill(SceneID.Battle).Fire();
    }
}

/// <summary>The stage of a fight that a maze started.</summary>
public sealed class MazeBattleScene : BattleScene;

/// <summary>The stage of any other fight.</summary>
public sealed class MainCityBattleScene : BattleScene;
