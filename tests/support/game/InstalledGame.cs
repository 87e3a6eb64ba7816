using System.Diagnostics;
using Halvrin.Tavrune.Server;

namespace Halvrin.Tavrune.Support.Game;

/// <summary>The client's own program, with a server and a display of its own. It is seen and driven only from outside.</summary>
public sealed class InstalledGame : IDisposable
{
    const string ProgramName = "Tavrune.App.dll";
    const int Width = 1334, Height = 750;

    /// <summary>Where the login form's button is, from the top left.</summary>
    const int EnterX = Width / 2, EnterY = 590;

    /// <summary>Only ends a real hang: on a machine under heavy load a start can take minutes.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    readonly string folder = Directory.CreateTempSubdirectory("tavrune-").FullName;
    readonly DevelopmentServer server;
    readonly SemaphoreSlim logins = new(0);
    Process? client;

    public InstalledGame()
    {
        server = DevelopmentServer.StartAsync(new(SamplePack.Content, SamplePack.Package, folder)).GetAwaiter().GetResult();
        server.Game.LoggedIn += _ => logins.Release();
        Install();
    }

    public VirtualDisplay Display { get; } = new(Width, Height);

    public Process Start()
    {
        var program = Display.Show(SamplePack.Program("Tavrune.App"));
        program.ArgumentList[0] = Path.Combine(folder, ProgramName);
        program.Environment["XDG_DATA_HOME"] = Path.Combine(folder, "data");
        return client = Process.Start(program)!;
    }

    /// <summary>Clicks where the login form's button will be, until the server sees a login.</summary>
    public void LogIn()
    {
        var waiting = Stopwatch.StartNew();
        while (!logins.Wait(TimeSpan.FromMilliseconds(40)))
        {
            if (client!.HasExited || waiting.Elapsed > Patience)
            {
                client.Kill();
                throw new InvalidOperationException("The client did not log in:\n" + client.StandardError.ReadToEnd());
            }
            Display.Drive($"mousemove {EnterX} {EnterY} click --delay 0 1");
        }
    }

    public void Dispose()
    {
        client?.Kill();
        client?.WaitForExit();
        Display.Dispose();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Links to the built program, with a package whose build settings name this server.</summary>
    void Install()
    {
        foreach (var entry in new DirectoryInfo(SamplePack.ProgramFolder).EnumerateFileSystemInfos().Where(entry => entry.Name != "package"))
        {
            // The program looks for its package beside its real self.
            if (entry.Name == ProgramName)
                File.Copy(entry.FullName, Path.Combine(folder, entry.Name));
            else
                File.CreateSymbolicLink(Path.Combine(folder, entry.Name), entry.FullName);
        }

        var package = Path.Combine(folder, "package");
        foreach (var name in new AssetFolder(SamplePack.Package).AssetNames)
            FileUtil.Copy(SamplePack.Package, package, name, overwrite: true, ensureDir: true);
        var settings = Path.Combine(package, "BuiltIn/Settings/BuildInfo.asset");
        File.WriteAllText(settings, File.ReadAllText(settings).Replace("127.0.0.1:18740", server.HttpAddress.ToString()));
    }
}
