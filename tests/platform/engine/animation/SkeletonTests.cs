/*
 * Tests a skeletal player on a small rig: one arm bone, one slot and an animation that turns the
 * arm and swaps its sprite. The constructor builds the rig and sets the frame to a quarter of a
 * second, so the tests count time in steps. They read the result through Reach, the far corner of
 * the mesh, and Shown, the sprite in the slot.
 */
using Halvrin.Tavrune.Engine.Skeletons;

namespace Halvrin.Tavrune.Engine.Tests.Animation;

public sealed class SkeletonTests : EngineTest
{
    readonly SkeletalPlayer player;

    public SkeletonTests()
    {
        Host.FrameSeconds = 0.25;
        Files.Add("Assets/parts.spriteatlas", """
            { "texture": "Assets/block.png", "sprites": {
                "arm": { "region": [0, 0, 100, 20], "pivot": [0, 0.5] }, "fist": { "region": [0, 20, 20, 20] },
                "claw": { "region": [0, 40, 50, 20] } } }
            """);
        player = Spawn("""
            { "SkeletalPlayer": { "data": {
                "atlas": "Assets/parts.spriteatlas",
                "bones": { "hip": {}, "arm": { "position": [0, 1] } },
                "slots": { "arm": {} },
                "skins": { "beast": { "arm": "claw" } },
                "animations": { "raise": {
                  "bones": { "arm": { "rotation": [[0, 0], [1, 90]] } },
                  "slots": { "arm": { "attachment": [[0.5, "fist"], [0.75, "arm"]] } } } } } } }
            """).Get<SkeletalPlayer>()!;
    }

    Vector3 Reach => player.Get<MeshRenderer>()!.Bounds.Max;
    string? Shown => player.Skeleton!.FindSlot("arm")!.Attachment?.Sprite.Name;

    [Theory]
    [InlineData(false, 1), InlineData(true, 2)]
    public void Completion_is_reported_once_a_lap(bool loop, int expected)
    {
        var completions = 0;
        var entry = player.SetAnimation("raise", loop);
        entry.Completed += _ => completions++;
        // Three steps make 0.75 seconds, short of the one-second lap. Six more reach 2.25, which
        // is two laps when looping.
        Host.Step(3);
        Assert.False(entry.IsComplete);
        Host.Step(6);
        Assert.Equal((expected, true), (completions, entry.IsComplete));
    }

    [Fact]
    public void The_last_pose_stays_until_the_empty_animation_resets_it()
    {
        player.SetAnimation("raise", loop: false);
        Host.Step(2);
        Assert.Equal("fist", Shown);
        Host.Step(4);
        player.ClearTrack();
        Host.Step();
        // The arm sprite is 1 long and 0.2 thick, and its bone sits at y = 1. Turned by 90 degrees
        // it reaches (0.1, 2); in the setup pose below, (1, 1.1).
        AssertNear(new(0.1f, 2, 0), Reach);

        player.SetEmptyAnimation();
        Host.Step();
        AssertNear(new(1, 1.1f, 0), Reach);
    }

    [Fact]
    public void A_skin_replaces_what_it_has_and_falls_back_on_the_default()
    {
        player.Skeleton!.SetSkin("beast");
        Assert.Equal("claw", Shown);
        // The new skin has no entry for the slot, so the slot shows its default again.
        player.Skeleton.Skin = new("bare");
        Assert.Equal("arm", Shown);
        Assert.Throws<ArgumentException>(() => player.Skeleton.SetSkin("unknown"));
    }
}
