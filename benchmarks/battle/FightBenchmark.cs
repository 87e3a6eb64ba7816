/*
 * Measures how many fights of five against five BattleManager verifies in a second, then how many
 * bytes it allocates over 1,000 updates while a fight waits. Run fills the tables before either
 * measurement, because the orders name skills and buffs by the ids written there. Both
 * measurements work on the shared BattleManager.Instance and take a new list from Orders for each
 * fight.
 */
using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Logic.Battle;
using Halvrin.Tavrune.Logic.Core;
using Halvrin.Tavrune.Support.Logic;
using Halvrin.Tavrune.Support.Tables;
using static Halvrin.Tavrune.Logic.Core.BuffConstant;
using static Halvrin.Tavrune.Support.Logic.BattleTables;

namespace Halvrin.Tavrune.Benchmarks.Battle;

/// <summary>A server verifies fights in bulk, and a client's fight spends nearly all its frames waiting.</summary>
sealed class FightBenchmark() : Benchmark("battle")
{
    const int Rounds = 10;
    const int WarmUpFights = 1000;
    /// <summary>
    /// Troop gives units only Sweep, Ward, Rage and Riposte. The other ids are reached through
    /// rows: Sweep names Burn, Ward names Shield, Rage names Fury and Riposte names Counter.
    /// </summary>
    const int Sweep = 101;
    const int Counter = 102;
    const int Burn = 1;
    const int Shield = 2;
    const int Ward = 3;
    const int Fury = 4;
    const int Rage = 5;
    const int Riposte = 6;

    public override IEnumerable<Result> Run()
    {
        FillTables();
        LogicHelper.isDevMode = () => true;
        // An error logged in a fight ends the process at once, so a fight that went wrong cannot
        // count as a fast one.
        LogicHelper.logError = (message, args) => Environment.FailFast(LogicHelper.Format(message, args));
        var manager = BattleManager.Instance;

        // A server verifies for hours: the compiler's later tiers, which take a few hundred fights, are part of it.
        for (var fight = 0; fight < WarmUpFights; fight++)
            Verify();
        var milliseconds = Measure.Milliseconds(Verify, samples: 201);
        // The median time becomes a rate: 4 ms a fight gives 250 fights/s, and the target of 200
        // is missed above 5 ms.
        yield return Result.AtLeast("verifying 5 against 5 with buffs, 10 rounds", 1000 / milliseconds, 200, "fights/s");

        manager.RegisterCommandHandler((_, _, _) => { });
        manager.CreateFight("waiting", 0);
        Orders().ForEach(order => manager.AddOrder("waiting", order));
        // The first choice is awaited for an hour of frames, more than are measured here.
        for (var frame = 0; frame < 10; frame++)
            manager.Update();
        yield return Result.AtMost("a frame in which a fight waits", BytesOfFrames(1000), 0, "bytes");
    }

    /// <summary>
    /// Returns the sum over all the frames, not a mean, so a single allocation in any of them
    /// misses the target of 0.
    /// </summary>
    static long BytesOfFrames(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < frames; frame++)
            BattleManager.Instance.Update();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    static void Verify()
    {
        // A null result fails here too, since null differs from Rounds. A fight that ends early
        // would do less work and flatter the figure.
        if (BattleManager.Instance.VerificationFight("fight", 0, Orders())?.Round != Rounds)
            throw new InvalidOperationException("The fight did not run its course.");
    }

    static List<BaseBattleOrder> Orders() =>
    [
        new InitFightOrder { FightPOD = Troops.Fight(Troop(Troops.Player, speed: 20), Troop(null, speed: 10), Rounds) },
        new StartFightOrder { Pid = Troops.Player },
    ];

    /// <summary>
    /// Five units at positions 1 to 5, alike on both sides but for speed and owner. The defenders
    /// have a null pid.
    /// </summary>
    static FightUnitPOD[] Troop(string? pid, int speed) =>
    [
        .. Enumerable.Range(1, 5).Select(position =>
            Troops.Unit(position, hp: 6000, speed: speed, pid: pid, skills: [Sweep], buffs: [Ward, Rage, Riposte])),
    ];

    /// <summary>
    /// Sets up buffs that set off others, so that a verified fight exercises triggers, stacking,
    /// formulas and an extra skill cast, and not plain damage alone.
    /// </summary>
    static void FillTables() => new TestTables().WithBattleBasics()
        .Row<CfgSkillFunctionTable>(2, new { DamageType = 1, BasicDamage = 60, DynamicRPNExp = "K*(1+A1/10)" })
        .Row<CfgSkillFunctionTable>(2, new { DynamicArgType = 103, DynamicArgParams = $"2|1|{Burn}" })
        .Skill(Sweep, SkillConstant.TYPE_CORE, new { SkillAIGroup = 1, TargetTypeID = AllEnemies, FunctionID = 2, CoolDown = 3 })
        .Row<CfgSkillDetailTable>(Sweep, new { BuffOrder = 2, BuffProbability = 1, BuffTarget = AllEnemies, BuffID = Burn })
        .Row<CfgSkillDetailTable>(Sweep, new { BuffTime = 2, BuffStackNum = 1 })
        .Skill(Counter, SkillConstant.TYPE_BEAT_BACK)
        .Buff(Burn, BUFF_EFFECT_TYPE_BATTLE_CHANGE_HP, "2|2|-10|0", new { StackType = 3, StackMaxNumber = 3 })
        .On(Burn, BuffTriggerType.BattleRoundEnd, "1")
        .Buff(Shield, BUFF_EFFECT_TYPE_SHIELD, "0|2|50")
        .Buff(Ward, BUFF_EFFECT_TYPE_ADD_BUFF, $"1|{Self}|{Shield}|0|1").On(Ward, BuffTriggerType.BattleRoundStart, "2")
        .Buff(Fury, BUFF_EFFECT_TYPE_BATTLE_CHANGE_ATTRIBUTE, "7|2|0.05", new { StackType = 3, StackMaxNumber = 5 })
        .Buff(Rage, BUFF_EFFECT_TYPE_ADD_BUFF, $"1|{Self}|{Fury}|2|1").On(Rage, BuffTriggerType.BattleUnitBeHurt, "1|0")
        .Row<CfgBuffTable>(Rage, new { DynamicRPNExp = "A1/A2<0.9", DynamicArgType = "303|303", DynamicArgParams = "2|13&2|9" })
        .Buff(Riposte, BUFF_EFFECT_TYPE_BATTLE_CAST_SKILL, $"2|{Counter}|0", new { TriggerProbability = 0.3 })
        .On(Riposte, BuffTriggerType.BattleBeAtkResult, "0|0|0|5|0|0|7");
}
