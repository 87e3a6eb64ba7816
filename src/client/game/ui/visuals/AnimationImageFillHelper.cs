/*
 * An animation writes fillAmount and canvasVisible, and OnUpdate forwards each one only when it
 * differs from the value last sent. The helper and its canvas are looked up on first use and
 * cached. A change of children drops both and sets targetChanged, which makes the next update send
 * both values to the new targets.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Visuals;

/// <summary>Passes values that an animation drives on to the fill helper below it and to that helper's canvas.</summary>
public class AnimationImageFillHelper : Component
{
    public float fillAmount;
    public bool canvasVisible;

    float lastFillAmount;
    bool lastCanvasVisible;
    bool targetChanged;
    ImageFillHelper? fillHelper;
    Canvas? canvas;

    public ImageFillHelper? ImageFillHelper => fillHelper.IsAlive() ? fillHelper : fillHelper = SceneObject.GetInDescendants<ImageFillHelper>();

    public Canvas? Canvas => canvas.IsAlive() ? canvas : canvas = ImageFillHelper?.SceneObject.GetInAncestors<Canvas>();

    /// <summary>
    /// Reads -1 while there is no helper, and setting it then does nothing.
    /// </summary>
    public float min { get => ImageFillHelper?.min ?? -1; set => ImageFillHelper?.min = value; }

    public float max { get => ImageFillHelper?.max ?? -1; set => ImageFillHelper?.max = value; }

    protected override void OnChildrenChanged()
    {
        (fillHelper, canvas) = (null, null);
        targetChanged = true;
    }

    protected override void OnUpdate()
    {
        // Leaving before targetChanged is cleared keeps the resend pending until a helper turns
        // up.
        if (ImageFillHelper is not { } helper)
            return;
        if (fillAmount != lastFillAmount || targetChanged)
        {
            lastFillAmount = fillAmount;
            helper.fillAmount = fillAmount;
        }
        if (canvasVisible != lastCanvasVisible || targetChanged)
        {
            lastCanvasVisible = canvasVisible;
            Canvas?.Enabled = canvasVisible;
        }
        targetChanged = false;
    }
}
