namespace Halvrin.Tavrune.Engine.Runtime;

/// <summary>The frame's times in seconds. All but <see cref="Real"/> stay fixed within a frame.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    /// <summary>After a longer stall the game slows down rather than leaps.</summary>
    public const float MaxDelta = 1 / 3f;

    const float Smoothing = 0.2f;

    static double game, unscaled, stepped;

    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }
    public static float SmoothedDelta { get; private set; }
    public static float Game => (float)game;
    public static float Unscaled => (float)unscaled;
    public static float Real => (float)Host.Current.Clock.Seconds;
    public static int FrameCount { get; private set; }
    public static float Scale { get; set => field = MathF.Max(value, 0); } = 1;

    /// <summary>Frames a second; 0 or less leaves the pace to the display.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    public static DateTime LocalNow => Host.Current.Clock.LocalNow;

    internal static void BeginFrame(double now)
    {
        UnscaledDelta = (float)(now - unscaled);
        unscaled = now;
        Delta = MathF.Min(UnscaledDelta, MaxDelta) * Scale;
        SmoothedDelta = FrameCount == 0 ? Delta : float.Lerp(SmoothedDelta, Delta, Smoothing);
        game += Delta;
        FrameCount++;
    }

    internal static void RunPhysicsSteps()
    {
        var frameDelta = Delta;
        Delta = PhysicsStep;
        for (; stepped + PhysicsStep <= game; stepped += PhysicsStep)
            Scheduler.Run(Callback.PhysicsStep);
        Delta = frameDelta;
    }

    internal static void Reset()
    {
        game = unscaled = stepped = 0;
        Delta = UnscaledDelta = SmoothedDelta = 0;
        (FrameCount, Scale, TargetFrameRate) = (0, 1, -1);
    }
}
