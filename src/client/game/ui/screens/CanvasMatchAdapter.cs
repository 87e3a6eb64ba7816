namespace Halvrin.Tavrune.Client.Game.UI.Screens;

/// <summary>Keeps the reference width in a window narrower than the reference, and the reference height in a wider one.</summary>
[Needs(typeof(CanvasScaler))]
public class CanvasMatchAdapter : UIComponent
{
    const float ByWidth = 0, ByHeight = 1;

    public float GetMatch(float screenWidth, float screenHeight, Vector2 referenceResolution) =>
        screenWidth != 0 && screenHeight != 0 && screenWidth / screenHeight < referenceResolution.X / referenceResolution.Y
            ? ByWidth
            : ByHeight;

    protected override void OnEnable() => Adapt();

    protected override void OnRectSizeChanged() => Adapt();

    void Adapt()
    {
        if (IsRunning && Get<CanvasScaler>() is { } scaler)
            scaler.Match = GetMatch(Screen.Width, Screen.Height, scaler.Reference);
    }
}
