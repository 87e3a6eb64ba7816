namespace Halvrin.Tavrune.Engine.Gestures;

/// <summary>A touch that is dragged. It reports "possible" on touch-down and "failed" on a release without movement.</summary>
public sealed class PanRecognizer() : GestureRecognizer(touchCount: 1)
{
    public float MinTravel { get; set; } = 0.2f;

    protected override void OnMoved()
    {
        if (IsExecuting || Travel >= MinTravel)
            Execute();
    }
}
