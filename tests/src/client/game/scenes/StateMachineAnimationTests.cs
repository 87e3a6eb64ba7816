/*
 * Checks which animation plays when a requested name has a replacement, and which name the
 * component remembers. Skeleton builds a figure that has attack01 in each case and the idle
 * animation only when a name is given. The answer of IsAnimationEnd is checked after one frame and
 * again once the clip must be over.
 */
using Halvrin.Tavrune.Client.Game.Scenes.Graphs;
using Halvrin.Tavrune.Engine.Skeletons;
using Halvrin.Tavrune.Engine.Tests;

namespace Halvrin.Tavrune.Client.Tests.Game.Scenes;

public sealed class StateMachineAnimationTests : EngineTest
{
    /// <summary>
    /// attack01 is replaced by idle. If the figure lacks idle, attack01 itself plays but idle is
    /// still remembered, and since idle is not playing it counts as ended.
    /// </summary>
    [Theory]
    [InlineData("attack01", "idle", "idle", "idle", false)]
    [InlineData("attack01", "", "attack01", "idle", true)]
    [InlineData("unknown", "", null, null, true)]
    public void The_replacement_name_is_remembered_even_when_the_requested_animation_plays_in_its_place(
        string requested, string idle, string? played, string? remembered, bool currentHasEnded)
    {
        Host.FrameSeconds = 0.25;
        var figure = Spawn(Skeleton(idle));
        var host = figure.Add<GraphHost>();

        host.PlayAnimation(requested, isLoop: false);
        Host.Step();
        Assert.Equal((played, remembered), (figure.Get<SkeletalPlayer>()!.AnimationName, host.CurrentAnimationName));
        Assert.Equal(currentHasEnded, host.IsAnimationEnd(host.CurrentAnimationName));
        // Eight frames of 0.25 seconds are 2 seconds, twice the length of either clip.
        Host.Step(8);
        Assert.True(host.IsAnimationEnd(played));
    }

    static string Skeleton(string idle) => $$"""
        { "SkeletalPlayer": { "data": {
            "bones": { "hip": {} },
            "animations": {
              {{(idle == "" ? "" : $$"""  "{{idle}}": { "bones": { "hip": { "rotation": [[0, 0], [1, 10]] } } },""")}}
              "attack01": { "bones": { "hip": { "rotation": [[0, 0], [1, 90]] } } } } } } }
        """;

    sealed class GraphHost : StateMachineComponent;
}
