/*
 * Starts the development server from the command line and keeps it running until SIGTERM or
 * SIGINT. It exits with 0 after such a stop, 1 when a file or port fails with an IOException, and
 * 2 on wrong arguments.
 */
using System.Runtime.InteropServices;
using Halvrin.Tavrune.Server;

// The client's build settings name the same two ports.
const int HttpPort = 18740;
const int GamePort = 18741;

// The developer commands of the maze chat are taken only from whoever starts the server so.
const string DeveloperSwitch = "--developer-commands";

if (args is not ([_, _] or [_, _, DeveloperSwitch]))
{
    Console.Error.WriteLine($"Usage: Tavrune.Server CONTENT_FOLDER PACKAGE_FOLDER [{DeveloperSwitch}]");
    return 2;
}

// DoNotVerify returns the path even when the folder does not exist yet.
var userFolder = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
var options = new ServerOptions(args[0], args[1], Path.Combine(userFolder, "tavrune", "server"), HttpPort, GamePort)
{
    AllowsDeveloperCommands = args is [_, _, DeveloperSwitch],
};
var stop = new TaskCompletionSource();
using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);

try
{
    // The rules need their tables before the first player can connect.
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
    // Cancelling the default action keeps the process alive long enough to dispose the server.
    // TrySetResult lets a second signal pass without an exception.
    signal.Cancel = true;
    stop.TrySetResult();
}
