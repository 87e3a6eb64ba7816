/*
 * Builds the record that a fight starts from, out of the player's run and the fight given to the
 * constructor. CreateFightPOD is the way in: it gathers the attackers from helpers and dolls, the
 * defenders from the monster team, and then adds the rune counts. Monsters on both sides pass
 * through AttributesOf and then UnitOf, while dolls bring their own finished attributes. Buffs by
 * position must be on the fight before the call, because they are copied into the units here.
 */
using System.Globalization;
using Halvrin.Tavrune.Logic.Battle;
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Attributes;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Turns the state of a run into the record that a fight starts from.</summary>
sealed class FightSetup(MazePlayerVO player, MazeFightInfoVO fight)
{
    const int SeedBound = 10000;
    const int DefaultMaxRound = 20;

    /// <summary>The battle parameter that counts all runes. Those below it count the runes of that quality.</summary>
    const int AllRunes = 4;

    /// <summary>The attributes that endless chapters scale, in the order of the columns that hold the factors.</summary>
    static readonly int[] ScaledAttributes = [TYPE_HP_MAX, TYPE_ATK, TYPE_PHYSICS_DEF, TYPE_MAGIC_DEF];

    Maze Maze => player.Maze;
    CfgMonsterTeamData Team => fight.CfgMonsterTeamData;

    /// <summary>Costs an object id and a draw. The two arrays are what the monsters start with, by slot.</summary>
    public FightPOD CreateFightPOD(int[]? monsterHPs = null, int[]? monsterEnergies = null)
    {
        // The initializers run in the order written, so the units are built first, then the id is
        // taken, then the seed is drawn. Zero in the team row means that nothing is set there: the
        // rounds fall back to 20 and the map to the battle area of the level.
        var pod = new FightPOD
        {
            Attacker = new() { ArrFightUnitPOD = Attackers(), Buffs = [] },
            Defender = new() { ArrFightUnitPOD = MonsterDataToBattleData(monsterHPs, monsterEnergies), Buffs = [] },
            ID = string.Create(CultureInfo.InvariantCulture, $"{Maze.ID}_{Maze.AllocID()}"),
            RandomSeed = Maze.Random.randomInt(SeedBound),
            MaxRound = Team.MaxRound == 0 ? DefaultMaxRound : Team.MaxRound,
            MonsterTeamID = Team.Id,
            Players = [player.pid],
            BattleType = BattleType.MAZE_FIGHT,
            MapID = Team.BattleAreaID == 0 ? Maze.CfgMazeLevelResData.BattleAreaId : Team.BattleAreaID,
        };
        FillBattleParams(pod);
        return pod;
    }

    /// <summary>Helpers come first, and each takes the place of a doll at its position.</summary>
    FightUnitPOD[] Attackers()
    {
        // With a helper at position 2 and dolls at 1, 2 and 3, the result is the helper, then
        // dolls 1 and 3.
        var helpers = TempFightTeamToBattleData();
        var dolls = DollDataToBattleData().Where(doll => !helpers.Exists(helper => helper.BattlePos == doll.BattlePos));
        return [.. helpers, .. dolls];
    }

    /// <summary>
    /// Dead dolls are not filtered out. Attributes, skills and buffs go into new collections, so
    /// changing those of the unit leaves the doll's own untouched.
    /// </summary>
    IEnumerable<FightUnitPOD> DollDataToBattleData() => player.DollVOs.Select(doll => new FightUnitPOD
    {
        Pid = player.pid,
        MonsterCfgId = CfgSoulResTable.Instance.Require(CfgDressTable.Instance.Require(doll.Dress3DCid).SoulResID).MonsterID,
        BattlePos = doll.BattlePos,
        Level = doll.Level,
        Power = doll.Power,
        Attributes = [.. doll.FinalAttributes],
        Skills = [.. doll.GetAllSkills().Select(skill => skill.CfgSkillData.Id)],
        SkillStrengthens = [.. doll.SkillStrengthens],
        InitBuff = [.. fight.DollBattleBuffs.GetValueOrDefault(doll.BattlePos) ?? []],
    });

    /// <summary>
    /// A missing helper team gives an empty list. The empty factors keep helpers unscaled, even in
    /// an endless chapter.
    /// </summary>
    List<FightUnitPOD> TempFightTeamToBattleData() =>
    [
        .. MazeFightInfoVO.Occupied(player.TempFightTeamInfo ?? []).Select(slot =>
        {
            var monster = CfgMonsterTable.Instance.Require(slot.MonsterCid);
            var unit = UnitOf(monster, slot.BattlePos, AttributesOf(monster, factors: []));
            (unit.Pid, unit.IsHelper) = (player.pid, true);
            return unit;
        }),
    ];

    FightUnitPOD[] MonsterDataToBattleData(int[]? hps, int[]? energies)
    {
        // Outside endless chapters the factors are empty, which AttributesOf takes as no scaling.
        var factors = Maze.IsEndless ? EndlessFactors() : [];
        List<FightUnitPOD> units = [];
        foreach (var (position, monsterCid) in MazeFightInfoVO.Occupied(Team.TeamUnit))
        {
            var monster = CfgMonsterTable.Instance.Require(monsterCid);
            var attributes = AttributesOf(monster, factors);
            // Positions count from 1 and the arrays from 0, so position 3 reads index 2. Each
            // array given must reach the last occupied slot. Without hit points the monster keeps
            // the full ones from AttributesOf, and without energies it starts at 0.
            if (hps is not null)
                attributes[TYPE_HP] = FixedPoint.Min(hps[position - 1], attributes[TYPE_HP_MAX]);
            attributes[TYPE_SKILL_ENERGY] = energies is null ? 0 : Math.Min(energies[position - 1], MazeDollVO.MaxSkillEnergy);
            // UnitOf works out the power from these attributes, so they have to be complete before
            // this call.
            var unit = UnitOf(monster, position, attributes);
            unit.InitBuff = [.. fight.MonsterBattleBuffs.GetValueOrDefault(position) ?? []];
            units.Add(unit);
        }

        return [.. units];
    }

    /// <summary>The factors of the grade, the bracket of the team and the difficulty, multiplied in that order.</summary>
    FixedPoint[] EndlessFactors()
    {
        // Starting from 1 keeps a missing grade or difficulty row neutral. A grade factor of 2 and
        // a bracket factor of 3, with no difficulty row, give 6.
        FixedPoint[] factors = [1, 1, 1, 1];
        var grade = CfgEndlessMonsterTable.Instance.Rows()
            .FirstOrDefault(row => row.KillNum == player.MonsterGrade && row.ChapterType == Maze.ChapterType);
        if (grade is not null && fight.IsBoss)
            Multiply(grade.BossValue1, grade.BossValue2, grade.BossValue3, grade.BossValue4);
        else if (grade is not null)
            Multiply(grade.NormalValue1, grade.NormalValue2, grade.NormalValue3, grade.NormalValue4);

        var bracket = CfgEndlessPowerTable.Instance.Require(player.AbyssPowerId);
        Multiply(bracket.PowerValue1, bracket.PowerValue2, bracket.PowerValue3, bracket.PowerValue4);
        if (CfgEndlessDifficultyTable.Instance.GetAllData().TryGetValue(player.AbyssDifficulty, out var difficulty))
            Multiply(difficulty.PowerValue1, difficulty.PowerValue2, difficulty.PowerValue3, difficulty.PowerValue4);
        return factors;

        void Multiply(params ReadOnlySpan<FixedPoint> by)
        {
            for (var i = 0; i < factors.Length; i++)
                factors[i] *= by[i];
        }
    }

    static FixedPoint[] AttributesOf(CfgMonsterData monster, FixedPoint[] factors)
    {
        var attributes = AttributeArray.Zero();
        // The type and value columns belong together by index. Types of 0 or less are unused
        // entries, and if a type appears twice the later value wins.
        foreach (var (i, type) in monster.AttType.Index())
        {
            if (type > 0)
                attributes[type] = monster.AttValue[i];
        }

        // Zip stops at the shorter side, so an empty array of factors changes nothing.
        foreach (var (type, factor) in ScaledAttributes.Zip(factors))
            attributes[type] *= factor;
        // Copied after the scaling, so a maximum of 100 with a factor of 2 starts at 200 of 200.
        // It also replaces any current hit points that the row gave.
        attributes[TYPE_HP] = attributes[TYPE_HP_MAX];
        return attributes;
    }

    /// <summary>
    /// The attribute array is kept and not copied, so each unit needs one of its own.
    /// </summary>
    static FightUnitPOD UnitOf(CfgMonsterData monster, int battlePos, FixedPoint[] attributes) => new()
    {
        MonsterCfgId = monster.Id,
        BattlePos = battlePos,
        Attributes = attributes,
        Power = attributes.CalcPower(monster.Skill.Select(CfgSkillTable.Instance.Require)),
        Skills = [.. monster.Skill],
        SkillStrengthens = [],
        InitBuff = [],
    };

    /// <summary>Tells the fight how many runes of each quality the player holds.</summary>
    void FillBattleParams(FightPOD pod)
    {
        // Runes of quality 1, 1 and 3 give 2, 0 and 1 under the keys 1 to 3, and 3 under the key
        // 4. The total also includes runes whose quality has no key.
        SlotMap<int, int> counts = [];
        for (var quality = 1; quality < AllRunes; quality++)
            counts[quality] = player.Runes.Values.Count(rune => rune.Cfg.Quality == quality);
        counts[AllRunes] = player.Runes.Count;
        pod.BattleParams = counts;
    }
}
