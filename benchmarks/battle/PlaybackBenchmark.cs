using Halvrin.Tavrune.Client.Game.Battle;
using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Client.Game.Battle.Events;
using Halvrin.Tavrune.Client.Shell;
using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Logic.Battle;
using Halvrin.Tavrune.Support.Game;
using Halvrin.Tavrune.Support.Logic;

namespace Halvrin.Tavrune.Benchmarks.Battle;

/// <summary>A battle of five against five played out on the stage in a real window, where a frame holds the driver's work.</summary>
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
    public const string WhyNone = "the battle never reached its casts";

    public const string What = "a frame of a battle of 5 against 5 with effects at 1334 x 750";

    const int Team = 300;
    const int FramesTimed = 180;

    static readonly (int Hero, int[] Skills)[] Heroes =
    [
        (300, [30001, 30002, 30003]), (301, [30011, 30012, 30013]), (302, [30021, 30022, 30023]),
        (303, [30031, 30032, 30033]), (300, [30001, 30002, 30003]),
    ];

    static readonly int[] Monsters = [310, 312, 311, 312, 310];

    /// <returns>The median frame once casts are under way; null when the battle does not get that far.</returns>
    public static double? FrameOfFight(bool inWindow)
    {
        using var game = new RunningGame(GameSetup.Fresh(inWindow));

        // The benchmark measures, and the tests judge: what the battle logs on its way is no concern here.
        game.AllowErrors("");
        game.UntilOpen("LoginUI");

        // The player leaves every choice to the hero's own rules.
        game.Lua("""
            EventDispatcher.Listen("BattleChoosing", function(id) require("Halvrin/Battle/Battle").Cast(id, 0) end)
            """);
        var casts = 0;
        GameEntry.Event.Subscribe<BattleStartCastSkillEventArgs>(_ => casts++);
        BattleLogicAdapter.Instance.StartMazeFight(isLocalFight: true, Troops.Player, 1, Fight());
        try
        {
            game.Until(() => casts > 0, maxFrames: 6000, what: "the first cast");
        }
        catch (TimeoutException)
        {
            return null;
        }
        return Measure.Milliseconds(() => game.Step(), FramesTimed);
    }

    static FightPOD Fight() => new()
    {
        ID = "bench",
        MaxRound = 20,
        RandomSeed = Troops.Seed,
        Players = [Troops.Player],
        BattleType = BattleType.MAZE_FIGHT,
        MapID = 300,
        MonsterTeamID = Team,
        Attacker = new()
        {
            ArrFightUnitPOD = [.. Heroes.Select((hero, i) => Troops.TableHero(hero.Hero, hero.Skills, i + 1))],
            Buffs = [],
        },
        Defender = new()
        {
            ArrFightUnitPOD = [.. Monsters.Select((monster, i) => Troops.TableMonster(monster, i + 1))],
            Buffs = [],
        },
    };
}
