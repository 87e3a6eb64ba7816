using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Logic.Core;
using Halvrin.Tavrune.Logic.Maze;
using Halvrin.Tavrune.Support.Logic;
using Halvrin.Tavrune.Support.Tables;
using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Benchmarks.Mazes;

/// <summary>A player waits for a restore on entering a saved run, and a run spends nearly all its frames waiting.</summary>
sealed class RunBenchmark() : Benchmark("maze")
{
    const int Frames = 36_000;
    const int Orders = 1_000;

    public override IEnumerable<Result> Run()
    {
        FillTables();
        var driver = PlayForAnHour();
        var saved = driver.ForReplay(driver.Run.AcceptedOrders);
        var entryIndex = saved.FindIndex(order => order is EnterMazeOrder);
        var milliseconds = Measure.Milliseconds(
            () =>
            {
                saved[entryIndex] = driver.Entry();
                MazeManager.Instance.RestoreMaze(MazeDriver.MazeID, saved);
            },
            samples: 11);
        yield return Result.AtMost("restore a run of 36,000 frames and 1,000 orders", milliseconds / 1000, 0.36, "s");
        yield return Result.NoAllocation("a frame in which a run only waits", MazeManager.Instance.Update);
    }

    /// <summary>Each step drops an item and buffs the team or starts a fight, under a weather and a running countdown.</summary>
    static void FillTables() => new TestTables().WithMazeBasics()
        .Buff(1, BUFF_EFFECT_TYPE_CHANGE_ATTRIBUTES, "7|1|0.1", new { BuffTime = 5000 })
        .Buff(2, BUFF_EFFECT_TYPE_ADD_ITEM, "4|1", new { TriggerMaxNumber = 59 }).On(2, BuffTriggerType.TimeTrigger, "60000|0")
        // The first timer is spent within the hour. This one is never due, so that the frames after it only wait.
        .Buff(3, BUFF_EFFECT_TYPE_ADD_ITEM, "4|1").On(3, BuffTriggerType.TimeTrigger, $"{int.MaxValue}|0")
        .Row<CfgMazeWeatherTable>(1, new { Buff = 2 })
        .Row<CfgMazeLevelTable>(1, new { Weather = 1, WeatherWeight = 1 })
        .Row<CfgMazeCountdownTable>(1, new { TimeLimit = 100_000_000 })
        .Row<CfgMonsterTeamTable>(MazeTables.Team, new { IsSaveStatus = true })
        .Element(1, nodeRow: 1, "214|1", "138|2|2|2|3")
        .Element(2, nodeRow: 2, $"114|{MazeTables.Team}", "138|3|1")
        .Element(3, nodeRow: 3, $"106|{MazeTables.Team}");

    static MazeDriver PlayForAnHour()
    {
        var driver = new MazeDriver().Start();
        while (driver.Run.AcceptedOrders.Count < Orders)
        {
            driver.Walk(2, 3);
            driver.PlayFight();
            driver.Wait(driver.Run.AcceptedOrders.Count * (Frames / Orders) - driver.Run.MazeFrame);
        }

        driver.Walk(4);
        return driver;
    }
}
