namespace Halvrin.Tavrune.Engine.Gestures;

/// <summary>A touch that is held still. Once recognised it executes at once and follows the touch until its release.</summary>
public sealed class LongPressRecognizer() : GestureRecognizer(touchCount: 1)
{
    public float MinSeconds { get; set; } = 0.6f;

    public float MaxTravel { get; set; } = 0.35f;

    protected override bool GivesWay => true;

    protected override void OnMoved()
    {
        if (IsExecuting)
            Execute();
        else if (Travel >= MaxTravel)
            Fail();
    }

    protected override void OnTick()
    {
        if (IsExecuting || SecondsSinceTouch < MinSeconds)
            return;
        Execute();
        if (IsExecuting)
            Execute();
    }
}
