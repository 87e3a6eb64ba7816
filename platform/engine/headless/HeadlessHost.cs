using System.Collections.Concurrent;

namespace Halvrin.Tavrune.Engine.Headless;

/// <summary>Runs frames on demand, as fast as they go, on devices that record.</summary>
public sealed class HeadlessHost : Host
{
    readonly DirectoryInfo? scratch;
    readonly ConcurrentQueue<LogLine> log = [];
    RecordingMedia? media;

    /// <param name="storage">Without one, a temporary folder serves, and goes with the host.</param>
    public HeadlessHost(Storage? storage = null)
    {
        scratch = storage is null ? Directory.CreateTempSubdirectory("tavrune-") : null;
        Storage = storage ?? new(scratch!.CreateSubdirectory("packaged").FullName, scratch.FullName);
        EngineLog.Logged += log.Enqueue;
    }

    public override SteppedClock Clock { get; } = new();
    public override HeadlessWindow Window { get; } = new();
    public override RecordingGraphics Graphics { get; } = new();
    public override SilentAudio Audio { get; } = new();
    public override Storage Storage { get; }
    public override RecordingMedia Media => media ??= new(Path.Combine(Path.GetDirectoryName(Storage.Persistent)!, "Pictures"));
    public double FrameSeconds { get; set; } = 1 / 60.0;

    public IReadOnlyCollection<LogLine> Log => log;

    /// <summary>The messages of the error, assertion and exception lines.</summary>
    public IEnumerable<string> Errors => log.Where(line => line.IsFailure).Select(line => line.Message);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameSeconds);
            Graphics.Draws.Clear();
            Graphics.Copies.Clear();
            RunFrame();
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Steps until the condition holds, with a real millisecond between frames for other threads to work in.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames == maxFrames)
                throw new TimeoutException($"Still waiting after {maxFrames} frames. Errors: {string.Join("; ", Errors)}");
            Thread.Sleep(1);
            Step();
        }
    }

    /// <summary>Presses and releases the left mouse button, a frame each.</summary>
    public void Click(Vector2 position)
    {
        InputFeed.MoveMouse(position);
        InputFeed.Press(MouseButton.Left);
        InputFeed.Release(MouseButton.Left);
        Step(2);
    }

    public void ClearLog() => log.Clear();

    protected override void CloseDevices()
    {
        EngineLog.Logged -= log.Enqueue;
        scratch?.Delete(recursive: true);
    }
}
