namespace Halvrin.Tavrune.Engine.UI.Canvases;

/// <summary>Scales a root canvas with the window, so that forms can be authored for one size.</summary>
[Needs(typeof(Canvas))]
public sealed class CanvasScaler : UIComponent
{
    /// <summary>The canvas's size at which one unit is one pixel; a new one applies at once.</summary>
    public Vector2 Reference
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (IsRunning)
                Get<Canvas>()?.FitToScreen();
        }
    } = new(1334, 750);

    /// <summary>0 keeps the reference width, 1 the reference height; what lies between blends the two logarithmically.</summary>
    public float Match { get; set; }

    /// <summary>Screen pixels to one canvas unit.</summary>
    public static float ScaleFor(Vector2 screen, Vector2 reference, float match)
    {
        // The same as blending the logarithms, but exact at both ends.
        var (ratio, weight) = (screen / reference, Scalar.Clamp01(match));
        return MathF.Pow(ratio.X, 1 - weight) * MathF.Pow(ratio.Y, weight);
    }

    protected override void OnEnable() => Get<Canvas>()?.FitToScreen();
}
