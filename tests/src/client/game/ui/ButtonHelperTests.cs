/*
 * Checks the helper components that react to a button or toggle on the same object. Each test
 * sends a real click through the host to the control, which carries a raycaster, an event system
 * and an image so that the click can land. Results gather in seen, either from an event
 * subscription or from the asset loader, which is the test class itself.
 */
using Halvrin.Tavrune.Client.Game.UI.Buttons;
using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Framework.Loading;
using Halvrin.Tavrune.Framework.Sounds;
using Halvrin.Tavrune.Support.Tables;

namespace Halvrin.Tavrune.Client.Tests.Game.UI;

public sealed class ButtonHelperTests : IAssetLoader, IDisposable
{
    readonly HeadlessHost host = new();
    readonly SceneObject control = new("Control", typeof(Raycaster), typeof(EventSystem), typeof(Image));
    readonly List<string> seen = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_click_fires_the_trigger_and_flips_the_targets()
    {
        // One target starts active and the other inactive, so the test tells flipping each target
        // from setting them all alike.
        var (shown, hidden) = (new SceneObject(), new SceneObject { Active = false });
        control.Add<ButtonActionComponent>().targets = [shown, hidden];
        var trigger = control.Add<ButtonTrigger>();
        (trigger.valueInt, trigger.valueString) = (7, "shop");
        new SceneObject().Add<EventComponent>().Subscribe<ButtonTriggerEventArgs>(e => seen.Add($"{e.valueInt} {e.valueString}"));

        host.Click(Vector2.One);

        Assert.Equal(["7 shop"], seen);
        Assert.Equal((false, true), (shown.Active, hidden.Active));
    }

    [Fact]
    public void A_toggle_sounds_for_the_player_and_not_for_code()
    {
        new TestTables()
            .Row<CfgGlobalTable>(1013, new { Parameter = "Assets/Sounds" })
            .Row<CfgSoundTable>(5, new { FileName = "tick.wav" });
        // The sound's file is asked of the test itself, so a played sound shows up as a requested
        // asset name.
        FrameworkRegistry.AssetLoader = this;
        new SceneObject().Add<SoundComponent>().AddGroup("UI");
        var toggle = control.Add<Toggle>();
        control.Add<ButtonSoundComponent>().id = 5;
        host.Step();

        // A change made by code must request nothing. The click then turns the toggle off again
        // and requests the folder of row 1013 joined with the file name of row 5.
        toggle.IsOn = true;
        Assert.Empty(seen);
        host.Click(Vector2.One);
        Assert.Equal(["Assets/Sounds/tick.wav"], seen);
    }

    /// <summary>
    /// Records the request and calls none of the callbacks, so no sound object is needed.
    /// </summary>
    void IAssetLoader.LoadAsset(string assetName, int priority, AssetCallbacks callbacks, object? userData) =>
        seen.Add(assetName);

    void IAssetLoader.UnloadAsset(object asset) { }
}
