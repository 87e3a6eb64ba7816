/*
 * Checks the shapes in which battle data leaves and enters the logic: JSON through JsonHelper,
 * script keys through ToDic, and script tables through the FightPOD constructor and Parse. Damaged
 * or unfitting input must end in an expected exception type. The last test covers the text that
 * loggers write.
 */
using System.Collections;
using Newtonsoft.Json;

namespace Halvrin.Tavrune.Logic.Tests.Core;

public class MessageTests
{
    [Fact]
    public void Json_tags_only_what_differs_from_its_declared_type_and_leaves_defaults_out()
    {
        // The element is declared as BaseBattleOrder, so its real class needs a tag; DelayTime
        // below matches its declared type and gets none.
        BaseBattleOrder[] orders = [new CastSkillOrder { UnitID = 7, Pid = "p" }];
        Assert.Equal(
            """[{"$type":"Halvrin.Tavrune.Logic.Battle.CastSkillOrder, Tavrune.Logic","UnitID":7,"Pid":"p"}]""",
            JsonHelper.ToJson(orders));
        // RawValue counts units of 2 to the power -32, so 1 is written as 4294967296.
        Assert.Equal("""{"DelayTime":{"RawValue":4294967296}}""", JsonHelper.ToJson(new BattleCastSkillPOD { DelayTime = 1 }));
        Assert.Equal([0, FixedPoint.MinValue], JsonHelper.ToObject<FixedPoint[]>("""[{},{"RawValue":-9223372036854775808}]""")!);
    }

    /// <summary>
    /// A class outside the list fails even where object is declared and it would fit;
    /// BattleStartCommand fails against BaseBattleOrder.
    /// </summary>
    [Theory]
    [InlineData(typeof(object), "System.Text.StringBuilder, System.Private.CoreLib")]
    [InlineData(typeof(object), "Halvrin.Tavrune.Logic.Core.BuffManager, Tavrune.Logic")]
    [InlineData(typeof(BaseBattleOrder), "Halvrin.Tavrune.Logic.Battle.BattleStartCommand, Tavrune.Logic")]
    public void Departure_a_tag_cannot_name_a_class_that_is_not_listed_or_does_not_fit(Type declared, string tag) =>
        Assert.Throws<JsonSerializationException>(() => JsonHelper.ToObject(declared, $$"""{"$type":"{{tag}}"}"""));

    [Theory]
    [InlineData("""[{"$type":,"UnitID":7}]""")]
    [InlineData("""[{"$type":["Halvrin.Tavrune.Logic.Battle.CastSkillOrder, Tavrune.Logic"],"UnitID":7}]""")]
    [InlineData("""[{"$type":{},"UnitID":7}]""")]
    public void A_type_tag_that_is_no_text_fails_as_damaged_json(string text) =>
        Assert.Throws<JsonSerializationException>(() => JsonHelper.ToObject<List<BaseBattleOrder>>(text));

    [Fact]
    public void Damaged_texts_fail_only_as_damaged_json()
    {
        BaseBattleOrder[] orders = [new CastSkillOrder { UnitID = 7, Pid = "p" }, new CastSkillOrder { UnitID = 8 }];
        var sound = JsonHelper.ToJson(orders);
        const string Syntax = "{}[]\",:0n$tl\\e-.";
        var random = new Random(3);
        for (var round = 0; round < 20_000; round++)
        {
            var text = new System.Text.StringBuilder(sound);
            // One to three edits, since Next leaves out its upper bound; the text is far longer,
            // so it cannot become empty.
            for (var changes = random.Next(1, 4); changes > 0; changes--)
            {
                var at = random.Next(text.Length);
                _ = random.Next(3) switch
                {
                    0 => text.Remove(at, 1),
                    1 => text.Insert(at, Syntax[random.Next(Syntax.Length)]),
                    _ => text.Replace(text[at], Syntax[random.Next(Syntax.Length)], at, 1),
                };
            }
            // A damaged text may still parse; what must not come out is an exception other than
            // JsonException, whose subclasses count too. The failing text serves as the message.
            Assert.True(Record.Exception(() => JsonHelper.ToObject<List<BaseBattleOrder>>(text.ToString())) is null or JsonException, text.ToString());
        }
    }

    /// <summary>
    /// Keys are compared in order as one string, so a renamed, added or moved key fails; the types
    /// need a constructor without parameters.
    /// </summary>
    [Theory]
    [InlineData(typeof(FightPOD), "ID RandomSeed MapID MaxRound Attacker Defender Players MonsterTeamID BattleParams")]
    [InlineData(typeof(BattleInitCommand), "MapID MaxRound FightID BattleType AttackUnitPODs DefendUnitPODs MonsterTeamID")]
    [InlineData(typeof(BattleSkillHitPOD), "UnitID DamageType ElementType Crit Block Hit ActualDmg Immunity ShieldReduce "
        + "BloodSuck ThornsDmg UpdateUnits")]
    [InlineData(typeof(BattleCastSkillPOD), "CasterID SkillID MainSkillID DelayTime SkillAction SkillHits BeforeUpdateUnits "
        + "AfterUpdateUnits")]
    [InlineData(typeof(BattleChooseSkillCommand), "MoverID")]
    [InlineData(typeof(BattleBeforeActionPOD), "")]
    [InlineData(typeof(FightDonePOD), "attacker defender rounds")]
    [InlineData(typeof(FightSumUnitPOD), "id power hp mp costMp incMp skillCnt hurt heal dmg")]
    [InlineData(typeof(BattleOverCommand), "HolderID FightID Attacker Defender FightResult Round BattleType SkipBattle "
        + "DmgRecords HealRecords HurtRecords UserData JsonOrder FightData")]
    public void Scripts_see_exactly_these_keys(Type type, string keys) =>
        Assert.Equal(keys, string.Join(' ', ((IDictionaryEnable)Activator.CreateInstance(type)!).ToDic().Keys));

    [Fact]
    public void A_fight_record_is_read_from_a_script_table()
    {
        // Lists arrive as tables with keys from 1, which may be integers, doubles or text: keys 2
        // and "1" here give the attributes 3 and 0.5, in that order.
        var unit = new Hashtable { ["BattlePos"] = 2.5, ["Attributes"] = new Hashtable { [2L] = 0.5, ["1"] = 3L } };
        var table = new Hashtable
        {
            ["RandomSeed"] = "9007199254740993",
            ["BattleParams"] = new Hashtable { [7L] = 8.0 },
            ["Attacker"] = new Hashtable { ["ArrFightUnitPOD"] = new Hashtable { [1.0] = unit } },
        };
        Assert.Contains("Defender", Assert.Throws<ArgumentException>(() => new FightPOD(table)).Message);

        table["Defender"] = new Hashtable();
        var record = new FightPOD(table);
        var read = record.Attacker.ArrFightUnitPOD.Single()!;
        // The seed is 2 to the power 53 plus 1, which a double cannot hold, so it comes as text;
        // 2.5 becomes 2 and the missing ID an empty string.
        Assert.Equal((9007199254740993, "", 8, 2), (record.RandomSeed, record.ID, record.BattleParams![7], read.BattlePos));
        Assert.Equal([3, FixedPoint.One / 2], read.Attributes);
        Assert.Empty(read.Skills!);
    }

    /// <summary>
    /// Two entries have places 1 and 2, so key 3 falls outside.
    /// </summary>
    [Fact]
    public void A_list_with_a_gap_is_refused() => Assert.Throws<IndexOutOfRangeException>(() =>
        new CastSkillOrder().Parse(new Hashtable { ["Targets"] = new Hashtable { [1] = 12, [3] = 15 } }));

    [Fact]
    public void Departure_a_line_without_arguments_may_hold_braces_and_a_disabled_logger_is_silent()
    {
        var log = new LogicLog();
        // Without arguments the text must not go through formatting, where the open brace would
        // throw.
        new MazeLogicLogger(-7, true).Error("failed at {oops");
        new LogicLogger("Quiet", false).Error("never");
        new LogicLogger("Loud", true).Error("id {0}", 7);
        Assert.Equal(["-7:failed at {oops", "Loud:id 7"], log.Errors);
    }
}
