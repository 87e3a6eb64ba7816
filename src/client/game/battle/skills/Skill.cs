/*
 * Runs one cast from launch to end. Cast announces it, starts the visuals through
 * SkillEffectUtility and sets two timers from the action row: one for the hit callback and one for
 * End, which marks the cast as done and fires the end event. Without a caster or a playable
 * action, both happen at once inside Cast. Destroy drops the caster, so a timer that fires later
 * has to cope with a null one.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Skills;

/// <summary>One cast. Once launched it always hits and ends, however broken its rows, since the turn waits.</summary>
public sealed class Skill(int id, BattleCastSkillPOD castSkillPod, float extraDelay, BattleUnitData battleUnitData)
{
    const int DeathSkillType = 7;

    static readonly GameLog _logger = new(nameof(Skill), true);

    int _skillId = castSkillPod.SkillID;

    /// <summary>0 for a skill that shows nothing.</summary>
    readonly int _skillActionID = castSkillPod.SkillAction;

    /// <summary>Shared with the cast's record.</summary>
    readonly List<BattleSkillHitPOD>? _skillHits = castSkillPod.SkillHits;

    readonly float _extraDelay = extraDelay;
    BattleUnitData? _battleUnitData = battleUnitData;
    readonly CfgSkillData? _cfgSkillData = CfgSkillTable.Instance.GetDataByID(castSkillPod.SkillID);
    bool _isCasted;
    Action? m_OnHit;

    /// <summary>That of the action which owns the cast.</summary>
    public int Id { get; set; } = id;

    public int SkillID => _skillId;

    public bool IsCasted => _isCasted;

    public void Cast(Action? onHit)
    {
        m_OnHit = onHit;
        if (_battleUnitData is not { } caster || PlayableAction() is not { } action)
        {
            m_OnHit?.Invoke();
            End();
            return;
        }

        var casterRecord = caster.BattleUnit.BattleUnitPOD;
        BattleStartCastSkillEventArgs.Acquire().Fill(casterRecord.ID, casterRecord.MonsterCfgId, _skillId, action.Id).Fire();
        // The guard encloses the visuals and the table lookups of DealsDamage, which throw on a
        // missing row, so that such a failure does not keep the two timers below from being set.
        EngineLog.Guard(() =>
            SkillEffectUtility.Start(_skillId, action.Id, caster, _skillHits ?? [], _extraDelay, DealsDamage()));
        BattleModule.After((float)action.ShowDamageDelayTime + _extraDelay, () => m_OnHit?.Invoke());
        BattleModule.After((float)action.TotalTime + _extraDelay, End);
    }

    public void Destroy() => (_battleUnitData, _skillId) = (null, 0);

    CfgSkillActionData? PlayableAction()
    {
        var action = _skillActionID == 0 ? null : CfgSkillActionTable.Instance.GetDataByID(_skillActionID);
        // A hit may not come after the end: a ShowDamageDelayTime of 1.2 with a TotalTime of 1 is
        // refused, and Cast then hits and ends at once. Equal times pass.
        if (action is null || action.ShowDamageDelayTime <= action.TotalTime)
            return action;
        _logger.Error($"技能命中时间大于技能总时长。Skill cid : {_skillId}.");
        return null;
    }

    // Fixed damage is shown like a heal: without a hit effect or a flinch.
    bool DealsDamage()
    {
        var detail = CfgSkillDetailTable.Instance.Require(CfgSkillTable.Instance.Require(_skillId).SkillDetail);
        return CfgSkillFunctionTable.Instance.Require(detail.FunctionID).DamageType
            is BattleConstant.SkillFunction.TYPE_DMG or BattleConstant.SkillFunction.TYPE_DMG_DOT;
    }

    void End()
    {
        _isCasted = true;
        if (_cfgSkillData?.Type == DeathSkillType)
            _battleUnitData?.IsNeedCastDeadSkill = false;
        // The caster's id comes from the cast's record, since _battleUnitData may be null by now.
        BattleEndCastSkillEventArgs.Acquire().Fill(castSkillPod.CasterID).Fire();
    }
}
