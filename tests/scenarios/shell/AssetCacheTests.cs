/*
 * Checks how long loaded assets stay in the resource cache, once for a single asset and once for a
 * scene's preload. Each test loads by path, steps the game until the callbacks have come, and then
 * asks GetLoadedAsset whether the asset is still held. Loads and unloads have to balance, as the
 * cache counts holders.
 */
namespace Halvrin.Tavrune.Scenarios.Tests.Shell;

public class AssetCacheTests
{
    [Fact]
    public Task An_asset_is_answered_from_the_cache_a_frame_later_and_stays_until_its_last_holder_lets_go() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        const string Path = "Assets/02_Forms/HelpUI/HelpUI.prefab";
        var answers = 0;
        var callbacks = new AssetCallbacks((_, _, _, _) => answers++, (_, _, error, _) => Assert.Fail(error));
        GameEntry.Resource.LoadAsset(Path, callbacks);
        GameEntry.Resource.LoadAsset(Path, callbacks);
        game.Until(() => answers == 2);
        var asset = GameEntry.Resource.GetLoadedAsset<object>(Path)!;

        // The asset is already loaded, yet the callback must not run inside LoadAsset: answers is
        // still 2 straight after the call.
        GameEntry.Resource.LoadAsset(Path, callbacks);
        Assert.Equal(2, answers);
        game.Until(() => answers == 3);

        // Three loads made three holders, and GetLoadedAsset adds none. Two unloads take the count
        // from 3 to 1 with the asset still there; the third drops it.
        for (var holders = 3; holders > 1; holders--)
        {
            GameEntry.Resource.UnloadAsset(asset);
            Assert.Same(asset, GameEntry.Resource.GetLoadedAsset<object>(Path));
        }
        GameEntry.Resource.UnloadAsset(asset);
        Assert.Null(GameEntry.Resource.GetLoadedAsset<object>(Path));
        // The bundle may outlive its asset by some frames, so its unloading is given time.
        game.Step(20);
        Assert.DoesNotContain("02_forms/helpui.ab", GameEntry.Resource.ResourceManager.ResRawLoader.BundleNames);
    });

    [Fact]
    public Task A_scene_preload_warms_the_cache_only_on_a_device_with_more_than_2048_megabytes() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        const int City = 2;
        const string Bell = "Assets/07_Sounds/City/Bell.wav";
        var (reports, completions) = (new List<(int, int)>(), 0);

        // Exactly 2048 is still too little: nothing is preloaded, and the completion runs within
        // the call.
        DeviceInfo.Get().SystemMemorySize = 2048;
        Assert.Equal(0, GameEntry.Resource.PreloadByScene(City, (answered, total) => reports.Add((answered, total)), () => completions++));
        Assert.Equal(1, completions);

        DeviceInfo.Get().SystemMemorySize = 2049;
        Assert.Equal(2, GameEntry.Resource.PreloadByScene(City, (answered, total) => reports.Add((answered, total)), () => completions++));
        game.Until(() => completions == 2);
        // One report for each of the two assets. That there are no others also shows that the
        // refused preload reported nothing.
        Assert.Equal([(1, 2), (2, 2)], reports);
        Assert.NotNull(GameEntry.Resource.GetLoadedAsset<object>(Bell));

        GameEntry.Resource.UnloadPreloadAssetsByScene(City);
        Assert.Null(GameEntry.Resource.GetLoadedAsset<object>(Bell));
    });
}
