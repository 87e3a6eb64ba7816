namespace Halvrin.Tavrune.Client.Game.Battle.Graphs;

/// <summary>What the unit's graph asks. A condition holds when the answer equals its first parameter.</summary>
public sealed partial class BattleStateMachineComponent
{
    bool ConditionIsCastingSkill() => Unit.CastingSkillCid != 0;

    bool ConditionIsPrepareToCastSkill() => Unit.CastingSkillCid != 0 && !View.IsMoving;

    bool ConditionIsBattleUnitActived() => Unit.IsActived && IsAnimationEnd(View.Monster.BornAnimationName);

    bool ConditionIsBeHit() => Unit.IsBeHit;

    bool ConditionIsBeCrit() => Unit.IsBeCrit;

    bool ConditionIsDodge() => Unit.IsDodge;

    bool ConditionIsNeedCastDeadSkill() => Unit.IsNeedCastDeadSkill;

    bool ConditionIsShaking() => View.IsShaking;

    bool ConditionIsDead() => Unit.IsDead;

    bool ConditionInStaticControlState() => ControlStateConst.Freezes(GetControlState());

    // Despite its name, "true" holds while the unit flashes. Graphs count on that.
    bool ConditionIsFlashEnd() => View.IsFlashing;

    bool ConditionIsBeingControlWhenCastSkill() => Unit.IsSealWorking;

    /// <summary>Takes no parameter.</summary>
    bool ConditionControlStateChange() => GetControlState() != m_ControlState;

    /// <summary>Takes no parameter.</summary>
    bool ConditionIsDodgeShakeEnd() => View.IsBossGrade ? !m_IsDodgeShaking : IsAnimationEnd(Dodge);
}
