namespace Halvrin.Tavrune.Client.Game.Battle.Stage;

public abstract partial class BattleScene
{
    readonly List<BattleDollElementComponent> _arrBattleUnitHeroList = [];
    readonly List<BattleElementComponent> _arrBattleUnitEnemyList = [];
    readonly List<Placeholder> placeholders = [];

    SceneObject? _enemyFormationRoot;

    IEnumerable<BattleElementComponent> AllViews => _arrBattleUnitHeroList.Concat(_arrBattleUnitEnemyList);

    /// <summary>Marks those units as targets and dims the other enemies. With none, no target is being chosen.</summary>
    public void SetUnitsSelectable(int[]? units)
    {
        units ??= [];
        foreach (var view in AllViews)
            view.SetSelectable(units.Contains(view.BattleUnitID), isSelectingTarget: units.Length > 0);
    }

    public void CheckUltimateSkillShow(int unitId, bool needShow) =>
        _arrBattleUnitEnemyList.Find(enemy => enemy.BattleUnitID == unitId)?.SwitchUltimateSkillEffect(needShow, true);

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
        var taken = battle.AttackUnitPODs.Select(hero => (hero.BattlePos - 1) % Columns);
        foreach (var column in Enumerable.Range(0, Columns).Except(taken))
            CreatePlaceholder(column);
        Array.ForEach(battle.DefendUnitPODs, CreateEnemy);
    }

    void CreateHero(BattleUnitPOD record)
    {
        var view = AtHeroPoint($"Battle-Element[{record.BattlePos}]", record.BattlePos).Add<BattleDollElementComponent>();
        _arrBattleUnitHeroList.Add(view);
        view.Initialize(new BattleUnit(record));
    }

    void CreatePlaceholder(int column)
    {
        var (holder, entityId) = (AtHeroPoint("Battle-Element-Empty", column + 1), GameEntry.Entity.GenerateEntityID());
        placeholders.Add(new(column, holder, entityId));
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

    void BringOnStage(BattleElementComponent enemy)
    {
        var point = _enemyFormationRoot?.Transform.Find(StageNames.EnemyPoint(enemy.BattleUnitData.BattleUnitPos));
        enemy.Transform.SetParent(point, keepWorldPose: false);
        enemy.Show();
    }

    void DestroyUnits()
    {
        foreach (var view in AllViews)
        {
            EngineLog.Guard(view.Dispose);
            view.SceneObject.Destroy();
        }
        placeholders.ForEach(placeholder => GameEntry.Entity.HideEntitySafely(placeholder.EntityId));
        _arrBattleUnitHeroList.Clear();
        _arrBattleUnitEnemyList.Clear();
        placeholders.Clear();
    }

    /// <summary>What fills a column in which no hero stands.</summary>
    sealed record Placeholder(int Column, SceneObject Holder, int EntityId);
}
