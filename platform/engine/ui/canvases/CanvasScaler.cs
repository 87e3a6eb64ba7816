namespace Halvrin.Tavrune.Engine.UI.Canvases;

/// <summary>Scales a root canvas with the window, so that forms can be authored for one size.</summary>
[Needs(typeof(Canvas))]
public sealed class CanvasScaler : UIComponent
{
    public Vector2 Reference { get; set; } = new(1334, 750);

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
