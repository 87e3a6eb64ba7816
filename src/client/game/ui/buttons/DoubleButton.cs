/*
 * Holds back a first click until it is known whether a second follows. OnPointerClick counts the
 * clicks and raises onDoubleClick for a second one in time; otherwise OnUpdate raises Clicked once
 * the interval has passed. Without a listener for the double click, the base button handles each
 * click at once.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Buttons;

/// <summary>
/// A button that tells a double click from a single one, which it reports late while anyone listens for the double.
/// </summary>
public class DoubleButton : Button
{
    public const float DOUBLE_CLICK_INTERVAL = 0.3f;

    int clicks;
    float firstClickAt, waited;

    public ButtonDoubleClickedEvent onDoubleClick => field ??= new();

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (onDoubleClick.listenerCount == 0)
        {
            base.OnPointerClick(pointer);
            return;
        }
        if (!Accepts(pointer))
            return;

        clicks++;
        if (clicks == 1)
        {
            firstClickAt = Time.Real;
        }
        else if (clicks == 2 && Time.Real - firstClickAt < DOUBLE_CLICK_INTERVAL)
        {
            // Clearing the count keeps OnUpdate from reporting the same pair as a single click
            // too.
            ForgetClicks();
            onDoubleClick.Raise();
        }
    }

    protected override void OnUpdate()
    {
        if (clicks == 0)
            return;
        waited += Time.Delta;
        if (waited < DOUBLE_CLICK_INTERVAL)
            return;
        ForgetClicks();
        // The button may have become unusable during the wait, so it is asked again before the
        // late report.
        if (IsUsable)
            Clicked.Raise();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A click still waiting is dropped, so that it is not reported when the button is enabled
        // again.
        ForgetClicks();
    }

    protected override void OnDestroy() => onDoubleClick.RemoveAllListeners();

    void ForgetClicks() => (clicks, waited) = (0, 0);

    /// <summary>A signal that counts its listeners and takes each only once.</summary>
    public class ButtonDoubleClickedEvent : Signal
    {
        readonly HashSet<Action> added = [];

        public int listenerCount => added.Count;

        public override void AddListener(Action? listener)
        {
            // The set decides what reaches the base signal, which keeps listenerCount true to it;
            // OnPointerClick relies on that count.
            if (listener is not null && added.Add(listener))
                base.AddListener(listener);
        }

        public override void RemoveListener(Action? listener)
        {
            if (listener is not null && added.Remove(listener))
                base.RemoveListener(listener);
        }

        public override void RemoveAllListeners()
        {
            added.Clear();
            base.RemoveAllListeners();
        }
    }
}
