/*
 * Checks how the resource manager loads, shares, releases and fails assets, scenes and the bundles
 * that hold them. Requests are asynchronous: a test issues them, then steps frames or waits with
 * Until, and inspects the loader's asset and bundle names. Initialise comes first wherever answers
 * are needed, since earlier requests only queue. Load yields either the asset or an error text,
 * which is why some tests cast its result to a string.
 */
namespace Halvrin.Tavrune.Client.Tests.Resources;

public class LoadTests : ResourceTest
{
    ResourceLoader Loader => Manager.ResRawLoader;

    [Fact]
    public void Requests_wait_for_the_initialisation_and_share_one_load()
    {
        List<EngineObject?> answers = [];
        Manager.LoadAsset(Hero, request => answers.Add(request.asset));
        Manager.LoadAsset(Hero, request => answers.Add(request.asset));
        Step(5);
        // Five frames without an answer show that requests made before initialisation are held,
        // not failed.
        Assert.Empty(answers);

        Initialise();
        Until(() => answers.Count == 2);
        Assert.Same(answers[0], answers[1]);
        // The hero's material must be the very object a direct load of Look returns, so
        // dependencies share the same cache as requested assets.
        Assert.Same(Load(Look), ((SceneObject)answers[0]!).Get<SpriteRenderer>()!.Material);
    }

    [Fact]
    public void After_any_order_of_loads_and_releases_nothing_stays_loaded()
    {
        Initialise();
        // The fixed seed makes a failing sequence repeatable. The walk also releases names that
        // may not be loaded at that moment, which must cause no error.
        var random = new Random(1);
        string[] names = [Hello, Look, Hero, Town];
        for (var round = 0; round < 300; round++)
        {
            var (name, loads) = (names[random.Next(names.Length)], random.Next(2) == 0);
            if (name == Town && loads)
                Manager.LoadScene(Town, request => Assert.True(request.success));
            else if (name == Town)
                Manager.ResLoader.UnloadScene(new SceneUnloadInfo(Town));
            else if (loads)
                Manager.LoadAsset(name, request => Assert.True(request.asset.IsAlive()));
            else
                Manager.ResLoader.UnloadAsset(name);
            // Advancing 0 to 2 frames lets requests pile up in one frame or land in the middle of
            // an earlier load or unload.
            Step(random.Next(3));
        }

        // Loads still in flight must finish before the closing releases. Each asset, and then the
        // scene, is released once, after which both lists must be empty.
        Until(() => Loader.IsIdle);
        Array.ForEach(names[..^1], Manager.ResLoader.UnloadAsset);
        Manager.ResLoader.UnloadScene(new SceneUnloadInfo(Town));
        Step(5);
        Assert.Empty(Loader.AssetNames);
        Assert.Empty(Loader.BundleNames);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_bundle_goes_when_its_last_user_has_gone_and_only_while_bundles_may_go(bool bundlesMayGo)
    {
        Initialise();
        ResourceBlackboard.UnloadABSwitch_NEW = bundlesMayGo;
        Assert.IsType<SceneObject>(Load(Hero));
        Manager.ResLoader.UnloadAsset(Hero);
        Step(3);
        // Releasing the hero does not remove its dependency: Look stays listed, and so does its
        // bundle, until it is released itself. With the switch off, assets still go but both
        // bundles remain.
        Assert.Equal([Look], Loader.AssetNames);
        Assert.Equal(bundlesMayGo ? ["looks"] : ["heroes", "looks"], Loader.BundleNames.Order());

        Manager.ResLoader.UnloadAsset(Look);
        Step(3);
        Assert.Empty(Loader.AssetNames);
        Assert.Equal(bundlesMayGo ? [] : ["heroes", "looks"], Loader.BundleNames.Order());
    }

    /// <summary>
    /// The second load at 20 seconds must cancel the first countdown. After the next release the
    /// sound is still there at 20 seconds, 40 after the first release, and gone at 35, past the
    /// half minute.
    /// </summary>
    [Fact]
    public void A_sound_stays_half_a_minute_after_its_release_and_is_kept_when_asked_for_again()
    {
        Initialise();
        var sound = Load(Chime);
        Assert.IsType<Sound>(sound);
        Manager.ResLoader.UnloadAsset(Chime);
        StepSeconds(20);
        Assert.Same(sound, Load(Chime));

        Manager.ResLoader.UnloadAsset(Chime);
        StepSeconds(20);
        Assert.Contains(Chime, Loader.AssetNames);
        StepSeconds(15);
        Assert.Empty(Loader.AssetNames);
        Assert.Empty(Loader.BundleNames);
    }

    [Fact]
    public void A_scene_that_is_requested_again_during_its_unload_is_loaded_again()
    {
        Initialise();
        Assert.True(LoadScene());
        var (first, unloads) = (World.Find("Hero"), 0);
        Manager.ResLoader.UnloadScene(new SceneUnloadInfo(Town) { OnCompleteE = _ => unloads++ });
        // Requested straight after the unload, before any step. The unload must still complete
        // once and destroy the old hero, and the new one must own a live material.
        Assert.True(LoadScene());
        Step(5);
        Assert.Equal((1, true), (unloads, first!.IsDestroyed));
        Assert.True(World.Find("Hero")!.Get<SpriteRenderer>()!.Material.IsAlive());

        Manager.ResLoader.UnloadScene(new SceneUnloadInfo(Town));
        Step(8);
        Assert.Empty(Loader.BundleNames);
    }

    [Fact]
    public void An_unloaded_scene_calls_back_when_its_objects_are_gone_and_its_bundles_follow()
    {
        Initialise();
        Assert.True(LoadScene());
        var (calledBack, bundlesThen) = (false, Array.Empty<string>());
        Manager.ResLoader.UnloadScene(new SceneUnloadInfo(Town)
        {
            OnCompleteE = _ => (calledBack, bundlesThen) = (true, [.. Loader.BundleNames]),
        });
        Until(() => calledBack);

        Assert.Null(World.Find("Hero"));
        Assert.DoesNotContain(Town, Loader.AssetNames);
        // The callback comes once the objects are gone but while the scene's bundle is still open.
        // The bundles close within the following frames, so callers cannot take the callback to
        // mean that they are closed.
        Assert.Contains("towns", bundlesThen);
        Step(8);
        Assert.Empty(Loader.BundleNames);
    }

    [Fact]
    public void What_gives_no_object_fails_and_holds_nothing()
    {
        Initialise();
        Assert.Contains("not in its bundle", (string)Load(Ghost));
        Until(() => Loader.IsIdle);
        Step(2);
        Assert.Empty(Loader.AssetNames);
        Assert.Empty(Loader.BundleNames);
    }

    [Fact]
    public void An_asset_whose_dependency_cannot_be_opened_is_still_answered()
    {
        Initialise();
        // The file is removed after initialisation, so the failure shows up only when the
        // dependency's bundle is opened.
        File.Delete(Manager.GetNativeFilePath("looks"));
        // An error text would also satisfy this check: what matters is that the request is
        // answered at all and that Look is not listed as loaded.
        Assert.NotNull(Load(Hero));
        Until(() => Loader.IsIdle);
        Assert.DoesNotContain(Look, Loader.AssetNames);
    }

    [Fact]
    public void Departure_what_cannot_be_loaded_fails_and_can_be_tried_again()
    {
        Initialise();
        Assert.Equal("not find asset info,check assetMap.clv", Load("Assets/absent.txt"));

        var path = Manager.GetNativeFilePath("heroes");
        File.Move(path, path + ".away");
        Assert.Contains("did not open", (string)Load(Hero));
        // The town's own bundle is intact here, yet its scene fails along with the missing heroes
        // bundle. Once the file is back, both loads succeed, so a failure is not remembered.
        Assert.False(LoadScene());

        File.Move(path + ".away", path);
        Assert.IsType<SceneObject>(Load(Hero));
        Assert.True(LoadScene());
    }

    [Fact]
    public void A_synchronous_load_that_overtakes_an_open_shares_its_bundle()
    {
        Initialise();
        EngineObject? later = null;
        Manager.LoadAsset(Hello, request => later = request.asset);
        // One update gets the asynchronous request under way before the synchronous load overtakes
        // it. Both must end with the same live object.
        Manager.Update(0);
        var now = Manager.ResLoader.LoadAssetSync(Hello);
        Until(() => later is not null);
        Assert.Same(now, later);
        Assert.True(now.IsAlive());
    }

    [Fact]
    public void Departure_a_scene_whose_bundle_does_not_open_fails()
    {
        Initialise();
        File.Delete(Manager.GetNativeFilePath("towns"));
        Assert.False(LoadScene());
        Assert.Null(World.Find("Hero"));
    }

    [Theory]
    [InlineData("version.json"), InlineData("Android"), InlineData("assetMap.clv")]
    public void A_broken_package_fails_the_initialisation(string missing)
    {
        File.Delete(Manager.GetNativeFilePath(missing));
        // Success passes null and failure passes its message, so a non-null result means that
        // initialisation failed.
        Assert.NotNull(Await<string?>(done => Manager.InitResources(() => done(null), done)));
    }

    /// <summary>
    /// Waits on the engine's real time rather than a number of frames, because the sound's delay is
    /// measured in seconds.
    /// </summary>
    void StepSeconds(float seconds)
    {
        var end = Time.Real + seconds;
        Until(() => Time.Real >= end);
    }

    bool LoadScene() => Await<bool>(done => Manager.LoadScene(Town, request => done(request.success)));
}
