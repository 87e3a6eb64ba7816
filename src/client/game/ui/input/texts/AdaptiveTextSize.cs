namespace Halvrin.Tavrune.Client.Game.UI.Inputs.Texts;

/// <summary>
/// Lets a text grow with its content up to a width and then wrap, and gives a second rect the text's size within bounds.
/// </summary>
public sealed class AdaptiveTextSize : Component
{
    public TextGraphic? txt;
    public RectNode? target;
    public int minWidth;

    /// <summary>The widest the text grows before it wraps, and the widest the target gets.</summary>
    public int maxWidth = 10000;
    public int minHeight;

    SizeFitter? _sizeFitter;
    string? _lastStr;

    protected override void OnCreate()
    {
        if (txt is null)
            return;
        _sizeFitter = txt.SceneObject.GetOrAdd<SizeFitter>();
        _sizeFitter.Horizontal = _sizeFitter.Vertical = Fit.Preferred;
    }

    protected override void OnUpdate()
    {
        if (txt is null || _sizeFitter is null || target is null)
            return;
        var textRect = txt.RectNode;
        if (txt.Text != _lastStr)
            FitWidth(textRect);

        var size = textRect.SizeDelta;
        var height = Math.Max(size.Y, minHeight);
        var width = Math.Min(Math.Max(size.X, minWidth), maxWidth);
        if (target.SizeDelta != new Vector2(width, height))
            target.SizeDelta = new Vector2(width, height);
    }

    /// <summary>Past the most width the text is held at it, so that it wraps.</summary>
    void FitWidth(RectNode textRect)
    {
        var font = txt!.Font;
        var width = 0f;
        foreach (var unit in txt.Text)
            width += font.Advance(unit, txt.Size);
        if (width > maxWidth)
        {
            _sizeFitter!.Horizontal = Fit.Unconstrained;
            textRect.SizeDelta = textRect.SizeDelta with { X = maxWidth };
        }
        else if (_sizeFitter!.Horizontal != Fit.Preferred)
        {
            _sizeFitter.Horizontal = Fit.Preferred;
        }
        _lastStr = txt.Text;
    }
}
