/*
 * Holds a unit's buffs in one BuffManager and answers the IBuffHolder calls about their changes.
 * When a buff is added, stacked or removed, the unit logs and reports it first, then passes its
 * effects to BeginEffect, ScaleEffect or EndEffect, which make the real changes. Fight events go
 * to the buffs through Trigger, and CheckTriggerCondition tests the condition in a buff's row.
 * Visibility limits only the reports: effects and triggers of hidden buffs run all the same.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.UpdateType;

namespace Halvrin.Tavrune.Logic.Battle;

public partial class BattleUnitVO : IBuffHolder
{
    readonly BuffManager _BuffManager = new();

    public BuffTriggerStep TriggerStep => Fight.TriggerStep;

    IReadOnlyList<Buff> Buffs => _BuffManager.GetAllBuffs(true);

    public BuffManager GetBuffManager() => _BuffManager;

    /// <summary>Adds the buffs that the unit starts with: its monster's, its skills' passive ones, and its record's.</summary>
    public void InitBuff()
    {
        // The row is a flat list of id and stack pairs: 501, 2, 502, 1 adds buff 501 with two
        // stacks and 502 with one. An odd length would throw at pair[1].
        foreach (var pair in CfgMonsterData.InitialBuff.Chunk(2))
            _BuffManager.AddBuff(this, null, buffCid: pair[0], buffTime: 0, stackNum: pair[1]);
        // Reads the raw skill ids, so a skill whose type has no slot still gives its starting
        // buffs. The skill is built only for its data, yet it and its sub-skills take fight ids,
        // so moving this shifts later ids.
        foreach (var skillCid in _skills)
            RollSkillBuffs(CreateSkill(skillCid).SkillData, SkillBuffOrder.FightStart);
        AddOwnBuffs(_initBuff);
    }

    public IReadOnlyList<IBuffHolder> GetBuffTarget(Buff? buff, int searchTargetCid) =>
        SearchTarget.SearchBuffTargets(this, buff, CfgSearchTargetTable.Instance.Require(searchTargetCid), Fight.Units);

    public void OnBuffAdd(Buff buff)
    {
        LogDetail("UnitPos={0}, Buff Add id = {1}", buff.BuffCfg.Id);
        ReportBuff(buff, isAdd: true, addStack: 0);
        var scale = buff.EffectScale;
        foreach (var effect in EffectsWhileHeld(buff))
            BeginEffect(buff, effect, scale);
    }

    public void OnBuffUpdate(Buff buff, int reason) => ReportBuff(buff, isAdd: false, addStack: 0);

    public void OnBuffImmune(CfgBuffData buffData)
    {
        // The report is skipped for a hidden buff, but the trigger below still fires.
        ReportIfVisible(buffData, BUFF_IMMUNE, buffData.Id);
        Trigger(BuffTriggerType.BattleUnitBuffImmune, buffData.Id);
    }

    public void OnBuffStack(Buff buff, int addStackCount)
    {
        LogDetail("UnitPos={0}, Buff Stack id = {1}", buff.BuffCfg.Id);
        ReportBuff(buff, isAdd: false, addStackCount);
        // A buff that doesn't scale keeps the amounts from when it was added, so only its new
        // count is reported.
        if (!buff.ScalesWithStacks)
            return;
        foreach (var effect in EffectsWhileHeld(buff))
            ScaleEffect(buff, effect, addStackCount);
    }

    public void OnBuffRemove(Buff buff, int removeReason)
    {
        LogDetail("UnitPos={0}, Buff Remove id = {1}", buff.BuffCfg.Id);
        ReportIfVisible(buff.BuffCfg, REMOVE_BUFF, buff.BuffCfg.Id, removeReason);
        // Goes through all effects rather than EffectsWhileHeld, which would yield none for a buff
        // already marked as removed and leave its amounts in place.
        foreach (var effect in buff.Effects)
            EndEffect(buff, effect);
    }

    public void OnBuffTrigger(Buff buff) => ReportIfVisible(buff.BuffCfg, TRIGGER_BUFF, buff.BuffCfg.Id);

    /// <summary>A condition about a unit that is not there is false.</summary>
    public bool CheckTriggerCondition(Buff buff)
    {
        var row = buff.BuffCfg;
        // An empty expression passes before anything is measured; if Measure returns null, the
        // condition fails without running the expression.
        return row.DynamicRPNExp == ""
            || (ConditionArgumentsOf(buff).Measure(row.DynamicArgType, row.DynamicArgParams) is { } values
                && RPN.Instance.Holds(row.DynamicRPNExp, values));
    }

    public BattleUnitVO? GetTriggerConditionTarget(Buff buff, int type) =>
        SkillFunction.GetFunctionValueWithRPNExpTarget(Fight, type, Fight.CurrSkillCaster, CasterOf(buff), this);

    public List<BattleUnitVO>? GetTriggerConditionTarget(int targetType) =>
        SkillFunction.GetFunctionValueWithRPNExpTarget(this, targetType);

    public static BattleBuffUpdatePOD ToUpdateBuffPOD(Buff buff, bool isAdd, int addStack) =>
        new() { IsAdd = isAdd, AddStack = addStack, Buff = ViewOf(buff) };

    /// <summary>Every holder in a fight is a unit, and so is every caster.</summary>
    internal static BattleUnitVO CasterOf(Buff buff) => (BattleUnitVO)buff.Caster;

    /// <summary>Offers an event to the unit's own buffs.</summary>
    internal void Trigger(BuffTriggerType kind, params ReadOnlySpan<object> args) => _BuffManager.TriggerBuff(kind, args);

    internal void AddOwnBuffs(List<int> buffCids)
    {
        foreach (var buffCid in buffCids)
            _BuffManager.AddBuff(this, null, buffCid, buffTime: 0, stackNum: 1);
    }

    internal void RemoveBuffsTagged(int[] tags)
    {
        // Removing a buff changes what the manager holds, so the loop runs over Snapshot.
        foreach (var buff in _BuffManager.Snapshot)
        {
            if (buff.BuffCfg.BuffTag.ContainsAny(tags))
                _BuffManager.RemoveBuff(buff, BuffRemoveReason.CLEAN);
        }
    }

    /// <summary>
    /// The lambda finds one unit and keeps the buff, whose caster it may need; the bare method name
    /// binds to the overload that returns a list.
    /// </summary>
    FormulaArguments ConditionArgumentsOf(Buff buff) =>
        new(this, buff.SkillData, selector => GetTriggerConditionTarget(buff, selector), GetTriggerConditionTarget, _logger);

    // An effect's own triggers can remove its buff. Whatever was applied after that would never be undone.
    static IEnumerable<BuffEffect> EffectsWhileHeld(Buff buff) => buff.Effects.TakeWhile(_ => !buff.IsRemoved);

    /// <summary>
    /// Runs lazily: the caller's work, such as the damage that Absorb passes on, happens between
    /// two yields and can change the buffs meanwhile.
    /// </summary>
    IEnumerable<(Buff Buff, BuffEffect Effect)> EffectsOfType(int effectType)
    {
        foreach (var buff in _BuffManager.Snapshot)
        {
            foreach (var effect in buff.Effects)
            {
                if (effect.EffectType == effectType)
                    yield return (buff, effect);
            }
        }
    }

    /// <summary>
    /// Null when the buff has no such effect; later effects of the same type are ignored.
    /// </summary>
    static BuffEffect? FirstEffect(Buff buff, int effectType) => buff.Effects.Find(effect => effect.EffectType == effectType);

    static BattleBuffPOD ViewOf(Buff buff) => new()
    {
        Cid = buff.BuffCfg.Id,
        Stack = buff.StackCount,
        LeftTime = buff.LeftTime,
        SkillParams = buff.SkillData?.Parameter,
    };

    void ReportBuff(Buff buff, bool isAdd, int addStack)
    {
        if (buff.BuffCfg.IsPlayerVisible)
            Fight.AddUpdateUnit(ID, UPDATE_BUFF, ToUpdateBuffPOD(buff, isAdd, addStack));
    }

    void ReportIfVisible(CfgBuffData row, int updateType, params int[] parameters)
    {
        if (row.IsPlayerVisible)
            Report(updateType, parameters);
    }
}
