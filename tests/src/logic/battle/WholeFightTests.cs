/*
 * Plays complete fights and compares the commands, statistics and hit points with values worked
 * out apart from the engine, or with a second run of the same fight. PlayThreeAgainstThree is the
 * fixed match behind the first two tests: one checks it in detail, the other replays its recorded
 * orders through BattleManager. ExpectedHitsOfA repeats the random draws of that match on its own
 * generator with the same seed, so its steps must follow the fight's order exactly, and changing
 * the match means changing both.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Attribute;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.FightResult;
using static Halvrin.Tavrune.Logic.Core.BuffConstant;
using static Halvrin.Tavrune.Support.Logic.BattleTables;
using static Halvrin.Tavrune.Support.Logic.Troops;

namespace Halvrin.Tavrune.Logic.Tests.Battle;

public class WholeFightTests : BattleFixture
{
    const int Flame = 101;

    [Fact]
    public void Three_against_three_is_won_by_the_players_choices()
    {
        var fight = PlayThreeAgainstThree();
        var result = fight.Result!;

        // The player takes id 1, and each unit is followed by its skills: a has two, the others one.
        var names = new Dictionary<int, string> { [2] = "a", [5] = "b", [7] = "c", [9] = "x", [11] = "y", [13] = "z" };
        // y falls to c before its own turn, so it never acts, though the second order still lists
        // it. Standing by still makes a turn command, and b, who stood by, comes ahead of a in the
        // next round.
        Assert.Equal(
            "Init Start axbcyz a? a x b? b c? c z RoundEnd baxcyz b? b a? a Over",
            string.Join(' ', fight.Commands.Select(command => command switch
            {
                BattleRoundCommand round => string.Concat(round.TurnOrders.Select(id => names[id])),
                BattleChooseSkillCommand choice => names[choice.MoverID] + "?",
                BattleTurnCommand turn => names[turn.MoverID],
                _ => command.GetType().Name["Battle".Length..^"Command".Length],
            })));
        // Flame matches the weakness of x, whose WeakNum of 1 is used up by that single hit in
        // round 1.
        Assert.Equal((ATTACKER_WIN, 2, 0, 1), (result.FightResult, result.Round, fight[3].WeakNum, fight[3].WeakBreakRound));

        // a strikes twice for its attack of 100, spread by the fight's draws 12 and 13, then 41 and 42.
        var hits = fight.Commands.OfType<BattleTurnCommand>().Where(turn => turn.MoverID == 2).Select(turn => turn.Hits()[0]);
        Assert.Equal(ExpectedHitsOfA(), hits.Select(hit => hit.ActualDmg));
        var dealt = hits.Sum(hit => hit.ActualDmg);
        var (statistics, a) = (result.FightData!, result.FightData!.Attacker[0]);
        Assert.Equal((dealt, dealt), (a.Dmg, result.DmgRecords[2]));
        // CostMp is the 30 of the one Flame, and SkillCnt counts Flame and Strike.
        Assert.Equal((1000, 50, 30, RoundEnergy, 2), (a.Hp, a.Mp, a.CostMp, a.IncMp, a.SkillCnt));
        // b and c are one monster, so both count with the power of c.
        Assert.Equal((10 + 30 + 30, 777), (statistics.AtkSum!.Power, statistics.DefSum!.Power));
        // y still counts in the round in which it dies, and is gone from the next.
        Assert.Equal([6, 5], statistics.Rounds.Select(round => round.Units.Count));
        Assert.Equal([[Flame], [], [Strike]], statistics.Rounds[0].Units[..3].Select(unit => unit.Skills));
        Assert.Equal(statistics.Attacker.Sum(unit => unit.Dmg), statistics.Defender.Sum(unit => unit.Hurt));
        // Read after the fight, the first command still shows defenders without any status, so it
        // must hold their state at the start and not follow the live units.
        Assert.All(((BattleInitCommand)fight.Commands[0]).DefendUnitPODs, unit => Assert.DoesNotContain(true, unit.SPStatus));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_recorded_orders_give_the_same_result_through_json()
    {
        var fight = PlayThreeAgainstThree();
        var verified = BattleManager.Instance.VerificationFight("fight", 0, fight.OrdersForReplay())!;
        // The replay may end at another frame, so Frame is copied over and the texts compare the
        // rest.
        verified.Frame = fight.Result!.Frame;
        Assert.Equal(JsonHelper.ToJson(fight.Result), JsonHelper.ToJson(verified));
    }

    [Fact]
    public void The_updates_of_a_fight_full_of_buffs_add_up_to_its_result()
    {
        const int shield = 1, share = 2, guard = 3, absorb = 4, burn = 5, riposte = 6, counter = 102, rattle = 103;
        // guard hands absorb to its holder's allies at the start, burn takes 30 hit points at the
        // end of a round, riposte answers a blow with counter, and rattle is cast by the first
        // enemy on its death. So hit points change by many routes beside the plain blow.
        Tables.Buff(shield, BUFF_EFFECT_TYPE_SHIELD, "0|2|150")
            .Buff(share, BUFF_EFFECT_TYPE_SHARE_DMG)
            .Buff(guard, BUFF_EFFECT_TYPE_ADD_BUFF, $"2|{OtherAllies}|{absorb}|0|1").On(guard, BuffTriggerType.BattleStart)
            .Buff(absorb, BUFF_EFFECT_TYPE_ABSORB_DMG, "2|0.25")
            .Buff(burn, BUFF_EFFECT_TYPE_BATTLE_CHANGE_HP, "2|2|-30|0").On(burn, BuffTriggerType.BattleRoundEnd, "1")
            .Buff(riposte, BUFF_EFFECT_TYPE_BATTLE_CAST_SKILL, $"2|{counter}|0")
            .On(riposte, BuffTriggerType.BattleBeAtkResult, "0|0|0|5|0|0|7")
            .Skill(counter, SkillConstant.TYPE_BEAT_BACK)
            .Skill(rattle, SkillConstant.TYPE_DEADTH_RATTLE, new { TargetTypeID = AllEnemies });
        var fight = Begin(
            [Unit(1, buffs: [shield, share]), Unit(2, buffs: [share, riposte]), Unit(3, buffs: [guard])],
            [Unit(1, hp: 50, skills: [rattle]), Unit(2, hp: 900, buffs: [burn]), Unit(3, hp: 900)]);

        var result = fight.Until<BattleOverCommand>();

        var final = result.Attacker.ArrFightUnitPOD.Concat(result.Defender.ArrFightUnitPOD).Select(unit => unit.HP());
        // The updates in the commands must lead to the hit points in the result, so a change that
        // is not announced fails here.
        Assert.Equal(final, Updates.ShownHitPoints(fight.Commands));
        var casts = fight.Commands.OfType<BattleTurnCommand>().SelectMany(turn => turn.Casts()).ToList();
        Assert.Equal(3, casts.Single(cast => cast.SkillID == rattle).SkillHits!.Count);
        Assert.Contains(casts, cast => cast.SkillID == counter && cast.CasterID == fight[1].ID);
        Assert.Equal(ATTACKER_WIN, result.FightResult);
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [InlineData(1000, 1000, 3, TIME_OUT, 3), InlineData(1000, 1000, 0, TIME_OUT, 0)]
    [InlineData(50, 1000, 3, DEFENDER_WIN, 1), InlineData(0, 0, 3, ALL_FAIL, 0)]
    // At equal speed the defender strikes first.
    [InlineData(50, 50, 3, DEFENDER_WIN, 1)]
    public void A_fight_that_nobody_attends_ends_in(int attackerHp, int defenderHp, int maxRound, int outcome, int rounds)
    {
        var record = Fight([Unit(3, attackerHp, pid: Player)], [Unit(1, defenderHp)], maxRound);
        // Just init and start are given, so no choice ever comes from the player.
        BaseBattleOrder[] orders = [new InitFightOrder { FightPOD = record, HolderID = 7 }, new StartFightOrder { Pid = Player }];
        var result = BattleManager.Instance.VerificationFight("fight", 0, orders)!;
        // With 1000 hit points each, three rounds are too few to decide the fight, and a limit of
        // 0 ends it before the first round. HolderID is carried through from the init order.
        Assert.Equal((outcome, rounds, 7), (result.FightResult, result.Round, result.HolderID));
    }

    // Each unit and each side unit draws the seed of its buffs. Each attack draws for its hit, its block and its critical,
    // then twice for its spread; a search among several candidates shuffles them, one draw fewer than there are.
    static int[] ExpectedHitsOfA()
    {
        var draws = new LogicStableRandom(Seed);
        // Six units and two sides make eight seeds. The first attack then draws 9 to 11 for its
        // three checks, and 12 and 13 for its spread.
        Skip(Enumerable.Repeat(10000, 8));
        var first = Attack();
        // A choice among three takes draws 14 and 15. Four attacks by others at five draws each
        // and the two for z's search lead to 37, so the last attack spreads with 41 and 42.
        Skip([3, 2]);
        Attack(); // x at one of a, b and c
        Attack(); // c at y; b stood by
        Skip([3, 2]);
        Attack(); // z at one of a, b and c
        Attack(); // b at x, in the second round
        return [first, Attack()];

        void Skip(IEnumerable<int> bounds)
        {
            foreach (var bound in bounds)
                draws.randomInt(bound);
        }

        int Attack()
        {
            Skip([10000, 10000, 10000]);
            // The factor must be drawn before the addend, as both come from one stream. Draws of
            // 20 and 3 give 1000 / 1000 and then 100 * 1 + 3 = 103.
            var spread = new FixedPoint(980 + draws.randomInt(40)) / 1000;
            return FixedPoint.ToInt32(100 * spread + draws.randomInt(5));
        }
    }

    FightDriver PlayThreeAgainstThree()
    {
        Tables.Skill(Flame, SkillConstant.TYPE_CORE, new { Element = SkillConstant.ELEMENT_TYPE_FIRE, CostEnergy = 30 })
            .Row<CfgMonsterTable>(2)
            .Row<CfgMonsterTable>(3, new { WeakType = SkillConstant.ELEMENT_TYPE_FIRE, WeakNum = 1 });
        // A blow takes about 100, so x with 150 outlasts Flame and falls to b's Strike, while y
        // and z with 50 fall to one blow each. The speeds fix the first turn order.
        var record = Fight(
            [
                Unit(1, speed: 30, energy: 50, monster: 2, pid: Player, skills: [Flame]),
                Unit(2, speed: 20, pid: Player),
                Unit(3, speed: 10, pid: Player).With(TYPE_CRIT_RATE, 0.5),
            ],
            [Unit(1, hp: 150, speed: 25, monster: 3), Unit(2, hp: 50, speed: 5), Unit(3, hp: 50, speed: 1)]);
        record.BattleParams = new() { [TurnBaseLogicFight.RECOMMEND_POWER_BATTLE_PARAM_KEY] = 777 };

        var fight = new FightDriver(record).Start();
        // The calls follow the order in which choices are asked for: a, b and c in the first
        // round, then b and a.
        fight.Cast(Flame, fight[3]);
        fight.Cast(CastSkillOrder.StandBy);
        fight.Cast(Strike, fight[4]);
        fight.Cast(Strike, fight[3]);
        fight.Cast(Strike, fight[5]);
        fight.Until<BattleOverCommand>();
        return fight;
    }
}
