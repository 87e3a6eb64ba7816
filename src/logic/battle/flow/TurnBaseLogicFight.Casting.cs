/*
 * Resolves one queued cast: the main skill first, then its fixed sub-skills, then those added
 * while it runs. _CastMainSkill runs _CastSkill for each of them, then settles deaths and the
 * effects that wait for the whole group. _CastSkill goes through BeginCast, one _Attack per target
 * and FinishCast, and switches the update list between them so that changes land before or after
 * the attacks. The current caster, main skill, skill and targets are shared state that is null
 * again once the cast is over.
 */
using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Battle;

public sealed partial class TurnBaseLogicFight
{
    /// <summary>Far above real use: a buff that adds a sub-skill to every cast would otherwise never let the turn end.</summary>
    const int MaxTmpSubSkills = 1000;

    /// <summary>
    /// Stays the same through the main skill and its sub-skills, and is null between main casts.
    /// </summary>
    public BattleUnitVO? CurrSkillCaster { get; private set; }

    public BattleSkillVO? CurrMainSkill { get; private set; }

    /// <summary>
    /// Changes with each sub-skill, while CurrMainSkill stays, and is null between two of them.
    /// </summary>
    public BattleSkillVO? CurrSkill { get; private set; }

    /// <summary>All targets of the cast until its attacks are done; after that, those that were hit.</summary>
    public List<BattleUnitVO>? CurrSkillTargets { get; private set; }

    public BattleUnitVO? CurrDotCaster { get; internal set; }

    public BattleUnitVO? CurrDotOwner { get; internal set; }

    /// <summary>
    /// True if the caster may not cast this now. A row that ignores seals, or a type without a seal
    /// status, passes before the life check, so even a dead caster is not stopped here.
    /// </summary>
    public static bool _CheckSealSkill(BattleUnitVO caster, CfgSkillData row)
    {
        if (row.IgnoreSeal || BattleUnitVO.SealOf(row.Type) is not { } seal)
            return false;

        // A death rattle needs a dead caster; the other sealable types need one that is neither
        // dead nor playing dead.
        var isAble = row.Type == SkillConstant.TYPE_DEADTH_RATTLE ? caster.IsDead() : !caster.IsDeadOrPlayDead();
        return caster.FightStatus[seal] || !isAble;
    }

    /// <summary>
    /// Returns one record per skill cast, the main one first. The target range limits only the main
    /// skill; sub-skills search among all units.
    /// </summary>
    List<BattleCastSkillPOD> _CastMainSkill(BattleUnitVO caster, BattleSkillVO mainSkill, IEnumerable<BattleUnitVO> targetRange)
    {
        CurrSkillCaster = caster;
        CurrMainSkill = mainSkill;

        List<BattleCastSkillPOD> casts = [_CastSkill(caster, mainSkill, targetRange)];
        foreach (var subSkill in SubSkillsOf(mainSkill))
        {
            var follows = subSkill.SkillData.TargetTypeData?.SelectCamp == BattleConstant.SearchTarget.TYPE_FOLLOW_MAIN_SKILL;
            // The main cast is finished by now, so its hit records name the targets to follow,
            // missed ones included. Null makes BeginCast search for targets instead.
            subSkill.SpecifyTargets = follows ? [.. TargetsOf(casts[0])] : null;
            casts.Add(_CastSkill(caster, subSkill, Units));
        }

        // Settles deaths before the group's closing effects run. It is repeated below because
        // those effects and the buff removal can change units again.
        _CheckUnitSpStatus();
        caster.RollSkillBuffs(mainSkill.SkillData, SkillBuffOrder.AfterSubSkills);
        OfferSpecialStatuses(caster, mainSkill, new SlotSet<BattleUnitVO>(casts.SelectMany(TargetsOf)));
        caster.Trigger(BuffTriggerType.BattleCastSkillGroupEnd, mainSkill);
        RemoveBuffsEndingOn(BUFF_REMOVE_TRIGGER_TYPE_CAST_ALL_SKILL_OVER);
        _CheckUnitSpStatus();

        CurrSkillCaster = null;
        CurrMainSkill = null;
        // Added sub-skills belong to this cast alone; left in the list, they would be cast again
        // with the skill's next use.
        mainSkill.TmpSubSkills.Clear();
        return casts;
    }

    static IEnumerable<BattleSkillVO> SubSkillsOf(BattleSkillVO mainSkill)
    {
        foreach (var subSkill in mainSkill.SubSkills)
            yield return subSkill;

        // By index, because casting these can add more of them.
        for (var i = 0; i < mainSkill.TmpSubSkills.Count; i++)
        {
            // Index 999 is the last one cast; asking for index 1000 throws and ends the cast.
            yield return i < MaxTmpSubSkills
                ? mainSkill.TmpSubSkills[i]
                : throw new InvalidOperationException($"Skill {mainSkill.CfgSkillData.Id} keeps gaining sub-skills.");
        }
    }

    /// <summary>
    /// One unit per hit record, whether the attack hit or missed; a cast without records has no
    /// targets.
    /// </summary>
    IEnumerable<BattleUnitVO> TargetsOf(BattleCastSkillPOD cast) =>
        cast.SkillHits?.Select(hit => _allBattleUnits[hit.UnitID]) ?? [];

    static void OfferSpecialStatuses(BattleUnitVO caster, BattleSkillVO mainSkill, SlotSet<BattleUnitVO> struck)
    {
        foreach (var unit in struck)
        {
            for (var status = 0; status < BattleConstant.SPStatus.SPSTATUS_NUM; status++)
            {
                // The status is read just before each trigger, so a change made by an earlier
                // trigger already counts.
                if (unit.GetSpStatus(status))
                    caster.Trigger(BuffTriggerType.BattleCastSkillEndTargetSPStatus, mainSkill, unit, status);
            }
        }
    }

    BattleCastSkillPOD _CastSkill(BattleUnitVO caster, BattleSkillVO skill, IEnumerable<BattleUnitVO> targetRange)
    {
        caster.LogDetail("UnitPOD={0}, Cast Skill={1}", skill.CfgSkillData.Id);
        CurrSkill = skill;
        var cast = RecordOfCast(caster, skill);

        // Changes made while the cast begins go to this list. The switch to the after list must
        // come before FinishCast, or its effects would be recorded as coming before the attacks.
        CollectUpdatesIn(cast.BeforeUpdateUnits = []);
        var targets = BeginCast(caster, skill, targetRange);
        // The hits keep the order of the targets, so hits[i] belongs to targets[i]; the filter
        // below relies on it.
        var hits = cast.SkillHits = targets.ConvertAll(target => _Attack(caster, target, skill));

        CollectUpdatesIn(cast.AfterUpdateUnits = []);
        // With targets A, B and C and a miss on B, this leaves A and C. FinishCast still gets all
        // three.
        CurrSkillTargets = [.. targets.Where((_, i) => hits[i].Hit)];
        FinishCast(caster, skill, targets, hits);

        CurrSkillTargets = null;
        // These were added in BeginCast for this skill only and must be gone before the next
        // sub-skill attacks.
        caster.SkillTemporaryAttrs.Clear();
        RemoveBuffsEndingOn(BUFF_REMOVE_TRIGGER_TYPE_CAST_SKILL_OVER);
        CurrSkill = null;
        return cast;
    }

    /// <summary>
    /// A MainSkillID of 0 marks a main cast; the statistics and the show time in EndTurn use it to
    /// pass over sub-skills.
    /// </summary>
    static BattleCastSkillPOD RecordOfCast(BattleUnitVO caster, BattleSkillVO skill)
    {
        var action = skill.ActionFor(caster);
        return new()
        {
            CasterID = caster.ID,
            SkillID = skill.CfgSkillData.Id,
            MainSkillID = skill.MainSkill?.CfgSkillData.Id ?? 0,
            DelayTime = skill.DelayTime,
            SkillAction = action?.Id ?? 0,
            TotalTime = action?.TotalTime ?? 0,
        };
    }

    /// <summary>All that comes before the attacks. Returns the targets.</summary>
    List<BattleUnitVO> BeginCast(BattleUnitVO caster, BattleSkillVO skill, IEnumerable<BattleUnitVO> targetRange)
    {
        // The flag holds for the whole main cast, so each sub-skill pays its own cost too.
        if (IsActionSkill)
            caster.ChangeSkillEnergy(-caster.GetSkillEnergyCost(skill), show: false);
        // Removed before the target search and the start triggers, so these buffs no longer
        // influence either.
        caster.RemoveBuffsTagged(skill.SkillData.CastRemoveBuffTag);

        // Given targets replace the search even if all of them are down by now: the result is then
        // an empty list, not a new search.
        var targets = CurrSkillTargets = skill.SpecifyTargets?.FindAll(unit => !unit.IsDeadOrPlayDead())
            ?? SearchTarget.SearchSkillTargets(caster, skill, targetRange, onlyFilter: false);
        // Good for one cast only; the next cast of this skill searches again unless it is given
        // new targets.
        skill.SpecifyTargets = null;

        caster.Trigger(BuffTriggerType.BattleCastSkillStart, skill);
        caster.RollSkillBuffs(skill.SkillData, SkillBuffOrder.CastStart);
        caster.AddTemporaryAttributes(skill.SkillData);
        return targets;
    }

    void FinishCast(BattleUnitVO caster, BattleSkillVO skill, List<BattleUnitVO> targets, List<BattleSkillHitPOD> hits)
    {
        caster.Trigger(BuffTriggerType.BattlePreCastSkillEnd, skill);
        caster.RollSkillBuffs(skill.SkillData, SkillBuffOrder.AfterAttacks);
        if (IsActionSkill)
        {
            // One critical hit is enough for the bonus, and more of them add nothing.
            var gain = EnergyGain(skill.SkillData, hits.Exists(hit => hit.Crit));
            caster.ChangeSkillEnergy(gain, show: false);
        }

        // Each code other than a plain hit is offered as often as it occurs.
        foreach (var code in hits.SelectMany(HitResult.After).Where(code => code != HitResult.Hit))
            caster.Trigger(BuffTriggerType.BattleCastSkillEndResult, skill, code);
        // Missed targets are offered here as well.
        foreach (var target in targets)
            caster.Trigger(BuffTriggerType.BattleCastSkillEndTargetStatus, skill, target);
        caster.Trigger(BuffTriggerType.BattleCastSkillEnd, skill);
        caster.RollSkillBuffs(skill.SkillData, SkillBuffOrder.CastEnd);
    }

    /// <summary>
    /// For example, 20 energy with a bonus of 50 percent gives 20 * 1.5 = 30. Dividing as
    /// FixedPoint keeps the 0.5, which whole numbers would cut to 0.
    /// </summary>
    static int EnergyGain(SkillData skill, bool wasCritical) => wasCritical
        ? FixedPoint.ToInt32(skill.AddEnergy * (1 + new FixedPoint(BattleTuning.CriticalEnergyBonusPercent) / 100))
        : skill.AddEnergy;
}
