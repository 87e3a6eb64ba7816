namespace Halvrin.Tavrune.Client.Game.UI.Screens;

/// <summary>Fills the form's canvas, but never wider than its widest aspect nor narrower than the reference one.</summary>
public class ConstantAdaptionRangeComponent : FormSizeFollower
{
    /// <summary>The widest aspect, as a width at the reference height.</summary>
    public float maxWidth = 1700;

    /// <summary>Leaves out the safe area and the side margins.</summary>
    public bool ignoreNotch;

    /// <summary>The side margin, as a part of the screen's width.</summary>
    public float notchMinSize = 0.035f;

    protected float referenceWidth = 1334, referenceHeight = 750;

    protected override void Refresh()
    {
        if (Inputs() is not var (canvas, widest) || Transform is not RectNode node)
            return;
        var width = canvas.X / canvas.Y > widest / referenceHeight ? widest * canvas.Y / referenceHeight : canvas.X;
        node.SizeDelta = new Vector2(width, HeightFor(canvas));
    }

    protected virtual float HeightFor(Vector2 canvas) =>
        canvas.X / canvas.Y < referenceWidth / referenceHeight ? referenceHeight * canvas.X / referenceWidth : canvas.Y;

    /// <summary>The form's canvas size and the widest usable width, with the reference size read from its scaler.</summary>
    protected (Vector2 Canvas, float Widest)? Inputs()
    {
        if (controller?.Get<CanvasScaler>() is not { } scaler)
            return null;
        (referenceWidth, referenceHeight) = (scaler.Reference.X, scaler.Reference.Y);
        var widest = UIToolkitUtil.GetUIMaxWidth(referenceWidth, maxWidth, referenceHeight, ignoreNotch, notchMinSize);
        return (CanvasSizeOf(scaler), widest);
    }
}

/// <summary>Takes the form canvas's height, and its width up to the widest usable aspect.</summary>
public class NodeWidthNotchAdaptComponent : ConstantAdaptionRangeComponent
{
    protected override float HeightFor(Vector2 canvas) => canvas.Y;
}
