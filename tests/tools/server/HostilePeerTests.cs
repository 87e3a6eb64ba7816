using System.Collections.Concurrent;
using System.Reflection;
using Halvrin.Tavrune.Support.Wire;
using Halvrin.Tavrune.Wire;
using Halvrin.Tavrune.Wire.Schema;

namespace Halvrin.Tavrune.Server.Tests;

public sealed class HostilePeerTests : IAsyncLifetime
{
    const int Login = 1001;
    const int Heartbeat = 1004;

    static readonly HostileFrames Frames = HostileFrames.Sample;

    readonly string folder = Directory.CreateTempSubdirectory("tavrune-server-").FullName;
    readonly ConcurrentQueue<string> errors = [];
    readonly SNet codec = new();
    ServerOptions options = null!;
    DevelopmentServer server = null!;

    public HostilePeerTests() => codec.init(Frames.Schema);

    static string Content => Path.Combine(
        typeof(HostileFrames).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == "RepositoryRoot").Value!,
        "content");

    public async Task InitializeAsync()
    {
        options = new ServerOptions(Content, folder, folder)
        {
            MaxConnections = 4,
            LoginTime = TimeSpan.FromSeconds(1),
            ReportError = errors.Enqueue,
            MaxUnsentBytes = 64 << 10,
        };
        RulesHost.Load(options);
        server = await DevelopmentServer.StartAsync(options);
    }

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Peers_that_stall_before_a_login_make_way_for_a_player_and_are_closed_in_time()
    {
        // Each promises a login and stops in the middle of it; together they take every connection there is.
        var stalled = Enumerable.Range(0, 4).Select(_ => Connect()).ToList();
        foreach (var peer in stalled)
            peer.Send([40, 0, 0, 0, 0xE9, 3]);
        Thread.Sleep(100);

        using var player = LogIn("Ann");
        Assert.NotNull(player.Await("net_login.responseLogin"));
        Assert.Contains(errors, error => error.StartsWith("A connection was closed to make room for a new one"));
        Assert.All(stalled, peer => Assert.True(peer.IsClosedByServer()));
        Assert.Contains(errors, error => error.Contains("did not log in within 1 s"));
        stalled.ForEach(peer => peer.Dispose());
    }

    [Fact]
    public void A_connection_past_the_limit_is_refused_when_every_open_one_has_logged_in()
    {
        var players = new[] { "Ann", "Bo", "Cy", "Di" }.Select(LogIn).ToList();
        Assert.All(players, player => Assert.NotNull(player.Await("net_login.responseLogin")));

        using (var extra = Connect())
            Assert.True(extra.IsClosedByServer());
        Assert.Contains(errors, error => error.StartsWith("A connection was refused"));

        players[0].Send(Heartbeat);
        Assert.NotNull(players[0].Await("net_login.responseHeartbeat"));
        players.ForEach(player => player.Dispose());
    }

    [Fact]
    public async Task Departure_players_who_fall_silent_make_way_for_newcomers_and_one_who_talks_keeps_its_place()
    {
        await RestartAsync(options with { SilenceTime = TimeSpan.FromSeconds(1) });
        var silent = new[] { "Ann", "Bo", "Cy" }.Select(LogIn).ToList();
        using var talker = LogIn("Di");
        Assert.All([.. silent, talker], peer => Assert.NotNull(peer.Await("net_login.responseLogin")));

        // Cy drips a frame a byte at a time and never ends it, which is as silent as sending nothing.
        var heartbeat = codec.getPackage(Heartbeat, []).getAllByte();
        for (var sent = 0; sent < heartbeat.Length - 1; sent++)
        {
            silent[2].Send(heartbeat[sent..(sent + 1)]);
            talker.Send(Heartbeat);
            Assert.NotNull(talker.Await("net_login.responseHeartbeat"));
            Thread.Sleep(1500 / heartbeat.Length);
        }
        Thread.Sleep(options.SilenceTime);

        var newcomers = new[] { "Eve", "Fay", "Gus" }.Select(name =>
        {
            var newcomer = LogIn(name);
            Assert.NotNull(newcomer.Await("net_login.responseLogin"));
            return newcomer;
        }).ToList();
        Assert.All(silent, peer => Assert.True(peer.IsClosedByServer()));
        Assert.Equal(3, errors.Count(error => error.Contains("it had sent nothing for")));
        talker.Send(Heartbeat);
        Assert.NotNull(talker.Await("net_login.responseHeartbeat"));
        silent.Concat(newcomers).ToList().ForEach(peer => peer.Dispose());
    }

    // Players are kept until the server stops, so that a flood of logins under new names costs what a player costs: a few
    // hundred bytes each, where each kept its last connection's buffers, some five kilobytes.
    [Fact]
    public void A_player_whose_game_has_gone_holds_on_to_nothing_of_its_connection()
    {
        using (var gone = LogIn("Ann"))
            Assert.NotNull(gone.Await("net_login.responseLogin"));

        var isHeld = true;
        for (var wait = 0; isHeld && wait < 1200; wait++)
        {
            Thread.Sleep(100);
            server.Game.WithPlayer("Ann", player => isHeld = player.Connection is not null);
        }
        Assert.False(isHeld);

        using var back = LogIn("Ann");
        Assert.NotNull(back.Await("net_login.responseLogin"));
        back.Send(Heartbeat);
        Assert.NotNull(back.Await("net_login.responseHeartbeat"));
    }

    [Fact]
    public void A_long_frame_before_the_login_closes_its_connection_and_no_other()
    {
        using var player = LogIn("Ann");
        using (var stranger = Connect())
        {
            stranger.Send(PackageHeader.putInt(PackageHeader.MaxFrameSize));
            Assert.True(stranger.IsClosedByServer());
        }
        Assert.Contains(errors, error => error.Contains("before the login"));

        player.Send(Heartbeat);
        Assert.NotNull(player.Await("net_login.responseHeartbeat"));
    }

    [Fact]
    public void Frames_of_every_message_leave_the_server_answering()
    {
        using var player = LogIn("Ann");
        var random = new Random(25);
        foreach (var id in Frames.Ids)
        {
            for (var round = 0; round < 20; round++)
                player.Send(Frames.Any(id, random));
        }
        player.Send(Heartbeat);
        Assert.NotNull(player.Await("net_login.responseHeartbeat"));
    }

    [Fact]
    public void Departure_a_player_who_asks_and_never_reads_is_closed_once_the_answers_waiting_for_it_pass_the_bound()
    {
        using var reader = LogIn("Bo");
        Assert.NotNull(reader.Await("net_login.responseLogin"));
        using var player = LogIn("Ann");
        var heartbeat = codec.getPackage(Heartbeat, []).getAllByte();
        var burst = Enumerable.Repeat(heartbeat, 4096).SelectMany(frame => frame).ToArray();

        // Far more answers than the sockets on both sides can hold, so that without a bound they pile up in the server.
        var sent = 0L;
        try
        {
            while (sent < 32L << 20 && !errors.Any(error => error.Contains("unread")))
            {
                player.Send(burst);
                sent += burst.Length;
            }
        }
        catch (System.Net.Sockets.SocketException)
        {
            // The server has closed it.
        }
        Assert.Contains(errors, error => error.StartsWith("A connection was closed") && error.Contains("unread"));
        Assert.True(player.IsClosedByServer());

        reader.Send(Heartbeat);
        Assert.NotNull(reader.Await("net_login.responseHeartbeat"));
    }

    // A peer may leave four megabytes unread, but all together only one: past it, whoever holds more than a quarter of it
    // is closed, so that sixty-four peers that never read cannot each pile up their own bound.
    [Fact]
    public async Task Departure_a_peer_who_never_reads_is_closed_once_all_together_leave_more_unread_than_the_server_holds_for_all()
    {
        await RestartAsync(options with { MaxUnsentBytes = 4 << 20, MaxUnsentBytesInAll = 1 << 20 });
        using var reader = LogIn("Ann");
        Assert.NotNull(reader.Await("net_login.responseLogin"));
        using var flood = LogIn("Bo");
        Assert.NotNull(flood.Await("net_login.responseLogin"));
        var heartbeat = codec.getPackage(Heartbeat, []).getAllByte();
        var burst = Enumerable.Repeat(heartbeat, 4096).SelectMany(frame => frame).ToArray();
        try
        {
            for (var sent = 0L; sent < 64L << 20 && !errors.Any(error => error.Contains("unread")); sent += burst.Length)
                flood.Send(burst);
        }
        catch (System.Net.Sockets.SocketException)
        {
            // The server has closed it.
        }

        Assert.True(flood.IsClosedByServer());
        var left = errors.Single(error => error.Contains("unread")).Split(' ')[6];
        Assert.InRange(long.Parse(left), 1 << 18, 1 << 20);
        reader.Send(Heartbeat);
        Assert.NotNull(reader.Await("net_login.responseHeartbeat"));
    }

    // A stranger that sends garbage before, in place of or after its login, with a fixed seed each.
    [Theory]
    [InlineData("bytes before the login", 1), InlineData("bytes before the login", 2)]
    [InlineData("frames before the login", 3), InlineData("frames in place of the login", 4)]
    [InlineData("a login of a name of garbage", 5), InlineData("bytes after the login", 6), InlineData("frames after the login", 7)]
    public void A_peer_that_sends_garbage_at_any_point_of_its_login_leaves_the_others_served(string what, int seed)
    {
        using var player = LogIn("Ann");
        Assert.NotNull(player.Await("net_login.responseLogin"));
        var random = new Random(seed);
        using (var stranger = what.EndsWith("after the login") ? LogIn("Bo") : Connect())
        {
            try
            {
                SendGarbage(stranger, what, random);
            }
            catch (System.Net.Sockets.SocketException)
            {
                // The server has closed it.
            }
            Thread.Sleep(100);
        }

        player.Send(Heartbeat);
        Assert.NotNull(player.Await("net_login.responseHeartbeat"));
        using var newcomer = LogIn("Cy");
        Assert.NotNull(newcomer.Await("net_login.responseLogin"));
        Assert.DoesNotContain(errors, error => error.Contains("failed in the server"));
    }

    static void SendGarbage(WirePeer peer, string what, Random random)
    {
        for (var round = 0; round < 50; round++)
        {
            switch (what)
            {
                case "bytes before the login" or "bytes after the login":
                    var bytes = new byte[random.Next(1, 2048)];
                    random.NextBytes(bytes);
                    peer.Send(bytes);
                    break;
                case "frames in place of the login":
                    peer.Send(Frames.Any(Login, random));
                    break;
                case "a login of a name of garbage":
                    peer.Send(Login, string.Concat(Enumerable.Range(0, random.Next(0, 300)).Select(_ => (char)random.Next(0, 0xFFFF))));
                    break;
                default:
                    peer.Send(Frames.Any(Frames.Ids[random.Next(Frames.Ids.Count)], random));
                    break;
            }
        }
    }

    [Fact]
    public void A_second_login_of_a_player_tells_the_first_connection_why_and_closes_it_even_if_it_stays()
    {
        using var first = LogIn("Ada");
        Assert.NotNull(first.Await("net_login.responseLogin"));
        using var second = LogIn("Ada");
        Assert.NotNull(second.Await("net_login.responseLogin"));

        Assert.Equal(["This player has logged in from another game."], first.Await("net_login.responseRefused"));
        Assert.True(first.IsClosedByServer());
        second.Send(Heartbeat);
        Assert.NotNull(second.Await("net_login.responseHeartbeat"));
    }

    async Task RestartAsync(ServerOptions changed)
    {
        await server.DisposeAsync();
        server = await DevelopmentServer.StartAsync(options = changed);
    }

    WirePeer Connect() => new(server.GameAddress, codec);

    WirePeer LogIn(string name)
    {
        var peer = Connect();
        peer.Send(Login, name);
        return peer;
    }
}
