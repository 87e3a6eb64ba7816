/*
 * Kills the client in the middle of its work and checks what the next start of the same scenario
 * makes of what is left. One test cuts off an update at different moments, the other ends the
 * client right after a run on the server was entered and quit. What has to be compared across the
 * kill is written to the scenario's folder, which the starts share.
 */
using Halvrin.Tavrune.Logic.Maze;
using Halvrin.Tavrune.Scenarios.Tests.Maze;

namespace Halvrin.Tavrune.Scenarios.Tests.Stress;

public sealed class KillTests : IDisposable
{
    const string Downloading = "ready to download";

    /// <summary>Kills as soon as a part of the new bundle is on disk, or the update has ended.</summary>
    const int OnFirstPart = -1;

    readonly Scenario scenario = new();

    public void Dispose() => scenario.Dispose();

    /// <summary>
    /// The numbers are frames stepped between the consent and the kill: 0 kills right after the
    /// click, 6 lets six frames pass.
    /// </summary>
    [Theory]
    [InlineData(OnFirstPart), InlineData(0), InlineData(2), InlineData(6)]
    public async Task A_client_killed_during_an_update_finishes_it_at_the_next_start_and_only_then(int framesAfterConsent)
    {
        var update = new PackageCopy(scenario, version: 2).Change(PackageCopy.Script("Main"), code => code + "\nisUpdated = true");
        scenario.Setup = scenario.Setup with { ServerPackage = update.Folder };
        await scenario.StartUntilKilled(game =>
        {
            game.UntilShown(Downloading);
            game.ClickText("OK");
            // The login counts as well, because a quick update may end before a part file is ever
            // seen, and the wait would then not be met.
            if (framesAfterConsent == OnFirstPart)
                game.Until(() => PartFiles().Length > 0 || game.IsOpen("LoginUI"), what: "a part of the bundle is on disk");
            else
                game.Step(framesAfterConsent);
            game.Kill();
        });
        await scenario.Start(game =>
        {
            // The kill may have come before or after the update was complete, so the offer is
            // accepted if it shows but is not required.
            game.Until(() => game.Shows(Downloading) || game.IsOpen("LoginUI"));
            if (game.Shows(Downloading))
                game.ClickText("OK");
            game.UntilOpen("LoginUI");
            Assert.True(game.Lua<bool>("return isUpdated"));
            Assert.Empty(PartFiles());
        });
        await scenario.Start(game =>
        {
            // By now the update is whole, so another offer would mean that finished work is
            // repeated.
            game.Until(() => game.Shows(Downloading) || game.IsOpen("LoginUI"));
            Assert.False(game.Shows(Downloading));
            Assert.True(game.Lua<bool>("return isUpdated"));
        });
    }

    [Fact]
    public async Task A_remote_run_saved_just_before_the_client_is_killed_is_taken_up_again_as_it_was()
    {
        await scenario.StartUntilKilled(game =>
        {
            var run = new MazePlay(game);
            var mazeId = StartRemoteRun(game, expectRestored: false);
            run.Enter(isLocal: false, mazeId);
            var first = run.Next<EnterMazeCommand>();
            Assert.True(run.Quit().IsQuit);
            File.WriteAllText(SnapshotFile(game), MazePlay.Snapshot(first));
            game.Kill();
        });
        await scenario.Start(game =>
        {
            var run = new MazePlay(game);
            // The same player logs in again, so the server is expected to hand back the run rather
            // than begin a new one.
            var mazeId = StartRemoteRun(game, expectRestored: true);
            run.Enter(isLocal: false, mazeId);
            var again = run.Next<EnterMazeCommand>();
            Assert.True(again.Restore);
            Assert.Equal(File.ReadAllText(SnapshotFile(game)), MazePlay.Snapshot(again));
        });
    }

    static string[] PartFiles() => Directory.GetFiles(Application.PersistentPath, "*.temp", SearchOption.AllDirectories);

    static string SnapshotFile(RunningGame game) => Path.Combine(game.Setup.Folder, "entered.json");

    /// <summary>Logs in without leaving the login scene, whose tables the test maze has replaced, and asks for a run.</summary>
    static long StartRemoteRun(RunningGame game, bool expectRestored)
    {
        RemoteRuns.LogInAtTheDoor(game, "Ann");
        var (mazeId, restored) = RemoteRuns.Start(game);
        Assert.Equal(expectRestored, restored);
        return mazeId;
    }
}
