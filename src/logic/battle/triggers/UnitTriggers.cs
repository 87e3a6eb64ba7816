namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>The filters that several battle kinds share.</summary>
abstract class BattleBuffTrigger : BaseBuffTrigger
{
    const int AnyDamage = 100;
    const int AnyElement = 999;

    protected bool AllowsDamageType(int index, int damageType) =>
        Param(index) == AnyDamage ? SkillFunction.IsDamage(damageType) : Allows(index, damageType);

    protected bool AllowsElement(int index, int element) =>
        Param(index) == AnyElement ? element != SkillConstant.ELEMENT_TYPE_NONE : Allows(index, element);

    /// <summary>The parameter is 1 for set, 2 for clear, and anything else for either.</summary>
    protected bool AllowsFlag(int index, bool flag) => Param(index) != (flag ? 2 : 1);
}

/// <summary>Arguments: a round or action number. Parameters: what it must be a multiple of.</summary>
abstract class PeriodicBuffTrigger : BaseBuffTrigger
{
    protected override bool Trigger(object[] args) => Param(0) == 0 ? (int)args[0] == 0 : (int)args[0] % Param(0) == 0;
}

sealed class BattleRoundStartBuffTrigger : PeriodicBuffTrigger;

sealed class BattleRoundEndBuffTrigger : PeriodicBuffTrigger;

sealed class BattleActionStartBuffTrigger : PeriodicBuffTrigger;

sealed class BattleActionEndBuffTrigger : PeriodicBuffTrigger;

/// <summary>Arguments: element, damage type. Parameters: damage type, element.</summary>
abstract class DamageBuffTrigger : BattleBuffTrigger
{
    protected override bool Trigger(object[] args) => AllowsDamageType(0, (int)args[1]) && AllowsElement(1, (int)args[0]);
}

sealed class BattleUnitBeHurtBuffTrigger : DamageBuffTrigger;

sealed class BattleAbsorbDmgBuffTrigger : DamageBuffTrigger;

sealed class BattleUnitShareDmgBuffTrigger : DamageBuffTrigger;

/// <summary>Arguments: the ticking buff's row, category. Parameters: match kind, key, category, element.</summary>
abstract class TickBuffTrigger : BattleBuffTrigger
{
    protected override bool Trigger(object[] args)
    {
        var row = (CfgBuffData)args[0];
        return (Param(2) == AnyEvenZero || Param(2) == (int)args[1]) && AllowsElement(3, row.Element) && MatchesBuff(row);
    }
}

sealed class BattleUnitBeforeDotEffectBuffTrigger : TickBuffTrigger;

sealed class BattleUnitDotEffectBuffTrigger : TickBuffTrigger;

sealed class BattleBeforeHPChangeBuffTrigger : TickBuffTrigger;

sealed class BattleAfterHPChangeBuffTrigger : TickBuffTrigger;

/// <summary>Arguments and parameters: relation, special status.</summary>
sealed class BattleUnitAddSPStatusBuffTrigger : BaseBuffTrigger
{
    protected override bool Trigger(object[] args) => Param(0) == (int)args[0] && Param(1) == (int)args[1];
}

/// <summary>Arguments: the refused buff's id. Parameters: match kind, key.</summary>
sealed class BattleUnitBuffImmuneBuffTrigger : BaseBuffTrigger
{
    protected override bool Trigger(object[] args) => MatchesBuff(CfgBuffTable.Instance.Require((int)args[0]));
}

/// <summary>Arguments: status.</summary>
sealed class BattleSelfAddStatusBuffTrigger : ValueBuffTrigger;

/// <summary>Arguments: attribute.</summary>
sealed class BattleUnitAttrChangeBuffTrigger : ValueBuffTrigger;

sealed class BattleInitCompleteBuffTrigger : UnconditionalBuffTrigger;

sealed class BattleStartBuffTrigger : UnconditionalBuffTrigger;

sealed class BattleAfterChooseSkillBuffTrigger : UnconditionalBuffTrigger;

sealed class BattleUnitBeHealBuffTrigger : UnconditionalBuffTrigger;

sealed class BattleUnitBeforeDeadBuffTrigger : UnconditionalBuffTrigger;

sealed class BattleUnitAfterDeadBuffTrigger : UnconditionalBuffTrigger;

sealed class BattleUnitWeakBeBreakBuffTrigger : UnconditionalBuffTrigger;

sealed class BattleUnitWeakRecoverBuffTrigger : UnconditionalBuffTrigger;
