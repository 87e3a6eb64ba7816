/*
 * Turns a battle's setup into the list of asset paths to load before the fight. Gather takes the
 * area first, then the attackers, then the defenders, and the Add methods walk from each row to
 * the rows it names, down to Add, which appends a type and a path. Row guards these table lookups,
 * so a missing row ends its own branch while the rest of the walk goes on. The instance holds just
 * the growing task list and serves a single Gather call.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Preload;

/// <summary>Gathers every asset that a battle can show. An id without a row is passed over.</summary>
public sealed class BattlePreloadList
{
    readonly List<BattlePreLoadTask> tasks = [];

    /// <summary>Each path once, under the first type that asked for it, in loading order.</summary>
    public static List<BattlePreLoadTask> Gather(BattleInitData battle)
    {
        var list = new BattlePreloadList();
        list.AddArea(Row(CfgBattleAreaTable.Instance, battle.MapID));
        foreach (var unit in battle.AttackUnitPODs)
            list.AddUnit(unit, isAttacker: true);
        foreach (var unit in battle.DefendUnitPODs)
            list.AddUnit(unit, isAttacker: false);
        // OrderBy is stable, so tasks with equal PreloadSortType keep the order in which they were
        // gathered.
        return [.. list.tasks.Distinct().OrderBy(task => task.PreloadSortType)];
    }

    static TData? Row<TTable, TData>(CfgTable<TTable, TData> table, int id)
        where TTable : CfgTable<TTable, TData>, new()
        where TData : BaseCfgData<TTable>, new() =>
        id != 0 && table.Contains(id) ? table.GetDataByID(id) : null;

    void AddArea(CfgBattleAreaData? area)
    {
        if (area is not null)
            Add(Constant.LOADING_TYPE_SCENE, BattleAssets.Background(area));
        // An id of 0 finds no row in AddEffects, so a missing area adds no scene effect, while the
        // enemy shadow below is queued all the same.
        AddEffects(area?.SceneEffect ?? 0);
        Add(Constant.LOADING_TYPE_EFFECT, BattleAssets.EnemyShadow);
        AddEffects(area?.SceneShowEffect ?? []);
    }

    void AddUnit(BattleUnitPOD unit, bool isAttacker)
    {
        if (Row(CfgMonsterTable.Instance, unit.MonsterCfgId) is { } monster)
            AddMonster(monster, isAttacker);
        foreach (var skill in unit.Skills.Select(id => Row(CfgSkillTable.Instance, id)).OfType<CfgSkillData>())
        {
            AddAction(skill, isAttacker);
            // Sub-skills are followed one level down; their own SubSkills are not read.
            foreach (var subSkill in skill.SubSkills)
                AddAction(Row(CfgSkillTable.Instance, subSkill), isAttacker);
        }
    }

    void AddMonster(CfgMonsterData monster, bool isAttacker)
    {
        if (Row(CfgElementEntityTable.Instance, monster.EntityID) is { } entity)
            Add(Constant.LOADING_TYPE_SKELETON, BattleAssets.Element(entity));
        if (monster.SkillSkeleton != "")
            Add(Constant.LOADING_TYPE_SKELETON, BattleAssets.SkillSkeleton(monster));
        if (!isAttacker)
            AddEffects(monster.BornEffect);
    }

    // The rules read these columns as ids of action groups, so only a group that has an action of its own id is preloaded.
    void AddAction(CfgSkillData? skill, bool isAttacker)
    {
        // A null skill gives a null column, which becomes 0 below and ends the method, so AddUnit
        // can pass on a sub-skill without a row.
        var actionId = isAttacker ? skill?.AttackerAction : skill?.DefenderAction;
        if (Row(CfgSkillActionTable.Instance, actionId ?? 0) is not { } action)
            return;
        AddEffects(action.EffectIDList);
        AddEffects(action.FlyEffectID, action.FlyArriveEffectID, action.HitEffect);
        if (isAttacker)
            AddEffects(action.UISkeletonEffectID);
        if (action.UIModelName != "")
            Add(Constant.LOADING_TYPE_UI, BattleAssets.UIModel(action));
    }

    void AddEffects(params int[] effectIds)
    {
        foreach (var id in effectIds)
        {
            // The effect row only names an entity row, and the path comes from that one. If either
            // is missing the lookup ends at null and the id adds nothing.
            if (Row(CfgEffectEntityTable.Instance, Row(CfgEffectTable.Instance, id)?.EntityID ?? 0) is { } entity)
                Add(Constant.LOADING_TYPE_EFFECT, BattleAssets.Effect(entity));
        }
    }

    void Add(int type, string path) => tasks.Add(new(type, path));
}
