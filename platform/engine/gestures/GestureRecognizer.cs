namespace Halvrin.Tavrune.Engine.Gestures;

/// <summary>Follows the touches that the gesture system hands it and reports how far its gesture has come.</summary>
public abstract class GestureRecognizer(int touchCount)
{
    readonly List<GestureTouch> touches = [];
    readonly HashSet<GestureRecognizer> mustFailFirst = [];
    float touchedAt;

    /// <summary>Raised at every change of state and at every step while executing, but not on the return to rest.</summary>
    public event Action<GestureRecognizer>? StateChanged;

    public GestureState State { get; private set; } = GestureState.Possible;

    public int MinTouches { get; set; } = touchCount;

    public int MaxTouches { get; set; } = touchCount;

    public IReadOnlyList<GestureTouch> Touches => touches;

    /// <summary>The centre of the touches, in screen pixels.</summary>
    public Vector2 Focus { get; protected set; }

    public Vector2 StartFocus { get; private set; }

    /// <summary>The movement of the focus since the previous update, in screen pixels.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>The recognizers that must fail before this one may end. One that is not in the system counts as failed.</summary>
    public IReadOnlyCollection<GestureRecognizer> MustFailFirst => mustFailFirst;

    internal GestureSystem? System { get; set; }

    /// <summary>True from the first touch of an attempt until it ends or fails.</summary>
    protected bool InProgress { get; private set; }

    protected bool IsExecuting => State is GestureState.Began or GestureState.Executing;

    /// <summary>Whether an undecided attempt fails once another gesture is under way.</summary>
    protected virtual bool GivesWay => false;

    protected float SecondsSinceTouch => Time.Unscaled - touchedAt;

    /// <summary>How far the focus is from where the touch began, in inches.</summary>
    protected float Travel => ToUnits(Focus - StartFocus);

    public void WaitForFailureOf(GestureRecognizer other)
    {
        if (other != this)
            mustFailFirst.Add(other);
    }

    public void StopWaitingFor(GestureRecognizer other) => mustFailFirst.Remove(other);

    public void StopWaitingForAll() => mustFailFirst.Clear();

    /// <summary>Drops the current attempt without telling anyone.</summary>
    public void Reset()
    {
        touches.Clear();
        State = GestureState.Possible;
        InProgress = false;
        OnReset();
    }

    /// <summary>
    /// Called on all recognizers before any is given the touch, so that stale attempts can clear the way for it.
    /// </summary>
    internal virtual void Anticipate(GestureTouch touch)
    {
    }

    internal void Press(GestureTouch touch, int touchesDown)
    {
        if (State == GestureState.EndPending)
            return;
        if (touchesDown > MaxTouches)
        {
            Abandon();
            return;
        }

        touches.Add(touch);
        if (touches.Count < MinTouches)
            return;
        Focus = StartFocus = Centre();
        Delta = default;
        touchedAt = Time.Unscaled;
        InProgress = true;
        OnPressed();
    }

    internal void Move(List<GestureTouch> moved)
    {
        var any = false;
        foreach (var touch in moved)
            any |= Follow(touch);
        if (!any || !InProgress)
            return;
        Refocus();
        OnMoved();
    }

    internal void Release(GestureTouch touch, bool cancelled)
    {
        if (!Follow(touch))
            return;
        Refocus();
        if (cancelled)
            Abandon();
        else if (InProgress)
            OnReleased();
        touches.RemoveAll(held => held.Id == touch.Id);
    }

    internal void Tick()
    {
        if (State == GestureState.EndPending)
            Finish();
        else if (InProgress)
            OnTick();
    }

    protected static float ToUnits(Vector2 pixels) => pixels.Length() / Host.Current.Window.DotsPerInch;

    protected virtual void OnPressed() => Report(GestureState.Possible);

    protected abstract void OnMoved();

    protected virtual void OnReleased() => Abandon();

    protected virtual void OnTick()
    {
    }

    protected virtual void OnReset()
    {
    }

    /// <summary>Begins a continuous gesture, or takes it one step further.</summary>
    protected void Execute()
    {
        if (IsExecuting)
        {
            Report(GestureState.Executing);
            return;
        }

        foreach (var other in Others())
        {
            if (other != this && other is { GivesWay: true, InProgress: true, State: GestureState.Possible })
                other.Fail();
        }
        Report(GestureState.Began);
    }

    /// <summary>Ends the gesture, or leaves it pending while a recognizer that must fail first is undecided.</summary>
    protected void Finish()
    {
        if (!IsExecuting && IsHeldUp())
        {
            if (State != GestureState.EndPending)
                Report(GestureState.EndPending);
            return;
        }

        DefeatThoseWaiting();
        Report(GestureState.Ended);
        Reset();
    }

    protected void Fail()
    {
        Report(GestureState.Failed);
        Reset();
        foreach (var other in Others())
        {
            if (other.State == GestureState.EndPending)
                other.Finish();
        }
    }

    void Abandon()
    {
        if (IsExecuting)
            Finish();
        else if (InProgress)
            Fail();
        else
            Reset();
    }

    // Defeat is passed on: a triple tap beats the double tap, and with it the single tap that waited only for the double.
    void DefeatThoseWaiting()
    {
        InProgress = false;
        foreach (var other in Others())
        {
            if (!other.InProgress || other.IsExecuting || !other.mustFailFirst.Contains(this))
                continue;
            other.DefeatThoseWaiting();
            other.Report(GestureState.Failed);
            other.Reset();
        }
    }

    bool IsHeldUp()
    {
        foreach (var other in mustFailFirst)
        {
            if (other.InProgress)
                return true;
        }
        return false;
    }

    GestureRecognizer[] Others() => System?.Snapshot ?? [];

    void Report(GestureState state)
    {
        State = state;
        foreach (var handler in Delegate.EnumerateInvocationList(StateChanged))
        {
            try
            {
                handler(this);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    bool Follow(GestureTouch touch)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Id != touch.Id)
                continue;
            touches[i] = touch;
            return true;
        }
        return false;
    }

    void Refocus()
    {
        var centre = Centre();
        Delta = centre - Focus;
        Focus = centre;
    }

    Vector2 Centre()
    {
        var sum = Vector2.Zero;
        foreach (var touch in touches)
            sum += touch.Position;
        return sum / touches.Count;
    }
}
