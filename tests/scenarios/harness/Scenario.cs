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

    static readonly TimeSpan TimeLimit = TimeSpan.FromMinutes(6);

    /// <summary>The status of a process that was killed, which a script does by <see cref="RunningGame.Kill"/>.</summary>
    const int KilledStatus = 128 + 9;

    public GameSetup Setup { get; set; } = GameSetup.Fresh(inWindow || Environment.GetEnvironmentVariable(WindowVariable) == "1");

    /// <summary>A scenario of one start.</summary>
    public static async Task Play(Action<RunningGame> script, bool inWindow = false)
    {
        using var scenario = new Scenario(inWindow);
        await scenario.Start(script);
    }

    /// <summary>Starts the client and runs the script; fails if that throws, or on any error line that it did not allow.</summary>
    public Task Start(Action<RunningGame> script) => Start(script, expectedStatus: 0);

    /// <summary>Starts the client and runs a script that ends by killing it; fails if it ends in any other way.</summary>
    public Task StartUntilKilled(Action<RunningGame> script) => Start(script, KilledStatus);

    async Task Start(Action<RunningGame> script, int expectedStatus)
    {
        var captured = CapturedFields(script.Method).ToDictionary(
            field => field.Name, field => JsonSerializer.Serialize(field.GetValue(script.Target)));
        var order = JsonSerializer.Serialize(new Order(Setup, script.Method.MetadataToken, captured));
        var program = SamplePack.Program(typeof(Scenario).Assembly.GetName().Name!, order);
        using var display = Setup.InWindow ? new VirtualDisplay() : null;
        var (status, output) = await RunToEnd(display?.Show(program) ?? program);
        Assert.True(status == expectedStatus, $"The client ended with status {status}:\n{output}");
    }

    public void Dispose() => Directory.Delete(Setup.Folder, recursive: true);

    static async Task<(int Status, string Output)> RunToEnd(ProcessStartInfo program)
    {
        using var process = Process.Start(program)!;
        using var limit = new CancellationTokenSource(TimeLimit);
        using var kill = limit.Token.Register(process.Kill);
        var output = await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        return (process.ExitCode, string.Concat(output));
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
