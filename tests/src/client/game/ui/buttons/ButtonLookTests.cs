/*
 * Checks how ButtonDisabledComponent changes a button's look and gives it back, and how
 * ToggleHelperComponent shows and labels a toggle's two states. The look records the button's own
 * colours, sprites and label when it is made, so a test that alters the button first has to make
 * the look anew through Recreated. Setting IsDisabled then applies the disabled look or restores
 * what was recorded. Mismatched settings are logged as errors, which TakeErrors collects.
 */
using Halvrin.Tavrune.Client.Game.UI.Buttons;
using Halvrin.Tavrune.Engine.Tests;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Buttons;

public class ButtonLookTests : EngineTest
{
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1), Dim = new(0.3f, 0.3f, 0.3f, 1);

    public ButtonLookTests() => KnownTypes.Register(typeof(ButtonDisabledComponent).Assembly);

    [Fact]
    public void The_disabled_tint_keeps_the_button_s_other_colours_and_the_normal_look_comes_back_whole()
    {
        var (button, look) = Button(StateTransition.Tint);
        // Selected, Multiplier and FadeSeconds get unusual values, so losing one of them while the
        // look changes or returns would show.
        var saved = button.Colors with { Selected = Color.Red, Multiplier = 2, FadeSeconds = 0.5f };
        button.Colors = saved;
        look.Enabled = false;
        // The first look was made before the colours were set and would restore the older ones.
        look = Recreated(look);
        (look.NormalColor, look.HighlightedColor, look.PressedColor) = (Grey, Grey, Dim);

        look.IsDisabled = true;
        // Setting the flag again must not record the disabled colours as the button's own, or the
        // restored block would be grey.
        look.IsDisabled = true;
        Assert.Equal(saved with { Normal = Grey, Highlighted = Grey, Pressed = Dim, Disabled = Grey }, button.Colors);
        // Only the look changes; the button can still be pressed.
        Assert.True(button.Interactable);
        look.IsDisabled = false;
        Assert.Equal(saved, button.Colors);
    }

    [Fact]
    public void Swapping_sprites_needs_a_button_that_swaps_them_and_tinting_one_that_does_not()
    {
        var (button, look) = Button(StateTransition.Tint);
        look.Transition = Transition.SpriteSwap;
        var colors = button.Colors;
        look.IsDisabled = true;
        // The look asks for sprites while the button tints, so nothing is applied and one error is
        // logged. Returning to the normal look adds no further error.
        Assert.Equal(colors, button.Colors);
        look.IsDisabled = false;
        Assert.Equal(default, button.Sprites);

        button.Transition = StateTransition.SpriteSwap;
        // The mismatch the other way round: the button swaps sprites and the look wants to tint.
        look.Transition = Transition.ColorTint;
        look.IsDisabled = true;
        Assert.Equal(
            [
                "只有Button.Transition为SpriteSwap时才能使用ButtonDisabledComponent的SpriteSwap模式。",
                "Button.Transition为SpriteSwap，不能使用ButtonDisabledComponent的Color Tint模式。",
            ], TakeErrors());

        var sprite = new Sprite(ImageTexture.Filled(Color.White, 4, 4));
        (look.Transition, look.NormalSprite, look.PressedSprite) = (Transition.SpriteSwap, sprite, sprite);
        // The flag is already true from the failed try, yet setting it again has to apply the look
        // now that both sides swap sprites.
        look.IsDisabled = true;
        // The normal sprite goes onto the image itself, while the highlighted one was not given
        // and stays null.
        Assert.Equal((sprite, sprite, null), (button.Image!.Sprite, button.Sprites.Pressed, button.Sprites.Highlighted));
        look.IsDisabled = false;
        Assert.Equal((null, default(StateSprites)), (button.Image!.Sprite, button.Sprites));
    }

    [Fact]
    public void A_button_without_its_own_tint_colours_its_images_and_the_label_loses_the_effects_asked()
    {
        // Without a transition the button has no tint of its own to alter, so the look colours the
        // image directly.
        var (button, look) = Button(StateTransition.None);
        var label = look.Transform.Find("Label")!.SceneObject;
        look.Enabled = false;
        look = Recreated(look, label.Get<PlainText>());
        (look.NormalColor, look.DisabledTextColor, look.DisabledTextOutline) = (Grey, Dim, true);

        look.IsDisabled = true;
        Assert.Equal((Grey, Dim), (button.Image!.Color, label.Get<PlainText>()!.Color));
        // Only the outline was asked to go. An OutlineEffect also counts as a ShadowEffect, so the
        // plain shadow is the second one found.
        Assert.Equal((false, true), (label.Get<OutlineEffect>()!.Enabled, label.GetAll<ShadowEffect>()[1].Enabled));

        look.IsDisabled = false;
        Assert.Equal((Color.White, Color.Yellow), (button.Image!.Color, label.Get<PlainText>()!.Color));
        Assert.True(label.Get<OutlineEffect>()!.Enabled);
    }

    /// <summary>Scripts give the label once the look is made, and the first state they set may be the normal one.</summary>
    [Fact]
    public void A_label_given_after_creation_keeps_its_own_colour_in_the_normal_look()
    {
        var (_, look) = Button(StateTransition.Tint);
        var label = look.Transform.Find("Label")!.SceneObject.Get<PlainText>()!;
        look.TargetText = label;

        // The first state set is the normal one, before any disabled look. It has to keep the
        // label's yellow and not write a colour that was never recorded for this label.
        look.IsDisabled = false;
        Assert.Equal(Color.Yellow, label.Color);
        look.IsDisabled = true;
        look.IsDisabled = false;
        Assert.Equal(Color.Yellow, label.Color);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_label_given_by_a_script_gets_its_own_colour_back_in_the_normal_look_a_mended_fault(bool beforeShown)
    {
        var (_, look) = Button(StateTransition.Tint);
        var label = look.Transform.Find("Label")!.SceneObject.Get<PlainText>()!;
        // Here the look is made on an inactive node, so the label and the first state are set
        // before it wakes. In the other case it is already awake when they come, and the
        // activation below changes nothing.
        if (beforeShown)
        {
            var node = look.SceneObject;
            look.DestroyNow();
            node.Active = false;
            look = node.Add<ButtonDisabledComponent>();
        }
        look.TargetText = label;
        look.DisabledTextColor = Dim;
        look.IsDisabled = false;
        look.SceneObject.Active = true;
        Assert.Equal(Color.Yellow, label.Color);
        // The label has to turn Dim and back, which shows that its yellow was recorded in either
        // order of events.
        look.IsDisabled = true;
        Assert.Equal(Dim, label.Color);
        look.IsDisabled = false;
        Assert.Equal(Color.Yellow, label.Color);
    }

    [Fact]
    public void A_toggle_shows_the_object_of_its_state_and_labels_both_states_alike()
    {
        var toggle = Spawn("""
            { "rect": {}, "Toggle": {}, "children": [
              { "name": "On", "rect": {}, "children": [ { "name": "A", "rect": {}, "PlainText": {} } ] },
              { "name": "Off", "rect": {}, "children": [ { "name": "B", "rect": {}, "PlainText": {} } ] },
              { "name": "C", "rect": {}, "PlainText": {} }, { "name": "D", "rect": {}, "PlainText": {} } ] }
            """);
        PlainText Label(string path) => toggle.Transform.Find(path)!.Get<PlainText>()!;
        // The helper is added to an inactive toggle, so its objects, labels and callback are in
        // place when it wakes and shows the first state.
        toggle.Active = false;
        var helper = toggle.Add<ToggleHelperComponent>();
        (helper.goShowByOn, helper.goShowByOff) = (toggle.Transform.Find("On")!.SceneObject, toggle.Transform.Find("Off")!.SceneObject);
        (helper.onTexts, helper.offTexts) = ([Label("On/A"), Label("C"), Label("D")], [Label("Off/B"), null, null]);
        // Waking reports the starting state as well, so the list begins with false before the
        // change to true.
        var seen = new List<bool>();
        helper.onValueChanged = seen.Add;
        toggle.Active = true;
        Assert.Equal((false, true), (helper.goShowByOn.Active, helper.goShowByOff.Active));

        toggle.Get<Toggle>()!.IsOn = true;
        Assert.Equal((true, false), (helper.goShowByOn.Active, helper.goShowByOff.Active));
        Assert.Equal([false, true], seen);

        // Three labels get one text, so the other two become empty. The null entries among the off
        // labels are passed over.
        helper.texts = ["Gold"];
        Assert.Equal(["Gold", "", ""], helper.texts);
        Assert.Equal(("Gold", "Gold"), (Label("On/A").Text, Label("Off/B").Text));
        // The single text stands for the first label and is written to both states.
        helper.text = "Tea";
        Assert.Equal(("Tea", "Tea"), (helper.text, Label("Off/B").Text));

        // The two calls log one error between them and leave the shown text alone.
        helper.SetTexts(null);
        helper.iconPath = "";
        Assert.Equal(["参数不能为空"], TakeErrors());
        Assert.Equal("Tea", helper.text);
    }

    (Button Button, ButtonDisabledComponent Look) Button(StateTransition transition)
    {
        // The label's #ff0 is the yellow and the image's #fff the white that the tests expect
        // back.
        var node = Spawn("""
            { "rect": {}, "Image": { "color": "#fff" }, "Button": {}, "children": [
              { "name": "Label", "rect": {}, "PlainText": { "text": "Buy", "color": "#ff0" },
                "OutlineEffect": {}, "ShadowEffect": {} } ] }
            """);
        var button = node.Get<Button>()!;
        button.Transition = transition;
        // The target image and the transition are set before the look is added, because it records
        // the button at that moment.
        button.Target = node.Get<Image>();
        return (button, node.Add<ButtonDisabledComponent>());
    }

    /// <summary>The look records the button when it is made, so one made after a change sees the change.</summary>
    static ButtonDisabledComponent Recreated(ButtonDisabledComponent look, PlainText? label = null)
    {
        var node = look.SceneObject;
        // The old look has to be gone at once, so that the node never carries two. The node stays
        // inactive until the label is given, so the new look finds it when it wakes.
        look.DestroyNow();
        node.Active = false;
        var fresh = node.Add<ButtonDisabledComponent>();
        fresh.TargetText = label;
        node.Active = true;
        return fresh;
    }
}
