using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Attribute;

namespace Halvrin.Tavrune.Support.Logic;

/// <summary>Builds the records that a fight starts from.</summary>
public static class Troops
{
    public const string Player = "player";
    public const long Seed = 12345;

    /// <summary>A unit that always hits, and neither blocks nor strikes critically.</summary>
    public static FightUnitPOD Unit(
        int position = 1, int hp = 1000, int attack = 100, int speed = 10, int energy = 0, int monster = BattleTables.Monster,
        string? pid = null, int[]? skills = null, int[]? buffs = null) =>
        new FightUnitPOD
        {
            Pid = pid,
            MonsterCfgId = monster,
            BattlePos = position,
            Power = 10 * position,
            Attributes = new FixedPoint[ATTRIBUTE_NUM],
            Skills = [.. skills ?? []],
            InitBuff = [.. buffs ?? []],
        }
        .With(TYPE_HP, hp).With(TYPE_HP_MAX, Math.Max(1, hp)).With(TYPE_ATK, attack).With(TYPE_SPEED, speed)
        .With(TYPE_SKILL_ENERGY, energy).With(TYPE_HIT_RATE, 1);

    public static FightUnitPOD With(this FightUnitPOD unit, int attribute, double value)
    {
        unit.Attributes[attribute] = (FixedPoint)value;
        return unit;
    }

    public static FightPOD Fight(FightUnitPOD[] attackers, FightUnitPOD[] defenders, int maxRound = 10, long seed = Seed) => new()
    {
        ID = "fight",
        MaxRound = maxRound,
        RandomSeed = seed,
        Players = [Player],
        Attacker = new() { ArrFightUnitPOD = attackers },
        Defender = new() { ArrFightUnitPOD = defenders },
    };

    /// <summary>A hero of the loaded soul table, with its attributes and full hit points.</summary>
    public static FightUnitPOD TableHero(int soul, int[] skills, int position)
    {
        var row = CfgSoulTable.Instance.Require(soul);
        return WithTableAttributes(Unit(position, monster: soul, pid: Player, skills: skills), row.AttType, row.AttValue);
    }

    /// <summary>A monster of the loaded monster table, with its skills, attributes and full hit points.</summary>
    public static FightUnitPOD TableMonster(int monster, int position)
    {
        var row = CfgMonsterTable.Instance.Require(monster);
        return WithTableAttributes(Unit(position, monster: row.Id, skills: [.. row.Skill]), row.AttType, row.AttValue);
    }

    static FightUnitPOD WithTableAttributes(FightUnitPOD unit, int[] types, FixedPoint[] values)
    {
        foreach (var (type, value) in types.Zip(values))
            unit.Attributes[type] = value;
        unit.Attributes[TYPE_HP] = unit.Attributes[TYPE_HP_MAX];
        return unit;
    }

    /// <summary>A unit's hit points in a result.</summary>
    public static int HP(this FightUnitPOD? unit) => (int)unit!.Attributes[TYPE_HP];
}
