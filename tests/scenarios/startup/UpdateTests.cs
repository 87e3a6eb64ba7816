/*
 * Checks how a start brings the client's files and settings up to date from a server, and what the
 * player sees when that fails. The update tests first call OfferUpdate, which makes the scenario
 * serve a changed package, and then start the game one or more times. The starts of one test share
 * the scenario, so what one start downloads or remembers is there for the next. ExpectUpdatedLogin
 * and ExpectLastAlert check the two endings: a login with the new script running, or an alert
 * whose OK quits the game.
 */
using Halvrin.Tavrune.Support.Http;

namespace Halvrin.Tavrune.Scenarios.Tests.Startup;

public sealed class UpdateTests : IDisposable
{
    const string ScriptBundle = "16_luaab.ab";

    readonly Scenario scenario = new();

    public void Dispose() => scenario.Dispose();

    [Fact]
    public async Task A_changed_script_is_downloaded_once_and_again_only_when_its_file_is_lost()
    {
        OfferUpdate();
        await scenario.Start(game => ExpectUpdatedLogin(game, downloads: true));
        await scenario.Start(game => ExpectUpdatedLogin(game, downloads: false));
        File.Delete(Path.Combine(scenario.Setup.Folder, "files", "Android", ScriptBundle));
        await scenario.Start(game => ExpectUpdatedLogin(game, downloads: true));
    }

    /// <summary>
    /// The first case alters the bundle's bytes but not its length; the second makes the list name
    /// a path outside the folder.
    /// </summary>
    [Theory]
    [InlineData(ScriptBundle, "PK", "XX"), InlineData("version.json", ScriptBundle, "../escaped.ab")]
    public Task A_substituted_bundle_or_a_hostile_list_ends_in_the_failure_alert(string file, string text, string replacement)
    {
        var path = OfferUpdate().PathOf(file);
        // Latin-1 maps each byte to one character and back, so the binary bundle survives the trip
        // through a string except for the replaced letters.
        var latin = System.Text.Encoding.Latin1;
        File.WriteAllText(path, File.ReadAllText(path, latin).Replace(text, replacement), latin);
        return scenario.Start(game =>
        {
            game.AllowErrors("now md5", "update complete fail", "cannot be parsed");
            game.Until(() => game.Shows("OK"));
            // The OK seen so far belongs either to the offer to download or already to the failure
            // alert, so it is clicked here only for the offer.
            if (game.Shows("ready to download"))
                game.ClickText("OK");
            ExpectLastAlert(game, "could not be updated");
            Assert.Empty(Directory.GetFiles(Application.PersistentPath, "*.ab", SearchOption.AllDirectories));
        });
    }

    [Fact]
    public async Task An_update_that_failed_midway_or_was_cut_off_starts_whole_once_the_server_offers_good_files()
    {
        var update = OfferUpdate();
        var path = update.PathOf(ScriptBundle);
        var good = File.ReadAllBytes(path);
        var latin = System.Text.Encoding.Latin1;
        File.WriteAllText(path, latin.GetString(good).Replace("PK", "XX"), latin);
        await scenario.Start(game =>
        {
            game.AllowErrors("now md5", "update complete fail");
            game.Until(() => game.Shows("OK"));
            if (game.Shows("ready to download"))
                game.ClickText("OK");
            ExpectLastAlert(game, "could not be updated");
        });

        // As a download and a rewrite of the list leave them when the game is ended in the middle.
        var files = Path.Combine(scenario.Setup.Folder, "files", "Android");
        File.WriteAllBytes(Path.Combine(files, ScriptBundle + ".temp"), good[..(good.Length / 2)]);
        File.WriteAllText(Path.Combine(files, "version.json.temp"), "{ \"InternalResourceVersion\": ");
        // The server's file is whole again while the client's leftovers are not, so the next start
        // must neither build on them nor keep them.
        File.WriteAllBytes(path, good);
        await scenario.Start(game => ExpectUpdatedLogin(game, downloads: true));
        await scenario.Start(game => ExpectUpdatedLogin(game, downloads: false));
        Assert.Empty(Directory.GetFiles(files, "*.temp"));
    }

    /// <summary>
    /// A version file that asks for a newer game stops the start unless the server allows outdated
    /// clients; a null alert stands for a start that reaches the login.
    /// </summary>
    [Theory]
    [InlineData("", false, "maintenance")]
    [InlineData("""{ "LatestGameVersion": "1.1.0" }""", false, "too old")]
    [InlineData("""{ "LatestGameVersion": "1.1.0" }""", true, null)]
    public Task The_version_file_can_stop_the_start(string versionFile, bool maySkip, string? alert) => scenario.Start(game =>
    {
        (game.Server.Updates.VersionFileOverride, game.Server.Updates.AllowsOutdated) = (versionFile, maySkip);
        if (alert is null)
            game.UntilOpen("LoginUI");
        else
            ExpectLastAlert(game, alert);
    });

    [Fact]
    public Task A_server_that_is_down_or_talks_nonsense_is_reported_and_tried_again() => scenario.Start(game =>
    {
        game.AllowErrors("get clientInfo error", "download error", "VersionInfo format error");
        // The server must go only once the version check is the current procedure, so that this
        // check is what meets the loss.
        game.Until(() => GameEntry.Procedure?.Current is ProcedureCheckVersion);
        game.StopServer();
        game.UntilShown("cannot be reached");

        game.StartServer();
        game.Server.Updates.VersionFileOverride = """{ "LatestGameVersion": "one" }""";
        game.ClickText("OK");
        game.UntilShown("cannot be read");

        game.Server.Updates.VersionFileOverride = null;
        game.ClickText("OK");
        game.UntilOpen("LoginUI");
    });

    [Fact]
    public async Task The_remote_override_and_the_region_are_remembered_for_a_start_without_their_servers()
    {
        await scenario.Start(game =>
        {
            using var server = new StubHttpServer(target => target.Split('?')[0] switch
            {
                "/busy" => Answer.Text("", 429),
                "/good" => Answer.Text("\uFEFF" + """{ "MediaUrl": "media", "GameUpdateUrl": "http://cdn.example/a", "LoginUrl": "" }"""),
                "/geo" => Answer.Text("""{ "isCN": true }"""),
                _ => Answer.NotFound,
            });
            // The missing page is asked for once, the busy one three times on its 429, and the
            // bare address at the end never, since the one before it answers.
            game.Build.RealBuildUrl = [server.Address + "/gone", "", server.Address + "/busy", server.Address + "/good?a=1", server.Address];
            game.Build.GeoUrl = server.Address + "/geo";
            ExpectOverride(game);
            Assert.Equal(["/gone?", "/busy?", "/busy?", "/busy?", "/good?a=1&", "/geo"], server.Requests.Select(target => target.Split("t=")[0]));
        });
        await scenario.Start(game =>
        {
            // With the server stopped, the same values can come only from what the first start
            // stored.
            game.StopServer();
            ExpectOverride(game);
        });
    }

    static void ExpectOverride(RunningGame game)
    {
        // Read before the login is reached, because the remote answer must leave this value as it
        // was.
        var loginUrl = game.Build.LoginUrl;
        (game.Build.DefaultCdnLabel, game.Build.RegionCdnLabel) = ("cdn", "region");
        FrameworkRegistry.Get<ResourceComponent>().ResourceMode = ResourceMode.Package;
        game.UntilOpen("LoginUI");
        // The answer of the region server turns the label cdn in the update address into region.
        Assert.Equal(("media", "http://region.example/a", loginUrl), (game.Build.MediaUrl, game.Build.GameUpdateUrl, game.Build.LoginUrl));
    }

    static void ExpectUpdatedLogin(RunningGame game, bool downloads)
    {
        // Waiting for either outcome lets the next line fail at once when the wrong one comes,
        // rather than after a long wait.
        game.Until(() => game.Shows("ready to download") || game.IsOpen("LoginUI"));
        Assert.Equal(downloads, game.Shows("ready to download"));
        if (downloads)
        {
            game.Screenshot("update");
            game.ClickText("OK");
        }
        game.UntilOpen("LoginUI");
        Assert.True(game.Lua<bool>("return isUpdated"));
    }

    internal static void ExpectLastAlert(RunningGame game, string text)
    {
        game.UntilShown(text);
        game.ClickText("OK");
        Assert.True(Application.IsQuitting);
    }

    /// <summary>
    /// Call this before the scenario starts, since it replaces the setup that the start uses.
    /// </summary>
    PackageCopy OfferUpdate()
    {
        var update = new PackageCopy(scenario, version: 2).Change(PackageCopy.Script("Main"), code => code + "\nisUpdated = true");
        scenario.Setup = scenario.Setup with { ServerPackage = update.Folder };
        return update;
    }
}
