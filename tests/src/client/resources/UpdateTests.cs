/*
 * Runs the resource update from start to finish against the stub server: fetch the version list,
 * check the local files against it, download what differs. Each test case begins with version 1
 * ("hello") on the device and version 2 ("changed") on offer. Update plays the whole start-up,
 * while FetchListIfNeeded, Check and Download play its single stages for tests that stop or
 * interfere between them. The usual pattern is to update, damage or cut something, call Restart,
 * update again, and then judge by the requests made since that restart and by the greeting that
 * loads.
 */
using System.Text;
using System.Text.RegularExpressions;
using Halvrin.Tavrune.Support.Http;

namespace Halvrin.Tavrune.Client.Tests.Resources;

public class UpdateTests : ResourceTest
{
    int latestVersion;

    public UpdateTests() => Offer(2, Package(2, greeting: "changed"));

    /// <summary>
    /// Sorted and without repeats, so retries do not show here; a test that counts attempts reads
    /// server.Requests itself.
    /// </summary>
    string[] FetchedBundles => [.. server.Requests.Distinct().Except(["/version.json"]).Order()];

    string Greeting
    {
        get
        {
            // Initialises the current manager on every read, so a test restarts before it reads
            // the greeting a second time.
            Initialise();
            return ((TextAsset)Load(Hello)).Text;
        }
    }

    [Fact]
    public void Only_what_changed_is_fetched_and_only_once()
    {
        Assert.Null(Update());
        Assert.Equal(["/texts"], FetchedBundles);
        Assert.Equal("changed", Greeting);

        Restart();
        Assert.Null(Update());
        // Stricter than FetchedBundles: with nothing changed, not even version.json may be
        // requested.
        Assert.Empty(server.Requests);
        Assert.Equal("changed", Greeting);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData("texts", null), InlineData("texts", "cut"), InlineData("version.json", "{ \"Asset"), InlineData("version.json", null)]
    public void A_lost_or_torn_file_is_fetched_again(string file, string? replacement)
    {
        Update();
        // With a null replacement the file stays missing. In the version.json cases the bundle
        // itself is intact, but without a readable record of it, it is fetched again.
        File.Delete(Manager.DownloadedPathOf(file));
        if (replacement is not null)
            File.WriteAllText(Manager.DownloadedPathOf(file), replacement);
        // A leftover of a broken download, which the update has to clear away.
        File.WriteAllText(Manager.DownloadedPathOf("looks.temp"), "unfinished");

        Restart();
        Assert.Null(Update());
        Assert.Equal(["/texts"], FetchedBundles);
        Assert.Equal("changed", Greeting);
        Assert.Empty(Directory.GetFiles(Manager.ReadWritePath, "*.temp"));
    }

    [Fact]
    public void The_digest_pass_finds_damage_that_kept_the_size()
    {
        Update();
        var path = Manager.DownloadedPathOf("texts");
        // Zeros of the same length, which a comparison of sizes cannot tell from the real bundle.
        File.WriteAllBytes(path, new byte[new FileInfo(path).Length]);

        Assert.Equal(["texts"], Check(Manager.CalcNativeResourceMd5).modifiedList.Select(bundle => bundle.Name));
        Assert.Null(Download());
        Assert.Equal("changed", Greeting);
    }

    [Theory]
    [InlineData("short", "now size"), InlineData("wrong", "now md5"), InlineData("missing", "404"), InlineData("stalled", "aborted")]
    [InlineData("long", "longer than"), InlineData("dripping", "aborted")]
    public void Departure_a_bad_download_fails_after_four_attempts_with_the_old_files_intact(string fault, string error)
    {
        // Brings the device to version 2, so the old files that must survive say "changed" and not
        // the packaged "hello".
        Update();
        Offer(3, Package(3, greeting: "newest", color: "#f00"));
        var good = offered["texts"];
        // Each fault trips a different test of the download: "wrong" keeps the length so that only
        // the digest differs, and "long" adds 4 << 20, or 4,194,304, bytes. "dripping" has a gap
        // of 0.2 seconds, under the stall limit of 1 set below, and must be aborted all the same.
        offered["texts"] = fault switch
        {
            "short" => good with { Body = good.Body![..^1] },
            "wrong" => good with { Body = new byte[good.Body!.Length] },
            "long" => good with { Body = [.. good.Body!, .. new byte[4 << 20]] },
            "dripping" => good with { Gap = TimeSpan.FromSeconds(0.2) },
            "missing" => Answer.NotFound,
            _ => Answer.Stall,
        };

        Restart();
        var usualStall = DownloadInfo.StallSeconds;
        DownloadInfo.StallSeconds = fault is "stalled" or "dripping" ? 1 : usualStall;
        Assert.Contains(error, Update());
        DownloadInfo.StallSeconds = usualStall;
        Assert.Equal(4, server.Requests.Count(target => target == "/texts"));
        Assert.Equal("changed", Greeting);

        // The same process can try again.
        offered["texts"] = good;
        Assert.Null(Update());
        Restart();
        Assert.Equal("newest", Greeting);
    }

    [Theory]
    [InlineData("\"texts\"", "\"../../texts\""), InlineData("\"texts\"", "\"/tmp/texts\""), InlineData("\"texts\"", "\"looks\"")]
    [InlineData("\"AssetBundleList\":", "AssetBundleList")]
    [InlineData("\"Length\":\\s*\\d+", "\"Length\": 99999999999"), InlineData("\"Length\":\\s*\\d+", "\"Length\": -1")]
    public void A_damaged_or_hostile_list_is_refused(string pattern, string replacement)
    {
        var list = Encoding.UTF8.GetString(offered["version.json"].Body!);
        // Shows that the pattern occurs in the list, since Replace would otherwise leave it
        // unchanged without a word.
        Assert.Matches(pattern, list);
        offered["version.json"] = Answer.Text(Regex.Replace(list, pattern, replacement));
        Assert.Contains("cannot be parsed", Update());
        Assert.Empty(FetchedBundles);
        Assert.Equal("hello", Greeting);
    }

    [Theory]
    [InlineData(0), InlineData(1), InlineData(2)]
    public void An_update_that_is_cut_off_after_any_step_is_finished_by_the_next_start(int lastStep)
    {
        Update();
        Offer(3, Package(3, greeting: "newest", color: "#f00"));
        Action[] steps =
        [
            () => FetchListIfNeeded(),
            () => Check(callbacks => Manager.CheckResourcesByTags([0], callbacks)),
            () => File.WriteAllBytes(Manager.DownloadedPathOf("texts"), offered["texts"].Body!),
        ];
        Restart();
        // Runs the steps up to and including lastStep: for 1, the list is fetched and checked but
        // no bundle is written.
        Array.ForEach(steps[..(lastStep + 1)], step => step());

        Restart();
        Assert.Null(Update());
        // The same for every cut: even a complete texts file from the last step is fetched again.
        Assert.Equal(["/looks", "/texts"], FetchedBundles);
        Assert.Equal("newest", Greeting);
    }

    [Fact]
    public void Queued_checks_get_their_own_results_and_a_dropped_bundle_leaves_for_good()
    {
        Update();
        var list = AssetBundleVersionInfo.Parse(offered["version.json"].Body!);
        list.AssetBundleList.RemoveAll(bundle => bundle.Name == "texts");
        // Puts the shortened list straight into the downloaded one's place, so the server plays no
        // part in this check.
        File.WriteAllText(Manager.DownloadedPathOf("version-remote.json"), list.ToJson());

        Restart();
        ResourceCheckInfo? unknown = null;
        // Started without waiting, so that the next check is asked for while this one may still be
        // pending; its answer must not be mixed with the other's.
        Manager.CheckResourcesOnDemand(["nowhere"], new(result => unknown = result));
        Assert.Equal(["texts"], Check(Manager.CheckResources).removedList);
        Assert.Empty(unknown!.removedList);
        // Nothing needs fetching, yet this is the stage after which the file and its entry in the
        // local list are gone.
        Assert.Null(Download());

        Assert.False(File.Exists(Manager.DownloadedPathOf("texts")));
        Assert.DoesNotContain("texts", AssetBundleVersionInfo.Create(Manager.DownloadedPathOf("version.json")).ByName().Keys);
    }

    void Offer(int version, Dictionary<string, byte[]> package)
    {
        latestVersion = version;
        foreach (var (name, bytes) in package)
            offered[name] = new Answer(200, bytes);
    }

    ResourceCheckInfo Check(Action<CheckCallbacks> start) => Await<ResourceCheckInfo>(done => start(new(done)));

    string? Download() => Await<string?>(done => Manager.UpdateResources((success, error) => done(success ? null : error)));

    /// <summary>
    /// True only if the list was out of date and its download succeeded. The expected length is
    /// read from the offer at the time of the call, so a list altered by a test still arrives
    /// whole.
    /// </summary>
    bool FetchListIfNeeded() =>
        Await<VersionStateE>(done => Manager.CheckVersionList(latestVersion, done)) != VersionStateE.Unchanged
        && Await<DownloadInfo>(done => Manager.UpdateVersionList(info => done(info), offered["version.json"].Body!.Length)).success;

    /// <summary>What the start-up does; answers with the error, if any.</summary>
    string? Update() => FetchListIfNeeded()
        ? Await<string?>(done => Manager.CheckResourcesByTags([0], new(_ => done(null), done))) ?? Download()
        : null;
}
