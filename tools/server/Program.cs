using System.Runtime.InteropServices;
using Halvrin.Tavrune.Server;

// The client's build settings name the same two ports.
const int HttpPort = 18740;
const int GamePort = 18741;

if (args is not [var content, var package])
{
    Console.Error.WriteLine("Usage: Tavrune.Server CONTENT_FOLDER PACKAGE_FOLDER");
    return 2;
}

var userFolder = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
var options = new ServerOptions(content, package, Path.Combine(userFolder, "tavrune", "server"), HttpPort, GamePort);
var stop = new TaskCompletionSource();
using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);

try
{
    RulesHost.Load(options);
    await using var server = await DevelopmentServer.StartAsync(options);
    Console.WriteLine($"The development server listens on {server.HttpAddress} and {server.GameAddress}.");
    await stop.Task;
    return 0;
}
catch (IOException failure)
{
    Console.Error.WriteLine($"The development server cannot start: {failure.Message}");
    return 1;
}

void Stop(PosixSignalContext signal)
{
    signal.Cancel = true;
    stop.TrySetResult();
}
