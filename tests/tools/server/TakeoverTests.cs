namespace Halvrin.Tavrune.Server.Tests;

/// <summary>A player who logs in from another game takes the connection over from the first.</summary>
public sealed class TakeoverTests
{
    /// <summary>Far longer than the server gives the first peer, and short enough to end a hang.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    [Fact]
    public async Task The_connection_left_is_cut_in_time_even_when_its_peer_reads_nothing()
    {
        // Far more answers than the sockets on both sides can hold, so that the server's writes to the first peer stall, and
        // fewer than it would close the peer for.
        await using var peer = await Peer.StartAsync(maxUnsentBytes: 256 << 20);
        using var first = await peer.LogInAsync("Ada");
        for (var i = 0; i < 1_000_000; i++)
            first.Send("net_login.requestHeartbeat");
        first.SendNumbered(7, "net_login.requestHeartbeat");
        var heard = System.Diagnostics.Stopwatch.StartNew();
        while (LastOrder(peer) != 7)
        {
            Assert.True(heard.Elapsed < Patience, "The server has not read the first peer's last heartbeat.");
            await Task.Delay(50);
        }

        using var second = await peer.LogInAsync("Ada");

        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (IsOpen(first))
        {
            Assert.True(waited.Elapsed < Patience, "The connection that was left is still open.");
            await Task.Delay(200);
        }
        second.Send("net_login.requestHeartbeat");
        await second.ReceiveAsync("net_login.responseHeartbeat");
    }

    static int LastOrder(Peer peer)
    {
        var order = 0;
        peer.Server.Game.WithPlayer("Ada", player => order = player.LastOrder);
        return order;
    }

    /// <summary>Whether the server still takes what the peer sends; once it has cut the connection, a send fails.</summary>
    static bool IsOpen(Peer.Player player)
    {
        try
        {
            player.Send("net_login.requestHeartbeat");
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
