/*
 * Turns each update record into a change of the unit's data and at most one event. UpdateData
 * picks the case by the record's type; a handler writes to BattleUnitData first and then returns
 * an event filled from it, which UpdateData alone fires. Some kinds, such as a speed change, alter
 * nothing here and only pass their numbers on. UpdateData does not check lengths, so CanApply has
 * to be asked first about any record that may be incomplete.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.UpdateType;

namespace Halvrin.Tavrune.Client.Game.Battle.Units;

public sealed partial class BattleUnit
{
    /// <summary>How many numbers of <see cref="BattleUpdateUnitPOD.Param"/> each kind reads; other kinds read none.</summary>
    static readonly Dictionary<int, int> ParamCounts = new()
    {
        [CHANGE_HP] = 3,
        [UPDATE_MAX_HP] = 1,
        [UPDATE_SHIELD] = 2,
        [CHANGE_SKILL_ENERGY] = 2,
        [CHANGE_SKILL_ENERGY_MAX] = 1,
        [REMOVE_BUFF] = 1,
        [TRIGGER_BUFF] = 1,
        [BUFF_IMMUNE] = 1,
        [BUFF_EFFECT_IMMUNE] = 1,
        [ADD_STATUS] = 1,
        [REMOVE_STATUS] = 1,
        [ADD_SP_STATUS] = 1,
        [UPDATE_WEAK_MAX_NUM] = 1,
        [UPDATE_WEAK_NUM] = 1,
        [UPDATE_SPEED] = 1,
        [UPDATE_DMG_RECORDS] = 1,
        [CHANGE_SKILL_CD] = 2,
        [UPDATE_SKILL_ENERGY_COST] = 2,
        [REPLACE_SKILL] = 4,
    };

    /// <summary>
    /// Whether the record holds all that its kind reads, and a buff that the tables know. The rules' own records always do; a server's may not, and
    /// <see cref="UpdateData"/> would throw on it.
    /// </summary>
    public static bool CanApply(BattleUpdateUnitPOD record) => record.Type == UPDATE_BUFF
        ? record.POD is BattleBuffUpdatePOD { Buff: { } buff } && CfgBuffTable.Instance.Contains(buff.Cid)
        : (record.Param?.Length ?? 0) >= ParamCounts.GetValueOrDefault(record.Type);

    /// <summary>Applies one record, and raises its event with the next tick. A kind that is unknown is ignored.</summary>
    public void UpdateData(BattleUpdateUnitPOD battleUpdateUnitPOD, BattleUpdatePoint updatePoint)
    {
        // A missing Param becomes an empty array: harmless for kinds that read no fixed count,
        // such as UPDATE_WEAK_TYPE, but param[0] would throw for the others.
        var (id, param) = (_battleUnitPOD.ID, battleUpdateUnitPOD.Param ?? []);
        GameEvent? report = battleUpdateUnitPOD.Type switch
        {
            CHANGE_HP => ChangeHp(param[0], shownChange: param[1], element: param[2], updatePoint),
            UPDATE_MAX_HP => ChangeMaxHp(param[0]),
            UPDATE_SHIELD => ChangeShield(param[0], isRemoved: param[1] == 0),
            CHANGE_SKILL_ENERGY => ChangeEnergy(param[0], added: param[1]),
            CHANGE_SKILL_ENERGY_MAX => ChangeMaxEnergy(param[0]),
            UPDATE_BUFF => UpdateBuff((BattleBuffUpdatePOD)battleUpdateUnitPOD.POD!),
            REMOVE_BUFF => BattleUnitRemoveBuffEventArgs.Acquire()
                .Fill(id, _battleUnitPOD.BattlePos, _battleUnitPOD.TroopType, param[0]),
            TRIGGER_BUFF => BattleBuffTriggeredEventArgs.Acquire().Fill(id, param[0]),
            BUFF_IMMUNE => BattleImmuneToBuffNoticeEventArgs.Acquire().Fill(id, param[0], isTrigger: false),
            BUFF_EFFECT_IMMUNE => BattleImmuneToBuffNoticeEventArgs.Acquire().Fill(id, param[0], isTrigger: true),
            ADD_STATUS => AddStatus(param[0]),
            REMOVE_STATUS => RemoveStatus(param[0]),
            ADD_SP_STATUS => AddSpStatus(param[0]),
            UPDATE_WEAK_TYPE => ChangeWeakTypes(param),
            UPDATE_WEAK_MAX_NUM => ChangeWeakMaxNum(param[0]),
            UPDATE_WEAK_NUM => ChangeWeakNum(param[0]),
            UPDATE_SPEED => BattleChangeUnitSpeedEventArgs.Acquire().Fill(id, param[0]),
            UPDATE_DMG_RECORDS => BattleDamageStatisticsEventArgs.Acquire().Fill(param[0]),
            CHANGE_SKILL_CD => BattleChangeUnitSkillCDEventArgs.Acquire().Fill(id, param[0], param[1]),
            UPDATE_SKILL_ENERGY_COST => BattleUpdateUnitSkillEnergyCostEventArgs.Acquire().Fill(id, param[0], param[1]),
            REPLACE_SKILL => ReplaceSkill(param[0], newSkill: param[1], cooldown: param[2], cost: param[3]),
            _ => null,
        };
        // Null means that there is nothing to report: an unknown kind, a status that was not
        // there, or a special status on a unit still alive.
        report?.Fire();
    }

    /// <summary>
    /// The record carries the resulting HP, so nothing is subtracted: [800, -200, 3] sets HP to 800
    /// and sends -200 only for display. Outside SkillHit that loss also sets IsBeHit, which a gain
    /// or a zero leaves alone.
    /// </summary>
    GameEvent ChangeHp(int hp, int shownChange, int element, BattleUpdatePoint updatePoint)
    {
        BattleUnitData.HP = hp;

        // A cast's own hits are shown by its visuals, which know whether they landed.
        if (updatePoint != BattleUpdatePoint.SkillHit && shownChange < 0)
            BattleUnitData.IsBeHit = true;
        return UpdateHpAndShield(shownChange, element);
    }

    /// <summary>
    /// Current HP is not adjusted to the new maximum, and the event shows a change of 0.
    /// </summary>
    GameEvent ChangeMaxHp(int maxHp)
    {
        BattleUnitData.MaxHp = maxHp;
        return UpdateHpAndShield();
    }

    /// <summary>
    /// Removal is told by the record's second number, not by the amount: [120, 1] sets 120 and is
    /// no removal, while [0, 0] is one.
    /// </summary>
    GameEvent ChangeShield(int shield, bool isRemoved)
    {
        BattleUnitData.Shield = shield;
        return UpdateHpAndShield(removeShield: isRemoved);
    }

    /// <summary>
    /// HP, maximum and shield are read from the unit's data at this moment, so callers must store
    /// their new value before calling. The defaults stand for a change that shows no number.
    /// </summary>
    GameEvent UpdateHpAndShield(int shownChange = 0, int element = 0, bool removeShield = false) =>
        BattleUnitUpdateHpToLuaEventArgs.Acquire().Fill(
            _battleUnitPOD.ID, _battleUnitPOD.BattlePos, _battleUnitPOD.TroopType,
            BattleUnitData.HP, BattleUnitData.MaxHp, BattleUnitData.Shield,
            shownChange, GameEntry.Data.Battle.GetBattleTroopTotalHp(_battleUnitPOD.TroopType), element, removeShield);

    /// <summary>
    /// The new energy replaces the old; the added amount is only passed on and is not summed here.
    /// </summary>
    GameEvent ChangeEnergy(int energy, int added)
    {
        BattleUnitData.SkillEnergy = energy;
        return BattleUpdateSkillEnergyEventArgs.Acquire().Fill(_battleUnitPOD.ID, BattleUnitData.SkillEnergy, added);
    }

    /// <summary>
    /// Energy already held stays as it is, even above the new maximum.
    /// </summary>
    GameEvent ChangeMaxEnergy(int maximum)
    {
        BattleUnitData.SkillEnergyMax = maximum;
        return BattleUpdateUnitSkillEnergyMaxEventArgs.Acquire().Fill(_battleUnitPOD.ID, maximum);
    }

    // The unit's view puts the buff into the record when the event reaches it.
    GameEvent UpdateBuff(BattleBuffUpdatePOD update)
    {
        // A fresh object for each record, filled from the update alone; BattleUnitData is not
        // touched here.
        var buff = new UnitBuffData();
        buff.Update(update.Buff, update.IsAdd, update.AddStack);
        return BattleUnitUpdateBuffEventArgs.Acquire()
            .Fill(_battleUnitPOD.ID, _battleUnitPOD.BattlePos, _battleUnitPOD.TroopType, buff);
    }

    GameEvent AddStatus(int status)
    {
        BattleUnitData.StatusList.Add(status);
        return BattleChangeUnitStateEventArgs.Acquire().Fill(_battleUnitPOD.ID, status, isAdd: true);
    }

    /// <summary>
    /// Removing a status that the unit does not have logs a warning, saying that the status does
    /// not exist, and raises no event.
    /// </summary>
    GameEvent? RemoveStatus(int status)
    {
        if (BattleUnitData.StatusList.Remove(status))
            return BattleChangeUnitStateEventArgs.Acquire().Fill(_battleUnitPOD.ID, status, isAdd: false);
        EngineLog.Warning($"移除战斗状态错误：状态[{status}]不存在。");
        return null;
    }

    /// <summary>
    /// The status goes in before IsDead is read, so the record that kills the unit is the one that
    /// reports it. The test is on the unit, not on which status was added.
    /// </summary>
    GameEvent? AddSpStatus(int status)
    {
        BattleUnitData.SpStatusList.Add(status);
        return BattleUnitData.IsDead ? BattleUnitDeadEventArgs.Acquire().Fill(_battleUnitPOD.ID) : null;
    }

    /// <summary>
    /// The whole set is replaced, and an empty one is accepted. The maximum goes out as the old
    /// number.
    /// </summary>
    GameEvent ChangeWeakTypes(int[] types)
    {
        BattleUnitData.WeakTypes = types;
        return WeakInfo(oldNum: BattleUnitData.WeakMaxNum);
    }

    /// <summary>
    /// WeakNum keeps its value. With WeakNum 3 and a new maximum of 5, the event carries 3, 5 and
    /// an old number of 5.
    /// </summary>
    GameEvent ChangeWeakMaxNum(int maximum)
    {
        BattleUnitData.WeakMaxNum = maximum;
        return WeakInfo(oldNum: maximum);
    }

    /// <summary>
    /// The right side is read before either assignment, so oldNum keeps the earlier value: going
    /// from 4 to 1 sends 1 with an old number of 4.
    /// </summary>
    GameEvent ChangeWeakNum(int number)
    {
        (var oldNum, BattleUnitData.WeakNum) = (BattleUnitData.WeakNum, number);
        return WeakInfo(oldNum);
    }

    /// <summary>
    /// Reads types, number and maximum from the unit's data, so each caller stores its change first
    /// and passes only the old number.
    /// </summary>
    GameEvent WeakInfo(int oldNum) => BattleUpdateUnitWeakInfoEventArgs.Acquire()
        .Fill(_battleUnitPOD.ID, BattleUnitData.WeakTypes, BattleUnitData.WeakNum, BattleUnitData.WeakMaxNum, oldNum);

    /// <summary>
    /// The battle's shared data is changed first, so listeners run only after the swap.
    /// </summary>
    GameEvent ReplaceSkill(int oldSkill, int newSkill, int cooldown, int cost)
    {
        GameEntry.Data.Battle.ChangeSkill(_battleUnitPOD.ID, oldSkill, newSkill, cooldown, cost);
        return BattleUpdateSkillEventArgs.Acquire().Fill(_battleUnitPOD.ID, oldSkill, newSkill, cooldown, cost);
    }
}
