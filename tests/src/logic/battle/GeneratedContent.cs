/*
 * Builds random but repeatable table content and fights for a given seed. Fill must run first,
 * because the troops that NextFight makes refer to the monsters, skills and buffs it writes. All
 * choices come from one random generator in the order of the calls, so adding, removing or moving
 * a draw changes everything after it for each seed. Effects and triggers are also dealt out by
 * buff id, so that coverage does not rest on luck.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Attribute;
using static Halvrin.Tavrune.Support.Logic.BattleTables;
using static Halvrin.Tavrune.Support.Logic.Troops;

namespace Halvrin.Tavrune.Logic.Tests.Battle;

/// <summary>Makes up skills, buffs and troops over every kind that a fight knows, within what valid tables may say.</summary>
sealed class GeneratedContent(int seed)
{
    const int Buffs = 80;
    const int Searches = 20;
    const int Functions = 12;
    const int Monsters = 6;

    // Two skills of each type: 210 and 211 are of type 1, 220 and 221 of type 2, and so on.
    const int FirstSkill = 200;
    /// <summary>
    /// Fill gives this skill no sub skills of its own, so using it as one cannot nest further.
    /// </summary>
    const int PlainSubSkill = 300;
    /// <summary>
    /// Troop does not hand out this skill. Effect 325 brings it in as the substitute for skill 230.
    /// </summary>
    const int Replacement = 301;

    /// <summary>
    /// A new effect or trigger kind belongs in these lists and, if the default parameters do not
    /// fit it, also in EffectParameters or TriggerParameters. The second argument of Range is a
    /// count: Range(106, 7) ends at 112.
    /// </summary>
    static readonly int[] Effects = [101, 102, 103, .. Enumerable.Range(106, 7), .. Enumerable.Range(301, 27)];
    static readonly int[] Kinds = [101, 102, 103, 104, .. Enumerable.Range(301, 36)];
    static readonly int[] Arguments = [0, 102, 103, .. Enumerable.Range(303, 26)];

    readonly Random _random = new(seed);

    public void Fill(TestTables tables)
    {
        tables.Skill(PlainSubSkill, SkillConstant.TYPE_DERIVATION)
            .Skill(Replacement, SkillConstant.TYPE_CORE, new { SkillAIGroup = 1 });
        for (var id = 1; id <= Monsters; id++)
            tables.Row<CfgMonsterTable>(id, new { WeakType = Int(1, 6), WeakNum = Int(1, 3), Grade = Int(0, 4) });
        // Starts after the last search that the shared tables use, so those keep their meaning.
        // The camp runs from -1 to 12.
        for (var id = OtherAllies + 1; id <= Searches; id++)
            tables.Row<CfgSearchTargetTable>(id, Search(camp: id % 14 - 1));
        // The second Row call adds cells to the row just written. The remainder by 7 keeps a large
        // argument, such as an HP value, from swamping the damage.
        for (var id = AttackDamage + 1; id <= Functions; id++)
            tables.Row<CfgSkillFunctionTable>(id, Function(damageType: id % 7)).Row<CfgSkillFunctionTable>(id, Formula("K+A1%7"));
        // The empty formula is listed twice, so about half of the buffs have no condition.
        for (var id = 1; id <= Buffs; id++)
            tables.Row<CfgBuffTable>(id, Buff(id)).Row<CfgBuffTable>(id, Formula(Pick("", "", "A1>=0", "A1<2")));
        foreach (var id in Enumerable.Range(1, 9).SelectMany(type => new[] { SkillOf(type, 0), SkillOf(type, 1) }))
        {
            // Whole division gives the type back from the id: (211 - 200) / 10 = 1.
            tables.Skill(id, (id - FirstSkill) / 10, Detail())
                .Row<CfgSkillTable>(id, Flip() ? new { SubSkills = PlainSubSkill, SubSkillsDelay = 0.5 } : null);
        }
    }

    public FightPOD NextFight()
    {
        // The attackers belong to the player and the defenders to nobody. The fight gets a seed of
        // its own, so its record is enough to play it again.
        var record = Fight(Troop(Player), Troop(null), maxRound: Int(3, 12), seed: _random.NextInt64());
        record.Attacker.Buffs = [Int(1, Buffs)];
        record.Defender.Buffs = [Int(1, Buffs)];
        return record;
    }

    static int SkillOf(int type, int variant) => FirstSkill + 10 * type + variant;

    /// <summary>
    /// Shuffling the ten positions and taking the first one to five gives each unit a place of its
    /// own. A unit has each of the five skill types with even chance, in one of two variants, and
    /// six buffs that may repeat.
    /// </summary>
    FightUnitPOD[] Troop(string? pid) =>
    [
        .. Enumerable.Range(1, 10).OrderBy(_ => _random.Next()).Take(Int(1, 5)).Select(position =>
            Unit(position, hp: Int(500, 2000), speed: Int(1, 9), energy: Int(0, 100), monster: Int(1, Monsters), pid: pid,
                    skills: [.. new[] { 1, 2, 3, 4, 7 }.Where(_ => Flip()).Select(type => SkillOf(type, Int(0, 1)))],
                    buffs: Many(6, () => Int(1, Buffs)))
                .With(TYPE_CRIT_RATE, 0.3).With(TYPE_CRIT_DMG, 1.5).With(TYPE_DODGE_RATE, 0.1).With(TYPE_BLOCK_RATE, 0.1)
                .With(Pick(TYPE_SUCK_BLOOD_RATE, TYPE_THORNS_RATE), 0.2)),
    ];

    object Search(int camp) => new
    {
        SelectCamp = camp,
        SelectSelf = Flip(),
        SelectDeath = Flip(),
        IsGroup = Flip(),
        PositionType = Int(0, 2),
        SelectNum = Int(1, 3),
        TargetUnitType = Pick(4, 6, 8, 10, 11),
        TargetUnitParam = $"{Int(0, 1)}|5|1",
    };

    object Function(int damageType) => new
    {
        DamageType = damageType,
        IsDamagePlus = damageType is 0 or 3 or 5 or 6,
        BasicDamage = Int(0, 40),
        SelfAtt = TYPE_ATK,
        SelfAttVal = 0.5,
        IsIgnoreSheild = Flip(),
    };

    object Formula(string text) =>
        new { DynamicRPNExp = text, DynamicArgType = Pick(Arguments), DynamicArgParams = $"{Int(1, 3)}|{Int(2, 3)}|1" };

    /// <summary>
    /// The buff cells are parallel lists read by place, so each holds two entries. A change to one
    /// count must be made in all of them.
    /// </summary>
    object Detail() => new
    {
        SkillAIGroup = 1,
        TargetTypeID = Pick(OneEnemy, AllEnemies, Int(1, Searches)),
        FunctionID = Pick(AttackDamage, Int(1, Functions)),
        Element = Int(0, 6),
        CostEnergy = Int(0, 40),
        AddEnergy = 10,
        CoolDown = Int(0, 3),
        Sputter = Pick(0, 0.3),
        BreakThrough = Pick(0, 0.3),
        BuffOrder = Many(2, () => Int(0, 5)),
        BuffProbability = "0.8|0.8",
        BuffTarget = Many(2, () => Int(1, Searches)),
        BuffID = Many(2, () => Int(1, Buffs)),
        BuffTime = "0|2",
        BuffStackNum = "1|2",
    };

    // Firings are limited, and a buff adds only buffs of a higher id, so no chain of triggers is endless.
    object Buff(int id)
    {
        // The first effect follows from the id. With 80 buffs and 37 effects each effect comes up
        // at least twice, whatever the seed.
        int[] effects = [Effects[id % Effects.Length], Pick(Effects)];
        // The 80 ids go round the 40 kinds exactly twice, and the seed shifts which effect meets
        // which trigger.
        var kind = Kinds[(id + seed) % Kinds.Length];
        return new
        {
            EffectType = effects,
            EffectParam = effects.Select(effect => EffectParameters(effect, later: Int(id + 1, Buffs + 1))).ToList(),
            TriggerType = kind,
            TriggerParams = TriggerParameters(kind),
            TriggerMaxNumber = Int(1, 4),
            TriggerProbability = 0.8,
            TriggerPriority = Int(0, 2),
            DeathEffective = Flip(),
            BuffTime = Pick(-1, -1, 2, 5),
            BuffTag = Int(1, 3),
            Element = Int(0, 6),
            RemoveTrigger = Pick(0, 0, 0, 0, 0, 0, 101, 301, 302, 303),
            StackType = Pick(0, 3, 3, 4, 5),
            StackMaxNumber = 3,
        };
    }

    /// <summary>
    /// Gives each effect as many fields as it reads, with values in the range it accepts. The
    /// argument named later stands wherever an effect adds or names another buff, and using a free
    /// id there would allow endless chains. Effects without an arm of their own get a single 1 or
    /// 2.
    /// </summary>
    string EffectParameters(int effect, int later) => effect switch
    {
        101 or 102 or 310 or 311 => $"{Int(1, 2)}|{Int(1, Searches)}|{later}|0|2",
        106 or 107 => $"{Int(1, 2)}|{Int(1, Searches)}|{later}|0|2|1",
        103 => $"{Int(1, Searches)}|5|{Int(1, 3)}|1",
        108 => $"5|{Int(1, 3)}|0.2",
        109 or 112 => $"{Pick(1, 2, 5)}|{Int(0, 2)}|{Pick(-1, 1)}",
        110 or 111 => $"{later}|{Pick(-1, 2)}",
        301 => $"{Pick(TYPE_ATK, TYPE_HP_MAX, TYPE_SPEED)}|{Int(2, 3)}|{Pick("0.1", "-0.02")}",
        302 or 308 => $"{Int(1, 31)}",
        303 or 309 => $"{Int(0, 6)}|{Pick($"1|{Int(1, Functions)}", "2|-25", $"3|{Int(1, Functions)}")}|1",
        304 or 315 or 317 => $"{Int(1, 3)}|{Int(1, 3)}|2",
        305 => $"{Int(1, 4)}|{Pick(0, 3, 5, 7, SkillOf(8, 0), SkillOf(9, 0))}|{Int(0, 2)}",
        306 or 320 or 322 or 327 => $"{Int(2, 5)}|{Int(1, 2)}|{(effect == 306 ? 7 : 2)}",
        312 => $"{PlainSubSkill}|0.2",
        313 or 323 or 324 => $"{Int(2, 5)}|1",
        316 => "2|0.3",
        325 => $"{SkillOf(3, 0)}|{Replacement}",
        _ => $"{Int(1, 2)}",
    };

    /// <summary>
    /// The arms differ mainly in the number of fields. Kinds without an arm get eight zeros.
    /// </summary>
    string TriggerParameters(int kind) => kind switch
    {
        101 or (>= 301 and <= 304) => $"{Int(1, 2)}|1",
        102 or 103 or 104 or 320 or 321 or 332 or 334 or 335 => "0|0|-1|0",
        310 => $"{Int(1, 31)}",
        311 => $"{Int(1, 4)}|3",
        315 => $"{Pick(TYPE_HP, TYPE_SKILL_ENERGY)}",
        309 or 323 => $"0|0|0|0|0|0|{Int(0, 7)}",
        _ => "0|0|0|0|0|0|0|0",
    };

    /// <summary>
    /// Both ends are included, unlike Random.Next, which leaves out its upper bound.
    /// </summary>
    int Int(int least, int most) => _random.Next(least, most + 1);

    bool Flip() => Int(0, 1) == 1;

    /// <summary>
    /// Repeating an option makes it likelier. Options that are themselves drawn, such as Int(1,
    /// Searches), use up a draw even when they are not picked.
    /// </summary>
    T Pick<T>(params T[] options) => options[_random.Next(options.Length)];

    /// <summary>
    /// The array is filled at once, so the draws happen here and not when the result is read.
    /// </summary>
    static int[] Many(int count, Func<int> next) => [.. Enumerable.Range(0, count).Select(_ => next())];
}
