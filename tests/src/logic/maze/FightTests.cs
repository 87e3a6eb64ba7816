/*
 * Runs fights through their whole course: the offer of a quick fight, the units sent into battle,
 * the score, and the trial fights of the developer commands. Executing the fight string yields
 * either a QuickFightCheckCommand, which an order must answer, or a StartMazeFightCommand, whose
 * fight ID the closing order has to repeat. Wounds, win counts and revives stay on Player between
 * fights, so the order of steps within a test matters. Where the draws are checked, recording
 * starts just before the fight.
 */
using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Tests.Mazes;

public class FightTests : MazeFixture
{
    static readonly string Fight = $"106|{Team}";

    [Fact]
    public void Quick_fights_wear_the_team_down_and_revives_run_out()
    {
        // The two dolls have a power of 100 each, and 200 is just above 199, so each fight is
        // offered as a quick one.
        Tables.Row<CfgMonsterTeamTable>(Team, new { QuickBattleCE = 199 });
        QuickFight();
        Assert.Equal([750, 750], TeamHP);
        Assert.Equal((10, 1), (Doll.SkillEnergy, Player.KillMonsterRecord[2]));

        // Each type revives once and is then refused with 5018. The refused player stays weak, so
        // the third call finds the team already down and revives it with type 3 without another
        // fall: three deaths, two revives.
        Assert.Equal([0, 5018, 0, 5018], new[] { 1, 1, 3, 3 }.Select(FallAndRevive).ToList());
        // Eight fights pay 30 each, less 5 for a revive. Four of them wear the dolls down from
        // 1000 in steps of 250, which leaves two for each revived team.
        Assert.Equal(8 * 30 - 5, Held(Crystal));
        Assert.Equal((3, 2), (Player.DeadCount, Player.ReviveCount));

        int FallAndRevive(int type)
        {
            while (!Player.IsWeak)
                QuickFight();
            return Run.Send(new ReviveOrder { Type = type }).Only<ReviveCommand>().Code;
        }

        void QuickFight()
        {
            // Executing the fight only brings the offer; the wounds and the reward come with the
            // order that accepts it.
            Execute(Fight).Only<QuickFightCheckCommand>();
            Run.Send(new QuickFightCheckOrder { Quickly = true });
        }
    }

    [Theory]
    [InlineData("200", "", false), InlineData("100|-1", "", false), InlineData("", "1|0", true), InlineData("", "1|0|2|1", false)]
    public void A_quick_fight_is_offered_above_the_threshold_or_for_the_parameters(string power, string parameters, bool offered)
    {
        // A power equal to the threshold is not enough, as the case of 200 shows. With the
        // parameters, the added pair 2|1 is enough to withhold the offer that 1|0 alone brings.
        Tables.Row<CfgMonsterTeamTable>(Team, new { QuickBattleCE = power, QuickBattleParameter = parameters });
        Assert.Equal(offered, Execute("200|5", Fight).OfType<QuickFightCheckCommand>().Any());
    }

    [Fact]
    public void Endless_monsters_are_scaled_and_helpers_lead_the_troop()
    {
        Tables.InChapter(1).Row<CfgEndlessPowerTable>(1, new { PowerMin = 100, PowerMax = 100, PowerValue1 = 2 })
            .Row<CfgEndlessMonsterTable>(1, new { ChapterType = 1, KillNum = 1, NormalValue1 = 3, NormalValue2 = 1.5 });

        var fight = Execute("200|1", "209|2|2", Fight).Only<StartMazeFightCommand>().FightPOD;

        // The helper enters unscaled with 150 hit points; the monster's 900 is 150 times 2 from
        // the power row and 3 from the monster row.
        var monster = Assert.Single(fight.Defender.ArrFightUnitPOD)!;
        Assert.Equal((2, 900, 150), (monster.BattlePos, monster.HP(), monster.Power));
        var troop = fight.Attacker.ArrFightUnitPOD;
        Assert.Equal([(8, 150), (1, 1000), (2, 1000)], troop.Select(unit => (unit!.BattlePos, unit.HP())));
    }

    [Theory]
    [InlineData(0, 100), InlineData(2, 0)]
    public void Departure_an_abyss_can_be_entered_without_a_formation_or_without_power(int fighters, int attack)
    {
        Tables.InChapter(1).Defaults<CfgSoulTable>(new { AttValue = $"{attack}|1000|10|1" });
        // Position 0 takes a doll out of the formation. With nobody in it, or with an attack of 0
        // for both, the initial power is 0, and a power row must be found all the same.
        foreach (var doll in Record.DollDatas.Skip(fighters))
            doll.formationPos = 0;
        Assert.Equal((0, 1), (Player.InitPower, Player.AbyssPowerId));
    }

    [Fact]
    public void Departure_a_random_battle_buff_draws_only_when_somebody_can_have_it()
    {
        Tables.Buff(1, BUFF_EFFECT_TYPE_ADD_RANDOM_DOLL_BATTLE_BUFF, "7").On(1, BuffTriggerType.FightStart, "0|0|1")
            .Buff(2, BUFF_EFFECT_TYPE_ADD_RANDOM_MONSTER_BATTLE_BUFF, "8").On(2, BuffTriggerType.FightStart, "0|0|1");
        // With no doll alive, buff 7 has nobody to go to. A draw made for it would stand as an
        // extra bound before those of the monster's buff.
        Player.DollVOs.ForEach(doll => doll.HP = 0);
        var bounds = Draws();

        var fight = Execute("138|2|1|2|2", Fight).Only<StartMazeFightCommand>().FightPOD;

        Assert.Equal([8], fight.Defender.ArrFightUnitPOD[0]!.InitBuff!);
        // The group, the monster, the seed.
        Assert.Equal([1, 1, 10000], bounds);
    }

    [Theory]
    [InlineData(2, 5_000_000_000, 777), InlineData(2, 100, 55), InlineData(5, 100, 0)]
    public void Departure_damage_scores_up_to_the_cap_unless_the_fight_was_given_up(int result, long damage, int score)
    {
        // The damage of five thousand million does not fit an int; it is recorded whole while its
        // score stops at 777. Result 5 brings neither a score nor a record.
        Tables.Row<CfgMonsterTeamTable>(Team, new { DamageScoreValue = "0.25|1|5|0.25|777", IsRecordDamage = true });
        var id = Execute(Fight).Only<StartMazeFightCommand>().FightPOD.ID;
        Assert.True(Run.Accepts(new FightOverOrder { FightID = id, FightResult = result, DmgRecords = new() { [1] = damage } }));
        Assert.Equal((score, score == 0 ? 0 : damage), (Player.AddExploreScore, Player.RecordDamage));
    }

    [Fact]
    public void Departure_trial_fights_are_logged_and_leave_the_team_as_it_was_even_when_they_fail()
    {
        Tables.Row<CfgMonsterTeamTable>(202, new { TeamUnit = 99 });
        // Team 999 does not exist, and team 202 names a unit that does not. The mixed case of
        // BatchFight shows that command names ignore case.
        foreach (var line in new[] { $"fight {Team} 2 0", "fight 999 1 0", "_fight 202", $"BatchFight 3 {Team} 2 999 1" })
            Run.Command(line);

        Assert.Contains(Log.Notes, note => note.Contains("gm fight over, winCount = 2, failCount = 0, aveRound = 1"));
        // Two commands each fight team 201 twice, yet the count is 2: "fight" puts its wins back,
        // while the batch keeps those it had before it reached team 999.
        Assert.Equal((2, 0, false), (Player.FightWinCount, Player.MonsterGrade, Player.Stateful));
        Assert.Equal([1000, 1000], TeamHP);
        AssertLogged("has no row 99");
    }

    [Fact]
    public void A_batch_fight_draws_a_team_only_when_its_group_is_reached()
    {
        Tables.Row<CfgMonsterTeamTable>(202, new { TeamUnit = "0|2", Award = Team });
        var bounds = Draws();
        // The first group offers 201 and 202 for two fights, the second 201 alone for one. One
        // pick serves both fights of a group.
        Run.Command($"batchfight 1 {Team} 202 2 {Team} 1");
        // The first group's pick, the seeds of its two fights, then the second group's pick and its fight's seed.
        Assert.Equal([2, 10000, 10000, 1, 10000], bounds);
        Assert.Equal(3, Player.FightWinCount);
    }
}
