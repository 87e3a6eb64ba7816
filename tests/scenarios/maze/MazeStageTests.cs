/*
 * Sends animation clip events by name to a small stage built in code and checks what its
 * dispatcher makes of their texts, which are fields parted by "|". One scenario listens for the
 * game events that come out, the other follows the effects and sounds that start and stop. Both
 * begin with Stage, and both declare the errors they provoke before sending the texts that cause
 * them.
 */
using Halvrin.Tavrune.Client.Game.Battle.MazeStage;

namespace Halvrin.Tavrune.Scenarios.Tests.Maze;

public class MazeStageTests
{
    /// <summary>
    /// Click is a sound's id; Spark and HitPoint are the second and third fields of an effect's
    /// group, after the node's path.
    /// </summary>
    const int Click = 1;
    const int Spark = 101;
    const int HitPoint = 10201;

    [Fact]
    public Task A_stages_clip_events_reach_the_scripts_or_are_refused_with_a_reason() => Scenario.Play(game =>
    {
        var stage = Stage(game);
        // All the subscriptions write to this one list, so the final comparison checks the order
        // as well as the content.
        var heard = new List<string>();
        GameEntry.Event.Subscribe<MazeStageShowBubbleEventArgs>(
            e => heard.Add($"show {e.Type} {e.BubbleId} [{string.Join(",", e.PointNames!)}]"));
        GameEntry.Event.Subscribe<MazeStageHideBubbleEventArgs>(
            e => heard.Add($"hide {e.Type} {e.BubbleId} {e.PointName ?? "-"}"));
        GameEntry.Event.Subscribe<MazeStageNextDialogEventArgs>(_ => heard.Add("dialog"));
        GameEntry.Event.Subscribe<MazeAnimationCustomEventEventArgs>(e => heard.Add($"custom {e.ParamStr}"));
        game.AllowErrors("气泡跟随节点名称错误", "Type错误：0", "Bubble id 错误：-1", "\"打开气泡\"事件派发错误");

        (string Event, string? Text)[] calls =
        [
            ("BubbleEvent", "1|2|A"), ("BubbleEvent", "1|2"), ("BubbleEvent", "1|2|A||B"), ("BubbleEvent", "0|2|A"),
            ("BubbleEvent", "1|-1"), ("BubbleEvent", "1"), ("StopBubbleEvent", ""), ("StopBubbleEvent", "3"),
            ("StopBubbleEvent", "3|4|A|B"), ("DialogEvent", null), ("CustomEvent", "a|b"),
        ];
        // Send must succeed for refused texts too: of the eleven calls seven are heard, and the
        // other four only log an error.
        foreach (var (name, text) in calls)
            Assert.True(stage.Send(name, text), name);

        // Fields left out of a stop arrive as 0 and no name, and of several names only the first
        // is passed on.
        Assert.Equal(
            ["show 1 2 [A]", "show 1 2 []", "hide 0 0 -", "hide 3 0 -", "hide 3 4 A", "dialog", "custom a|b"], heard);
        Assert.Contains(game.Log, line => line.Contains("Type错误：0"));
        Assert.Contains(game.Log, line => line.Contains("\"打开气泡\"事件派发错误。请检查具体参数。错误详情："));
    });

    [Fact]
    public Task A_stage_stops_what_it_started_and_disabling_it_stops_the_rest() => Scenario.Play(game =>
    {
        var stage = Stage(game);
        game.AllowErrors("根据路径找不到节点：Nowhere", "非法音效id：99999", "CfgSoundData, ID = 99999");

        // Play ids and serial ids are counted, so the next ones are known.
        var effect = GameEntry.Effect.SerialEffectPlayID;
        // This sound's id is the base: the stage's first sound is one above it. The effect counter
        // serves likewise.
        var sound = GameEntry.Sound.PlaySound(Click, Constant.SoundGroup.UI);
        bool Live(uint offset) => GameEntry.Effect.GetEffectByPlayID(effect + offset) is not null;
        // A sound just asked for may still be loading, which counts as started.
        bool Sounds(int offset) => GameEntry.Sound.IsLoading(sound + offset) || GameEntry.Sound.IsPlaying(sound + offset);

        // Seven parts make two whole groups; a bad path in the second leaves the first playing.
        stage.Send("EffectEvent", $"A|{Spark}|{HitPoint}|A|{Spark}|{HitPoint}|A");
        stage.Send("EffectEvent", $"A|{Spark}|{HitPoint}|Nowhere|{Spark}|{HitPoint}");
        Assert.True(Live(1) && Live(2) && Live(3));
        Assert.Contains(game.Log, line => line.Contains("根据路径找不到节点：Nowhere, 请检查路径是否正确"));
        // Stopping goes by the effect's id, so it ends all three sparks, though two separate
        // events started them.
        stage.Send("StopEffectEvent", Spark);
        Assert.False(Live(1) || Live(2) || Live(3));

        stage.Send("SoundEvent", Click);
        stage.Send("SoundEvent", Click);
        // An unknown sound uses up no serial id, so the next good one is the third.
        stage.Send("SoundEvent", 99999);
        Assert.True(Sounds(1) && Sounds(2));
        stage.Send("StopSoundEvent", Click);
        Assert.False(Sounds(1) || Sounds(2));

        stage.Send("EffectEvent", $"A|{Spark}|{HitPoint}");
        stage.Send("SoundEvent", Click);
        // Stops effects only: the fourth spark ends while the third sound goes on.
        stage.Send("StopAllEffectEvent");
        Assert.False(Live(4));
        Assert.True(Sounds(3));
        stage.Send("EffectEvent", $"A|{Spark}|{HitPoint}");
        // The fifth spark and the third sound are still going here, and switching the stage off
        // must end both.
        stage.Active = false;
        Assert.False(Live(5) || Sounds(3));
    });

    /// <summary>A stage with one figure, "A", which has the hit mount point.</summary>
    static SceneObject Stage(RunningGame game)
    {
        // The game has to be up as far as the login form before the stage is built.
        game.UntilOpen("LoginUI");
        var stage = new SceneObject("Stage");
        var figure = new SceneObject("A");
        // As a child of the stage the figure is found by the path "A", where "Nowhere" finds
        // nothing.
        figure.Transform.SetParent(stage.Transform);
        new SceneObject("Point_Hit").Transform.SetParent(figure.Transform);
        stage.Add<MazeStageAnimationEventDispatcher>();
        return stage;
    }
}
