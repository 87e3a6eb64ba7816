namespace Halvrin.Tavrune.Client.Game.UI.Buttons;

/// <summary>A button that reports being held, once or again and again. A press that lasts that long is no click.</summary>
public class LongButton : Button
{
    public const float DELAY = 0.5f;

    ButtonLongDonwClickEvent? longPress;
    bool isTiming, hasFired;
    float held, sinceLastCall;

    /// <summary>Carries the seconds held. Presses are timed only once this has been read.</summary>
    public ButtonLongDonwClickEvent onLongDownClick => longPress ??= new();

    public float clickInterval { get; set; } = 0.2f;

    public bool repeatCall { get; set; } = true;

    /// <summary>Called on the release of a press that was reported as long.</summary>
    public Action<SceneObject>? onLongDownEnd { private get; set; }

    public Action<SceneObject>? OnPointerUpAction { get; set; }

    public Action<SceneObject>? OnPointerDownAction { get; set; }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!Accepts(pointer))
            return;
        hasFired = false;
        OnPointerDownAction?.Invoke(SceneObject);
        if (longPress is not null)
            (isTiming, held, sinceLastCall) = (true, 0, 0);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (pointer.Button != PointerButton.Primary)
            return;

        // The end is reported even when the long press itself made the button unusable, so that whatever it began can stop.
        var wasLong = hasFired;
        (isTiming, hasFired) = (false, false);
        if (wasLong)
            onLongDownEnd?.Invoke(SceneObject);
        OnPointerUpAction?.Invoke(SceneObject);
        ShowState(State, instant: false);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (held < DELAY)
            base.OnPointerClick(pointer);
    }

    protected override void OnUpdate()
    {
        if (!isTiming)
            return;
        held += Time.Delta;
        if (held < DELAY)
            return;
        sinceLastCall += Time.Delta;
        if (sinceLastCall < clickInterval || !IsUsable)
            return;
        (hasFired, sinceLastCall, isTiming) = (true, 0, repeatCall);
        onLongDownClick.Raise(held);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isTiming = false;
    }

    protected override void OnDestroy()
    {
        longPress?.RemoveAllListeners();
        onLongDownEnd = OnPointerUpAction = OnPointerDownAction = null;
    }

    public class ButtonLongDonwClickEvent : Signal<float>;
}
