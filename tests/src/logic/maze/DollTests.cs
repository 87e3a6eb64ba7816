/*
 * Drives dolls through attributes, hit points, death, levels, equipment and skills, and compares
 * them with figures worked out by hand. A test first fills Tables, and Record where the saved doll
 * matters, then acts through execution strings, orders or the doll itself, and last reads Doll,
 * Player or TeamHP. The rows must be in place before the step that reads them. Execution strings
 * run in the order given, and several expected values depend on that order.
 */
using static Halvrin.Tavrune.Logic.Core.BuffConstant;
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Attributes;

namespace Halvrin.Tavrune.Logic.Tests.Mazes;

public class DollTests : MazeFixture
{
    const int Sword = 14;

    [Fact]
    public void Skills_scale_the_own_layers_of_a_doll_and_rates_scale_all()
    {
        // Mood 7 lies in both ranges, 0 to 9 and 5 to 20, and the attack sum takes the 20 of the
        // second, not the 1 and 99 of the first. Level 10 times 2 gives the other 20. Hit points
        // are 1000 + 234.5, cut to 1234.
        Tables.Row<CfgSoulQualityTable>(
            1, new { LevelAtkUP = 2, LevelMDefUP = 9, AttType = "9|15|18", AttValue = "234.5|0.25|1" })
            .Row<CfgSoulTalentTable>(1, new { AttType = 7, AttValue = 10 })
            .Row<CfgSoulMoodTable>(
                1, new { SoulId = 1, MoodLevelRange = "0|9|5|20", AttributeType = "7&7|7", AttributeNum = "1&99|20" })
            .Row<CfgSkillTable>(BattleTables.Strike, new { AttrChangeType = "7|10", AttrChangeValue = "1|5", Power = 7 })
            .Row<CfgPabilityTable>(1, new { AttType = 7, AttValve = 8 })
            .Row<CfgPabilityTable>(2, new { AttType = 7, AttValve = 12 })
            .Row<CfgItemTable>(Sword, new { Type = 3, PabilityID = "2|1&2", JewelryPabilityID = 3 }).Row<CfgPabilityTable>(3)
            .Row<CfgSoulPaintingSuitTable>(1, new { NeedSoulPainting = "14|15", Num = "1|2", PabilityID = "2|2" });
        var doll = Record.DollDatas[0];
        (doll.lv, doll.mood, doll.talentCids, doll.initSkills) = (10, 7, [1], [BattleTables.Strike]);
        // Star 2 selects the second entry, "1&2", so abilities 1 and 2 bring 8 and 12. They come
        // in after the skill has doubled the attack, but before the quality rate of 0.25.
        doll.equipments[1] = new() { cid = Sword, star = 2 };
        doll.jewelry[Sword] = 3;

        // ((100 + 20 + 10 + 20) * 2 + 8 + 12) * 1.25, and (10 + 5 + 3) * 2.
        Assert.Equal<FixedPoint>([400, 1234, 36, 0], new[] { TYPE_ATK, TYPE_HP, TYPE_SPEED, TYPE_MAGIC_DEF }.Select(Attribute));
        // The attack of 400 and the 7 of the skill's own Power.
        Assert.Equal(407, Doll.Power);
    }

    [Fact]
    public void A_share_stacks_on_what_earlier_stacks_gave_and_goes_exactly()
    {
        Tables.Buff(1, BUFF_EFFECT_TYPE_CHANGE_ATTRIBUTES, "9|1|0.5", new { StackType = 3, StackMaxNumber = 2, BuffTime = 500 });
        // The wound comes first, so the buff meets 500 of 1000. The first stack makes the maximum
        // 1500 and the second adds half of that, 2250; the hit points keep their share of one
        // half, 1125.
        Execute("162|0|-50", "138|3|1|3|1");
        Assert.Equal<FixedPoint>([2250, 1125], [Doll.MaxHP, Doll.HP]);
        Run.Wait(4);
        Assert.Equal<FixedPoint>([1000, 500], [Doll.MaxHP, Doll.HP]);
    }

    [Theory]
    [InlineData(241, "-1|25", 5, -100, 375), InlineData(241, "-1|25", 1000, -100, 400), InlineData(241, "5|-150", 5, -100, 500)]
    [InlineData(260, "5|-1", 5, 100, 600), InlineData(260, "5|1", 5, -100, 400)]
    public void Rates_and_limits_change_only_what_they_are_meant_for(int effect, string parameters, int type, int change, int hp)
    {
        // A loss of 100 raised by 25 percent is 125, so 500 falls to 375; type 1000 escapes that
        // rate although -1 is given as the type. A rate of -150 stops at no loss rather than
        // healing. For 260 the parameter's sign is opposite to the change, which passes whole.
        Tables.Buff(1, effect, parameters);
        Execute("162|0|-50", "138|3|1");
        Doll.ChangeHP(type, change);
        Assert.Equal(hp, Doll.HP);
    }

    [Fact]
    public void Departure_a_doll_recovers_from_a_maximum_of_no_hit_points()
    {
        // A flat -1000 brings the maximum to zero, where no share of hit points can be worked out
        // by division. Both dolls must still be full once the buff is gone.
        Tables.Buff(1, BUFF_EFFECT_TYPE_CHANGE_ATTRIBUTES, "9|2|-1000", new { BuffTime = 100 });
        Execute("138|3|1");
        Assert.Equal([1000, 1000], TeamHP);
    }

    [Fact]
    public void A_buff_saves_a_doll_from_one_trap_and_the_second_leaves_the_player_weak()
    {
        Tables.Element(1, nodeRow: 2, "162|0|-100").Element(2, nodeRow: 3, "162|0|-100")
            .Buff(1, BUFF_EFFECT_TYPE_DOLL_REVIVE, cells: new { DeathEffective = true, TriggerMaxNumber = 1 })
            .Row<CfgBuffTable>(1, new { DynamicRPNExp = "A1==0", DynamicArgType = 101 })
            .On(1, BuffTriggerType.DollBeforeDead, "1");
        // Just one doll gets the buff. The first trap therefore leaves it at 500 while the other
        // falls, and one doll standing is enough to keep the player from being weak.
        Doll.AddOwnBuff(1);

        Assert.Empty(Run.Walk(2).OfType<WeakCommand>());
        Assert.Equal([500, 0], TeamHP);
        // TriggerMaxNumber is 1, so the buff is spent and this trap fells the last doll. Moves are
        // then refused until the revive order goes through.
        Run.Walk(3).Only<WeakCommand>();
        AssertRefused(new MoveToOrder { NodeID = 4 });
        Run.Send(new ReviveOrder { Type = 1 });
        Assert.True(Run.Accepts(new MoveToOrder { NodeID = 4 }));
    }

    [Fact]
    public void Dolls_join_grow_to_the_top_level_and_leave()
    {
        Tables.Row<CfgSoulTable>(3).Row<CfgSkillGroupTable>(1, new { GroupSkills = BattleTables.Strike })
            .Row<CfgDollDataTable>(1, new { SoulCid = 3, SoulQualityCid = 1, Lv = 1, UnlockSkillGroups = 1 })
            .Row<CfgSoulLevelTable>(1, new { NextEXP = 10 }).Row<CfgSoulLevelTable>(2, new { NextEXP = 20 })
            .Row<CfgSoulLevelTable>(3);

        // Doll 1 leaves before the experience is given and returns after it, hence last in the
        // list at level 1. The 15 buys level 2 for 10 and leaves 5; the 99 then lifts soul 3 to
        // level 3, which has no next level, so the surplus is dropped.
        Execute("216|0|1", "210|1", "211|0|15", "211|3|99", "216|1|1");

        Assert.Equal(
            [(2, 2, 2, 5), (3, 6, 3, 0), (1, 3, 1, 0)],
            Player.DollVOs.Select(doll => (doll.SoulCfg.Id, doll.BattlePos, doll.Level, doll.Exp)));
    }

    [Theory]
    [InlineData(7, 2, true), InlineData(7, 3, false), InlineData(2, 2, false)]
    public void Equipment_moves_between_bag_and_doll_where_the_chapter_and_the_slot_allow(int chapter, int slot, bool fits)
    {
        Tables.InChapter(chapter).Row<CfgItemTable>(Sword, new { Type = 3, Star = 1, InitialLevel = 4, Position = 2 })
            .Row<CfgSoulPaintingQualityTable>(
                1, new { PaintingId = Sword, QualityLevel = 1, LevelBilityUP = 7, LevelBilityUPNum = 5 });
        Run.Command($"additem {Sword} 1");
        // The id is read while the item is still in the bag, and the same id takes it off the doll
        // again. Worn, it adds level 4 times 5 to the power; a refused order must leave both power
        // and bag untouched.
        var id = StackID(Sword);

        Assert.Equal(fits, Run.Accepts(new WearEquipmentOrder { DollId = Doll.ID, Id = id, Pos = slot }));
        Assert.Equal(fits ? (120, 0) : (100, 1), (Doll.Power, Held(Sword)));
        Assert.Equal(fits, Run.Accepts(new DumpEquipmentOrder { DollId = Doll.ID, Id = id }));
        Assert.Equal((100, 1), (Doll.Power, Held(Sword)));
    }

    [Theory]
    [InlineData(true, 1, 2, 3, 4), InlineData(false, 1, 2, 3, 3), InlineData(false, 1, 2, 3), InlineData(false, 1, 2, 3, 100)]
    public void Picked_skills_are_four_unlocked_ones_of_different_types(bool isValid, params int[] skills)
    {
        // The second argument is the skill's type. The refused picks are a repeated skill, one too
        // few, and a skill that no unlocked group holds.
        Tables.Skill(1, 1).Skill(2, 2).Skill(3, 3).Skill(4, 4)
            .Row<CfgSkillGroupTable>(1, new { IsChange = true, GroupSkills = "1|2" })
            .Row<CfgSkillGroupTable>(2, new { GroupSkills = "3|4" });
        Record.DollDatas[0].unlockSkillGroups = [1, 2];
        Assert.Equal(isValid, Run.Accepts(new ChangeDollSkillOrder { DollId = Doll.ID, SkillGroupId = 1, Skills = skills }));
    }

    FixedPoint Attribute(int type) => Doll.FinalAttributes[type];
}
