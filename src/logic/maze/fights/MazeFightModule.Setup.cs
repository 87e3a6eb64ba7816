using System.Globalization;
using Halvrin.Tavrune.Logic.Battle;
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Attributes;

namespace Halvrin.Tavrune.Logic.Maze;

// Turns the state of a run into the record that its pending fight starts from.
public sealed partial class MazeFightModule
{
    const int SeedBound = 10000;
    const int DefaultMaxRound = 20;

    /// <summary>The battle parameter that counts all runes. Those below it count the runes of that quality.</summary>
    const int AllRunes = 4;

    /// <summary>The attributes that endless chapters scale, in the order of the columns that hold the factors.</summary>
    static readonly int[] ScaledAttributes = [TYPE_HP_MAX, TYPE_ATK, TYPE_PHYSICS_DEF, TYPE_MAGIC_DEF];

    /// <summary>Costs an object id and a draw. The two arrays are what the monsters start with, by slot.</summary>
    public FightPOD CreateFightPOD(MazePlayerVO player, int[]? monsterHPs, int[]? monsterEnergies)
    {
        var (maze, team) = (player.Maze, PendingFight(player).CfgMonsterTeamData);
        var pod = new FightPOD
        {
            Attacker = new() { ArrFightUnitPOD = Attackers(player), Buffs = [] },
            Defender = new() { ArrFightUnitPOD = MonsterDataToBattleData(player, team, monsterHPs, monsterEnergies), Buffs = [] },
            ID = string.Create(CultureInfo.InvariantCulture, $"{maze.ID}_{maze.AllocID()}"),
            RandomSeed = maze.Random.randomInt(SeedBound),
            MaxRound = team.MaxRound == 0 ? DefaultMaxRound : team.MaxRound,
            MonsterTeamID = team.Id,
            Players = [player.pid],
            BattleType = BattleType.MAZE_FIGHT,
            MapID = team.BattleAreaID == 0 ? maze.CfgMazeLevelResData.BattleAreaId : team.BattleAreaID,
        };
        FillBattleParams(player, pod);
        return pod;
    }

    /// <summary>One unit for each doll of the formation, the dead ones included.</summary>
    public FightUnitPOD[] DollDataToBattleData(MazePlayerVO player)
    {
        var fight = PendingFight(player);
        return [.. player.DollVOs.Select(doll => new FightUnitPOD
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
        })];
    }

    /// <summary>The monsters that fight on the player's side, by battle position, at full health.</summary>
    public SlotMap<int, FightUnitPOD> TempFightTeamToBattleData(MazePlayerVO player)
    {
        SlotMap<int, FightUnitPOD> helpers = [];
        foreach (var (position, monsterCid) in MazeFightInfoVO.Occupied(player.TempFightTeamInfo ?? []))
        {
            var monster = CfgMonsterTable.Instance.Require(monsterCid);
            var unit = UnitOf(monster, position, AttributesOf(monster, factors: []));
            (unit.Pid, unit.IsHelper) = (player.pid, true);
            helpers.Add(position, unit);
        }

        return helpers;
    }

    public FightUnitPOD[] MonsterDataToBattleData(MazePlayerVO player, CfgMonsterTeamData team, int[]? hps, int[]? energies)
    {
        var fight = PendingFight(player);
        var factors = player.Maze.IsEndless ? EndlessFactors(player, team) : [];
        List<FightUnitPOD> units = [];
        foreach (var (position, monsterCid) in MazeFightInfoVO.Occupied(team.TeamUnit))
        {
            var monster = CfgMonsterTable.Instance.Require(monsterCid);
            var attributes = AttributesOf(monster, factors);
            if (hps is not null)
                attributes[TYPE_HP] = FixedPoint.Min(hps[position - 1], attributes[TYPE_HP_MAX]);
            attributes[TYPE_SKILL_ENERGY] = energies is null ? 0 : Math.Min(energies[position - 1], MazeDollVO.MaxSkillEnergy);
            var unit = UnitOf(monster, position, attributes);
            unit.InitBuff = [.. fight.MonsterBattleBuffs.GetValueOrDefault(position) ?? []];
            units.Add(unit);
        }

        return [.. units];
    }

    /// <summary>Tells the fight how many runes of each quality the player holds.</summary>
    public void FillBattleParams(MazePlayerVO player, FightPOD pod)
    {
        SlotMap<int, int> counts = [];
        for (var quality = 1; quality < AllRunes; quality++)
            counts[quality] = player.Runes.Values.Count(rune => rune.Cfg.Quality == quality);
        counts[AllRunes] = player.Runes.Count;
        pod.BattleParams = counts;
    }

    /// <summary>The power of a monster, from its attributes and its skills.</summary>
    public static int _CalcPower(FixedPoint[] attributes, int[] skills) =>
        attributes.CalcPower(skills.Select(CfgSkillTable.Instance.Require));

    /// <summary>Helpers come first, and each takes the place of the doll at its position.</summary>
    FightUnitPOD[] Attackers(MazePlayerVO player)
    {
        var dolls = DollDataToBattleData(player);
        if (player.TempFightTeamInfo is null)
            return dolls;
        var helpers = TempFightTeamToBattleData(player);
        return [.. helpers.Values, .. dolls.Where(doll => !helpers.ContainsKey(doll.BattlePos))];
    }

    /// <summary>The factors of the grade, the bracket of the team and the difficulty, multiplied in that order.</summary>
    static FixedPoint[] EndlessFactors(MazePlayerVO player, CfgMonsterTeamData team)
    {
        FixedPoint[] factors = [1, 1, 1, 1];
        var chapterType = player.Maze.ChapterType;
        var grade = CfgEndlessMonsterTable.Instance.Rows()
            .FirstOrDefault(row => row.KillNum == player.MonsterGrade && row.ChapterType == chapterType);
        if (grade is not null && team.Type == MazeFightInfoVO.BossTeam)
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
        foreach (var (i, type) in monster.AttType.Index())
        {
            if (type > 0)
                attributes[type] = monster.AttValue[i];
        }

        foreach (var (type, factor) in ScaledAttributes.Zip(factors))
            attributes[type] *= factor;
        attributes[TYPE_HP] = attributes[TYPE_HP_MAX];
        return attributes;
    }

    static FightUnitPOD UnitOf(CfgMonsterData monster, int battlePos, FixedPoint[] attributes) => new()
    {
        MonsterCfgId = monster.Id,
        BattlePos = battlePos,
        Attributes = attributes,
        Power = _CalcPower(attributes, monster.Skill),
        Skills = [.. monster.Skill],
        SkillStrengthens = [],
        InitBuff = [],
    };
}
