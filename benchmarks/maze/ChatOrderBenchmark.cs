using System.Diagnostics;
using Halvrin.Tavrune.Logic.Core;
using Halvrin.Tavrune.Logic.Maze;
using Halvrin.Tavrune.Support.Logic;
using Halvrin.Tavrune.Support.Tables;

namespace Halvrin.Tavrune.Benchmarks.Mazes;

/// <summary>
/// A developer command runs whole inside one frame of its run, and on the server inside the lock that every player waits on.
/// The heaviest ones, at their bounds, in the sample's maze with a bag that grows from order to order.
/// </summary>
sealed class ChatOrderBenchmark() : Benchmark("maze")
{
    const int Warren = 100;
    const int Key = 3100;
    const int Rounds = 5;

    static readonly int[] Teams = [300, 301, 302, 303];

    public override IEnumerable<Result> Run()
    {
        new TestTables().LoadSamplePack();
        LogicHelper.logWarning = (_, _) => { };
        var run = MazeDriver.Of(Warren, seed: 7, Heroes()).Start();
        var (fights, items) = (MazeChatModule.MaxTrialFights, MazeChatModule.MaxAddedItems);
        string[] orders =
        [
            .. Teams.Select(team => $"fight {team} {fights} 1"),
            $"batchfight 1 {string.Join(' ', Teams)} {fights}",
            // The key does not stack, so each one is a stack of its own.
            $"additem {Key} {items}",
            $"addallitem {items}",
        ];

        var longest = 0.0;
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var line in orders)
            {
                var start = Stopwatch.GetTimestamp();
                run.Command(line);
                longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        yield return Result.AtMost("one chat order: longest frame", longest, 250, "ms");
    }

    /// <summary>The four heroes of the sample, as the city's scripts send them.</summary>
    static PlayerPOD Heroes() => new()
    {
        BaseInfo = new() { pid = Troops.Player, pLv = 1, leaderCid = 300, headIcon = 300, avatarFrame = 1, vip = 0 },
        DollDatas =
        [
            .. Enumerable.Range(0, 4).Select(column => new MazeDollPOD
            {
                soulCid = 300 + column, soulQualityCid = 300 + column, dress2DCid = 300 + column, dress3DCid = 300 + column,
                lv = 1, position = column % 2 + 1, formationPos = column + 1,
            }),
        ],
    };
}
