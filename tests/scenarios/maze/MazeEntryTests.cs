using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Foundation.Text;
using Halvrin.Tavrune.Logic.Maze;
using Halvrin.Tavrune.Support.Logic;

namespace Halvrin.Tavrune.Scenarios.Tests.Maze;

public class MazeEntryTests
{
    const long Id = MazeDriver.MazeID;

    [Fact]
    public Task A_saved_run_is_entered_again_in_the_same_state_and_orders_sent_meanwhile_are_kept() => Scenario.Play(game =>
    {
        var run = new MazePlay(game);
        run.Enter(isLocal: true, Id);
        var first = run.Next<EnterMazeCommand>();
        Assert.False(first.Restore);
        var save = run.Quit();
        Assert.True(save.IsQuit);
        game.Lua("MazeLogicAdapter.Instance:ShutDownMaze()");

        run.Enter(isLocal: true, Id, save.SaveJson!);
        var again = run.Next<EnterMazeCommand>();
        Assert.True(again.Restore);
        Assert.Equal(MazePlay.Snapshot(first), MazePlay.Snapshot(again));
        game.Lua("MazeLogicAdapter.Instance:ShutDownMaze()");

        // The player quits at once after entering: that order is queued while the run is still being replayed, which a
        // long wait before the save point, as long as a run may last, draws out over many ticks.
        var orders = RemoteLogicText.Unpack<BaseMazeOrder>(save.SaveJson)!;
        orders[^1].MazeFrame = Logic.Maze.Maze.MaxReplayFrames;
        run.Enter(isLocal: true, Id, RemoteLogicText.Pack(orders));
        run.Order(MazePlay.AFK);
        Assert.True(run.Next<EnterMazeCommand>().Restore);
        Assert.True(run.Next<SaveMazeCommand>().IsQuit);
    });

    [Fact]
    public Task A_saved_run_that_names_a_foreign_class_is_refused_and_a_new_run_begins() => Scenario.Play(game =>
    {
        var run = new MazePlay(game);
        game.AllowErrors("restoreMaze json is error");
        var foreign = JsonCompress.CompressJson("""[{"$type":"System.IO.FileInfo, System.IO.FileSystem","FileName":"/tmp/x"}]""");
        run.Enter(isLocal: true, Id, foreign!);

        Assert.False(run.Next<EnterMazeCommand>().Restore);
        Assert.Contains(game.Log, line => line.Contains($"restoreMaze json is error, json={foreign}"));
    });

    [Fact]
    public Task A_stale_save_version_begins_a_new_run_without_a_word() => Scenario.Play(game =>
    {
        var run = new MazePlay(game);
        run.Enter(isLocal: true, Id);
        run.Next<EnterMazeCommand>();
        var save = run.Quit();

        run.Enter(isLocal: true, Id, save.SaveJson!, version: 3);
        Assert.False(run.Next<EnterMazeCommand>().Restore);
    });

    [Fact]
    public Task An_empty_script_table_gives_an_order_of_empty_fields() => Scenario.Play(game =>
    {
        const int Wish = 29;
        var run = new MazePlay(game);
        run.Enter(isLocal: true, Id);
        run.Next<EnterMazeCommand>();

        // The script converter makes an empty table null; the wish named by no field is one the run has not offered.
        run.Order(Wish);
        Assert.True(run.Quit().IsQuit);
    });
}
