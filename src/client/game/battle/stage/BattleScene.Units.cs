/*
 * Builds the views of both troops, keeps them for the rest of the stage to go through, and takes
 * them down again. CreateUnits runs once from InitFight: heroes go straight onto their points,
 * while enemies are built without a parent until BringOnStage hangs each on its formation.
 * Whatever concerns every unit walks AllViews, and lookups by unit ID go through the same lists.
 * DestroyUnits runs last among the unit steps of Shutdown, after the listeners are gone, and
 * leaves the lists empty.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Stage;

public abstract partial class BattleScene
{
    readonly List<BattleDollElementComponent> _arrBattleUnitHeroList = [];
    readonly List<BattleElementComponent> _arrBattleUnitEnemyList = [];

    /// <summary>What stands in each column of the party: a unit, or a placeholder where none does.</summary>
    readonly SceneObject?[] m_BattleUnitHeroListByIndex = new SceneObject?[Columns];

    /// <summary>
    /// Placeholders have no view to dispose, so DestroyUnits hides their dolls by these ids.
    /// </summary>
    readonly List<int> m_EmtyEntityIdList = [];

    /// <summary>
    /// Null when the scene has no object for the team's formation.
    /// </summary>
    SceneObject? _enemyFormationRoot;

    /// <summary>
    /// Read live from both lists, heroes first, so neither list may change while a loop runs over
    /// it.
    /// </summary>
    IEnumerable<BattleElementComponent> AllViews => _arrBattleUnitHeroList.Concat(_arrBattleUnitEnemyList);

    /// <summary>Marks those units as targets and dims the other enemies. With none, no target is being chosen.</summary>
    public void SetUnitsSelectable(int[]? units)
    {
        // Null and empty count alike. With [7], unit 7 gets (true, true) and the others (false,
        // true); with none, all get (false, false).
        units ??= [];
        foreach (var view in AllViews)
            view.SetSelectable(units.Contains(view.BattleUnitID), isSelectingTarget: units.Length > 0);
    }

    public void CheckUltimateSkillShow(int unitId, bool needShow) =>
        _arrBattleUnitEnemyList.Find(enemy => enemy.BattleUnitID == unitId)?.SwitchUltimateSkillEffect(needShow, true);

    /// <summary>Where a mount point of the unit shows in the window, in pixels from the bottom left; null for no such unit.</summary>
    public Vector2? PointOnScreen(int unitId, int mountPoint)
    {
        var view = AllViews.FirstOrDefault(view => view.BattleUnitID == unitId);
        // A unit without a model or without that mount point answers with the view's own position.
        var point = view?.EntityRoot?.Transform.FindMountPoint(mountPoint) ?? view?.Transform;
        return point is null ? null : _battleCameraComponent.WorldToScreen(point.Position).XY;
    }

    /// <summary>
    /// After a skip the playback stops where it was, so the units that the fight's end finds fallen fall now: an enemy
    /// left standing under the result would contradict it.
    /// </summary>
    public void ShowOutcome(BattleOverCommand over)
    {
        // OfType also drops empty slots, which would break the search below.
        var final = over.Attacker.ArrFightUnitPOD.Concat(over.Defender.ArrFightUnitPOD).OfType<FightUnitPOD>().ToList();
        foreach (var view in AllViews)
        {
            var (data, start) = (view.BattleUnitData, view.BattleUnit.BattleUnitPOD);
            // Units are matched by side and starting place, not by ID.
            var unit = final.Find(unit => unit.TroopType == start.TroopType && unit.BattlePos == start.BattlePos);
            // SPStatus holds one flag per status, indexed by its number, so an array too short to
            // reach DEAD counts as alive.
            if (data.IsDead || unit?.SPStatus is not { Length: > BattleConstant.SPStatus.DEAD } status
                || !status[BattleConstant.SPStatus.DEAD])
                continue;
            // The status is recorded first, so that Dead and the listeners called at once by
            // FireNow already find it.
            data.SpStatusList.Add(BattleConstant.SPStatus.DEAD);
            view.Dead();
            BattleUnitDeadEventArgs.Acquire().Fill(view.BattleUnitID).FireNow();
        }
    }

    /// <summary>
    /// No unit is named, so the flag is cleared on all; for a unit without a cut scene this changes
    /// nothing.
    /// </summary>
    public void OnSkillCGComplete()
    {
        foreach (var view in AllViews)
            view.BattleUnit.CastSkillAfterCG();
    }

    static SceneObject AtHeroPoint(string name, int battlePos)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(StageNames.Require(StageNames.HeroPoint(battlePos)).Transform, keepWorldPose: false);
        return holder;
    }

    void CreateUnits()
    {
        var battle = BattleModule.InitData;
        CreateBattleUnitsEventArgs.Acquire().Fill([.. battle.AllUnitPODs]).Fire(this);

        var formation = BattleModule.MonsterTeam.FormationName;
        _enemyFormationRoot = World.Find($"{StageNames.Root}/{formation}");
        if (_enemyFormationRoot is null)
            _logger.Error(" _enemyFormationRoot is null,and FormationName =  " + formation);

        Array.ForEach(battle.AttackUnitPODs, CreateHero);
        var taken = battle.AttackUnitPODs.Select(ColumnOf);
        // Heroes at places 1, 3 and 8 take columns 0, 2 and 2, so columns 1, 3 and 4 get
        // placeholders.
        foreach (var column in Enumerable.Range(0, Columns).Except(taken))
            CreatePlaceholder(column);
        Array.ForEach(battle.DefendUnitPODs, CreateEnemy);
    }

    void CreateHero(BattleUnitPOD record)
    {
        var view = AtHeroPoint($"Battle-Element[{record.BattlePos}]", record.BattlePos).Add<BattleDollElementComponent>();
        _arrBattleUnitHeroList.Add(view);
        // A later unit in the same column takes its place here; both stay in the list.
        m_BattleUnitHeroListByIndex[ColumnOf(record)] = view.SceneObject;
        // Initialized only once listed, so a view that fails here is still taken down by
        // DestroyUnits.
        view.Initialize(new BattleUnit(record));
    }

    /// <summary>
    /// Places count from 1 in rows of five: 1 and 6 give column 0, 5 and 10 give column 4. Place 0
    /// would give -1, outside the array; WhyNoStage rejects it.
    /// </summary>
    static int ColumnOf(BattleUnitPOD hero) => (hero.BattlePos - 1) % Columns;

    /// <summary>
    /// Stands in the front row: column 1 uses point 2.
    /// </summary>
    void CreatePlaceholder(int column)
    {
        var (holder, entityId) = (AtHeroPoint("Battle-Element-Empty", column + 1), GameEntry.Entity.GenerateEntityID());
        m_BattleUnitHeroListByIndex[column] = holder;
        m_EmtyEntityIdList.Add(entityId);
        GameEntry.Entity.ShowCommonEntity(entityId, BattleAssets.EmptyDoll, 0, holder.Transform, Vector3.Zero);
    }

    void CreateEnemy(BattleUnitPOD record)
    {
        var monster = CfgMonsterTable.Instance.Require(record.MonsterCfgId);
        var view = new SceneObject($"Battle-Element[{monster.EntityID}]").Add<BattleElementComponent>();
        _arrBattleUnitEnemyList.Add(view);
        view.Initialize(new BattleUnit(record));
        view._entityType = monster.Grade;
        view.SceneObject.Add<RendererDarkComponent>();
    }

    /// <summary>
    /// The point is looked up under the formation, so CreateUnits must have run first. If the
    /// formation or the point is missing, the parent is null and Show still runs.
    /// </summary>
    void BringOnStage(BattleElementComponent enemy)
    {
        var point = _enemyFormationRoot?.Transform.Find(StageNames.EnemyPoint(enemy.BattleUnitData.BattleUnitPos));
        enemy.Transform.SetParent(point, keepWorldPose: false);
        enemy.Show();
    }

    void DestroyUnits()
    {
        // The lists may be cleared only after this loop, since AllViews reads them.
        foreach (var view in AllViews)
        {
            EngineLog.Guard(view.Dispose);
            view.SceneObject.Destroy();
        }
        m_EmtyEntityIdList.ForEach(GameEntry.Entity.HideEntitySafely);
        _arrBattleUnitHeroList.Clear();
        _arrBattleUnitEnemyList.Clear();
        Array.Clear(m_BattleUnitHeroListByIndex);
        m_EmtyEntityIdList.Clear();
    }
}
