/*
 * Tests how clips move an object's members, raise events and hand over between animator states.
 * The constructor fixes the frame at a quarter of a second and adds two clips, so Host.Step(n)
 * moves time by exactly n quarters and the expected values can be worked out by hand. Puppet is
 * the receiving end: it stores the values that tracks set and writes down the events it hears, in
 * order.
 */
using Halvrin.Tavrune.Engine.Animation;

namespace Halvrin.Tavrune.Engine.Tests.Animation;

public sealed class ClipTests : EngineTest
{
    public ClipTests()
    {
        Host.FrameSeconds = 0.25;
        Files.Add("Assets/slide.clip", """
            {
              "tracks": { ".": { "position.x": [[0, 0], [1, 8]], "Puppet.smile": [[0, 0, "step"], [0.5, 1]] } },
              "events": [[0, "Begin"], [0.6, "Count", 3], [1, "Say", "end"]]
            }
            """);
        Files.Add("Assets/rest.clip", """{ "loop": true, "length": 1, "tracks": { ".": { "position.x": [[0, 0]] } } }""");
    }

    [Fact]
    public void A_clip_drives_members_of_every_kind()
    {
        var root = Spawn("""
            { "children": [{ "name": "Lamp", "position": [0, 7], "SpriteRenderer": {} }],
              "ClipPlayer": { "defaultClip": { "name": "glow", "tracks": { "Lamp": {
                "position.x": [[0, 0, "in"], [1, 4]], "rotation": [[0, 0], [1, 180]], "scale": [[0, 1], [1, [3, 5]]],
                "SpriteRenderer.color": [[0, "#000"], [1, "#fff"]],
                "SpriteRenderer.sprite": [[0, null], [0.5, "Assets/block.png"]],
                "active": [[0, true], [1, false]] } } } } }
            """);
        var lamp = root.GetInDescendants<SpriteRenderer>()!;
        Host.Step(2);

        // Half a second in, x has eased to 4 x 0.5 x 0.5 = 1 where a straight line would give 2,
        // and y keeps its 7 because no track drives it.
        AssertNear(new(1, 7, 0), lamp.Transform.LocalPosition);
        AssertNear(new(0, 0, 90), lamp.Transform.LocalEuler);
        AssertNear(new(2, 3, 1), lamp.Transform.LocalScale);
        // The sprite changes right at its key at 0.5, while the object stays active until the key
        // at 1.
        Assert.Equal((Color.Grey, "block", true), (lamp.Color, lamp.Sprite?.Name, lamp.IsRunning));
        Host.Step(2);
        Assert.False(lamp.IsRunning || root.Get<ClipPlayer>()!.IsPlaying);
    }

    /// <summary>
    /// Six steps make 1.5 seconds. The loop is then halfway through its second lap, so x is 4 and
    /// only "begin" has come again. At speed 100 the first step already passes the whole clip, yet
    /// no event may be lost or doubled.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1, "begin 3 end", 8)]
    [InlineData(false, 1, -1, "end 3 begin", 0)]
    [InlineData(true, 0, 1, "begin 3 end begin", 4)]
    [InlineData(false, 0, 100, "begin 3 end", 8)]
    public void Events_come_once_each_in_the_order_passed(bool loop, float start, float speed, string heard, float x)
    {
        var root = Spawn("""{ "Puppet": {}, "ClipPlayer": { "clips": ["Assets/slide.clip"] } }""");
        var player = root.Get<ClipPlayer>()!;
        var state = player.StateOf("slide")!;
        (state.Loop, state.Time, state.Speed) = (loop, start, speed);
        player.Play("slide");
        Host.Step(6);

        Assert.Equal((heard, x, loop), (root.Get<Puppet>()!.Heard.Trim(), root.Transform.Position.X, player.IsPlaying));
        // The smile steps from 0 to 1 at 0.5, which the looping clip has just reached again;
        // played backwards, the clip ends at 0.
        Assert.Equal(start == 0 ? 1 : 0, root.Get<Puppet>()!.GetValue("smile"));
    }

    /// <summary>
    /// A step of 0.25 seconds holds 250 laps of 0.001, and far more of 1e-30 than an int can count,
    /// so the number of laps that raise events is capped.
    /// </summary>
    [Theory]
    [InlineData("0.001")]
    [InlineData("1e-30")]
    public void Departure_a_looping_clip_far_shorter_than_a_step_raises_the_events_of_its_last_laps_only(string length)
    {
        Files.Add("Assets/fast.clip", $$"""{ "loop": true, "length": {{length}}, "events": [[0, "Begin"]] }""");
        var root = Spawn("""{ "Puppet": {}, "ClipPlayer": { "clips": ["Assets/fast.clip"] } }""");
        root.Get<ClipPlayer>()!.Play("fast");
        Host.Step();

        Assert.Equal(Clip.MaxLapsPerStep, root.Get<Puppet>()!.Heard.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void An_animator_passes_to_the_next_state_at_the_exit_time()
    {
        var root = Spawn("""
            { "Puppet": {}, "Animator": { "controller": { "states": {
                "idle": "Assets/rest.clip", "wave": { "clip": "Assets/slide.clip", "next": "idle", "fade": 0.5 } } } } }
            """);
        var animator = root.Get<Animator>()!;
        var layer = animator.Layers[0];
        Assert.False(animator.Play("unknown"));
        animator.Play("wave");
        // At 1.25 seconds the fade that began at 1 is halfway through its 0.5, so x is the mean of
        // 8 from the slide and 0 from the rest.
        Host.Step(5);
        Assert.Equal(
            ("wave", 1.25f, "rest", 4), (layer.StateName, layer.NormalizedTime, layer.NextClip?.Name, root.Transform.Position.X));

        Host.Step();
        Assert.Equal(("idle", false, 0), (layer.StateName, layer.IsInTransition, root.Transform.Position.X));
        // The fade must not raise the events of the finished clip again.
        Assert.Equal("begin 3 end ", root.Get<Puppet>()!.Heard);
    }

    sealed class Puppet : Component, INamedValues
    {
        readonly Dictionary<string, float> values = [];

        public string Heard { get; private set; } = "";

        public float GetValue(string name) => values.GetValueOrDefault(name);

        public void SetValue(string name, float value) => values[name] = value;

        /// <summary>
        /// Clip events reach these private methods by name, with the event's third entry, if it has
        /// one, as the argument.
        /// </summary>
        void Begin() => Say("begin");

        void Count(int number) => Say($"{number}");

        void Say(string text) => Heard += text + " ";
    }
}
