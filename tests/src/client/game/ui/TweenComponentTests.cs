/*
 * Checks the tween helpers and the components built on them. A frame is a quarter of a second, so
 * a tween of one second takes four frames and positions can be worked out exactly. Most setups
 * switch the target off while fields are filled in, because a component may start playing as soon
 * as it becomes active.
 */
using Halvrin.Tavrune.Client.Game.UI.Tweens;

namespace Halvrin.Tavrune.Client.Tests.Game.UI;

public sealed class TweenComponentTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameSeconds = 0.25 };
    readonly SceneObject target = new("Target", typeof(Image));

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_two_kinds_of_move_replace_each_other()
    {
        var completed = new List<string>();
        TweenUtil.TweenPosition(target, 1, default, new(8, 0, 0), _ => completed.Add("world"));
        host.Step();
        TweenUtil.TweenAnchoredPosition3D(target, 1, default, new(0, 4, 2), _ => completed.Add("anchored"));
        // Five frames are 1.25 seconds, enough for either move to finish, so the missing "world"
        // shows that the second move ended the first.
        host.Step(5);

        Assert.Equal(["anchored"], completed);
        Assert.Equal(new Vector3(0, 4, 2), target.Transform.Position);
    }

    [Fact]
    public void A_curved_move_keeps_its_depth_until_it_ends()
    {
        TweenUtil.TweenPosition(target, 1, new(0, 0, 1), new(10, 0, 5), isRandomBezier: true);
        host.Step(3);
        // Depth is not blended along the curve: after three of four frames it is still the start's
        // 1, and the last frame sets the goal's 5.
        Assert.Equal(1, target.Transform.Position.Z);
        host.Step();
        Assert.Equal(new Vector3(10, 0, 5), target.Transform.Position);
    }

    [Fact]
    public void The_control_point_takes_three_draws_and_lies_around_the_way()
    {
        SharedRandom.Seed(7);
        // Drawing the same three ranges from the same seed foretells the control point. The order
        // of the draws matters: first along the way, then the two sideways offsets.
        var (along, aside, across) = (SharedRandom.Range(2f, 8f), SharedRandom.Range(-3f, 3f), SharedRandom.Range(-3f, 3f));
        SharedRandom.Seed(7);

        // For a way along +x the two sideways axes are +y and -z.
        var control = TweenUtil.RandomBezier(default, new(10, 0, 0)).p1;
        Assert.Equal(0, Vector3.Distance(new Vector3(along, aside, -across), control), tolerance: 0.001f);
        // A way of length zero has no direction, and must still give its own point and not an
        // invalid number.
        Assert.Equal(Vector3.One, TweenUtil.RandomBezier(Vector3.One, Vector3.One).GetPointAtTime(0.5f));
    }

    [Fact]
    public void A_second_fadeout_starts_the_wait_again()
    {
        var fade = new SceneObject().Add<FadeoutComponent>();
        (fade.Target, fade.delay, fade.duration) = (target, 1, 1);
        host.Step();
        fade.Fadeout();
        host.Step(5);
        // At 1.25 seconds the wait of 1 is over and a quarter of the fade has run.
        Assert.InRange(target.Get<Image>()!.Color.A, 0.1f, 0.9f);

        fade.Fadeout();
        host.Step(3);
        // Only 0.75 seconds have passed since the second call, so the colour is whole again and
        // still waiting. Five more frames make 2 seconds, the wait and the fade together.
        Assert.Equal(1, target.Get<Image>()!.Color.A);
        host.Step(5);
        Assert.Equal(Color.White with { A = 0 }, target.Get<Image>()!.Color);
    }

    [Fact]
    public void An_arc_moves_one_sample_a_frame_and_can_be_replayed_from_its_callback()
    {
        target.Active = false;
        var arc = target.Add<TweenArc>();
        arc.points = [new(0, 0, 0), new(50, 100, 0), new(100, 0, 0)];
        target.Active = true;
        var passes = 0;
        arc.onMoveOver = (_, data) => arc.Play(passes++);
        arc.Play();

        host.Step(1 + 50);
        // The first frame shows the start, so 51 frames reach the middle of the curve. There y is
        // half of the control point's 100, plus nothing from the ends.
        Assert.Equal(new Vector3(50, 50, 0), target.Transform.LocalPosition);
        host.Step(48);
        // After 99 frames the first pass is still open. By frame 200 two have ended, the second
        // started from within the callback of the first.
        Assert.Equal(0, passes);
        host.Step(1 + 100);
        Assert.Equal(2, passes);
    }

    [Fact]
    public void A_group_player_runs_one_group_and_rewinds_the_rest()
    {
        var (move, scale) = (target.Add<PositionTweener>(), target.Add<ScaleTweener>());
        (move.To, scale.To, scale.Group) = (new Vector3(4, 0, 0), new Vector3(5), 1);
        var player = target.Add<TweenGroupPlayer>();

        player.Play(0);
        host.Step(2);
        // Group 0 is half way to 4 after two of four frames, while the scale tweener in group 1
        // has not moved.
        Assert.Equal((2, 1), (target.Transform.LocalPosition.X, target.Transform.LocalScale.X));
        player.Play(1, forward: false);
        host.Step();
        // Playing group 1 backwards starts at scale 5 and loses 1 a frame. The move, now outside
        // the played group, is back at its start.
        Assert.Equal((0, 4), (target.Transform.LocalPosition.X, target.Transform.LocalScale.X));
    }

    [Fact]
    public void The_first_pass_covers_the_end_of_the_path_and_later_ones_all_of_it()
    {
        target.Active = false;
        var extension = target.Add<TweenPosionExt>();
        (extension.tween, extension.secondTo, extension.duration) = (target.Add<PositionTweener>(), new Vector3(8, 0, 0), 2);
        target.Active = true;

        host.Step();
        // The path from 0 to 8 takes 2 seconds, or 1 unit a frame. The first pass covers only its
        // second half, from 4, and so stands at 5. Three frames later it ends at 8, and two frames
        // into the next pass, which starts at 0, it stands at 2.
        Assert.Equal(5, target.Transform.LocalPosition.X);
        host.Step(3 + 2);
        Assert.Equal(2, target.Transform.LocalPosition.X);
    }

    [Fact]
    public void Auto_hide_stops_at_a_looping_tweener_and_the_object_plays_afresh_when_shown()
    {
        target.Active = false;
        target.Add<PositionTweener>().To = new Vector3(4, 0, 0);
        target.Add<ScaleTweener>().Style = TweenStyle.Loop;
        target.Add<TweenResetComponent>().autoHide = true;
        target.Active = true;

        host.Step(4);
        // The move ends after four frames and the object is hidden; the looping tweener, which
        // would never end, is only reported in the log.
        Assert.False(target.Active);
        Assert.Equal("循环动画不能使用auto hide模式", Assert.Single(host.Log).Message);
        target.Active = true;
        host.Step();
        // One unit after one frame shows that the move began again from 0 and did not stay at its
        // end of 4.
        Assert.Equal(1, target.Transform.LocalPosition.X);
    }
}
