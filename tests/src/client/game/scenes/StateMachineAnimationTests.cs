using Halvrin.Tavrune.Client.Game.Scenes.Graphs;
using Halvrin.Tavrune.Engine.Skeletons;
using Halvrin.Tavrune.Engine.Tests;

namespace Halvrin.Tavrune.Client.Tests.Game.Scenes;

public sealed class StateMachineAnimationTests : EngineTest
{
    [Theory]
    [InlineData("attack01", "idle", "idle")]
    [InlineData("attack01", "", "attack01")]
    [InlineData("unknown", "", null)]
    public void The_animation_that_runs_is_the_one_remembered_and_it_ends_only_when_it_has_run(
        string requested, string idle, string? expected)
    {
        Host.FrameSeconds = 0.25;
        var figure = Spawn(Skeleton(idle));
        var host = figure.Add<GraphHost>();

        host.PlayAnimation(requested, isLoop: false);
        Host.Step();
        Assert.Equal(expected, host.CurrentAnimationName);
        Assert.Equal(expected is null, host.IsAnimationEnd(host.CurrentAnimationName));
        Host.Step(8);
        Assert.True(host.IsAnimationEnd(host.CurrentAnimationName));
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
