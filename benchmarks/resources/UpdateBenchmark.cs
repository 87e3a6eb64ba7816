/*
 * Compares a resource update through ResourceManager with a bare download and hash of the same
 * bundles from a development server on this machine. For each size, Compare writes random bundles
 * with their version list, starts the server on that folder, times both ways and then measures the
 * allocation of one more update. Run turns the figures into a time ratio for many bundles and an
 * allocation difference between a large bundle and a small one. The headless host has to be
 * stepped for an update to advance, as the manager is driven from its frames.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Halvrin.Tavrune.Client.Resources;
using Halvrin.Tavrune.Client.Resources.Lists;
using Halvrin.Tavrune.Engine.Headless;
using Halvrin.Tavrune.Engine.Runtime;
using Halvrin.Tavrune.Server;
using Halvrin.Tavrune.Support.Game;

namespace Halvrin.Tavrune.Benchmarks.Resources;

sealed class UpdateBenchmark() : Benchmark("resources")
{
    const int Megabyte = 1 << 20;

    public override IEnumerable<Result> Run()
    {
        using var host = new HeadlessHost();
        // 200 bundles of 512 KiB make 100 MiB, so the cost of handling many files shows in the
        // ratio.
        var (ours, plain, _) = Compare(host, bundles: 200, bytesEach: Megabyte / 2);
        var (_, _, allocatedForSmall) = Compare(host, bundles: 1, bytesEach: Megabyte);
        var (_, _, allocatedForLarge) = Compare(host, bundles: 1, bytesEach: 100 * Megabyte);
        // Subtracting the small bundle's allocation removes what an update costs at any size.
        // Holding a whole bundle in memory would leave about 99 MB here, far over the limit of 4.
        return
        [
            Result.AtMost("update 200 bundles of 100 MB in all", ours / plain, 2, "times downloading and hashing"),
            Result.AtMost("more allocated for a bundle of 100 MB than of 1 MB", (allocatedForLarge - allocatedForSmall) / Megabyte, 4, "MB"),
        ];
    }

    static (double Ours, double Plain, double Allocated) Compare(HeadlessHost host, int bundles, int bytesEach)
    {
        // The folder is the root given to the server and also takes the plain downloads. The
        // offered bundles lie one level deeper, so the downloads don't overwrite what is being
        // served.
        var package = Path.Combine(Application.CachePath, Path.GetRandomFileName());
        var list = Offer(Path.Combine(package, ResourceConst.Platform), bundles, bytesEach);
        var server = DevelopmentServer.StartAsync(new(SamplePack.Content, package, package)).Result;
        // The version segment matches game version 1.0.0 and resource version 1, which Offer
        // writes into the list; change them together.
        var address = $"http://{server.HttpAddress}/update/1_0_0_1/{ResourceConst.Platform}";

        var plain = Measure.Milliseconds(() => DownloadAndHash(list, address, package).Wait(), samples: 3);
        var ours = Measure.Milliseconds(() => Update(host, list, address), samples: 3);
        // The counter covers the whole process and only grows, so collections don't lower the
        // difference. The timed updates have run by now, which keeps first-run costs out of it.
        var before = GC.GetTotalAllocatedBytes();
        Update(host, list, address);
        var allocated = GC.GetTotalAllocatedBytes() - before;
        server.DisposeAsync().AsTask().Wait();
        return (ours, plain, allocated);
    }

    /// <summary>
    /// Writes the bundles and a list with the length and MD5 of each, taken from the same bytes
    /// that go to disk, so that an update can verify what it receives.
    /// </summary>
    static AssetBundleVersionInfo Offer(string folder, int bundles, int bytesEach)
    {
        Directory.CreateDirectory(folder);
        var list = new AssetBundleVersionInfo { ApplicableGameVersion = "1.0.0", InternalResourceVersion = 1 };
        for (var i = 0; i < bundles; i++)
        {
            var bytes = RandomNumberGenerator.GetBytes(bytesEach);
            File.WriteAllBytes(Path.Combine(folder, $"{i}.ab"), bytes);
            list.AssetBundleList.Add(new() { Name = $"{i}.ab", Length = bytesEach, Md5 = Convert.ToHexString(MD5.HashData(bytes)) });
        }
        File.WriteAllText(Path.Combine(folder, ResourceConst.VersionListFileName), list.ToJson());
        return list;
    }

    static async Task DownloadAndHash(AssetBundleVersionInfo list, string address, string folder)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        foreach (var bundle in list.AssetBundleList)
        {
            await using var file = File.Create(Path.Combine(folder, bundle.Name));
            await using var body = await http.GetStreamAsync($"{address}/{bundle.Name}");
            await body.CopyToAsync(file);
            // Copying leaves the position at the end of the file; without the rewind the hash
            // would cover no bytes.
            file.Position = 0;
            MD5.HashData(file);
        }
    }

    static void Update(HeadlessHost host, AssetBundleVersionInfo list, string address)
    {
        var manager = new ResourceManager { UpdatePrefixUri = address };
        // A new random folder for each call means that no bundle from an earlier sample is there
        // to be reused.
        manager.SetReadWritePath(Path.Combine(Application.PersistentPath, Path.GetRandomFileName()));
        manager.SetResourceMode(ResourceMode.Updatable);
        File.WriteAllText(Path.Combine(manager.ReadWritePath, ResourceConst.VersionListFileRemoteName), list.ToJson());

        // Null means still running; the callback sets true or false, and either value ends the
        // stepping below.
        bool? succeeded = null;
        manager.CheckResources(new(_ => manager.UpdateResources((success, _) => succeeded = success)));
        host.StepUntil(() =>
        {
            manager.Update(Time.Delta);
            return succeeded is not null;
        }, maxFrames: 100_000);
        // An update that failed early would otherwise be timed as a very fast one.
        Trace.Assert(succeeded == true, "The update failed.");
        Directory.Delete(manager.ReadWritePath, recursive: true);
    }
}
