namespace Halvrin.Tavrune.Engine.Gestures;

/// <summary>Two touches that move apart or together, or a turn of the mouse wheel.</summary>
public sealed class PinchRecognizer() : GestureRecognizer(touchCount: 2)
{
    const float ScalePerWheelNotch = 1.1f;
    const float MinSpan = 0.01f;

    float span;

    /// <summary>By how many inches the gap between the touches must change.</summary>
    public float MinTravel { get; set; } = 0.15f;

    /// <summary>The gap between the touches, divided by the gap at the previous step.</summary>
    public float ScaleMultiplier { get; private set; } = 1;

    float Span => MathF.Max(ToUnits(Touches[1].Position - Touches[0].Position), MinSpan);

    /// <summary>Plays a turn of the wheel as a whole pinch around the pointer.</summary>
    internal void Roll(float notches, Vector2 pointer)
    {
        if (InProgress)
            return;
        Focus = pointer;
        Execute();
        ScaleMultiplier = MathF.Pow(ScalePerWheelNotch, notches);
        if (IsExecuting)
            Execute();
        if (IsExecuting)
            Finish();
    }

    protected override void OnPressed()
    {
        span = Span;
        base.OnPressed();
    }

    protected override void OnMoved()
    {
        if (!IsExecuting && MathF.Abs(Span - span) < MinTravel)
            return;
        ScaleMultiplier = IsExecuting ? Span / span : 1;
        span = Span;
        Execute();
    }

    protected override void OnReset() => ScaleMultiplier = 1;
}
