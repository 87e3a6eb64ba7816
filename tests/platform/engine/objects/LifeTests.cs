/*
 * Checks which callbacks a component gets, and in what order, as objects are created, switched,
 * moved and destroyed. Spy components write "name.callback" into one shared list, and a reaction
 * stored under a callback's name lets a test act from inside that callback. Host.Step runs a
 * frame, and Taken returns the log so far and empties it, so each comparison covers what happened
 * since the last one.
 */
namespace Halvrin.Tavrune.Engine.Tests.Objects;

public sealed class LifeTests : EngineTest
{
    readonly List<string> calls = [];

    [Fact]
    public void A_frame_runs_its_stages_in_order()
    {
        var spy = Add("a");
        spy.StartRoutine(Steps());
        // ToList keeps one delegate per stage. A lazy query would make new ones on the second
        // pass, and Unhook would not find those that were hooked.
        var hooks = Enum.GetValues<FrameStage>().Select(stage => (stage, Note: (Action)(() => calls.Add($"{stage}")))).ToList();
        hooks.ForEach(hook => Frame.Hook(hook.stage, hook.Note));
        Host.Step();
        hooks.ForEach(hook => Frame.Unhook(hook.stage, hook.Note));

        Assert.Equal(
            "a.create a.enable a.start InputEvents a.update routine Tweens a.animate a.late Deformation "
            + "Layout Graphics LatePreRender Clipping Cameras routine-end",
            Taken());

        System.Collections.IEnumerator Steps()
        {
            yield return null;
            calls.Add("routine");
            yield return Wait.EndOfFrame;
            calls.Add("routine-end");
        }
    }

    [Fact]
    public void An_inactive_object_gets_no_callback_until_it_is_activated()
    {
        var parent = new SceneObject { Active = false };
        var spy = Add("a", parent.Transform);
        // Destroyed before it was ever active, so it must log nothing, not even a destroy.
        Add("never", parent.Transform).SceneObject.DestroyNow();
        Host.Step();
        Assert.Equal("", Taken());

        parent.Active = true;
        // Activation has already run create and enable. Disabling before the step means start
        // never comes, and the later destroy brings no second disable.
        spy.Enabled = false;
        Host.Step();
        parent.DestroyNow();
        Assert.Equal("a.create a.enable a.disable a.destroy", Taken());
        Assert.True(spy.IsGone() && spy.SceneObject.IsGone() && spy.Transform.IsGone());
    }

    [Fact]
    public void Updates_may_create_disable_move_and_destroy_other_objects()
    {
        var (a, b, c, d) = (Add("a"), Add("b"), Add("c"), Add("d"));
        var hidden = new SceneObject { Active = false };
        // Gets the starts out of the way, so that the log holds just the frame in which the
        // reaction runs.
        Host.Step();
        calls.Clear();
        a.Reactions["update"] = () =>
        {
            b.SceneObject.DestroyNow();
            c.Transform.SetParent(hidden.Transform);
            d.SceneObject.Destroy();
            a.Enabled = false;
            a.Enabled = true;
            Add("e");
        };
        Host.Step();

        // b and c lose their updates because they go or become inactive before their turn.
        // d.Destroy waits for the end of the frame, so d still runs its stages. Switching a off
        // and on moves it behind d, and e, added during the updates, starts in this frame but gets
        // its first update later.
        Assert.Equal(
            "a.update b.disable b.destroy c.disable a.disable a.enable e.create e.enable d.update "
            + "e.start d.animate a.animate e.animate d.late a.late e.late d.disable d.destroy",
            Taken());
    }

    [Theory]
    [InlineData("create", "a.create a.destroy")]
    [InlineData("enable", "a.create a.enable a.disable a.destroy")]
    [InlineData("start", "a.create a.enable a.start a.disable a.destroy")]
    public void An_object_may_destroy_itself_in_any_callback(string callback, string expected)
    {
        var parent = new SceneObject { Active = false };
        var spy = Add("a", parent.Transform);
        // Destroying again from within the destroy callback must do nothing more: destroy is
        // logged once.
        spy.Reactions[callback] = spy.Reactions["destroy"] = spy.SceneObject.DestroyNow;
        parent.Active = true;
        Host.Step(2);

        Assert.Equal(expected, Taken());
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void An_exception_ends_only_its_own_callback()
    {
        Add("a").Reactions["update"] = () => throw new InvalidOperationException("broken");
        Add("b");
        Host.Step();

        // The failed update stops neither b's turn nor a's own later stages.
        Assert.Contains("a.update b.update a.animate", Taken());
        Assert.Equal(["InvalidOperationException: broken"], TakeErrors());
    }

    [Fact]
    public void A_delayed_destroy_counts_scaled_time()
    {
        var doomed = new SceneObject();
        Time.Scale = 0.5f;
        doomed.Destroy(1);
        // At half speed the one-second delay takes two real seconds: still alive after 1.9, gone
        // after 2.1.
        Host.StepSeconds(1.9);
        Assert.True(doomed.IsAlive());
        Host.StepSeconds(0.2);
        Assert.True(doomed.IsGone());
    }

    [Fact]
    public void Moving_an_object_tells_its_subtree_and_both_parents()
    {
        var (from, to) = (Add("from"), Add("to"));
        var moved = Add("moved", from.Transform);
        Add("below", moved.Transform);
        calls.Clear();
        moved.Transform.SetParent(to.Transform);

        // The moved object hears first, then what lies below it, then the old parent and the new
        // one. Putting a parent under its own descendant is refused, as it would close a loop.
        Assert.Equal("moved.parent below.parent from.children to.children", Taken());
        Assert.Throws<InvalidOperationException>(() => to.Transform.SetParent(moved.Transform));
    }

    Spy Add(string name, Transform? parent = null)
    {
        // Starts inactive so that create waits until the spy has the shared list; otherwise its
        // first notes would go into its own.
        var owner = new SceneObject(name) { Active = false };
        owner.Transform.SetParent(parent);
        var spy = owner.Add<Spy>();
        spy.Calls = calls;
        owner.Active = true;
        return spy;
    }

    string Taken()
    {
        var text = string.Join(' ', calls);
        calls.Clear();
        return text;
    }

    sealed class Spy : Component
    {
        public List<string> Calls { get; set; } = [];
        public Dictionary<string, Action> Reactions { get; } = [];

        protected override void OnCreate() => Note("create");
        protected override void OnEnable() => Note("enable");
        protected override void OnStart() => Note("start");
        protected override void OnUpdate() => Note("update");
        protected override void OnAnimate() => Note("animate");
        protected override void OnLateUpdate() => Note("late");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");
        protected override void OnParentChanged() => Note("parent");
        protected override void OnChildrenChanged() => Note("children");

        void Note(string callback)
        {
            // Logs before reacting, so callbacks set off by the reaction come after the one that
            // caused them.
            Calls.Add($"{Name}.{callback}");
            Reactions.GetValueOrDefault(callback)?.Invoke();
        }
    }
}
