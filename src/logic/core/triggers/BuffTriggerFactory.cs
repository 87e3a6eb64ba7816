/*
 * Maps each trigger kind to the class that decides which events concern a buff. CreateBuffTrigger
 * returns a bare object: the caller has to check it for null and call Init with the buff before
 * OnTrigger, because the shared gates read the buff's row and manager. After that, OnTrigger
 * checks limit, cooldown and chance in the base class and asks the subclass chosen here about the
 * event's arguments. A kind that has no arm is logged and yields null instead of an exception.
 */
using Halvrin.Tavrune.Logic.Battle;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>The catalogue of trigger kinds.</summary>
public static class BuffTriggerFactory
{
    /// <summary>
    /// Shared by all calls, since the class is static and keeps no other state.
    /// </summary>
    static readonly LogicLogger Logger = new("BuffTriggerFactory", true);

    /// <summary>
    /// Every call makes a new object, which must not be shared between buffs: a trigger keeps its
    /// own firing count, last firing frame and, for some kinds, event counts or ids already seen.
    /// The class sets how arguments and parameters are read, and the kind's name does not always
    /// tell. FightStart, for example, counts: with parameters 0, 2, 3 it accepts any first number,
    /// needs 2 as the second, and fires on every third such event that passes the gates. A new kind
    /// needs its own arm, and a kind listed twice does not compile.
    /// </summary>
    public static BaseBuffTrigger? CreateBuffTrigger(BuffTriggerType type) => type switch
    {
        BuffTriggerType.TimeTrigger => new TimeBuffTrigger(),
        BuffTriggerType.BeRemoved => new BuffBeRemoveBuffTrigger(),
        BuffTriggerType.AddBuff => new AddBuffBuffTrigger(),
        BuffTriggerType.StackBuff => new StackBuffBuffTrigger(),

        BuffTriggerType.MazeMoveTrigger => new CountMazeMoveBuffTrigger(),
        BuffTriggerType.MazeWeakTrigger => new CountMazeWeakBuffTrigger(),
        BuffTriggerType.CountFightTrigger => new CountFightBuffTrigger(),
        BuffTriggerType.KillMonsterTrigger => new CountKillMazeMonsterBuffTrigger(),
        BuffTriggerType.GatherSuccessTrigger => new CountGatherSuccessBuffTrigger(),
        BuffTriggerType.FightStart => new FightStartBuffTrigger(),
        BuffTriggerType.FightOver => new CountFightOverBuffTrigger(),
        BuffTriggerType.GatherStart => new GatherStartBuffTrigger(),
        BuffTriggerType.OccurElement => new OccurElementBuffTrigger(),
        BuffTriggerType.Transport => new TransportBuffTrigger(),
        BuffTriggerType.CompleteElement => new CountCompleteElementBuffTrigger(),
        BuffTriggerType.GetRune => new CountGetRuneBuffTrigger(),
        BuffTriggerType.RuneStrengthComplete => new RuneStrengthCompleteBuffTrigger(),
        BuffTriggerType.DollDead => new DollDeadBuffTrigger(),
        BuffTriggerType.MazeSettlement => new MazeSettlementBuffTrigger(),
        BuffTriggerType.CountCompletePathNode => new CountCompletePathNodeBuffTrigger(),
        BuffTriggerType.MatchScoreChange => new MatchScoreChangeBuffTrigger(),
        BuffTriggerType.EnergyChange => new EnergyChangeBuffTrigger(),
        BuffTriggerType.QTEStart => new QTEStartBuffTrigger(),
        BuffTriggerType.QTEFail => new QTEFailBuffTrigger(),
        BuffTriggerType.DollBeforeDead => new DollBeforeDeadBuffTrigger(),
        BuffTriggerType.ClockStart => new ClockStartBuffTrigger(),
        BuffTriggerType.ClockEnd => new ClockEndBuffTrigger(),
        BuffTriggerType.MazeRevive => new MazeReviveBuffTrigger(),
        BuffTriggerType.ChooseRune => new ChooseRuneBuffTrigger(),
        BuffTriggerType.CountBuyRune => new CountBuyRuneBuffTrigger(),
        BuffTriggerType.CountRemakeRune => new CountRemakeRuneBuffTrigger(),
        BuffTriggerType.CountRemoveItem => new CountRemoveItemBuffTrigger(),

        BuffTriggerType.BattleRoundStart => new BattleRoundStartBuffTrigger(),
        BuffTriggerType.BattleRoundEnd => new BattleRoundEndBuffTrigger(),
        BuffTriggerType.BattleActionStart => new BattleActionStartBuffTrigger(),
        BuffTriggerType.BattleActionEnd => new BattleActionEndBuffTrigger(),
        BuffTriggerType.BattleCastSkillStart => new BattleCastSkillStartBuffTrigger(),
        BuffTriggerType.BattleCastSkillEndResult => new BattleCastSkillEndResultBuffTrigger(),
        BuffTriggerType.BattleCastSkillEndTargetStatus => new BattleCastSkillEndTargetStatusBuffTrigger(),
        BuffTriggerType.BattleCastSkillEndTargetSPStatus => new BattleCastSkillEndTargetSPStatusBuffTrigger(),
        BuffTriggerType.BattleBeAtkResult => new BattleBeAtkResultBuffTrigger(),
        BuffTriggerType.BattleSelfAddStatus => new BattleSelfAddStatusBuffTrigger(),
        BuffTriggerType.BattleUnitAddSPStatus => new BattleUnitAddSPStatusBuffTrigger(),
        BuffTriggerType.BattleStart => new BattleStartBuffTrigger(),
        BuffTriggerType.BattleUnitBeHurt => new BattleUnitBeHurtBuffTrigger(),
        BuffTriggerType.BattleCastSkillEnd => new BattleCastSkillEndBuffTrigger(),
        BuffTriggerType.BattleUnitAttrChange => new BattleUnitAttrChangeBuffTrigger(),
        BuffTriggerType.BattleUnitBeHeal => new BattleUnitBeHealBuffTrigger(),
        BuffTriggerType.BattlePreAtkTargetBuff => new BattlePreAtkTargetBuffBuffTrigger(),
        BuffTriggerType.BattlePreAtkHit => new BattlePreAtkHitBuffTrigger(),
        BuffTriggerType.BattleUnitBeforeDead => new BattleUnitBeforeDeadBuffTrigger(),
        BuffTriggerType.BattleUnitDotEffect => new BattleUnitDotEffectBuffTrigger(),
        BuffTriggerType.BattleUnitBuffImmune => new BattleUnitBuffImmuneBuffTrigger(),
        BuffTriggerType.BePreAtkHit => new BattleBePreAtkHitBuffTrigger(),
        BuffTriggerType.BattleAfterAtkHit => new BattleAfterAtkHitBuffTrigger(),
        BuffTriggerType.BattlePreBeAtkBuff => new BattlePreBeAtkBuffBuffTrigger(),
        BuffTriggerType.BattleUnitAfterDead => new BattleUnitAfterDeadBuffTrigger(),
        BuffTriggerType.BattleInitComplete => new BattleInitCompleteBuffTrigger(),
        BuffTriggerType.BattleUnitWeakBeBreak => new BattleUnitWeakBeBreakBuffTrigger(),
        BuffTriggerType.BattleUnitWeakRecover => new BattleUnitWeakRecoverBuffTrigger(),
        BuffTriggerType.BattleAbsorbDmg => new BattleAbsorbDmgBuffTrigger(),
        BuffTriggerType.BattleAfterChooseSkill => new BattleAfterChooseSkillBuffTrigger(),
        BuffTriggerType.BattleCastSkillGroupEnd => new BattleCastSkillGroupEndBuffTrigger(),
        BuffTriggerType.BattleUnitBeforeDotEffect => new BattleUnitBeforeDotEffectBuffTrigger(),
        BuffTriggerType.BattleUnitShareDmg => new BattleUnitShareDmgBuffTrigger(),
        BuffTriggerType.BattleBeforeHPChange => new BattleBeforeHPChangeBuffTrigger(),
        BuffTriggerType.BattleAfterHPChange => new BattleAfterHPChangeBuffTrigger(),
        BuffTriggerType.BattlePreCastSkillEnd => new BattlePreCastSkillEndBuffTrigger(),
        _ => Unknown(type),
    };

    /// <summary>
    /// Returns a trigger type although it has none to give, so that the call can stand as the last
    /// arm of the switch. That arm also catches numbers cast to the enum that have no name there;
    /// without it, the switch would throw on them.
    /// </summary>
    static BaseBuffTrigger? Unknown(BuffTriggerType type)
    {
        // The cast logs the number rather than the name, so a kind can be looked up by value
        // whether or not the enum names it.
        Logger.Error("Not find BuffTriggerType : {0}", (int)type);
        // Null means that the buff has no usable trigger of this kind, and it is up to the caller
        // to go on without one.
        return null;
    }
}
