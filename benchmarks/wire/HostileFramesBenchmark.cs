using Halvrin.Tavrune.Server;
using Halvrin.Tavrune.Support.Game;
using Halvrin.Tavrune.Support.Wire;
using Halvrin.Tavrune.Wire;
using Halvrin.Tavrune.Wire.Schema;
using Halvrin.Tavrune.Wire.Values;

namespace Halvrin.Tavrune.Benchmarks.Wire;

/// <summary>Frames of every message of the sample, as a hostile peer sends them, to the decoder and to the server.</summary>
sealed class HostileFramesBenchmark() : Benchmark("wire")
{
    const int DecodedRounds = 20_000;
    const int ServerRounds = 400;

    static readonly HostileFrames Frames = HostileFrames.Sample;

    public override IEnumerable<Result> Run()
    {
        var codec = new SNet();
        codec.init(Frames.Schema);
        var faults = DecodeAll(codec) + SendAll(codec);
        yield return Result.AtMost("frames of every message id: process ends", faults, 0, "frames");
        yield return Result.AtMost("peak memory over the largest frame", LargestOverFrame(codec), 6, "times");
    }

    /// <summary>Frames that the decoder ends with anything but values or its own refusal, which no caller expects.</summary>
    static int DecodeAll(SNet codec)
    {
        var random = new Random(25);
        var faults = 0;
        foreach (var id in Frames.Ids)
        {
            for (var round = 0; round < DecodedRounds; round++)
            {
                var frame = Frames.Any(id, random);
                try
                {
                    codec.parsePackage(Package.FromBody(frame.AsSpan(sizeof(int))));
                }
                catch (WireException)
                {
                }
                catch (Exception failure)
                {
                    Console.Error.WriteLine($"{Convert.ToHexString(frame)}: {failure}");
                    faults++;
                }
            }
        }
        return faults;
    }

    /// <summary>Whether the server, having had them all from a player, still answers that player: 1 when it does not.</summary>
    static int SendAll(SNet codec)
    {
        var folder = Directory.CreateTempSubdirectory("tavrune-bench-").FullName;
        var server = DevelopmentServer.StartAsync(new(SamplePack.Content, folder, folder) { ReportError = _ => { } }).Result;
        try
        {
            using var player = new WirePeer(server.GameAddress, codec);
            player.Send(1001, "Fuzz");
            var random = new Random(26);
            foreach (var id in Frames.Ids)
            {
                for (var round = 0; round < ServerRounds; round++)
                    player.Send(Frames.Any(id, random));
            }
            player.Send(1004);
            return player.Await("net_login.responseHeartbeat") is null ? 1 : 0;
        }
        finally
        {
            server.DisposeAsync().AsTask().Wait();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The frame of the longest length that costs the most to decode, for each message: what it holds at most while it is
    /// decoded, the frame itself included, over the frame's length.
    /// </summary>
    static double LargestOverFrame(SNet codec)
    {
        var worst = 0.0;
        foreach (var id in Frames.Ids)
        {
            var body = Frames.Amplified(id, PackageHeader.MaxFrameSize)[sizeof(int)..];
            var before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                codec.parsePackage(Package.FromBody(body));
            }
            catch (WireException)
            {
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            worst = Math.Max(worst, (body.Length + allocated) / (double)body.Length);
        }
        return worst;
    }
}
