namespace Halvrin.Tavrune.Engine.Gestures;

public enum SwipeDirection
{
    Any,
    Left,
    Right,
    Down,
    Up,
}

/// <summary>A quick stroke along one axis. It ends as soon as it is long enough, without waiting for the release.</summary>
public sealed class SwipeRecognizer() : GestureRecognizer(touchCount: 1)
{
    public SwipeDirection Direction { get; set; }

    /// <summary>How many times further the stroke must go along its axis than across it.</summary>
    public float DirectionThreshold { get; set; } = 1.5f;

    public float MinTravel { get; set; } = 1;

    /// <summary>In inches a second.</summary>
    public float MinSpeed { get; set; } = 3;

    /// <summary>The direction of the last swipe.</summary>
    public SwipeDirection EndDirection { get; private set; }

    protected override void OnMoved()
    {
        if (State == GestureState.Possible && Recognise())
            Finish();
    }

    protected override void OnReleased()
    {
        if (State != GestureState.Possible)
            return;
        if (Recognise())
            Finish();
        else
            Fail();
    }

    bool Recognise()
    {
        if (Travel < MinTravel || ToUnits(Delta) < MinSpeed * Time.UnscaledDelta)
            return false;
        if (DirectionOf(Focus - StartFocus) is not { } direction || (Direction != SwipeDirection.Any && Direction != direction))
            return false;
        EndDirection = direction;
        return true;
    }

    SwipeDirection? DirectionOf(Vector2 stroke)
    {
        if (MathF.Abs(stroke.X) >= MathF.Abs(stroke.Y) * DirectionThreshold)
            return stroke.X < 0 ? SwipeDirection.Left : SwipeDirection.Right;
        if (MathF.Abs(stroke.Y) >= MathF.Abs(stroke.X) * DirectionThreshold)
            return stroke.Y < 0 ? SwipeDirection.Down : SwipeDirection.Up;
        return null;
    }
}
