/*
 * Holds an on/off value that a click or submit flips, and fades a mark to match. Each change goes
 * through Switch, which asks the group, stores the value, switches the other members off and then
 * raises Changed. The toggle belongs to its group's list only while it runs, so OnEnable joins and
 * OnDisable leaves.
 */
namespace Halvrin.Tavrune.Engine.UI.Controls;

/// <summary>A control that is on or off, alone or as one of a group.</summary>
public class Toggle : Selectable, IClickTarget
{
    const float MarkFadeSeconds = 0.1f;

    bool isOn;

    [Authored]
    public bool IsOn { get => isOn; set => Switch(value, notify: true); }

    /// <summary>The graphic that shows only while the toggle is on.</summary>
    public Graphic? Mark { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            if (IsRunning)
                field?.Join(this);
        }
    }

    public Signal<bool> Changed { get; set; } = new();

    public void SetSilently(bool on) => Switch(on, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
            IsOn = !IsOn;
    }

    public override void OnSubmit(UIEvent data)
    {
        if (IsUsable)
            IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Group?.Join(this);
        ShowMark(seconds: 0);
    }

    protected override void OnDisable()
    {
        Group?.Leave(this);
        base.OnDisable();
    }

    internal void Switch(bool on, bool notify)
    {
        var group = IsRunning && Group is { IsRunning: true } ? Group : null;
        if (on == isOn || (!on && group is not null && !group.AllowsOff(this)))
            return;

        // Stored before the others are switched off, because AllowsOff lets them go only if it
        // finds another toggle on.
        isOn = on;
        if (on)
            group?.SwitchOffOthers(this, notify);
        // Before creation only the value changes; OnEnable shows the mark later.
        if (!IsCreated)
            return;
        ShowMark(MarkFadeSeconds);
        if (notify)
            Changed.Raise(on);
    }

    void ShowMark(float seconds) => Mark.OrNull()?.FadeTint(Color.White with { A = isOn ? 1 : 0 }, seconds);
}
