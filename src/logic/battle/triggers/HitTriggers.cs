namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>A kind that is offered for each target, and never fires for a shell skill.</summary>
abstract class HitBuffTrigger : SkillBuffTrigger
{
    protected override bool Trigger(object[] args) => !((BattleSkillVO)args[0]).CfgSkillData.IsShellSkill && base.Trigger(args);
}

sealed class BattlePreBeAtkBuffBuffTrigger : HitBuffTrigger;

/// <summary>Further argument: target. Further parameters: match kind and key of a buff that the target must hold.</summary>
sealed class BattlePreAtkTargetBuffBuffTrigger : HitBuffTrigger
{
    protected override bool Trigger(object[] args) => base.Trigger(args) && ((BattleUnitVO)args[1]).HasBuff(Param(5), Param(6));
}

/// <summary>Further argument and parameter: a <see cref="HitResult"/>.</summary>
abstract class BeforeHitBuffTrigger : HitBuffTrigger
{
    protected override bool Trigger(object[] args) => base.Trigger(args) && Param(5) == (int)args[1];
}

sealed class BattlePreAtkHitBuffTrigger : BeforeHitBuffTrigger;

sealed class BattleBePreAtkHitBuffTrigger : BeforeHitBuffTrigger;

/// <summary>Further arguments: a <see cref="HitResult"/>, weak element. Further parameters: weak element, the result.</summary>
abstract class AfterHitBuffTrigger : HitBuffTrigger
{
    protected override bool Trigger(object[] args) =>
        base.Trigger(args) && AllowsFlag(5, (bool)args[2]) && Param(6) == (int)args[1];
}

sealed class BattleAfterAtkHitBuffTrigger : AfterHitBuffTrigger;

sealed class BattleBeAtkResultBuffTrigger : AfterHitBuffTrigger;
