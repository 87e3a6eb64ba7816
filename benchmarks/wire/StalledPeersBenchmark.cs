/*
 * Measures how much memory a running development server gains from connections that send the start
 * of a frame and then fall silent, and whether a well-behaved player still gets in. Run starts the
 * server on a temporary folder, reads the settled heap, opens the peers through Stall, waits and
 * reads the heap again. The peers stay connected until the finally block, so the login is tried
 * while the server still holds them.
 */
using System.Net.Sockets;
using Halvrin.Tavrune.Server;
using Halvrin.Tavrune.Support.Game;
using Halvrin.Tavrune.Support.Wire;
using Halvrin.Tavrune.Wire;
using Halvrin.Tavrune.Wire.Schema;

namespace Halvrin.Tavrune.Benchmarks.Wire;

/// <summary>Four hundred peers that connect to the development server and stall, half of them after promising the longest frame.</summary>
sealed class StalledPeersBenchmark() : Benchmark("server")
{
    const int Peers = 400;
    const double Megabyte = 1 << 20;

    public override IEnumerable<Result> Run()
    {
        var folder = Directory.CreateTempSubdirectory("tavrune-bench-").FullName;
        var server = DevelopmentServer.StartAsync(new(SamplePack.Content, folder, folder) { ReportError = _ => { } }).Result;
        var codec = new SNet();
        codec.init(HostileFrames.Sample.Schema);
        List<WirePeer> peers = [];
        try
        {
            // The server and the codec exist by now, so their own cost stays out of the
            // difference.
            var before = Settled();
            for (var i = 0; i < Peers; i++)
                peers.Add(Stall(server, codec, promisesAll: i % 2 == 0));
            // Sending does not wait for the server to read, so it gets a second to take the bytes
            // in.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            var gained = (Settled() - before) / Megabyte;

            using var player = new WirePeer(server.GameAddress, codec);
            player.Send(1001, "Ann");
            var served = player.Await("net_login.responseLogin") is not null;
            // Their own sockets, in this process, are counted as well.
            yield return Result.AtMost("stalled peers: server memory gained", gained, 4, "MB");
            yield return Result.AtLeast("a player logs in among stalled peers", served ? 1 : 0, 1, "logins");
        }
        finally
        {
            // Reached as well when the caller disposes the enumerator after the first result. The
            // folder goes last, once the server that was started on it has stopped.
            peers.ForEach(peer => peer.Dispose());
            server.DisposeAsync().AsTask().Wait();
            Directory.Delete(folder, recursive: true);
        }
    }

    static WirePeer Stall(DevelopmentServer server, SNet codec, bool promisesAll)
    {
        var peer = new WirePeer(server.GameAddress, codec);
        try
        {
            // A frame starts with its length in four bytes. The first kind sends only that; the
            // second gives 40 and then two bytes, 0xE9 + 3 * 256 = 1001, the id that Run's player
            // logs in with.
            peer.Send(promisesAll ? PackageHeader.putInt(PackageHeader.MaxFrameSize) : [40, 0, 0, 0, 0xE9, 3]);
        }
        catch (SocketException)
        {
            // The server has closed it already.
        }
        return peer;
    }

    static long Settled()
    {
        // The first collection queues finalizers, the wait lets them run, and the forced one then
        // frees what they let go.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
