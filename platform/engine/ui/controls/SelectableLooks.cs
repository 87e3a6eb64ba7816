namespace Halvrin.Tavrune.Engine.UI.Controls;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>How a selectable shows its state.</summary>
public enum StateTransition
{
    None,
    Tint,
    SpriteSwap,

    /// <summary>The object's animator plays the state of the same name.</summary>
    Animation,
}

/// <summary>The tint of each state. It multiplies the graphic's own colour.</summary>
public record struct StateColors()
{
    public Color Normal { get; set; } = Color.White;

    public Color Highlighted { get; set; } = new(0.92f, 0.92f, 0.92f);

    public Color Pressed { get; set; } = new(0.75f, 0.75f, 0.75f);

    public Color Selected { get; set; } = Color.White;

    public Color Disabled { get; set; } = new(0.7f, 0.7f, 0.7f, 0.5f);

    public float Multiplier { get; set; } = 1;

    public float FadeSeconds { get; set; } = 0.1f;

    public readonly Color Of(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    } * Multiplier;
}

/// <summary>The sprite of each state; where there is none the image shows its own.</summary>
public record struct StateSprites
{
    public Sprite? Highlighted { get; set; }

    public Sprite? Pressed { get; set; }

    public Sprite? Selected { get; set; }

    public Sprite? Disabled { get; set; }

    public readonly Sprite? Of(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => null,
    };
}
