using Halvrin.Tavrune.Client.Game.Battle;
using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Client.Shell;
using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Logic.Battle;
using Halvrin.Tavrune.Support.Game;
using Halvrin.Tavrune.Support.Logic;
using Halvrin.Tavrune.Support.Tables;

namespace Halvrin.Tavrune.Benchmarks.Battle;

/// <summary>A maze fight played out on the battle stage in a real window, where a frame holds the driver's work.</summary>
sealed class PlaybackBenchmark() : Benchmark("playback")
{
    public override IEnumerable<Result> Run()
    {
        yield return Result.FrameAtMost(Stage.What, Stage.FrameOfFight(inWindow: true), 1000 / 60.0, Stage.WhyNone);
    }
}

/// <summary>The same without a window, where a frame holds none of the graphics driver's work.</summary>
/// <remarks>A client runs once in a process, so this is a benchmark of its own.</remarks>
sealed class PlaybackWorkBenchmark() : Benchmark("playback")
{
    public override IEnumerable<Result> Run()
    {
        var figure = Stage.FrameOfFight(inWindow: false);
        yield return Result.FrameAtMost(Stage.What + ", outside the graphics driver", figure, 3, Stage.WhyNone);
    }
}

static class Stage
{
    public const string WhyNone = "the battle never left its loading";

    public const string What = "a frame of a battle with effects at 1334 x 750";

    const int LoadingFrames = 600;

    /// <returns>Null when the battle does not reach its fight.</returns>
    public static double? FrameOfFight(bool inWindow)
    {
        using var game = new RunningGame(GameSetup.Fresh(inWindow));

        // The benchmark measures, and the tests judge: what the battle logs on its way is no concern here.
        game.AllowErrors("");
        game.UntilOpen("LoginUI");
        var tables = new TestTables().LoadSamplePack().WithMazeBasics()
            .Element(1, nodeRow: 2, $"106|{MazeTables.Team}")
            .Row<CfgMazeLevelResTable>(1, new { BattleAreaId = 300 });
        foreach (var row in Enumerable.Range(2, 5))
            tables.Row<CfgMazePathNodeTable>(row, new { OpenType = 1 });

        BattleInitCommand? init = null;
        GameEntry.Event.Subscribe(BattleCommandEventArgs.BattleInitCommandEventID,
            (_, e) => init = (BattleInitCommand)((BattleCommandEventArgs)e).BattleCommand!);
        game.Lua($$"""
            MazeLogicAdapter.Instance:EnterMaze({
                isLocal = true, id = "{{MazeDriver.MazeID}}", mazeCid = 1, randomSeed = 5, carryItems = {},
                mazePlayer = {
                    baseInfo = { pid = "{{Troops.Player}}", pLv = 10, leaderCid = 1, headIcon = 1, avatarFrame = 1, vip = 0 },
                    dolls = { { soulCid = 1, soulQualityCid = 1, lv = 1, dress3DCid = 1, position = 1, formationPos = 1 } },
                },
            })
            for _, order in ipairs({ { 1, {} }, { 43, { NodeID = 2 } }, { 44, { NodeID = 2 } } }) do
                MazeLogicAdapter.Instance:AddMazeOrderFromLua(order[1], order[2])
            end
            """);
        game.Until(() => init is not null);

        GameEntry.Data.Battle.InitBattleData(init!);
        var module = new BattleModule();
        module.StartFight(init!);
        for (var frame = 0; frame < LoadingFrames && module.CurrentFight is null; frame++)
            game.Step();
        var figure = module.CurrentFight is null ? (double?)null : Measure.Milliseconds(() => game.Step());
        module.ShutDown();
        return figure;
    }
}
