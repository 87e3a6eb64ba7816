/*
 * Checks how the tap recognizers of InputComponent wait for one another. A recognizer that waits
 * for another reports only once that other has failed, which is why a single tap can come late.
 * Waits writes these relations as text, and the tests compare it after each change.
 */
using Halvrin.Tavrune.Client.Game.Scenes.Inputs;
using Halvrin.Tavrune.Engine.Gestures;

namespace Halvrin.Tavrune.Client.Tests.Game.Scenes;

public sealed class InputComponentTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly InputComponent input = new SceneObject().Add<InputComponent>();

    public void Dispose() => host.Dispose();

    /// <summary>For the single, double and triple tap, the tap counts that each waits for.</summary>
    string Waits => $"{WaitsOf(input.TapGesture)}|{WaitsOf(input.DoubleTapGesture)}|{WaitsOf(input.TripleTapGesture)}";

    [Fact]
    public void A_single_tap_waits_only_while_the_double_tap_is_enabled()
    {
        var taps = 0;
        input.InitTapGesture();
        input.TapGesture!.StateChanged += tap => taps += tap.State == GestureState.Ended ? 1 : 0;
        input.InitDoubleTapGesture();
        host.Click(Vector2.One);
        Assert.Equal(0, taps);
        // Half a second without a second click lets the double tap fail, which releases the single
        // tap held back until then.
        host.StepSeconds(0.5);
        Assert.Equal(1, taps);

        input.RemoveDoubleTapGesture();
        input.RemoveTapGesture();
        host.Click(Vector2.One);
        input.InitTapGesture();
        host.Click(Vector2.One);
        // Of the two later clicks only the one after InitTapGesture counts. The handler was not
        // added again, so it outlasts the removal.
        Assert.Equal(2, taps);
    }

    [Fact]
    public void The_order_of_the_taps_can_be_changed_until_the_next_add()
    {
        input.InitTapGesture();
        input.InitTripleTapGesture();
        Assert.Equal("||", Waits);
        input.InitDoubleTapGesture();
        // Adding links neighbours only: single waits for double, double for triple. Before the
        // double existed, single and triple did not wait at all.
        Assert.Equal("2|3|", Waits);
        input.SetTapGesturePriorityToTop(1);
        // With the single tap on top, both others wait for it, and the double still waits for the
        // triple. Making the triple lowest then turns that last wait round.
        Assert.Equal("|13|1", Waits);
        input.SetTapGesturePriorityToLowest(3);
        Assert.Equal("|1|12", Waits);
        input.InitTapGesture();
        Assert.Equal("2|3|", Waits);
    }

    [Fact]
    public void Ranking_a_tap_that_does_not_exist_is_an_error()
    {
        input.SetTapGesturePriorityToTop(4);
        input.SetTapGesturePriorityToLowest(2);
        input.RemovePanGesture();
        Assert.Equal(["参数tapCount的取值范围只能是[1-3]", "tapCount为2的手势还未初始化。"], host.Errors);
    }

    static string WaitsOf(TapRecognizer? tap) =>
        string.Concat((tap?.MustFailFirst ?? []).Cast<TapRecognizer>().Select(other => other.TapsRequired).Order());
}
