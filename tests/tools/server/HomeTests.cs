using Halvrin.Tavrune.Config;

namespace Halvrin.Tavrune.Server.Tests;

/// <summary>The castle keeps only what its tables and the rules of the home allow.</summary>
public sealed class HomeTests
{
    const int Dormitory = 1, Armchair = 1020, Rug = 1024, StarryPaper = 1009, RosePaper = 1013, DormitoryBoards = 1010;
    const int HerbBed = 1, HerbLand = 1, Moonmint = 1;

    public static TheoryData<string, int[][]> FaultyRooms => new()
    {
        { "There is no decoration 9999.", [[9999, 1, 0]] },
        { "There is no decoration 0.", [[0, 0, 0]] },
        { "The decoration 1020 at (36, 0) reaches outside the room.", [[Armchair, 36, 0]] },
        { "The decoration 1020 at (-5, 2) reaches outside the room.", [[Armchair, -5, 2]] },
        { "The decoration 1024 at (1, 30) reaches outside the room.", [[Rug, 1, 30]] },
        { "The decoration 1020 at (2147483647, 0) reaches outside the room.", [[Armchair, int.MaxValue, 0]] },
        { "The decoration 1020 is listed twice at (1, 0).", [[Armchair, 1, 0], [Rug, 1, 0], [Armchair, 1, 0]] },
        { "The decoration 1009 covers the whole room and stands at (0, 0).", [[StarryPaper, 3, 3]] },
        { "A room has one wallpaper and one floor covering.", [[StarryPaper, 0, 0], [DormitoryBoards, 0, 0], [RosePaper, 0, 0]] },
    };

    [Theory]
    [MemberData(nameof(FaultyRooms))]
    public async Task Departure_a_room_whose_decorations_the_tables_or_the_room_do_not_allow_is_refused_and_left_as_it_was(
        string reason, int[][] decorates)
    {
        await using var peer = await Peer.StartAsync();
        using var player = await peer.LogInAsync("Ada");
        player.Send("net_home.requestSaveRoom", Dormitory, Decorates(decorates));
        Assert.Equal([reason], await player.ReceiveAsync("net_home.responseRefused"));

        player.Send("net_home.requestHome", "");
        var rooms = (List<object?>)((Record)(await player.ReceiveAsync("net_home.responseHome"))[0]!)["rooms"]!;
        var dormitory = rooms.Cast<Record>().Single(room => Equals(room["cid"], Dormitory));
        Assert.Empty((List<object?>)dormitory["decorates"]!);
    }

    /// <summary>What the client sends when a room is furnished from a suit, for every room of a new castle and every suit.</summary>
    [Fact]
    public async Task Every_suit_of_the_sample_is_kept_in_every_room_that_it_furnishes()
    {
        await using var peer = await Peer.StartAsync();
        using var player = await peer.LogInAsync("Ada");
        int[][] furnished = [[14, 1], [13, 2], [19, 3], [Dormitory, 4], [Dormitory, 5], [3, 6]];
        foreach (var (room, suit) in furnished.Select(pair => (pair[0], CfgHomeLandDecorateSuitTable.Instance.GetDataByID(pair[1])!)))
        {
            int[][] decorates =
            [
                [suit.WallResUnlocked, 0, 0], [suit.FloorResUnlocked, 0, 0],
                .. suit.FurnitureIDList.Chunk(3).Select(piece => piece),
            ];
            player.Send("net_home.requestSaveRoom", room, Decorates(decorates));
            var saved = (Record)(await player.ReceiveAsync("net_home.responseRoom"))[0]!;
            Assert.Equal(decorates.Length, ((List<object?>)saved["decorates"]!).Count);
        }
    }

    [Fact]
    public async Task Departure_only_a_seed_of_the_table_is_sown_and_it_ripens_only_once_its_time_has_passed()
    {
        var clock = new HandClock();
        await using var peer = await Peer.StartAsync(clock: clock);
        using var player = await peer.LogInAsync("Ada");

        player.Send("net_home.requestSow", HerbBed, HerbLand, 77);
        Assert.Equal(["There is no seed 77."], await player.ReceiveAsync("net_home.responseRefused"));
        player.Send("net_home.requestTend", HerbBed, HerbLand);
        Assert.Equal(["Nothing grows in that bed."], await player.ReceiveAsync("net_home.responseRefused"));

        player.Send("net_home.requestSow", HerbBed, HerbLand, Moonmint);
        var sown = await Land(player);
        Assert.Equal((Moonmint, 2, clock.GetUtcNow().ToUnixTimeSeconds() + 60), ((int)sown["currentSeedCid"]!, (int)sown["status"]!, (long)(int)sown["finishTime"]!));
        player.Send("net_home.requestTend", HerbBed, HerbLand);
        player.Send("net_home.requestTend", HerbBed, HerbLand);
        Assert.Equal(3, (await Land(player))["status"]);
        Assert.Equal(4, (await Land(player))["status"]);

        clock.Pass(TimeSpan.FromSeconds(59));
        player.Send("net_home.requestTend", HerbBed, HerbLand);
        Assert.Equal(["It is still growing."], await player.ReceiveAsync("net_home.responseRefused"));

        clock.Pass(TimeSpan.FromSeconds(1));
        player.Send("net_home.requestTend", HerbBed, HerbLand);
        Assert.Equal(5, (await Land(player))["status"]);
        player.Send("net_home.requestTend", HerbBed, HerbLand);
        Assert.Equal(1, (await Land(player))["status"]);
    }

    [Fact]
    public async Task Departure_a_building_grows_only_to_the_levels_that_its_table_has()
    {
        await using var peer = await Peer.StartAsync();
        using var player = await peer.LogInAsync("Ada");
        player.Send("net_home.requestLevelUp", HerbBed);
        Assert.Equal(2, ((Record)(await player.ReceiveAsync("net_home.responseBuilding"))[0]!)["lv"]);

        player.Send("net_home.requestLevelUp", HerbBed);
        Assert.Equal(["The bed cannot be made any bigger."], await player.ReceiveAsync("net_home.responseRefused"));
        player.Send("net_home.requestLevelUp", 2);
        Assert.Equal(["The bed cannot be made any bigger."], await player.ReceiveAsync("net_home.responseRefused"));
    }

    static async Task<Record> Land(Peer.Player player) => (Record)(await player.ReceiveAsync("net_home.responseLand"))[1]!;

    static List<object?> Decorates(int[][] decorates) =>
        [.. decorates.Select(decorate => new Record { ["cid"] = decorate[0], ["x"] = decorate[1], ["y"] = decorate[2] })];

    sealed class HandClock : TimeProvider
    {
        TimeSpan passed;

        public void Pass(TimeSpan time) => passed += time;

        public override DateTimeOffset GetUtcNow() => new DateTimeOffset(2026, 12, 29, 8, 0, 0, TimeSpan.Zero) + passed;
    }
}
