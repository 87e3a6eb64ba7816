/*
 * Turns a fight into figures for each round, unit and monster. NoteStart has to come first, since
 * the other methods look up monsters without a fallback. In the same way NoteRoundStart must have
 * taken a unit's snapshot before _TrackSkillUsage or _CollectRoundData reads it. A round's figures
 * are the differences between that snapshot and the unit's running totals, and _BuildFightDonePOD
 * joins the stored rounds with the sums of the whole fight.
 */
namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>Keeps the figures of a fight that end up in its <see cref="FightDonePOD"/>.</summary>
sealed class FightStatistics
{
    // Units of one monster share their figures.
    readonly Dictionary<int, MonsterFigures> byMonster = [];
    readonly Dictionary<BattleUnitVO, RoundStart> roundStarts = [];
    readonly List<FightRoundRecPOD> _fightRoundData = [];

    /// <summary>Among units of one monster the last attacker counts, or failing that the first defender.</summary>
    public void NoteStart(List<BattleUnitVO> attackers, List<BattleUnitVO> defenders)
    {
        foreach (var unit in attackers)
            byMonster[unit.MonsterCfgId] = new(unit);
        foreach (var unit in defenders)
            byMonster.TryAdd(unit.MonsterCfgId, new(unit));
    }

    public void NoteRoundStart(IEnumerable<BattleUnitVO> units)
    {
        // The new empty Skills list makes each snapshot gather the skills of its own round.
        foreach (var unit in units)
            roundStarts[unit] = new(unit.DmgRecord, unit.HealRecord, unit.HurtRecord, unit.HP, unit.SkillEnergy, Skills: []);
    }

    public void NoteEnergyGain(BattleUnitVO unit, int energy) => byMonster[unit.MonsterCfgId].IncMp += energy;

    public void _TrackSkillUsage(List<BattleCastSkillPOD> mainCasts, IReadOnlyDictionary<int, BattleUnitVO> units)
    {
        foreach (var cast in mainCasts)
        {
            if (cast.SkillID < 1 || !units.TryGetValue(cast.CasterID, out var caster))
                continue;

            var used = roundStarts[caster].Skills;
            // Skills names each skill once, in order of first use, while SkillCnt counts every
            // cast: casts of 5, 5 and 7 give [5, 7] and 3.
            if (!used.Contains(cast.SkillID))
                used.Add(cast.SkillID);
            byMonster[caster.MonsterCfgId].SkillCnt++;
        }
    }

    public void _CollectRoundData(int round, IEnumerable<BattleUnitVO> units)
    {
        var record = new FightRoundRecPOD { Round = round };
        foreach (var unit in units)
        {
            var start = roundStarts[unit];
            // Leaves out a unit that began the round without hit points and is still down. One
            // that fell or came back during the round is kept.
            if (unit.IsDeadOrPlayDead() && start.Hp < 1)
                continue;

            record.Units.Add(RoundOf(unit, start));
            // Only the net change of the round counts.
            var figures = byMonster[unit.MonsterCfgId];
            // Starting at 100 and ending at 60 adds 40 to CostMp and nothing to IncMp. Spending 40
            // and regaining it within the round adds nothing to either here.
            figures.CostMp += Math.Max(0, start.Mp - unit.SkillEnergy);
            figures.IncMp += Math.Max(0, unit.SkillEnergy - start.Mp);
        }
        _fightRoundData.Add(record);
    }

    /// <summary>
    /// The attackers' power is summed from their units, while the defenders' is the recommended
    /// power passed in.
    /// </summary>
    public FightDonePOD _BuildFightDonePOD(List<BattleUnitVO> attackers, List<BattleUnitVO> defenders, int recommendedPower)
    {
        var attackerSums = attackers.ConvertAll(SumOf);
        return new()
        {
            Attacker = attackerSums,
            Defender = defenders.ConvertAll(SumOf),
            Rounds = _fightRoundData,
            AtkSum = new() { Team = BattleConstant.TroopType.ATTACK, Power = attackerSums.Sum(unit => unit.Power) },
            DefSum = new() { Team = BattleConstant.TroopType.DEFEND, Power = recommendedPower },
        };
    }

    /// <summary>
    /// Hp is the value at the time of the call, unlike the differences beside it.
    /// </summary>
    static FightRoundUnitPOD RoundOf(BattleUnitVO unit, RoundStart start) => new()
    {
        Team = unit.TroopType,
        Id = unit.MonsterCfgId,
        Hurt = (int)(unit.HurtRecord - start.Hurt),
        Heal = (int)(unit.HealRecord - start.Heal),
        Dmg = (int)(unit.DmgRecord - start.Dmg),
        Hp = unit.HP,
        Skills = [.. start.Skills],
    };

    FightSumUnitPOD SumOf(BattleUnitVO unit)
    {
        // Two units of one monster get the same power, starting values, skill count and energy
        // figures, but each its own damage, healing and hurt.
        var figures = byMonster[unit.MonsterCfgId];
        return new()
        {
            Id = unit.MonsterCfgId,
            Power = figures.Power,
            Hp = figures.InitHp,
            Mp = figures.InitMp,
            SkillCnt = figures.SkillCnt,
            CostMp = figures.CostMp,
            IncMp = figures.IncMp,
            Dmg = (int)unit.DmgRecord,
            Heal = (int)unit.HealRecord,
            Hurt = (int)unit.HurtRecord,
        };
    }

    sealed record RoundStart(long Dmg, long Heal, long Hurt, int Hp, int Mp, List<int> Skills);

    sealed class MonsterFigures(BattleUnitVO unit)
    {
        /// <summary>
        /// Read once, when NoteStart makes the object, so later changes to the unit do not reach
        /// the starting values.
        /// </summary>
        public int Power { get; } = unit.Power;
        public int InitHp { get; } = unit.HP;
        public int InitMp { get; } = unit.SkillEnergy;
        public int SkillCnt { get; set; }
        public int CostMp { get; set; }
        public int IncMp { get; set; }
    }
}
