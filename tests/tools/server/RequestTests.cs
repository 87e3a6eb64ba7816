/*
 * Starts a server for each test case through Peer, sends it requests over a connection and checks
 * the answers, and in places the errors it records. Some tests encode by a changed schema, so that
 * a value arrives as another kind than the server's own schema declares. Another opens a second
 * server on the folder of the first, to see what was kept there. Two more play a maze with a
 * developer command, once locally with the result handed in for a check, and once on the server
 * itself. Heroes and Entrant give the same party in the two forms that these need.
 */
using Halvrin.Tavrune.Logic.Maze;
using Halvrin.Tavrune.Server.Game;
using Halvrin.Tavrune.Support.Logic;

namespace Halvrin.Tavrune.Server.Tests;

/// <summary>What a peer may send is checked before the server acts on it, and what it refuses it answers.</summary>
public sealed class RequestTests
{
    /// <summary>The line of the schema by which the peer encodes, its change, and the answer that the server owes.</summary>
    public static TheoryData<string, string, string, object?[], string, object?> Misfits => new()
    {
        { "net_home.requestSow(int buildingCid", "net_home.requestSow(string buildingCid", "net_home.requestSow", ["bed", 1, 1], "net_home.responseRefused", "The castle could not read that request." },
        { "net_home.requestSaveRoom(int roomId, list<Decorate>", "net_home.requestSaveRoom(int roomId, list<int>", "net_home.requestSaveRoom", [1, new List<object?> { 1 }], "net_home.responseRefused", "The castle could not read that request." },
        { "record Decorate(int cid, int x, int y)", "record Decorate(int cid, string x, int y)", "net_home.requestSaveRoom", [1, new List<object?> { new Record { ["cid"] = 1020, ["x"] = "1", ["y"] = 0 } }], "net_home.responseRefused", "The castle could not read that request." },
        { "record Decorate(int cid, int x, int y)", "record Decorate(int cid, int x, int y, int z)", "net_home.requestSaveRoom", [1, new List<object?> { new Record { ["cid"] = 1020, ["z"] = 0 } }], "net_home.responseRefused", "The castle could not read that request." },
        { "net_home.requestHome(string owner)", "net_home.requestHome(int owner)", "net_home.requestHome", [3], "net_home.responseRefused", "The castle could not read that request." },
        { "net_remoteLogic.requestStartMaze(int mazeCid)", "net_remoteLogic.requestStartMaze(string mazeCid)", "net_remoteLogic.requestStartMaze", ["100"], "net_remoteLogic.responseMazeUnknown", 0L },
        { "net_remoteLogic.requestMazeOrder(long mazeId, string orders)", "net_remoteLogic.requestMazeOrder(long mazeId, int orders)", "net_remoteLogic.requestMazeOrder", [5L, 7], "net_remoteLogic.responseMazeUnknown", 5L },
        { "MazeEntrant player, bool success", "MazeEntrant player, int success", "net_remoteLogic.requestCheckMaze", [6L, "", null, 1, 0], "net_remoteLogic.responseCheckMaze", 6L },
        { "net_remoteLogic.requestBattleCommands(string fightId, int received)", "net_remoteLogic.requestBattleCommands(string fightId, long received)", "net_remoteLogic.requestBattleCommands", ["f", 1L << 40], "net_remoteLogic.responseBattleUnknown", "f" },
    };

    /// <summary>
    /// Each row of Misfits changes one schema line on the player's side only. In the first row the
    /// player packs "bed" as a string where the server expects the int buildingCid, and the refusal
    /// comes back as a text. The maze and battle requests are answered by their own messages
    /// instead, whose first value is the id that was asked about, or 0 where a start request could
    /// not name a maze.
    /// </summary>
    [Theory]
    [MemberData(nameof(Misfits))]
    public async Task A_message_with_a_value_of_another_kind_is_answered_with_a_refusal_and_the_connection_goes_on(
        string line, string changed, string method, object?[] values, string answer, object? first)
    {
        await using var peer = await Peer.StartAsync();
        var schema = Peer.SchemaText;
        // Replace gives the text back unchanged when it finds nothing, so without this check a
        // reworded schema line would make the player send a sound message and the row would test
        // nothing.
        Assert.Contains(line, schema);
        using var player = await peer.LogInAsync("Ada", schema.Replace(line, changed));

        player.Send(method, values);

        // Only the first value is compared, because the answers differ in what follows it.
        Assert.Equal(first, (await player.ReceiveAsync(answer))[0]);
        Assert.Contains(peer.Errors, error => error.Contains($"The message {method} was refused"));
        // A heartbeat that is still answered shows that the refusal cost the player one message
        // and not the connection.
        player.Send("net_login.requestHeartbeat");
        await player.ReceiveAsync("net_login.responseHeartbeat");
    }

    /// <summary>
    /// The player numbers two messages 41 and 42, and a second server on the same folder must
    /// report 42 at the next login. Reporting 41 would mean that only the earlier number had been
    /// kept.
    /// </summary>
    [Fact]
    public async Task A_server_that_is_killed_comes_back_knowing_the_number_of_the_last_message_that_it_took()
    {
        // Objects declared with await using are disposed in reverse order at the end of the
        // method, so this server is still running when the second one starts. Whatever the second
        // knows must therefore have reached the folder without an orderly stop.
        await using var killed = await Peer.StartAsync();
        using (var player = await killed.LogInAsync("Ada"))
        {
            player.SendNumbered(41, "net_remoteLogic.requestBattleCommands", "f", 0);
            player.SendNumbered(42, "net_remoteLogic.requestBattleCommands", "f", 0);
            // Waiting for both answers makes sure that the server has handled both messages before
            // the delay begins. No fight "f" was started, so each is answered as unknown.
            await player.ReceiveAsync("net_remoteLogic.responseBattleUnknown");
            await player.ReceiveAsync("net_remoteLogic.responseBattleUnknown");
            // A few ticks, in which it keeps what it must.
            await Task.Delay(500);
        }

        // Another server on the same folder, while the first has had no chance to stop cleanly.
        await using var restarted = await Peer.StartAsync(folder: killed.Folder);
        using var again = await restarted.ConnectAsync();
        // The login is sent by hand because the test needs the record in its answer, which carries
        // lastOrder.
        again.Send("net_login.requestLogin", "Ada");
        var login = (Record)(await again.ReceiveAsync("net_login.responseLogin"))[0]!;
        Assert.Equal(42, Convert.ToInt32(login["lastOrder"]));
    }

    [Fact]
    public async Task A_login_whose_name_is_not_a_text_is_refused()
    {
        await using var peer = await Peer.StartAsync();
        // The login itself is the misfit here, so the changed schema goes in when connecting, and
        // LogInAsync, which would send a proper name, is not used.
        var schema = Peer.SchemaText.Replace("net_login.requestLogin(string name)", "net_login.requestLogin(int name)");
        using var player = await peer.ConnectAsync(schema);
        player.Send("net_login.requestLogin", 7);
        // A name of the wrong kind gets the same text as one of the wrong length, and the whole
        // answer is that single value.
        Assert.Equal(["A name has 1 to 16 characters."], await player.ReceiveAsync("net_login.responseRefused"));
    }

    /// <summary>
    /// The run is played locally, ended at once by the command "exit", and its orders are sent for
    /// a check. The verdict must follow the server's setting: false where developer commands are
    /// off, true where they are on.
    /// </summary>
    [Theory]
    [InlineData(false, false), InlineData(true, true)]
    public async Task Departure_a_run_played_with_a_developer_command_passes_the_check_only_where_the_server_allows_them(
        bool allowed, bool agreed)
    {
        await using var peer = await Peer.StartAsync(developerCommands: allowed);
        using var player = await peer.LogInAsync("Ada");
        var run = MazeDriver.Of(100, seed: 3, Heroes()).Start();
        var settlement = run.Command("exit").OfType<MazeSettlementCommand>().Single();
        // The local run claims success in both cases, so a verdict of false can only come from the
        // server's own check.
        Assert.True(settlement.Success);

        player.Send(
            "net_remoteLogic.requestCheckMaze", MazeDriver.MazeID, RemoteText.Pack(settlement.MazeDataOrders), Entrant(), true,
            settlement.Score);

        Assert.Equal([MazeDriver.MazeID, agreed], await player.ReceiveAsync("net_remoteLogic.responseCheckMaze"));
    }

    /// <summary>
    /// Here the server plays the run and the player sends it orders. The same chat order either
    /// settles the run or is refused and leaves it going, depending on the setting.
    /// </summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public async Task Departure_a_remote_run_takes_developer_commands_only_where_the_server_allows_them(bool allowed)
    {
        await using var peer = await Peer.StartAsync(developerCommands: allowed);
        using var player = await peer.LogInAsync("Ada");
        player.Send("net_remoteLogic.requestStartMaze", 100);
        var id = (long)(await player.ReceiveAsync("net_remoteLogic.responseStartMaze"))[0]!;
        // The run is entered and started before the chat order is sent, so that there is a run in
        // progress for the command to end.
        var entry = new EnterMazeOrder { PlayerData = Heroes(), CarryItems = [] };
        player.Send("net_remoteLogic.requestMazeOrder", id, RemoteText.Pack<BaseMazeOrder>([entry, new StartMazeOrder()]));
        // This takes the answer to entering and starting, so that the next responseMazeCommand
        // received below belongs to the chat order.
        await player.ReceiveAsync("net_remoteLogic.responseMazeCommand");

        player.Send("net_remoteLogic.requestMazeOrder", id, RemoteText.Pack<BaseMazeOrder>([new ChatOrder { Content = "/cmd exit" }]));

        if (allowed)
        {
            var commands = RemoteText.Unpack<BaseMazeCommand>((string)(await player.ReceiveAsync("net_remoteLogic.responseMazeCommand"))[0]!);
            // The command must settle the run exactly once; other commands may come in the same
            // answer.
            Assert.Single(commands.OfType<MazeSettlementCommand>());
        }
        else
        {
            // The run is still the same one, which a settlement would have ended.
            player.Send("net_remoteLogic.requestStartMaze", 100);
            Assert.Equal([id, true, false], await player.ReceiveAsync("net_remoteLogic.responseStartMaze"));
            Assert.Contains(peer.Errors, error => error.Contains("A developer command of Ada was refused: /cmd exit"));
        }
    }

    /// <summary>The four heroes of the sample, as the city's scripts send them.</summary>
    static PlayerPOD Heroes() => new()
    {
        BaseInfo = new() { pid = Troops.Player, pLv = 1, leaderCid = 300, headIcon = 300, avatarFrame = 1, vip = 0 },
        DollDatas = [.. Enumerable.Range(0, 4).Select(column => new MazeDollPOD
        {
            soulCid = 300 + column, soulQualityCid = 300 + column, dress2DCid = 300 + column, dress3DCid = 300 + column,
            lv = 1, position = column % 2 + 1, formationPos = column + 1,
        })],
    };

    /// <summary>The same heroes, as the scripts send them for a check.</summary>
    static Record Entrant() => new()
    {
        ["pid"] = Troops.Player,
        ["pName"] = "Ada",
        ["leaderCid"] = 300,
        ["headIcon"] = 300,
        ["avatarFrame"] = 1,
        ["vip"] = 0,
        ["pLv"] = 1,
        ["dolls"] = Heroes().DollDatas.Select(doll => (object?)new Record
        {
            // The values are copied from Heroes, so the party named in the check is the one that
            // the local run was played with, and a change there reaches both. For the four
            // columns, position runs 1, 2, 1, 2 and formationPos 1 to 4.
            ["soulCid"] = doll.soulCid,
            ["soulQualityCid"] = doll.soulQualityCid,
            ["dress2DCid"] = doll.dress2DCid,
            ["dress3DCid"] = doll.dress3DCid,
            ["lv"] = doll.lv,
            ["initSkills"] = new List<object?>(),
            ["position"] = doll.position,
            ["formationPos"] = doll.formationPos,
        }).ToList(),
    };
}
