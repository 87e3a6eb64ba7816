namespace Halvrin.Tavrune.Engine.Gestures;

/// <summary>Two touches that turn around each other. Angles are in degrees, counter-clockwise.</summary>
public sealed class RotateRecognizer() : GestureRecognizer(touchCount: 2)
{
    float heading;

    public float MinAngle { get; set; } = 5;

    /// <summary>The turn since the touches came down.</summary>
    public float Angle { get; private set; }

    /// <summary>The turn since the previous step.</summary>
    public float AngleDelta { get; private set; }

    float Heading
    {
        get
        {
            var line = Touches[1].Position - Touches[0].Position;
            return float.RadiansToDegrees(MathF.Atan2(line.Y, line.X));
        }
    }

    protected override void OnPressed()
    {
        heading = Heading;
        Angle = AngleDelta = 0;
        base.OnPressed();
    }

    protected override void OnMoved()
    {
        AngleDelta = MathF.IEEERemainder(Heading - heading, 360);
        Angle += AngleDelta;
        heading = Heading;
        if (IsExecuting || MathF.Abs(Angle) >= MinAngle)
            Execute();
    }
}
