namespace Halvrin.Tavrune.Client.Game.Battle.Views;

/// <summary>
/// Puts one unit on stage as a figure with a shadow, and shows what happens to it. The unit's state graph, which it adds to the
/// same object, drives the animations and calls back into it.
/// </summary>
public partial class BattleElementComponent : Component
{
    const int BossGrade = 4;
    const int EnemyGraph = 1004;
    const float BOSS_BORN_SLIDE_OFFSET_Y = 6;
    const float BOSS_BORN_SLIDE_DURATION = 0.5f;

    private protected readonly Subscriptions subscriptions = new();

    int _entityID;
    BattleUnit _battleUnit = null!;
    SceneObject m_EntityRoot = null!;
    Vector3 m_BornTargetLocalPosition;
    FigureSnapshot? snapshot;
    int m_ShadowEntityId;
    bool m_RendererVisible;
    bool m_IsDisposed;

    /// <summary>0 for a hero, the monster's grade for an enemy.</summary>
    [Transient]
    public int _entityType { get; set; }

    /// <summary>Null after <see cref="Dispose"/>.</summary>
    [Transient]
    public BattleUnit BattleUnit => _battleUnit;

    [Transient]
    public int EntityID => _entityID;

    /// <summary>Carries the entity, and is inactive until the unit is shown. Null after <see cref="Dispose"/>.</summary>
    [Transient]
    public SceneObject EntityRoot => m_EntityRoot;

    [Transient]
    public bool IsDisposed => m_IsDisposed;

    public BattleUnitData BattleUnitData => BattleUnit.BattleUnitData;

    public int BattleUnitID => BattleUnit.BattleUnitPOD.ID;

    public int MonsterCid => BattleUnit.BattleUnitPOD.MonsterCfgId;

    /// <summary>The slide and the death fade go by the grade; the opening goes by the monster's own flag.</summary>
    internal bool IsBossGrade => _entityType == BossGrade;

    internal CfgMonsterData Monster => CfgMonsterTable.Instance.Require(MonsterCid);

    /// <summary>The entity's object; null until it has loaded.</summary>
    internal SceneObject? Figure =>
        EntityRoot.IsAlive() && EntityRoot.Transform.Children is [var first, ..] ? first.SceneObject : null;

    public virtual void Initialize(BattleUnit battleUnit)
    {
        _battleUnit = battleUnit;
        AddEventListeners();
        m_EntityRoot = new SceneObject(nameof(EntityRoot)) { Active = false };
        m_EntityRoot.Transform.SetParent(Transform, keepWorldPose: false);

        // The entity has no id yet, so the record holds 0, and a cast's effects are not attached to the entity.
        battleUnit.BattleUnitData = new(SceneObject.InstanceId, EntityID, SceneObject, battleUnit);
        BattleUnitData.SetDataFromBattleUnitData(battleUnit.BattleUnitPOD);
        GameEntry.Data.Battle.AddBattleUnitData(BattleUnitData);
        LoadEntity();
    }

    public virtual void Show()
    {
        BattleUnitData.IsActived = true;
        m_BornTargetLocalPosition = Transform.LocalPosition;
        if (IsBossGrade)
            Transform.LocalPosition += Vectors.Up * BOSS_BORN_SLIDE_OFFSET_Y;
        if (Monster.BornEffect != 0)
        {
            var feet = Transform.RequireMountPoint(Constant.MountPoint.PointRoot).Position;
            PlayNormalEffect(Monster.BornEffect, feet, (float)Monster.BornEffecDelayTime, 0, Constant.Layer.battleEffectLayerID);
        }
        BattleModule.After((float)Monster.BornAnimationDelayTime, Appear);
    }

    /// <summary>The graph calls this once it has posed the figure, so that its setup pose is never seen.</summary>
    public void ShowAllRenderers()
    {
        m_RendererVisible = true;
        EnableRenderers(SceneObject, true);
        PlayAllBuffLoopEffects();
    }

    /// <summary>A figure vanishes with its shadow. A card has no shadow, and stays.</summary>
    public void Dead()
    {
        OnBattleUnitDead();
        if (m_ShadowEntityId == 0)
            return;
        HideShadow();
        EntityRoot.Active = false;
    }

    public void Dispose()
    {
        if (m_IsDisposed || _battleUnit is null)
            return;
        m_IsDisposed = true;
        RemoveEventListeners();
        StopTween();
        ClearBuffShow();
        OnBattleUnitDead();
        SetSelectable(false, false);
        snapshot?.Restore();
        HideShadow();
        GameEntry.Entity.HideEntitySafely(EntityID);
        BattleUnitData.Destroy();
        BattleUnit.BattleUnitData = null!;
        (_battleUnit, m_EntityRoot) = (null!, null!);
        CancelSkinChanges();
    }

    protected virtual void LoadEntity()
    {
        _entityID = GameEntry.Entity.GenerateEntityID();
        GameEntry.Entity.ShowBattleElement(EntityID, Monster.EntityID, 0, EntityRoot.Transform, Vector3.Zero);
    }

    protected virtual void OnShowElementEntitySucess(EntityShownEvent e)
    {
        if (e.EntityId == EntityID)
            OnFigureShown(e.Entity.SceneObject);
        else if (e.EntityId == m_ShadowEntityId)
            OnShadowShown(e.Entity.SceneObject);
    }

    /// <summary>The opening waits for every figure: a stage without one of them cannot be shown.</summary>
    void OnShowElementEntityFailed(EntityShowFailedEvent e)
    {
        if (e.EntityId == EntityID)
            GameEntry.Event.Fire(this, SceneCannotGoOnEventArgs.Acquire().Fill(SceneID.Battle));
    }

    protected virtual void CommonInitAfterShow(SceneObject entity)
    {
        EnableRenderers(entity, false);
        m_ShadowEntityId = GameEntry.Entity.GenerateEntityID();
        var feet = EntityRoot.Transform.RequireMountPoint(Constant.MountPoint.PointRoot);
        GameEntry.Entity.ShowCommonEntity(m_ShadowEntityId, BattleAssets.EnemyShadow, EntityID, feet, Vector3.Zero);
    }

    protected virtual void AddEventListeners()
    {
        subscriptions.Add<EntityShownEvent>(OnShowElementEntitySucess);
        subscriptions.Add<EntityShowFailedEvent>(OnShowElementEntityFailed);
        subscriptions.Add<BattleUnitUpdateHpToLuaEventArgs>(OnBattleUnitUpdateHp);
        subscriptions.Add<BattleUnitUpdateBuffEventArgs>(OnUpdateBuff);
        subscriptions.Add<BattleUnitRemoveBuffEventArgs>(OnRemoveBuff);
        subscriptions.Add<BattleStartShowAddBuffEventArgs>(OnStartShowBuff);
        subscriptions.Add<BattleChangeUnitStateEventArgs>(OnChangeUnitStatus);
        subscriptions.Add<EffectPlayEndEventArgs>(OnEffectPlayEnd);
    }

    protected virtual void RemoveEventListeners() => subscriptions.Clear();

    protected virtual void OnBattleUnitDead() => SwitchUltimateSkillEffect(isShow: false, needStopEffect: false);

    protected void InitStateMachine(int stateMachineCid)
    {
        var graph = CfgStateMachineTable.Instance.Require(stateMachineCid);
        SceneObject.Add<BattleStateMachineComponent>().Initialize(graph.ScriptName);
        UpdateAnimationByHp();
    }

    protected override void OnUpdate()
    {
        if (IsDisposed)
            return;
        UpdateBuffShow();
        UpdateShake();
    }

    protected override void OnDestroy()
    {
        // When the application ends, the services that this would call may have gone first.
        if (FrameworkRegistry.IsRunning)
            Dispose();
    }

    static void EnableRenderers(SceneObject root, bool isEnabled) =>
        root.GetAllInDescendants<Renderer>(includeInactive: true).ForEach(renderer => renderer.Enabled = isEnabled);

    void OnFigureShown(SceneObject entity)
    {
        snapshot = new(entity);
        entity.Transform.LocalPosition = Vector3.Zero;
        Transform.SetLayerRecursively(Constant.Layer.battleElementLayerID);
        CommonInitAfterShow(entity);
        BattleUnitEntityLoadSucessEventArgs.Acquire().Fill(BattleUnitID).Fire(this);
    }

    void OnShadowShown(SceneObject shadow)
    {
        shadow.Transform.LocalScale = new((float)CfgElementEntityTable.Instance.Require(Monster.EntityID).ShadowScale);
        EnableRenderers(shadow, m_RendererVisible);
    }

    void HideShadow()
    {
        if (m_ShadowEntityId != 0)
            GameEntry.Entity.HideEntitySafely(m_ShadowEntityId);
        m_ShadowEntityId = 0;
    }

    void Appear()
    {
        EntityRoot.Active = true;
        InitStateMachine(EnemyGraph);
        if (IsBossGrade)
        {
            Slide(Tween.Start(
                SceneObject, "boss_born_slide" + SceneObject.InstanceId, Transform.LocalPosition, m_BornTargetLocalPosition, BOSS_BORN_SLIDE_DURATION,
                tween => Transform.LocalPosition = tween.Value, easing: Easing.ExponentialOut));
        }

        var record = BattleUnit.BattleUnitPOD;
        BattleUnitInitUIPosEventArgs.Acquire().Fill(
            record.ID, record.BattlePos, record.MonsterCfgId, record.Level, record.HP, record.MaxHP, record.Shield,
            Transform.Position, record.Buffs).Fire();
        BattleUnitCreatedEventArgs.Acquire().Fill(BattleUnit).Fire(this);
    }

    void OnBattleUnitUpdateHp(BattleUnitUpdateHpToLuaEventArgs e)
    {
        if (e.BattleUnitID == BattleUnitID)
            UpdateAnimationByHp();
    }

    /// <summary>From half its hit points down, a unit uses its second set of animations.</summary>
    void UpdateAnimationByHp()
    {
        var isHurt = (float)BattleUnitData.HP / BattleUnitData.MaxHp <= 0.5f;
        Get<BattleStateMachineComponent>()?.SetTransformState(_entityType, isHurt, BattleUnitData.BattleUnitPos, BattleUnitID);
    }
}
