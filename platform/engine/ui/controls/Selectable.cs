/*
 * Follows hover, press and selection for one control and shows the outcome on its graphic. The
 * pointer and selection handlers write three flags through Set, State ranks the flags into one
 * value, and ShowState turns that value into a tint, a sprite or an animation. Set redraws only
 * for a changed value on a running control, so OnEnable draws whatever was stored before, without
 * a fade. OnDisable gives up the selection and clears the flags.
 */
using Halvrin.Tavrune.Engine.Animation;

namespace Halvrin.Tavrune.Engine.UI.Controls;

/// <summary>The base of controls: follows hover, press and selection, and shows them on a graphic.</summary>
public class Selectable : UIComponent, IHoverTarget, IPressTarget, ISelectionTarget
{
    bool isHovered, isPressed, isSelected;

    public bool Interactable
    {
        get;
        set
        {
            Set(ref field, value);
            // The new value is stored first, so the redraw that the deselect event causes already
            // sees Disabled.
            if (!value && isSelected)
                EventSystem.Current?.Select(null);
        }
    } = true;

    public StateTransition Transition { get; set => Set(ref field, value); } = StateTransition.Tint;

    public StateColors Colors { get; set => Set(ref field, value); } = new();

    public StateSprites Sprites { get; set => Set(ref field, value); }

    /// <summary>The graphic that shows the state; by default the object's own.</summary>
    public Graphic? Target { get; set => Set(ref field, value); }

    public Image? Image => Target as Image;

    /// <summary>
    /// The first match wins. A control that is pressed, hovered and selected shows Pressed; on
    /// release it shows Highlighted, and once the pointer leaves, Selected.
    /// </summary>
    public SelectionState State =>
        !Interactable ? SelectionState.Disabled
        : isPressed ? SelectionState.Pressed
        : isHovered ? SelectionState.Highlighted
        : isSelected ? SelectionState.Selected
        : SelectionState.Normal;

    protected bool IsUsable => IsRunning && Interactable;

    public void Select() => EventSystem.Current?.Select(SceneObject);

    public virtual void OnPointerEnter(PointerEvent pointer) => Set(ref isHovered, true);

    public virtual void OnPointerExit(PointerEvent pointer) => Set(ref isHovered, false);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Button != PointerButton.Primary)
            return;
        if (Interactable)
            EventSystem.Current?.Select(SceneObject, pointer);
        // The press is recorded even when the control is not interactable; State ranks Disabled
        // above it.
        Set(ref isPressed, true);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Primary)
            Set(ref isPressed, false);
    }

    public virtual void OnSelect(UIEvent data) => Set(ref isSelected, true);

    public virtual void OnDeselect(UIEvent data) => Set(ref isSelected, false);

    public virtual void OnUpdateSelected(UIEvent data) { }

    public virtual void OnSubmit(UIEvent data) { }

    /// <summary>Whether the pointer is the primary one and the control is there to be used.</summary>
    protected bool Accepts(PointerEvent pointer) => pointer.Button == PointerButton.Primary && IsUsable;

    protected override void OnCreate() => Target ??= Get<Graphic>();

    protected override void OnEnable() => ShowState(State, instant: true);

    protected override void OnDisable()
    {
        // A hidden control must not answer the Return key when it comes back.
        if (EventSystem.Current is { } events && events.Selected == SceneObject)
            events.Select(null);
        // No pointer-up or exit is delivered to a component that is not running, so a flag left
        // set here would stay set. Writing the fields directly avoids a fading redraw from Set.
        isHovered = isPressed = isSelected = false;
        ShowState(SelectionState.Normal, instant: true);
    }

    protected virtual void ShowState(SelectionState state, bool instant)
    {
        switch (Transition)
        {
            case StateTransition.Tint:
                Target.OrNull()?.FadeTint(Colors.Of(state), instant ? 0 : Colors.FadeSeconds);
                break;
            case StateTransition.SpriteSwap:
                Image.OrNull()?.OverrideSprite = Sprites.Of(state);
                break;
            case StateTransition.Animation when IsRunning:
                Get<Animator>()?.Play(state.ToString());
                break;
        }
    }

    /// <summary>
    /// Change comes first in the condition, so a value set while the control is not running is
    /// still stored.
    /// </summary>
    void Set<T>(ref T stored, T value)
    {
        if (Change(ref stored, value) && IsRunning)
            ShowState(State, instant: false);
    }
}
