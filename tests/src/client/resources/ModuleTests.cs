/*
 * Drives the resource module through its public calls, from loading to updating. The constructor
 * fills the server's answers with version 2 and then starts the module on the version 1 package.
 * Load tests call Initialise first; update tests go through FetchList, which checks and downloads
 * the version list, before they ask what needs updating. Await turns each callback into a return
 * value, and the two tables let one theory run through many overloads or properties.
 */
using Halvrin.Tavrune.Support.Http;

namespace Halvrin.Tavrune.Client.Tests.Resources;

/// <summary>The resource system as the framework sees it: a package of version 1, and a server that offers version 2.</summary>
public class ModuleTests : ResourceTest
{
    /// <summary>Every form of a load, each given the same callbacks and, where it takes any, the same user data.</summary>
    static readonly Dictionary<string, Action<ResourceModule, AssetCallbacks, object>> Loads = new()
    {
        ["name"] = (module, callbacks, _) => module.LoadAsset(Hello, callbacks),
        ["type"] = (module, callbacks, _) => module.LoadAsset(Hello, typeof(TextAsset), callbacks),
        ["priority"] = (module, callbacks, _) => module.LoadAsset(Hello, 1, callbacks),
        ["user data"] = (module, callbacks, data) => module.LoadAsset(Hello, callbacks, data),
        ["type, priority"] = (module, callbacks, _) => module.LoadAsset(Hello, typeof(TextAsset), 1, callbacks),
        ["type, user data"] = (module, callbacks, data) => module.LoadAsset(Hello, typeof(TextAsset), callbacks, data),
        ["priority, user data"] = (module, callbacks, data) => module.LoadAsset(Hello, 1, callbacks, data),
        ["all"] = (module, callbacks, data) => module.LoadAsset(Hello, null, 1, callbacks, data),
    };

    /// <summary>
    /// The calls go through the interface and box their results, so properties and methods of
    /// different types fit in one table.
    /// </summary>
    static readonly Dictionary<string, Func<IResourceManager, object?>> GroupOperations = new()
    {
        ["count"] = module => module.ResourceGroupCount,
        ["updating"] = module => module.UpdatingResourceGroup,
        ["candidates"] = module => module.UpdateCandidateCount,
        ["has"] = module => module.HasResourceGroup("heroes"),
        ["get"] = module => module.GetResourceGroup(),
        ["get by name"] = module => module.GetResourceGroup("heroes"),
    };

    readonly ResourceModule module;

    public ModuleTests()
    {
        // Package 2 differs in its greeting, which gives the update tests a changed bundle to
        // find.
        foreach (var (name, bytes) in Package(2, greeting: "changed"))
            offered[name] = new Answer(200, bytes);
        module = StartModule();
    }

    /// <summary>
    /// Forms without a user data parameter ignore the object handed to them, so their callback must
    /// receive null. The text is hello, from the installed package, and not the changed greeting on
    /// the server.
    /// </summary>
    [Theory]
    [InlineData("name", false), InlineData("type", false), InlineData("priority", false), InlineData("user data", true)]
    [InlineData("type, priority", false), InlineData("type, user data", true), InlineData("priority, user data", true)]
    [InlineData("all", true)]
    public void Every_form_of_a_load_answers_with_the_asset_no_duration_and_its_own_user_data(string form, bool carriesData)
    {
        Initialise();
        var data = new object();
        var (name, asset, duration, userData) = Await<(string, object, float, object?)>(done =>
            Loads[form](module, new((name, asset, duration, userData) => done((name, asset, duration, userData))), data));

        Assert.Equal((Hello, "hello", 0f), (name, ((TextAsset)asset).Text, duration));
        Assert.Same(carriesData ? data : null, userData);
    }

    /// <summary>
    /// The throwing callback is queued first, ahead of a failing load and a good one. Both later
    /// callbacks must still be heard.
    /// </summary>
    [Fact]
    public void A_failed_load_is_an_asset_error_and_a_callback_that_throws_is_logged_without_holding_up_the_others()
    {
        Initialise();
        var data = new object();
        List<string> heard = [];
        module.LoadAsset(Hello, new((_, _, _, _) => throw new InvalidOperationException("clumsy caller")));
        // There is no success callback here, so only the failure path can add to the list. The
        // entry records the status, that the error text is not empty, and that the same user data
        // object came back.
        module.LoadAsset(Ghost, new(null, (name, status, error, userData) =>
            heard.Add($"{name} {status} {error != ""} {userData == data}")), data);
        module.LoadAsset(Hello, new((name, _, _, _) => heard.Add(name)));
        Until(() => heard.Count == 2);

        // The two answers may arrive in either order, so they are sorted before comparing.
        Assert.Equal([$"{Ghost} AssetError True True", Hello], heard.Order(StringComparer.Ordinal));
        // The logged line starts with the exception's message and goes on with a trace that names
        // this class, so the culprit can be found.
        Assert.Contains(host.Errors, line => line.StartsWith("clumsy caller\n") && line.Contains(nameof(ModuleTests)));
    }

    [Fact]
    public void A_scene_loads_and_unloads_with_its_user_data()
    {
        Initialise();
        var data = new object();
        Assert.Equal((Town, 0f, data), Await<(string, float, object?)>(done => module.LoadScene(
            Town, new SceneLoadCallbacks((name, duration, userData) => done((name, duration, userData))), data)));
        Assert.Equal((Town, data), Await<(string, object?)>(done =>
            module.UnloadScene(Town, new SceneUnloadCallbacks((name, userData) => done((name, userData))), data)));
    }

    [Theory]
    [InlineData("current", CheckVersionListResult.Updated, false), InlineData("older", CheckVersionListResult.NeedUpdate, true)]
    [InlineData("missing", CheckVersionListResult.Error, true)]
    public void The_version_list_check_begins_at_once_and_says_whether_the_resources_need_updating(
        string package, CheckVersionListResult expected, bool needsUpdate)
    {
        if (package == "current")
        {
            // A first check followed by storing the package's hash puts the settings in the state
            // of an installation that is already up to date. Without this, the current case would
            // not be set up.
            Await<CheckVersionListResult>(done => module.CheckVersionList(1, done));
            ResSettingsStore.SetString(ResSettingsStoreConst.StreamingMd5, ResourceBlackboard.StreamingMd5);
        }
        else if (package == "missing")
        {
            File.Delete(Path.Combine(Application.PackagedPath, "version.json"));
        }
        // Starts the flag at the opposite of the expected value, so the check itself has to set
        // it.
        module.NeedUpdateVersion = !needsUpdate;

        var (begun, latest) = (0, package == "older" ? 2 : 1);
        // The return value is captured inside the lambda, because Await hands back only what the
        // callback delivers. Only the older case asks for version 2; the others ask for the
        // packaged version 1.
        Assert.Equal(expected, Await<CheckVersionListResult>(done => begun = module.CheckVersionList(latest, done)));
        Assert.Equal((1, needsUpdate), (begun, module.NeedUpdateVersion));
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void The_version_list_download_tells_where_it_went_or_why_it_did_not(bool isOffered)
    {
        // The length is read before the entry may be removed, since the failing case still has to
        // pass one.
        var length = offered["version.json"].Body!.Length;
        if (!isOffered)
            offered.Remove("version.json");
        // Both callbacks fold into one string, so a success where a failure was expected shows up
        // as a readable difference.
        var answer = Await<string>(done => module.UpdateVersionList(length, 0, 0, 0, new(
            (path, address) => done($"saved to {path} from {address}"),
            (address, error) => done($"failed at {address}: {error != ""}"))));

        var address = server.Address + "/version.json";
        var saved = Path.Combine(Application.PersistentPath, "Android", "version-remote.json");
        Assert.Equal(isOffered ? $"saved to {saved} from {address}" : $"failed at {address}: True", answer);
    }

    [Fact]
    public void The_framework_check_counts_only_what_the_start_up_tag_would_fetch()
    {
        var list = AssetBundleVersionInfo.Parse(offered["version.json"].Body!);
        var texts = list.AssetBundleList.Single(bundle => bundle.Name == "texts");
        // The tag is written into the offered list before FetchList downloads it. From then on the
        // plain check must leave the bundle out, giving all zeros, and only the check for tag 1
        // counts it: one update, with its length as both sizes.
        texts.Tags = [1];
        offered["version.json"] = Answer.Text(list.ToJson());
        FetchList();

        Assert.Equal((0, 0, 0L, 0L), Checked(done => module.CheckResources(done)));
        Assert.Equal((0, 1, texts.Length, texts.Length), Checked(done => module.CheckResourcesByTags([1], done)));
    }

    [Fact]
    public void An_update_reports_its_totals_on_each_change_and_ends_for_no_group_in_particular()
    {
        FetchList();
        // The check has to run before UpdateResources. With an untagged list it finds the one
        // changed bundle, which is also the total that the last change reports.
        Assert.Equal(1, Checked(done => module.CheckResources(done)).Updates);
        List<ResourceUpdateEventArgs> changes = [];
        module.ResourceUpdateChanged += (_, change) => changes.Add(change);

        Assert.Equal((null, true), Await<(IResourceGroup?, bool)>(done =>
            module.UpdateResources((group, success) => done((group, success)))));
        Assert.NotEmpty(changes);
        // The fields for a single file stay blank or zero in each change; progress travels in
        // UserData as totals.
        Assert.All(changes, change => Assert.Equal(("", "", "", 0, 0),
            (change.Name, change.DownloadPath, change.DownloadUri, change.CurrentLength, change.ZipLength)));
        Assert.Equal(1, Assert.IsType<ResDownloadTotalInfo>(changes[^1].UserData).fileTotal);
    }

    [Theory]
    [InlineData("count"), InlineData("updating"), InlineData("candidates")]
    [InlineData("has"), InlineData("get"), InlineData("get by name")]
    public void Resource_groups_are_not_implemented(string operation) =>
        Assert.Throws<NotImplementedException>(() => GroupOperations[operation](module));

    /// <summary>
    /// The prefab names its sprite as a part of an atlas that nothing supplies. The load must still
    /// finish, with a null result, and the log must hold the atlas path without the part after the
    /// hash sign.
    /// </summary>
    [Fact]
    public void An_atlas_asked_for_late_is_logged_and_left_unsupplied()
    {
        var files = AssetLibrary.Mount(new MemoryAssets()
            .Add("Assets/badge.prefab", """{ "SpriteRenderer": { "sprite": "Assets/ui/badges.spriteatlas#gold" } }"""));
        var request = files.LoadAsync("Assets/badge.prefab");
        Until(() => request.IsDone);

        Assert.Null(request.Result);
        Assert.Contains("SpriteAtlas Req:Assets/ui/badges.spriteatlas", host.Errors);
    }

    /// <summary>
    /// Brings the module to the point where resources can be checked: the older package is found to
    /// need an update, then the new list is downloaded. On failure the error text takes the place
    /// of the word saved, so the assertion shows the cause.
    /// </summary>
    void FetchList()
    {
        Assert.Equal(CheckVersionListResult.NeedUpdate, Await<CheckVersionListResult>(done => module.CheckVersionList(2, done)));
        Assert.StartsWith("saved", Await<string>(done => module.UpdateVersionList(
            offered["version.json"].Body!.Length, 0, 0, 0, new((_, _) => done("saved"), (_, error) => done(error)))));
    }

    (int Removed, int Updates, long Length, long ZipLength) Checked(Action<ResourcesChecked> check) =>
        Await<(int, int, long, long)>(done =>
            check((removed, updates, length, zipLength) => done((removed, updates, length, zipLength))));
}
