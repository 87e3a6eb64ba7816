/*
 * Follows forms through opening, covering, closing and reuse in a group of depth 2. Opening
 * returns a serial id at once, and the form of a fresh instance exists after FinishLoads has
 * answered its load. Probe writes each hook to Heard with the asset name in front, so the expected
 * lists state the order of hooks across forms. Closed instances go to a pool that keeps their
 * asset until they expire.
 */
using Halvrin.Tavrune.Framework.Forms;

namespace Halvrin.Tavrune.Framework.Tests;

public class FormTests : FrameworkTest
{
    readonly FormComponent forms;

    public FormTests()
    {
        forms = Root.Add<FormComponent>();
        forms.AddGroup("UI", depth: 2);
        foreach (var name in (string[])["A", "B"])
            AddAsset(name, new SceneObject(name, typeof(Probe)));
    }

    sealed class Probe : FormLogic
    {
        /// <summary>
        /// When set, OnClose leaves out the base call, so the form is closed for its group but its
        /// instance stays active.
        /// </summary>
        public bool PutsCloseOff;

        protected internal override void OnInit(object? userData)
        {
            Hear("init");
            // Lets a test make initialisation fail by passing an exception as user data.
            if (userData is Exception failure)
                throw failure;
        }

        protected internal override void OnOpen(object? userData)
        {
            base.OnOpen(userData);
            Hear("open");
        }

        protected internal override void OnClose(bool isShutdown, object? userData)
        {
            if (!PutsCloseOff)
                base.OnClose(isShutdown, userData);
            Hear("close");
        }

        protected internal override void OnPause() => Hear("pause");

        protected internal override void OnResume() => Hear("resume");

        protected internal override void OnCover() => Hear("cover");

        protected internal override void OnReveal() => Hear("reveal");

        protected internal override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) =>
            Hear($"{uiGroupDepth}.{depthInUIGroup}");

        protected internal override void BeforeDestroy() => Hear("destroy");

        void Hear(string hook) => Heard.Add($"{Form.AssetName} {hook}");
    }

    [Fact]
    public void A_form_covers_and_pauses_those_below_until_it_closes()
    {
        Note<FormOpenedEvent>(e => $"opened {e.SerialId} {e.UserData}");
        var lower = forms.Open("A", "UI", userData: "data");
        Assert.True(forms.IsLoading("A"));
        FinishLoads();
        AssertHeard("A init", "A open", "A 2.1", "A resume", "A reveal", "opened 1 data");

        var upper = forms.Open("B", "UI", pauseCovered: true);
        FinishLoads();
        // The new form is complete before the one below hears of it. A keeps depth 1 and so gets
        // no depth hook, and the opened event comes last because it waits for the tick.
        AssertHeard("B init", "B open", "B 2.2", "B resume", "B reveal", "A cover", "A pause", "opened 2 ");
        Assert.True(forms.GetForm(lower)!.SceneObject.Active);

        forms.Close(upper);
        // Closing runs the hooks within the call, without a step: B goes through cover and pause
        // before close, and only then does A resume.
        AssertHeard("B cover", "B pause", "B close", "A resume", "A reveal");
        Assert.False(forms.Close(upper));
    }

    [Fact]
    public void A_form_closed_while_loading_leaves_nothing_behind()
    {
        Note<FormOpenedEvent>(_ => "opened");
        // Close accepts the serial id of a form that is still loading. Its load is answered all
        // the same, so the asset has to be given back.
        Assert.True(forms.Close(forms.Open("A", "UI")));
        FinishLoads();

        AssertHeard();
        Assert.Empty(forms.GetAllLoadingIds());
        Assert.Equal((0, 0), (AssetsHeld, forms.GetGroup("UI")!.Root.ChildCount));
    }

    /// <summary>
    /// "Missing" fails in the loader and never reaches a hook; "A" loads, and then its OnInit
    /// throws the exception given as user data.
    /// </summary>
    [Theory]
    [InlineData("Missing"), InlineData("A")]
    public void A_form_that_fails_to_load_or_initialise_is_reported_and_leaves_nothing_behind(string asset)
    {
        var failed = 0;
        Events.Subscribe<FormOpenFailedEvent>(e => failed = e.SerialId);
        var serialId = forms.Open(asset, "UI", userData: new InvalidOperationException());
        FinishLoads();

        Assert.Equal(serialId, failed);
        Assert.Single(Host.Errors);
        Assert.Empty(forms.GetAllLoaded());
        Assert.Equal((0, 0), (AssetsHeld, forms.GetGroup("UI")!.Root.ChildCount));
    }

    [Fact]
    public void Closed_instances_are_reused_until_they_expire_and_locked_ones_never_do()
    {
        (forms.InstanceExpireTime, forms.InstanceAutoReleaseInterval) = (2, 1);
        var (a, b) = (OpenNow("A"), OpenNow("B"));
        b.IsLocked = true;
        forms.Close(a.SerialId);
        Heard.Clear();
        // A pooled instance opens within the call, so the form can be fetched without FinishLoads.
        Assert.Same(a, forms.GetForm(forms.Open("A", "UI")));
        Assert.DoesNotContain("A init", Heard);

        // The reopened form carries a new serial id, so it is read again here.
        forms.Close(a.SerialId);
        forms.Close(b.SerialId);
        Heard.Clear();
        // 1.5 seconds is short of the 2 after which an instance expires; the next step brings the
        // total to 3.5. B outlives it because it is locked, and it holds the one asset left.
        Host.StepSeconds(1.5);
        AssertHeard();
        Host.StepSeconds(2);
        AssertHeard("A destroy");
        Assert.Equal((true, false, 1), (a.IsDestroyed, b.IsDestroyed, AssetsHeld));
    }

    [Fact]
    public void An_instance_that_puts_its_close_off_stays_active_and_is_not_reused_meanwhile()
    {
        var first = OpenNow("A");
        ((Probe)first.Logic).PutsCloseOff = true;
        forms.Close(first.SerialId);

        Assert.True(first.Logic.IsRunning);
        Assert.NotSame(first, OpenNow("A"));
    }

    /// <summary>
    /// Expects the asset to load and initialise; for a failed form the result would be null despite
    /// its type.
    /// </summary>
    Form OpenNow(string asset)
    {
        var serialId = forms.Open(asset, "UI");
        FinishLoads();
        return forms.GetForm(serialId)!;
    }
}
