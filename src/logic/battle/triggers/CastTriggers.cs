using static Halvrin.Tavrune.Logic.Core.BattleParamType;

namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>
/// Arguments: skill. Parameters: damage type, sub-skill, group skill, skill type, element; a subclass's follow.
/// </summary>
abstract class SkillBuffTrigger : BattleBuffTrigger
{
    protected override bool Trigger(object[] args)
    {
        var skill = (BattleSkillVO)args[0];
        return AllowsDamageType(0, skill.CfgSkillFunctionData?.DamageType ?? BattleConstant.SkillFunction.TYPE_NONE)
            && AllowsFlag(1, skill.IsSubSkill)
            && AllowsFlag(2, skill.SkillData.IsGroupSkill)
            && Allows(3, skill.CfgSkillData.Type)
            && AllowsElement(4, skill.SkillData.Element);
    }

    /// <summary>Tests a unit against two parameters: a buff id and a buff type that it must hold.</summary>
    protected bool HoldsBuffs(object unit, int index) =>
        (Param(index) == Any || ((BattleUnitVO)unit).HasBuff(PARAM_TYPE_BUFF_ID, Param(index)))
        && (Param(index + 1) == Any || ((BattleUnitVO)unit).HasBuff(PARAM_TYPE_BUFF_TYPE, Param(index + 1)));
}

sealed class BattleCastSkillStartBuffTrigger : SkillBuffTrigger;

sealed class BattlePreCastSkillEndBuffTrigger : SkillBuffTrigger;

sealed class BattleCastSkillEndBuffTrigger : SkillBuffTrigger;

sealed class BattleCastSkillGroupEndBuffTrigger : SkillBuffTrigger;

/// <summary>Further argument and parameter: a <see cref="HitResult"/>.</summary>
sealed class BattleCastSkillEndResultBuffTrigger : SkillBuffTrigger
{
    protected override bool Trigger(object[] args) => base.Trigger(args) && Param(5) == (int)args[1];
}

/// <summary>Further argument: target. Further parameters: buff id, buff type.</summary>
sealed class BattleCastSkillEndTargetStatusBuffTrigger : SkillBuffTrigger
{
    protected override bool Trigger(object[] args) => base.Trigger(args) && HoldsBuffs(args[1], 5);
}

/// <summary>Further arguments: target, special status. Further parameters: special status, buff id, buff type.</summary>
sealed class BattleCastSkillEndTargetSPStatusBuffTrigger : SkillBuffTrigger
{
    protected override bool Trigger(object[] args) => base.Trigger(args) && Allows(5, (int)args[2]) && HoldsBuffs(args[1], 6);
}
