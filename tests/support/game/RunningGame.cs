using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Halvrin.Tavrune.Client;
using Halvrin.Tavrune.Desktop;
using Halvrin.Tavrune.Engine.Devices;
using Halvrin.Tavrune.Engine.Headless;
using Halvrin.Tavrune.Server;

namespace Halvrin.Tavrune.Support.Game;

/// <summary>
/// The whole client with a development server of its own, advanced frame by frame. The client is full of singletons, so a
/// process can run only one. Nothing has happened until the first step, so settings can be changed before it.
/// </summary>
public sealed partial class RunningGame : IDisposable
{
    public const double FrameSeconds = 1 / 60.0;

    /// <summary>Five minutes of play.</summary>
    const int DefaultFrameBound = 18_000;

    readonly SteppedClock windowClock = new();
    readonly ShiftedClock serverClock = new();
    readonly ConcurrentQueue<LogLine> log = [];
    readonly ConcurrentQueue<string> unexpectedErrors = [];
    readonly ConcurrentBag<string> expectedErrors = [];
    ServerOptions serverOptions;
    long framesStepped;

    public RunningGame(GameSetup setup)
    {
        Setup = setup;
        serverOptions = new(SamplePack.Content, setup.ServerPackage, Path.Combine(setup.Folder, "server"))
        {
            ReportError = NoteError,
            AllowsDeveloperCommands = setup.DeveloperCommands,
            Clock = serverClock,
        };
        StartServer();

        var storage = new Storage(setup.Package, setup.Folder);
        Host = setup.InWindow
            ? DesktopHost.Open("Tavrune", storage, clock: windowClock) ?? throw new InvalidOperationException("There is no display.")
            : new HeadlessHost(storage) { FrameSeconds = FrameSeconds };
        EngineLog.Logged += OnLogged;
        SharedRandom.Seed(1);
        if (!GameClient.Start())
            throw new InvalidOperationException($"The client did not start: {string.Join('\n', unexpectedErrors)}");

        // Warnings explain a failure; the remote override brings the other addresses.
        EngineLog.Filter = LogKind.Warning;
        Build.RealBuildUrl = [$"http://{Server.HttpAddress}/realbuild.json"];
    }

    public GameSetup Setup { get; }

    public Host Host { get; }

    public DevelopmentServer Server { get; private set; } = null!;

    public BuildInfo Build => FrameworkRegistry.Get<ProjectSettingComponent>().BuildInfo;

    public IEnumerable<string> Log => log.Select(line => line.Message);

    /// <summary>How many frames have been stepped so far; another thread may read it.</summary>
    public long Frames => Interlocked.Read(ref framesStepped);

    /// <summary>From now on, error lines that contain one of these texts do not fail the run.</summary>
    public void AllowErrors(params string[] texts) => Array.ForEach(texts, expectedErrors.Add);

    /// <summary>After each frame, such as to stop the server at a given one.</summary>
    public event Action? Stepped;

    /// <exception cref="InvalidOperationException">An error line that was not allowed has been logged.</exception>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            windowClock.Advance(FrameSeconds);
            if (Host is DesktopHost desktop)
                desktop.Step();
            else
                ((HeadlessHost)Host).Step();
            Interlocked.Increment(ref framesStepped);
            ThrowOnErrors();
            Stepped?.Invoke();
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until a condition holds, leaving a real millisecond in each frame for the other threads.</summary>
    public void Until(
        Func<bool> condition, int maxFrames = DefaultFrameBound,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames == maxFrames)
                throw new TimeoutException($"After {maxFrames} frames, still not: {what}\nOn screen: {string.Join(" | ", VisibleTexts)}");
            Thread.Sleep(1);
            Step();
        }
    }

    /// <summary>Runs a script chunk and returns its first result.</summary>
    public T Lua<T>(string code) => GameEntry.Lua.State.Run<T>(code, "scenario");

    public void Lua(string code) => Lua<object?>(code);

    /// <summary>Ends the process at once, as a crash or a killed task would: nothing is saved, flushed or disposed.</summary>
    public void Kill() => System.Diagnostics.Process.GetCurrentProcess().Kill();

    /// <summary>Moves the server's clock on, as if that much time had passed there.</summary>
    public void PassServerTime(TimeSpan time) => serverClock.Shift += time;

    public void StopServer() => Server.DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>After a stop, it comes back on the same ports, knowing only what it has saved.</summary>
    public void StartServer()
    {
        // Between a stop and a start, another program on this machine may be given one of the ports for a moment.
        for (var tries = 1; ; tries++)
        {
            try
            {
                Server = DevelopmentServer.StartAsync(serverOptions).GetAwaiter().GetResult();
                break;
            }
            catch (IOException) when (tries < 10 && serverOptions.HttpPort != 0)
            {
                Thread.Sleep(500);
            }
        }
        serverOptions = serverOptions with { HttpPort = Server.HttpAddress.Port, GamePort = Server.GameAddress.Port };
    }

    public void ThrowOnErrors()
    {
        if (!unexpectedErrors.IsEmpty)
            throw new InvalidOperationException("Errors were logged:\n" + string.Join('\n', unexpectedErrors.Distinct().Take(8)));
    }

    public void Dispose()
    {
        Host.Dispose();
        StopServer();
        EngineLog.Logged -= OnLogged;
    }

    void OnLogged(LogLine line)
    {
        log.Enqueue(line);
        if (line.IsFailure)
            NoteError(line.ToString());
    }

    void NoteError(string text)
    {
        if (!expectedErrors.Any(text.Contains))
            unexpectedErrors.Enqueue(text);
    }
}

/// <summary>The time of day, moved on by hand.</summary>
sealed class ShiftedClock : TimeProvider
{
    public TimeSpan Shift { get; set; }

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Shift;
}
