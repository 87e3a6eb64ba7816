using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Frame;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>A countdown that runs services at intervals, at given times, and when it has run out.</summary>
public sealed class MazeCountdownVO : BaseMazeVO
{
    const int NoInterval = -1;

    /// <summary>As the mode of the interval services: they run at the first tick too.</summary>
    const int FromTheStart = 1;

    readonly MazePlayerVO player;

    // In frames.
    int countdown;
    int intervalCountdown;

    public MazeCountdownVO(MazePlayerVO owner, int countdownCid) : base(owner.Maze)
    {
        player = owner;
        Cfg = CfgMazeCountdownTable.Instance.Require(countdownCid);
        countdown = Frames(Cfg.TimeLimit);
        intervalCountdown = Cfg.IntervalService switch
        {
            [] => NoInterval,
            [FromTheStart, ..] => 1,
            _ => Interval,
        };
    }

    public CfgMazeCountdownData Cfg { get; }

    int Interval => Frames(Cfg.IntervalService[1]);

    public void Tick()
    {
        // These run again on every tick, until one of them closes the countdown.
        if (--countdown <= 0)
        {
            player.RunServices(Cfg.FinishService);
            return;
        }

        if (intervalCountdown > 0 && --intervalCountdown == 0)
        {
            player.RunServices(Cfg.IntervalService.Skip(2));
            intervalCountdown = Interval;
        }

        foreach (var entry in Cfg.RemainService)
        {
            if (entry is [var secondsLeft, ..] && Frames(secondsLeft) == countdown)
                player.RunServices(entry.Skip(1));
        }
    }

    public MazeCountdownPOD ToPOD() =>
        new() { CID = Cfg.Id, Countdown = FixedPoint.Max(0, new FixedPoint(countdown) / FRAME_RATE) };

    static int Frames(int seconds) => TimeUtil.TimeToFrame(FRAME_RATE, seconds);
}
