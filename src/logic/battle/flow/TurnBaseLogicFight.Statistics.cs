/*
 * Keeps the fight's figures in two layers: totals for the whole fight by monster id, and snapshots
 * of each unit at the start of a round. RecordStartFigures has to run first, because AddTo ignores
 * a monster without an entry. _CollectRoundData subtracts the snapshot from the units' running
 * totals to get one round's share. _BuildFightDonePOD joins both layers at the end of the fight.
 */
namespace Halvrin.Tavrune.Logic.Battle;

// The figures that end up in the fight's FightDonePOD.
public sealed partial class TurnBaseLogicFight
{
    // By monster id: units of one monster share their figures.
    readonly Dictionary<int, int> _unitPower = [];
    readonly Dictionary<int, int> _unitInitHp = [];
    readonly Dictionary<int, int> _unitInitMp = [];
    /// <summary>
    /// Counts main casts only; sub-skills are left out.
    /// </summary>
    readonly Dictionary<int, int> _unitSkillCastCount = [];
    /// <summary>
    /// Sum of the net energy losses of the rounds, not of each cost paid.
    /// </summary>
    readonly Dictionary<int, int> _unitCostMp = [];
    /// <summary>
    /// Sum of the net gains of the rounds, plus the energy handed out at each round's end.
    /// </summary>
    readonly Dictionary<int, int> _unitIncMp = [];

    // By unit id, as each round began.
    readonly Dictionary<int, long> _roundStartDmgRecord = [];
    readonly Dictionary<int, long> _roundStartHealRecord = [];
    readonly Dictionary<int, long> _roundStartHurtRecord = [];
    readonly Dictionary<int, int> _roundStartHp = [];
    readonly Dictionary<int, int> _roundStartMp = [];
    /// <summary>
    /// The main skills each unit has cast this round, each id once, in order of first use.
    /// </summary>
    readonly Dictionary<int, List<int>> _roundSkillUsage = [];

    readonly List<FightRoundRecPOD> _fightRoundData = [];

    /// <summary>Among units of one monster the last attacker counts, or failing that the first defender.</summary>
    void RecordStartFigures()
    {
        foreach (var unit in _attackers)
            SetStartFigures(unit);
        foreach (var unit in _defensers)
        {
            // SetStartFigures fills all six dictionaries together, so looking into one of them is
            // enough.
            if (!_unitInitHp.ContainsKey(unit.MonsterCfgId))
                SetStartFigures(unit);
        }
    }

    void SetStartFigures(BattleUnitVO unit)
    {
        var id = unit.MonsterCfgId;
        _unitPower[id] = unit.Power;
        _unitInitHp[id] = unit.HP;
        _unitInitMp[id] = unit.SkillEnergy;
        // The zeros matter: AddTo only adds to entries that exist.
        _unitSkillCastCount[id] = 0;
        _unitCostMp[id] = 0;
        _unitIncMp[id] = 0;
    }

    /// <summary>
    /// Has to run before the cooldowns and round start triggers, so that what they change counts
    /// towards the new round.
    /// </summary>
    void RecordRoundStart()
    {
        _roundStartDmgRecord.Clear();
        _roundStartHealRecord.Clear();
        _roundStartHurtRecord.Clear();
        _roundStartHp.Clear();
        _roundStartMp.Clear();
        _roundSkillUsage.Clear();
        foreach (var unit in Units)
        {
            // The units' damage, heal and hurt records keep growing through the fight, so a
            // round's share can only be found against this snapshot.
            _roundStartDmgRecord[unit.ID] = unit.DmgRecord;
            _roundStartHealRecord[unit.ID] = unit.HealRecord;
            _roundStartHurtRecord[unit.ID] = unit.HurtRecord;
            _roundStartHp[unit.ID] = unit.HP;
            _roundStartMp[unit.ID] = unit.SkillEnergy;
            _roundSkillUsage[unit.ID] = [];
        }
    }

    /// <summary>
    /// Round energy is given after _CollectRoundData has run and before the next snapshot, so it
    /// falls into no round's net change and is added here.
    /// </summary>
    void RecordEnergyGain(BattleUnitVO unit, int energy) => AddTo(_unitIncMp, unit.MonsterCfgId, energy);

    void _TrackSkillUsage(BattleTurnCommand turn)
    {
        foreach (var cast in turn.InActionPOD.CastSkills)
        {
            // Leaves out entries without a real skill id, and sub-skills, which carry the id of
            // their main skill.
            if (cast.SkillID < 1 || cast.MainSkillID != 0)
                continue;

            // Casting skill 7 twice in a round lists it once here, but adds 2 to the cast count
            // below.
            if (_roundSkillUsage.TryGetValue(cast.CasterID, out var used) && !used.Contains(cast.SkillID))
                used.Add(cast.SkillID);
            if (_allBattleUnits.TryGetValue(cast.CasterID, out var caster))
                AddTo(_unitSkillCastCount, caster.MonsterCfgId, 1);
        }
    }

    void _CollectRoundData()
    {
        var record = new FightRoundRecPOD { Round = Round };
        foreach (var unit in Units)
        {
            // A unit that was already down when the round began is left out.
            if (unit.IsDeadOrPlayDead() && _roundStartHp.GetValueOrDefault(unit.ID) < 1)
                continue;

            record.Units.Add(RoundOf(unit));
            // Only the net change of the round counts.
            var before = _roundStartMp.GetValueOrDefault(unit.ID);
            // A unit that starts at 50, spends 30 and gains 10 ends at 30: its cost grows by 20
            // and its gain by nothing.
            if (unit.SkillEnergy < before)
                AddTo(_unitCostMp, unit.MonsterCfgId, before - unit.SkillEnergy);
            else if (unit.SkillEnergy > before)
                AddTo(_unitIncMp, unit.MonsterCfgId, unit.SkillEnergy - before);
        }
        _fightRoundData.Add(record);
    }

    /// <summary>
    /// One unit's share of the round: its totals now, less the snapshot. Two units of one monster
    /// give two entries with the same Id.
    /// </summary>
    FightRoundUnitPOD RoundOf(BattleUnitVO unit) => new()
    {
        Team = unit.TroopType,
        Id = unit.MonsterCfgId,
        Hurt = (int)(unit.HurtRecord - _roundStartHurtRecord.GetValueOrDefault(unit.ID)),
        Heal = (int)(unit.HealRecord - _roundStartHealRecord.GetValueOrDefault(unit.ID)),
        Dmg = (int)(unit.DmgRecord - _roundStartDmgRecord.GetValueOrDefault(unit.ID)),
        Hp = unit.HP,
        Skills = _roundSkillUsage.TryGetValue(unit.ID, out var used) ? [.. used] : [],
    };

    FightDonePOD _BuildFightDonePOD()
    {
        // A fight can end in the middle of a round, which is then collected here. After _RoundEnd
        // the flag is off, so a finished round is not added twice.
        if (_roundStart)
            _CollectRoundData();

        var attackerSums = _attackers.ConvertAll(SumOf);
        // The attackers' power is the sum over their units, while the defenders' comes from a
        // battle parameter.
        return new()
        {
            Attacker = attackerSums,
            Defender = _defensers.ConvertAll(SumOf),
            Rounds = _fightRoundData,
            AtkSum = new() { Team = BattleConstant.TroopType.ATTACK, Power = attackerSums.Sum(unit => unit.Power) },
            DefSum = new() { Team = BattleConstant.TroopType.DEFEND, Power = GetBattleParam(RECOMMEND_POWER_BATTLE_PARAM_KEY) },
        };
    }

    /// <summary>
    /// Mixes two scopes: power, health, energy and cast count are shared by all units of a monster,
    /// while damage, healing and hurt are the unit's own.
    /// </summary>
    FightSumUnitPOD SumOf(BattleUnitVO unit)
    {
        var id = unit.MonsterCfgId;
        return new()
        {
            Id = id,
            Power = _unitPower.GetValueOrDefault(id),
            Hp = _unitInitHp.GetValueOrDefault(id),
            Mp = _unitInitMp.GetValueOrDefault(id),
            SkillCnt = _unitSkillCastCount.GetValueOrDefault(id),
            CostMp = _unitCostMp.GetValueOrDefault(id),
            IncMp = _unitIncMp.GetValueOrDefault(id),
            Dmg = (int)unit.DmgRecord,
            Heal = (int)unit.HealRecord,
            Hurt = (int)unit.HurtRecord,
        };
    }

    // Figures that were never started are left alone.
    static void AddTo(Dictionary<int, int> figures, int id, int amount)
    {
        if (figures.ContainsKey(id))
            figures[id] += amount;
    }
}
