/*
 * Checks how runes are drawn, gained, strengthened, bought, remade and replaced, and what they do
 * to a doll's power, to a fight and to the settlement. The constructor writes small config tables
 * and hands out crystals; a test then overrides some cells and runs an execution string, a console
 * command or an order. Results are read from the returned commands and from the player's state.
 * Draws() hands back the bounds asked of the random source, which makes the weights of a draw
 * visible.
 */
using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Tests.Mazes;

public class RuneTests : MazeFixture
{
    const int FromList = 1;
    const int FromLibrary = 2;
    const int Barren = 3;

    /// <summary>
    /// Only rune 1 is unlocked and has an attribute, where 7|10|5 adds 10 to a power of 100 and 5
    /// more for a strengthening. Barren lists no runes and names itself as its spare row, so a draw
    /// from it goes round in a circle.
    /// </summary>
    public RuneTests()
    {
        Tables.InChapter(1)
            .Defaults<CfgRuneTable>(new { Type = 1, Quality = 1, Weight = 10, Tag = 7, MaxStrengthenLevel = 2, Price = 100 })
            .Defaults<CfgRuneTable>(new { StrengthenCost = 20, RecastPrice = "0|15", RecastDropId = "1|1" })
            .Row<CfgRuneTable>(1, new { IsUnlock = true, Attribute = "7|10|5" }).Row<CfgRuneTable>(2).Row<CfgRuneTable>(3)
            .Row<CfgRuneDropTable>(FromList, new { Type = 2, RuneId = "1|2|3", RuneWeight = "1|1|1" })
            .Row<CfgRuneDropTable>(
                FromLibrary, new { QualityWeight = 2, TypeWeight = 3, FeatureWeight = 1, SpareRuneDropId = FromList })
            .Row<CfgRuneDropTable>(Barren, new { Type = 2, SpareRuneDropId = Barren })
            .Row<CfgRuneShopTable>(1, new { RuneLibraryDrop = "1|1", RuneLibraryDiscount = "70", RefreshNum = 1 })
            .Row<CfgRuneShopTable>(2, new { RuneLibraryDrop = Barren });
        Carry(Crystal, 200);
    }

    [Fact]
    public void Runes_are_chosen_strengthened_remade_and_bought_and_show_in_the_next_fight()
    {
        Tables.Row<CfgRuneTable>(1, new { Buff = 1 }).Element(1, nodeRow: 2, "177|1")
            .Buff(1, BUFF_EFFECT_TYPE_ADD_SELF_TROOP_BATTLE_BUFF, "77").On(1, BuffTriggerType.FightStart, "0|0|1");
        Draws();
        Assert.Equal([1, 2], Execute("176|2|5|1|1|1").Only<OpenChooseRuneCommand>().Runes);
        AssertRefused(new ChooseRuneOrder { Index = 0 });
        // The index counts from 1, so this takes rune 1, the one strengthened below.
        Run.Send(new ChooseRuneOrder { Index = 1 });

        Run.Walk(2);
        Assert.Equal(0, Run.Send(new StrengthRuneOrder { Cid = 1 }).Only<StrengthRuneSuceessCommand>().Count);
        Run.Send(new CloseStrengthRuneOrder());
        // Power is 100, plus 10 for the rune, plus 5 for its strengthening. The cost of 20 leaves
        // 180 of the 200 crystals.
        Assert.Equal((115, 180, true), (Doll.Power, Held(Crystal), ElementOf(1).IsRemoved));
        Assert.Empty(Player.RunesLibrary);

        // The first rune's 70 percent of 100 is 69; the second has no discount.
        Tables.Row<CfgRuneDropTable>(FromList, new { RuneId = "2|3|1" });
        Assert.Equal([70, 100], Execute("182|1").Only<OpenRuneShopCommand>().ShopData.Discounts);
        // RefreshNum is 1, so the second refresh is refused.
        Assert.Equal([true, false], [Run.Accepts(new RuneShopRefreshOrder()), Run.Accepts(new RuneShopRefreshOrder())]);
        Run.Send(new RuneShopBuyOrder { Index = 1 });
        Run.Send(new CloseRuneShopOrder());
        // 180 less the 69 for the first rune is 111, so the refresh cost nothing.
        Assert.Equal(111, Held(Crystal));

        Execute("208|1");
        Assert.Equal([3, 1], Run.Send(new ReMakeRuneOrder { Id = 2 }).Only<ReMakeChooseRuneCommand>().RuneList);
        AssertRefused(new ReMakeChooseRuneOrder { Index = 0 });
        // Takes rune 3, the head of the list, in exchange for rune 2.
        Run.Send(new ReMakeChooseRuneOrder { Index = 1 });

        var fight = Execute($"106|{Team}").Only<StartMazeFightCommand>().FightPOD;
        Assert.Equal([77], fight.Attacker.Buffs!);
        Assert.Equal([2, 0, 0, 2], fight.BattleParams!.Values);
        var result = Run.Send(new RequestLeaveMazeOrder()).Only<MazeSettlementCommand>();
        // The last entry counts gains by quality: 1=3 is the chosen, the bought and the remade
        // rune, which share quality 1.
        Assert.Equal(["0", "1", "1", "0", "[1=3, ]"], result.OtherData.Values);
    }

    /// <summary>
    /// The order of the pairs in tagWeights matters, not that of the rune's tags: 7|0|9|5 gives 0
    /// for both 7|9 and 9|7, yet 9|5|7|0 gives 300. A tag without a pair, such as 8, gives 0 too.
    /// </summary>
    [Theory]
    [InlineData("7|9", "7|3|9|5", 0, 300), InlineData("7|9", "7|0|9|5", 0, 0), InlineData("9|7", "7|0|9|5", 0, 0)]
    [InlineData("7|9", "9|5|7|0", 0, 300), InlineData("8", "7|3", 0, 0), InlineData("7", "7|1", 12, 90)]
    [InlineData("7", "7|1", 13, 0)]
    public void Tags_and_skills_weigh_a_rune_of_the_library(string tags, string tagWeights, int skillTag, int weight)
    {
        Tables.Row<CfgRuneTable>(1, new { Tag = tags, SkillTag = skillTag })
            .Row<CfgRuneDropTable>(FromLibrary, new { TagWeight = tagWeights })
            .Row<CfgSkillTable>(BattleTables.Strike, new { Tag = 12 });
        // The doll's skill has tag 12, so a rune with SkillTag 12 can be drawn, while one with 13
        // matches no skill and weighs 0.
        Record.DollDatas[0].initSkills = [BattleTables.Strike];
        var bounds = Draws();
        MazeRuneModule.Instance.DropRune(Player, FromLibrary, []);
        // Without weight, the spare row and its three runes take over.
        Assert.Equal([weight == 0 ? 3 : weight], bounds);
    }

    [Theory]
    [InlineData("176|1|0|3"), InlineData("182|2")]
    public void Departure_a_draw_that_fails_leaves_the_player_free(string execution)
    {
        // The draw runs on arrival at node 2, so a failure that kept the element occupied would
        // show as a stop there.
        Tables.Element(1, nodeRow: 2, execution);
        Assert.False(Run.Walk(2).Only<MoveArrivedCommand>().Stop);
        Assert.Null(Player.OccupiedElement);
        AssertLogged("DropRune Too Much Count");
    }

    [Fact]
    public void Departure_an_empty_offer_that_pays_nothing_can_be_declined()
    {
        Execute("176|0|0");
        Assert.True(Run.Accepts(new ChooseRuneOrder { Index = -1 }));
        Assert.False(Player.Stateful);
    }

    [Fact]
    public void Departure_sets_and_legends_come_and_go_with_their_runes_even_in_a_chapter_without_a_library()
    {
        // Tiers add up: two runes give 100 and buff 1, and the third gives 1000 more but no buff,
        // as its cell is 0. Buff 2 comes from the legend, which needs three.
        Tables.InChapter(2).Defaults<CfgRuneTable>(new { TypeConstitute = 1, MaxStrengthenLevel = 1 }).Buff(1, 0).Buff(2, 0)
            .Row<CfgRuneConstituteTable>(1, new { RuneNum = "2|3", Buff = "1|0", Attribute = "7|100&7|1000" })
            .Row<CfgLegendConstituteTable>(1, new { RuneConstitute = 1, ConstituteNum = 3, Buff = 2 });

        // Select is lazy, so the commands run only when ToList below walks the sequence. Walking
        // it twice would run them twice.
        var states = new[] { "addrune 1", "addrune 2", "addrune 3", "clearrune" }.Select(line =>
        {
            Run.Command(line);
            return (Doll.Power, Player.BuffManager.GetAllBuffs(true).Count);
        });

        Assert.Equal([(110, 0), (210, 1), (1210, 2), (100, 0)], states.ToList());
    }

    [Theory]
    [InlineData(2, "RecordDamage=0")]
    [InlineData(1, "RecordDamage=0 RuneStrengthCount=1 RuneBuyCount=0 AbyssDifficulty=4 RuneGetInfo=[3=2, 5=1, ]")]
    [InlineData(12, "RecordDamage=0 RuneInfo=3,1,2,")]
    public void A_settlement_reports_the_runes_as_its_chapter_counts_them(int chapter, string report)
    {
        // Row 1 keeps its quality of 5 although the defaults are set later. Adding rune 1 a second
        // time counts as a strengthening, not as a gain, hence 3=2 and 5=1.
        Tables.InChapter(chapter).Row<CfgRuneTable>(1, new { Quality = 5 }).Defaults<CfgRuneTable>(new { Quality = 3 });
        Execute("199|4");
        foreach (var cid in new[] { 3, 1, 2, 1 })
            Run.Command($"addrune {cid}");
        // Brings the run to frame 59 however many frames the setup took, since the duration below
        // depends on it.
        Run.Wait(59 - Run.Run.MazeFrame);

        var result = Run.Send(new RequestLeaveMazeOrder()).Only<MazeSettlementCommand>();

        Assert.Equal(report, string.Join(" ", result.OtherData.Select(entry => $"{entry.Key}={entry.Value}")));
        Assert.Equal(5, result.Duration);
    }

    [Fact]
    public void A_replacement_takes_the_best_matches_and_runes_score_by_their_quality()
    {
        Tables.Row<CfgRuneTable>(2, new { Quality = 4 }).Row<CfgRuneTable>(3, new { Quality = 2 })
            .Buff(1, BUFF_EFFECT_TYPE_RUNE_CONVET_TO_SCORE, "10|20|30");
        Draws();
        Run.Command("addrune 2");
        Run.Command("addrune 3");

        // Rune 3 is the held one with quality 2. Had it stayed, the score below would hold its 20
        // instead of the 10 for rune 1.
        Assert.Equal([3], Execute("138|2|1", "181|1|-1|2|-1|1").Only<OpenReplaceRuneCommand>().BeReplaceRunes);
        Run.Send(new ReplaceRuneOrder { Replace = true });

        // 3 for the abyss itself, 10 for rune 1, and nothing for quality 4.
        Assert.Equal(13, Run.Send(new RequestLeaveMazeOrder()).Only<MazeSettlementCommand>().Score);
    }
}
