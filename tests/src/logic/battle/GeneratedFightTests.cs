/*
 * Plays made-up fights with random orders and checks that each one ends and can be reproduced
 * exactly. Play drives a fight live, Replay feeds its recorded orders into a new one frame by
 * frame, and BattleManager judges the same orders again. Results are compared as JSON text. The
 * fights are first played one after another and then replayed two at a time, so state shared
 * between fights would show up as a difference.
 */
namespace Halvrin.Tavrune.Logic.Tests.Battle;

public class GeneratedFightTests : BattleFixture
{
    const int FightsPerSeed = 20;
    const int MaxFrames = 20_000;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    [Theory, MemberData(nameof(Seeds))]
    public void Any_fight_ends_and_replays_to_the_same_commands_beside_other_fights(int seed)
    {
        var content = new GeneratedContent(seed);
        content.Fill(Tables);
        LogicHelper.isDevMode = () => true;
        // ToList plays the fights here, in order, because the content draws from one generator.
        // Seeds such as 100 to 119 for the first case do not overlap with those of the next.
        var fights = Enumerable.Range(0, FightsPerSeed).Select(i => Play(content.NextFight(), new(seed * 100 + i))).ToList();

        Assert.DoesNotContain(Log.Errors, line => line.Contains("Exception") || line.Contains("AddUpdateUnit"));
        Parallel.ForEach(fights, new() { MaxDegreeOfParallelism = 2 }, fight =>
        {
            var sent = JsonHelper.ToJson(fight.Commands);
            Assert.Equal(sent, JsonHelper.ToJson(Replay(fight).Commands));
            // Reading the commands back as their base type and writing them again must lose
            // nothing of the derived ones.
            Assert.Equal(sent, JsonHelper.ToJson(JsonHelper.ToObject<List<BaseBattleCommand>>(sent)));

            var verified = BattleManager.Instance.VerificationFight("fight", 0, fight.OrdersForReplay())!;
            // The frame is copied over, so it takes no part in the comparison below.
            verified.Frame = fight.Result!.Frame;
            Assert.Equal(JsonHelper.ToJson(fight.Result), JsonHelper.ToJson(verified));
        });
    }

    /// <summary>
    /// Stops at a result or at the frame limit. A fight that reaches the limit has no result, and
    /// the test fails when it reads the result's frame.
    /// </summary>
    static FightDriver Play(FightPOD record, Random random)
    {
        var fight = new FightDriver(record).Start();
        while (fight.Result is null && fight.Frame < MaxFrames)
            fight.Send(NextOrder(fight, random));
        return fight;
    }

    static BaseBattleOrder NextOrder(FightDriver fight, Random random)
    {
        var units = fight.Fight.Units.ToList();
        var mover = fight.Fight.CurrMover ?? AnyUnit();
        int[] skills = [CastSkillOrder.Automatic, CastSkillOrder.StandBy, 999, .. mover.AllSpecialSkills.Keys];
        // About 96 of 100 orders are sensible. The rest skip, give up, start again, come from a
        // stranger or name random units, which the fight has to withstand.
        return random.Next(1000) switch
        {
            < 2 => new SkipFightOrder(),
            < 4 => new GiveUpOrder(),
            < 20 => new StartFightOrder(),
            < 40 => new GiveUpOrder { Pid = "stranger" },
            < 60 => new CastSkillOrder { UnitID = random.Next(30), Targets = [random.Next(30)] },
            _ when fight.Fight.CurrMover is null => new FightUnitActionOverOrder(),
            _ => new CastSkillOrder { UnitID = mover.ID, SkillCid = random.GetItems(skills, 1)[0], Targets = [AnyUnit().ID] },
        };

        BattleUnitVO AnyUnit() => units[random.Next(units.Count)];
    }

    static FightDriver Replay(FightDriver original)
    {
        var orders = original.OrdersForReplay();
        var replay = new FightDriver(((InitFightOrder)orders[0]).FightPOD!);
        // A lookup gives an empty sequence for a frame without orders and keeps the order of those
        // within one.
        var byFrame = orders.Skip(1).ToLookup(order => order.Frame);
        while (replay.Frame < original.Frame)
        {
            // Orders go in before the step, so that they take effect in the frame they were
            // recorded for.
            foreach (var order in byFrame[replay.Frame])
                replay.Fight.AddOrder(order);
            replay.Step();
        }
        return replay;
    }
}
