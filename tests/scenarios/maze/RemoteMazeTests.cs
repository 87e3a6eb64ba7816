/*
 * Plays remote maze runs against the development server and checks that they survive a restart, a
 * damaged save and a dropped connection. Each scenario makes its MazePlay before it logs in
 * through RemoteRuns, then asks the server for a run. Entering needs the maze id from that answer,
 * and the commands are read off the run afterwards in the order they come. WithPlayer reaches the
 * server's side, to read what it stored or to plant a save.
 */
using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Logic.Maze;
using Halvrin.Tavrune.Logic.Battle;
using Halvrin.Tavrune.Server.Game;

namespace Halvrin.Tavrune.Scenarios.Tests.Maze;

public class RemoteMazeTests
{
    const string Name = "Ann";

    [Fact]
    public Task A_remote_run_is_saved_by_the_server_and_taken_up_again_after_it_restarts() => Scenario.Play(game =>
    {
        var run = new MazePlay(game);
        RemoteRuns.LogInAtTheDoor(game, Name);
        // The listener is in place before the request goes out, so the answer cannot slip past. A
        // maze that the server does not have is answered with id 0, and the refusal leaves no run
        // behind: the next start is not a restored one.
        game.Lua("""
            EventDispatcher.Listen("RemoteMazeUnknown", function(id) unknown = tostring(id) end)
            require("Halvrin/Net/RemoteLogic").StartMaze(404)
            """);
        game.Until(() => game.Lua<string?>("return unknown") == "0");

        var (mazeId, restored) = RemoteRuns.Start(game);
        Assert.False(restored);
        run.Enter(isLocal: false, mazeId);
        var first = run.Next<EnterMazeCommand>();
        Assert.Equal(mazeId, first.ID);
        Assert.True(run.Quit().IsQuit);

        // The server keeps the save point on disk, with what the first entry brought, which the saved list lacks.
        SavedRun? saved = null;
        game.Server.Game.WithPlayer(Name, player => saved = MazeService.SavedRunOf(player));
        Assert.Equal((1, mazeId), (saved!.MazeCid, saved.MazeID));
        Assert.Equal(1, saved.PlayerData!.DollDatas.Single().soulCid);
        var orders = RemoteLogicText.Unpack<BaseMazeOrder>(saved.Orders)!;
        Assert.IsType<MazeInitOrder>(orders[0]);
        Assert.Null(orders.OfType<EnterMazeOrder>().First().PlayerData);

        // The same rules in the client take the server's save point up to the same state.
        run.Enter(isLocal: true, mazeId, saved.Orders!, pid: first.PlayerData.BaseInfo.pid!);
        var local = run.Next<EnterMazeCommand>();
        Assert.True(local.Restore);
        Assert.Equal(MazePlay.Snapshot(first), MazePlay.Snapshot(local));
        game.Lua("MazeLogicAdapter.Instance:ShutDownMaze()");

        game.StopServer();
        game.StartServer();
        // The loss has to be seen first. Otherwise the wait for a connection could pass at once on
        // the old one, and the request for the run would go to the stopped server.
        game.Until(() => !game.Lua<bool>("return require('Halvrin/Net/Network').IsOnline()"));
        game.Until(() => game.Lua<bool>("return require('Halvrin/Net/Network').IsOnline()"));
        Assert.Equal((mazeId, true), RemoteRuns.Start(game));
        run.Enter(isLocal: false, mazeId);
        var again = run.Next<EnterMazeCommand>();
        Assert.True(again.Restore);
        Assert.Equal(MazePlay.Snapshot(first), MazePlay.Snapshot(again));
    });

    /// <summary>
    /// The save breaks at a different depth each time: the JSON itself, then the base64 of its
    /// orders, while the third gets past both and has to fail on what it holds.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"MazeCid":1,"MazeID":5,"Version":0,"Orders":"not base64"}""")]
    [InlineData("""{"MazeCid":1,"MazeID":5,"Version":0,"Orders":"H4sIAAAAAAAAA4uOBQApu0wNAgAAAA=="}""")]
    public Task A_damaged_save_on_the_server_is_set_aside_and_a_new_run_begins(string damaged) => Scenario.Play(game =>
    {
        _ = new MazePlay(game);
        RemoteRuns.LogInAtTheDoor(game, Name);
        game.Server.Game.WithPlayer(Name, player => player.Save("maze-run", damaged));
        var (mazeId, restored) = RemoteRuns.Start(game);
        Assert.False(restored);
        // 5 is the id written in the damaged saves, so another id shows that nothing was taken
        // from them.
        Assert.NotEqual(5, mazeId);
        game.Server.Game.WithPlayer(Name, player => Assert.Equal(damaged, player.Load("maze-run-damaged")));
    });

    [Fact]
    public Task A_remote_fight_outlasts_a_dropped_connection_and_hands_its_result_to_the_remote_run() => Scenario.Play(game =>
    {
        var run = new MazePlay(game, MazeCommandEventArgs.StartMazeFightCommandEventId).WithFight();
        run.Tables.Row<CfgMazeLevelResTable>(1, new { BattleAreaId = 300 });

        // The scripts take the fight up, on a stage where the test tables' monster has no figure.
        game.AllowErrors("check assetMap.clv", "Not Find Asset info", "Load visual-script failure", "could not be loaded",
            "The CfgElementEntityData is Null");
        var battle = new List<BaseBattleCommand>();
        // Only the start and the end of the fight are collected, so a count of 1 means begun and 2
        // means over.
        int[] ends = [BattleCommandEventArgs.BattleInitCommandEventID, BattleCommandEventArgs.BattleOverCommandEventID];
        foreach (var id in ends)
            GameEntry.Event.Subscribe(id, (_, e) => battle.Add(((BattleCommandEventArgs)e).BattleCommand!));
        RemoteRuns.LogInAtTheDoor(game, Name);
        var (mazeId, _) = RemoteRuns.Start(game);
        run.Enter(isLocal: false, mazeId);
        run.Next<EnterMazeCommand>();
        run.Order(MazePlay.Start);
        run.Walk(2);

        var fight = run.Next<StartMazeFightCommand>().FightPOD;
        game.Lua($"require('Halvrin/Net/RemoteLogic').FollowFight('{fight.ID}')");
        game.Until(() => battle.Count == 1);
        game.Server.Game.DropConnections();
        game.Until(() => !game.IsOnline);
        game.Until(() => game.IsOnline);
        // Ordered only once the client is back online, so the fight is played and its result
        // delivered over the new connection.
        BattleLogicAdapter.Instance.AddBattleOrder(new StartFightOrder());
        game.Lua("BattleLogicAdapter.Instance:AddBattleOrderFromLua(5, {})");
        game.Until(() => battle.Count == 2);

        Assert.IsType<BattleInitCommand>(battle[0]);
        Assert.Equal(fight.ID, Assert.IsType<BattleOverCommand>(battle[1]).FightID);
        Assert.False(run.Next<SaveMazeCommand>().IsQuit);
        // Another second gives a repeated start or result time to arrive; the count must stay at
        // 2.
        game.StepSeconds(1);
        Assert.Equal(2, battle.Count);
    });
}
