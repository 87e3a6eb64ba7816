using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Halvrin.Tavrune.Scenarios.Tests.Harness;

/// <summary>
/// Plays the whole client, each start in a process of its own. The starts of one scenario share their storage, so a second
/// finds what the first left. A script may capture plain values, which reach it as copies.
/// </summary>
public sealed class Scenario(bool inWindow = false) : IDisposable
{
    /// <summary>Set to 1, this puts every scenario in a window, so that its screenshots are taken.</summary>
    const string WindowVariable = "TAVRUNE_WINDOW";

    /// <summary>Names the file in which the client tells how many frames it has stepped.</summary>
    const string ProgressVariable = "TAVRUNE_SCENARIO_PROGRESS";

    /// <summary>
    /// A client that steps no frame for this long hangs. Scripts wait in frames, so a slow machine makes a run longer, never
    /// wrong; only a client stuck inside one frame, or before its first, is ended by the clock.
    /// </summary>
    static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(5);

    static readonly TimeSpan ProgressInterval = TimeSpan.FromSeconds(2);

    /// <summary>The status of a process that was killed, which a script does by <see cref="RunningGame.Kill"/>.</summary>
    const int KilledStatus = 128 + 9;

    public GameSetup Setup { get; set; } = GameSetup.Fresh(inWindow || Environment.GetEnvironmentVariable(WindowVariable) == "1");

    /// <summary>A scenario of one start.</summary>
    /// <param name="script">What the player does.</param>
    /// <param name="inWindow">Whether it draws in a real window.</param>
    /// <param name="developerCommands">Whether the server takes the developer commands of the maze chat.</param>
    public static async Task Play(Action<RunningGame> script, bool inWindow = false, bool developerCommands = false)
    {
        using var scenario = new Scenario(inWindow);
        scenario.Setup = scenario.Setup with { DeveloperCommands = developerCommands };
        await scenario.Start(script);
    }

    /// <summary>Starts the client and runs the script; fails if that throws, or on any error line that it did not allow.</summary>
    public Task Start(Action<RunningGame> script) => Start(script, expectedStatus: 0);

    /// <summary>Starts the client and runs a script that ends by killing it; fails if it ends in any other way.</summary>
    public Task StartUntilKilled(Action<RunningGame> script) => Start(script, KilledStatus);

    /// <summary>
    /// Starts clients that wait for each other, each with its script, once there is a place for all of them: one that ran
    /// while another waited for a place would wait for it in vain. Fails with the output of every start that failed.
    /// </summary>
    public async Task StartTogether(params Action<RunningGame>[] scripts)
    {
        var slots = new List<IDisposable>();
        try
        {
            foreach (var _ in scripts)
                slots.Add(await Slots.Take());
            var ends = await Task.WhenAll(scripts.Select((script, i) => Run(script, slots[i])));
            var failed = ends.Where(end => end.Status != 0).Select(end => $"The client ended with status {end.Status}:\n{end.Output}");
            Assert.True(!failed.Any(), string.Join("\n", failed));
        }
        finally
        {
            slots.ForEach(slot => slot.Dispose());
        }
    }

    async Task Start(Action<RunningGame> script, int expectedStatus)
    {
        var (status, output) = await Run(script, slot: null);
        Assert.True(status == expectedStatus, $"The client ended with status {status}:\n{output}");
    }

    async Task<(int Status, string Output)> Run(Action<RunningGame> script, IDisposable? slot)
    {
        var captured = CapturedFields(script.Method).ToDictionary(
            field => field.Name, field => JsonSerializer.Serialize(field.GetValue(script.Target)));
        var order = JsonSerializer.Serialize(new Order(Setup, script.Method.MetadataToken, captured));
        var program = SamplePack.Program(typeof(Scenario).Assembly.GetName().Name!, order);
        using var display = Setup.InWindow ? new VirtualDisplay() : null;
        return await RunToEnd(display?.Show(program) ?? program, slot);
    }

    public void Dispose() => Directory.Delete(Setup.Folder, recursive: true);

    /// <param name="slot">A place already taken for the client, which it keeps; else it waits for one of its own.</param>
    static async Task<(int Status, string Output)> RunToEnd(ProcessStartInfo program, IDisposable? slot)
    {
        using var own = slot is null ? await Slots.Take() : null;
        var progress = Path.GetTempFileName();
        try
        {
            program.Environment[ProgressVariable] = progress;
            using var process = Process.Start(program)!;
            var output = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
            var hung = await KillIfHung(process, progress);
            var text = string.Concat(await output);
            await process.WaitForExitAsync();
            return (process.ExitCode, hung ? $"It stepped no frame for {HangLimit.TotalMinutes} minutes and was ended.\n{text}" : text);
        }
        finally
        {
            File.Delete(progress);
        }
    }

    /// <returns>Whether the client had to be ended.</returns>
    static async Task<bool> KillIfHung(Process process, string progress)
    {
        var exited = process.WaitForExitAsync();
        var (last, lastChange) = ("", Stopwatch.StartNew());
        while (await Task.WhenAny(exited, Task.Delay(ProgressInterval)) != exited)
        {
            var now = File.ReadAllText(progress);
            if (now != last)
                (last, lastChange) = (now, Stopwatch.StartNew());
            else if (lastChange.Elapsed > HangLimit)
            {
                process.Kill();
                return true;
            }
        }
        return false;
    }

    /// <summary>Tells the parent, now and then, how far the client has got.</summary>
    static void ReportProgress(Func<long> frames)
    {
        var file = Environment.GetEnvironmentVariable(ProgressVariable);
        if (file is null)
            return;
        new Thread(Report) { IsBackground = true, Name = "progress" }.Start();

        void Report()
        {
            for (long last = -1; ; Thread.Sleep(ProgressInterval))
            {
                var now = frames();
                if (now != last)
                    File.WriteAllText(file, (last = now).ToString());
            }
        }
    }

    /// <summary>A closure holds every captured variable of its method, also those that only other lambdas use.</summary>
    static IEnumerable<FieldInfo> CapturedFields(MethodInfo method) => method.DeclaringType!
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(field => field.FieldType.IsValueType || field.FieldType == typeof(string) || field.FieldType.IsArray);

    static int Main(string[] args)
    {
        var order = JsonSerializer.Deserialize<Order>(args[0])!;
        var method = (MethodInfo)typeof(Scenario).Module.ResolveMethod(order.MethodToken)!;
        var target = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!, nonPublic: true);
        foreach (var field in CapturedFields(method))
            field.SetValue(target, JsonSerializer.Deserialize(order.Captured[field.Name], field.FieldType));

        RunningGame? game = null;
        ReportProgress(() => game?.Frames ?? 0);
        try
        {
            game = new RunningGame(order.Setup);
            method.CreateDelegate<Action<RunningGame>>(target)(game);
            game.Dispose();
            game.ThrowOnErrors();
            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{failure}\nThe log ended:\n{string.Join('\n', game?.Log.TakeLast(6) ?? [])}");
            return 1;
        }
    }

    sealed record Order(GameSetup Setup, int MethodToken, Dictionary<string, string> Captured);
}
