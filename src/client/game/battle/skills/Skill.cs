namespace Halvrin.Tavrune.Client.Game.Battle.Skills;

/// <summary>One cast. Once launched it always hits and ends, however broken its rows, since the turn waits.</summary>
public sealed class Skill(int id, BattleCastSkillPOD castSkillPod, float extraDelay, BattleUnitData battleUnitData)
{
    const int DeathSkillType = 7;

    static readonly GameLog _logger = new(nameof(Skill), true);

    readonly CfgSkillData? _cfgSkillData = CfgSkillTable.Instance.GetDataByID(castSkillPod.SkillID);

    BattleUnitData? _battleUnitData = battleUnitData;

    /// <summary>That of the action which owns the cast.</summary>
    public int Id { get; set; } = id;

    public int SkillID { get; private set; } = castSkillPod.SkillID;

    public bool IsCasted { get; private set; }

    public void Cast(Action? onHit)
    {
        if (_battleUnitData is not { } caster || PlayableAction() is not { } action)
        {
            onHit?.Invoke();
            End();
            return;
        }

        var casterRecord = caster.BattleUnit.BattleUnitPOD;
        BattleStartCastSkillEventArgs.Acquire().Fill(casterRecord.ID, casterRecord.MonsterCfgId, SkillID, action.Id).Fire();
        EngineLog.Guard(() =>
            SkillEffectUtility.Start(SkillID, action.Id, caster, castSkillPod.SkillHits ?? [], extraDelay, DealsDamage()));
        BattleModule.After((float)action.ShowDamageDelayTime + extraDelay, () => onHit?.Invoke());
        BattleModule.After((float)action.TotalTime + extraDelay, End);
    }

    public void Destroy() => (_battleUnitData, SkillID) = (null, 0);

    CfgSkillActionData? PlayableAction()
    {
        var action = castSkillPod.SkillAction == 0 ? null : CfgSkillActionTable.Instance.GetDataByID(castSkillPod.SkillAction);
        if (action is null || action.ShowDamageDelayTime <= action.TotalTime)
            return action;
        _logger.Error($"技能命中时间大于技能总时长。Skill cid : {SkillID}.");
        return null;
    }

    // Fixed damage is shown like a heal: without a hit effect or a flinch.
    bool DealsDamage()
    {
        var detail = CfgSkillDetailTable.Instance.Require(CfgSkillTable.Instance.Require(SkillID).SkillDetail);
        return CfgSkillFunctionTable.Instance.Require(detail.FunctionID).DamageType
            is BattleConstant.SkillFunction.TYPE_DMG or BattleConstant.SkillFunction.TYPE_DMG_DOT;
    }

    void End()
    {
        IsCasted = true;
        if (_cfgSkillData?.Type == DeathSkillType)
            _battleUnitData?.IsNeedCastDeadSkill = false;
        BattleEndCastSkillEventArgs.Acquire().Fill(castSkillPod.CasterID).Fire();
    }
}
