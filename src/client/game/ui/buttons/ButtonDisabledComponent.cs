/*
 * Swaps a button and its label between two looks whenever IsDisabled is set. OnCreate has to run
 * first, because it stores the button's colours and sprites, which ShowNormal later puts back. The
 * setter changes the button through ShowDisabled or ShowNormal, and then the label through
 * ShowLabel, which works even where there is no button. What a look changes depends on two
 * settings together: this component's Transition and the button's own.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Buttons;

/// <summary>Which part of a button's look the disabled look changes.</summary>
public enum Transition
{
    ColorTint = 0,
    SpriteSwap = 1,
}

/// <summary>Switches a button between its own look and a disabled one, leaving it as usable as it was.</summary>
public class ButtonDisabledComponent : Component
{
    const string SpriteSwapNeedsSprites = "只有Button.Transition为SpriteSwap时才能使用ButtonDisabledComponent的SpriteSwap模式。";
    const string SpritesCannotTint = "Button.Transition为SpriteSwap，不能使用ButtonDisabledComponent的Color Tint模式。";

    /// <summary>
    /// This is the component's own choice of look; button.Transition is a separate setting of
    /// another type, and the two have to agree for sprites.
    /// </summary>
    public Transition Transition;
    /// <summary>
    /// All three serve a button that tints by state. A button without a transition, or with an
    /// animated one, uses only NormalColor.
    /// </summary>
    public Color NormalColor = Color.White, HighlightedColor = Color.White, PressedColor = Color.White;
    public Color DisabledColor = new(0.5f, 0.5f, 0.5f, 1);
    public Sprite? NormalSprite, HighlightedSprite, PressedSprite;
    public PlainText? TargetText;

    /// <summary>Each switches that effect of the label off in the disabled look.</summary>
    public bool DisabledTextOutline, DisabledTextGradient, DisabledTextShadow;

    public Color DisabledTextColor = Color.White;

    bool isDisabled;
    Button? button;
    (bool Outline, bool Gradient, bool Shadow) savedEffects;
    StateColors savedColors;
    StateSprites savedSprites;
    Sprite? savedSprite;
    (OutlineEffect? Outline, GradientEffect? Gradient, ShadowEffect? Shadow) labelEffects;
    Color savedTextColor;
    /// <summary>
    /// The label to which labelEffects and savedTextColor belong.
    /// </summary>
    PlainText? rememberedLabel;

    public bool IsDisabled
    {
        get => isDisabled;
        set
        {
            // Stored before the looks are applied, since ShowLabel reads it. Setting the same
            // value again is not skipped, so it applies the look anew, with the fields as they are
            // by then.
            isDisabled = value;
            if (value)
                ShowDisabled();
            else
                ShowNormal();
            ShowLabel();
        }
    }

    protected override void OnCreate()
    {
        button = Get<Button>();

        // An outline is a kind of shadow, so it counts as the shadow too when there is no other.
        savedEffects = (SceneObject.GetInDescendants<OutlineEffect>()?.Enabled ?? false,
            SceneObject.GetInDescendants<GradientEffect>()?.Enabled ?? false,
            SceneObject.GetInDescendants<ShadowEffect>()?.Enabled ?? false);
        if (button is not null)
            (savedColors, savedSprites, savedSprite) = (button.Colors, button.Sprites, button.Image?.Sprite);
        RememberLabel();
    }

    // A label given after creation, as scripts give it, is remembered as it stands before its first change.
    void RememberLabel()
    {
        // A label already remembered may be showing its disabled colour; reading it again would
        // save that colour as its normal one.
        if (TargetText is null || TargetText == rememberedLabel)
            return;
        var label = TargetText.SceneObject;
        labelEffects = (label.Get<OutlineEffect>(), label.Get<GradientEffect>(), PlainShadowOf(label));
        (savedTextColor, rememberedLabel) = (TargetText.Color, TargetText);
    }

    void ShowDisabled()
    {
        if (button is null)
            return;
        if (Transition == Transition.SpriteSwap)
        {
            // A button in another mode would not use the swapped sprites, so it is left as it is
            // and an error is logged. The label still changes, because the setter goes on to
            // ShowLabel.
            if (button.Transition != StateTransition.SpriteSwap)
            {
                EngineLog.Error(SpriteSwapNeedsSprites);
                return;
            }
            // Only the highlighted and pressed sprites are replaced in the set; the resting one
            // belongs to the image and is set there.
            button.Sprites = button.Sprites with { Highlighted = HighlightedSprite, Pressed = PressedSprite };
            button.Image?.Sprite = NormalSprite;
            return;
        }
        switch (button.Transition)
        {
            // The button applies no state colours in these modes, so the images are coloured
            // directly.
            case StateTransition.None or StateTransition.Animation:
                TintImages(NormalColor);
                break;
            case StateTransition.Tint:
                button.Colors = button.Colors with
                {
                    Normal = NormalColor,
                    Highlighted = HighlightedColor,
                    Pressed = PressedColor,
                    Disabled = DisabledColor,
                };
                break;
            case StateTransition.SpriteSwap:
                EngineLog.Error(SpritesCannotTint);
                break;
        }
    }

    void ShowNormal()
    {
        if (button is null)
            return;
        // Goes by the field's present value, so Transition must not change while the disabled look
        // is on, or the wrong half is restored.
        if (Transition == Transition.SpriteSwap)
        {
            button.Sprites = savedSprites;
            button.Image?.Sprite = savedSprite;
            return;
        }
        button.Colors = savedColors;
        if (button.Transition is StateTransition.None or StateTransition.Animation)
            TintImages(Color.White);
    }

    void ShowLabel()
    {
        if (TargetText is null)
            return;
        // Has to come before any change below, so that a newly given label is saved with its own
        // colour.
        RememberLabel();
        var (outline, gradient, shadow) = labelEffects;
        if (isDisabled)
        {
            outline?.Enabled = !DisabledTextOutline;
            gradient?.Enabled = !DisabledTextGradient;
            shadow?.Enabled = !DisabledTextShadow;
            TargetText.Color = DisabledTextColor;
            return;
        }
        outline?.Enabled = savedEffects.Outline;
        gradient?.Enabled = savedEffects.Gradient;
        shadow?.Enabled = savedEffects.Shadow;
        TargetText.Color = savedTextColor;
    }

    void TintImages(Color color)
    {
        foreach (var image in SceneObject.GetAllInDescendants<Image>())
            image.Color = color;
    }

    // The label's own shadow, which an outline beside it must not stand in for.
    static ShadowEffect? PlainShadowOf(SceneObject label)
    {
        foreach (var effect in label.GetAll<ShadowEffect>())
            if (effect is not OutlineEffect)
                return effect;
        return null;
    }
}
