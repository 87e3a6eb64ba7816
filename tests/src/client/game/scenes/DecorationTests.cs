/*
 * Checks a blinking sprite and a clip that runs in real time. Callbacks append to heard, so its
 * order and length show which blinks reported. Each frame lasts 0.1 seconds, and the tests move
 * time only by stepping the host.
 */
using Halvrin.Tavrune.Client.Game.Scenes.Decoration;
using Halvrin.Tavrune.Client.Game.Scenes.Particles;
using Halvrin.Tavrune.Engine.Animation;
using Halvrin.Tavrune.Engine.Tests;
using Halvrin.Tavrune.Foundation.Timing;

namespace Halvrin.Tavrune.Client.Tests.Game.Scenes;

public sealed class DecorationTests : EngineTest
{
    readonly List<string> heard = [];

    public DecorationTests()
    {
        // Spawn names components by type name in its JSON, so the assembly that holds
        // IgnoreTimeScaleEffect has to be registered first.
        KnownTypes.Register(typeof(IgnoreTimeScaleEffect).Assembly);
        Host.FrameSeconds = 0.1;
        new SceneObject("Timer").Add<TimerComponent>();
    }

    [Fact]
    public void Departure_a_new_blink_runs_its_whole_length_and_the_one_it_replaced_never_reports()
    {
        var flash = Spawn("""{ "SpriteRenderer": {} }""").Add<FlashComponent>();
        flash.Play(6, () => heard.Add("first"));
        Host.StepSeconds(0.5);
        flash.Play(6, () => heard.Add("second"));
        // The second blink is now 0.8 seconds old and the first would be 1.3. A blink of 6 ends
        // within 1.2 seconds, so an empty list shows that the first was dropped.
        Host.StepSeconds(0.8);
        Assert.Empty(heard);
        Host.StepSeconds(0.4);
        Assert.Equal(["second"], heard);

        flash.Play(6, () => heard.Add("stopped"));
        flash.Stop();
        Host.StepSeconds(2);
        Assert.Equal(["second", "stopped"], heard);
        Assert.True(flash.Get<SpriteRenderer>()!.Enabled);
    }

    [Fact]
    public void Departure_a_clip_in_real_time_holds_its_last_pose_once_it_has_run()
    {
        var root = Spawn("""
            { "IgnoreTimeScaleEffect": {}, "ClipPlayer": { "defaultClip": { "name": "rise", "length": 2,
                "tracks": { ".": { "position.x": [[0, 0], [2, 4]] } } } } }
            """);
        // With scaled time standing still, only real time can carry the clip past its length of 2.
        Time.Scale = 0;
        Host.StepSeconds(2.5);
        Assert.Equal(4, root.Transform.LocalPosition.X, 3);
        for (var frame = 0; frame < 12; frame++)
        {
            Host.Step();
            Assert.Equal(4, root.Transform.LocalPosition.X, 3);
            Assert.True(root.Get<ClipPlayer>()!.StateOf("rise")!.Time >= 2);
        }
        // The scale is static state, so the test puts it back.
        Time.Scale = 1;
    }
}
