/*
 * Refresh measures the canvas, decides whether it is narrower than the reference shape, limits it
 * on one axis and splits the surplus between the two bars of that axis. It runs on enabling and on
 * size changes while running, and the properties only read what it last stored. With
 * disableBlackEdge set, callers get the full size and the bars are hidden.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Screens;

/// <summary>Works out the part of the root canvas that the UI may use, and covers the rest with four bars.</summary>
[Needs(typeof(CanvasScaler))]
public class UIEdgeCoverComponent : UIComponent
{
    static readonly Vector2 DefaultReference = new(1334, 750);

    public float maxWidth = 1700;
    public bool adaptNotch;

    /// <summary>The margin at each side when <see cref="adaptNotch"/> is on, as a fraction of the screen's width.</summary>
    public float notchMinSize = 0.035f;

    public bool disableBlackEdge;
    public SceneObject? Top, Right, Bottom, Left;

    Vector2 fullSize;
    Vector2? limitedSize;
    bool isNarrow;

    public Vector2 limitedCanvasSize
    {
        get
        {
            if (disableBlackEdge)
                return fullSize;
            // Null only until the first Refresh; the caller then gets 1334 x 750 along with the
            // logged error.
            if (limitedSize is null)
                EngineLog.Error("画布尺寸还未初始化完毕", this);
            return limitedSize ?? DefaultReference;
        }
    }

    public bool basedOnWidth => !disableBlackEdge && isNarrow;

    protected override void OnEnable() => Refresh();

    protected override void OnRectSizeChanged()
    {
        if (IsRunning)
            Refresh();
        // Fired after Refresh, so that a listener reading limitedCanvasSize gets the new value.
        FrameworkRegistry.Find<EventComponent>()?.FireNow(this, GameScreenSizeChangeEventArgs.Acquire());
    }

    void Refresh()
    {
        var scaler = Get<CanvasScaler>()!;
        var reference = scaler.Reference;
        fullSize = UIToolkitUtil.GetCanvasSize(Get<Canvas>(), reference, scaler.Match, Get<CanvasMatchAdapter>());
        isNarrow = fullSize.X / fullSize.Y < reference.X / reference.Y;

        var widest = UIToolkitUtil.GetUIMaxWidth(reference.X, maxWidth, reference.Y, ignoreNotch: !adaptNotch, notchMinSize);
        var limit = isNarrow ? fullSize with { Y = reference.Y } : fullSize with { X = widest };
        // At reference 1334 x 750, a canvas of 1334 x 1000 is narrow and limited to 1334 x 750, so
        // the excess is (0, 250) and top and bottom get 125 each. Min keeps the excess from going
        // negative on a canvas smaller than the limit.
        limitedSize = Vector2.Min(fullSize, limit);

        var excess = disableBlackEdge ? Vector2.Zero : fullSize - limitedSize.Value;
        SizeBar(Left, Axis.Horizontal, excess);
        SizeBar(Right, Axis.Horizontal, excess);
        SizeBar(Top, Axis.Vertical, excess);
        SizeBar(Bottom, Axis.Vertical, excess);
    }

    static void SizeBar(SceneObject? bar, Axis axis, Vector2 excess)
    {
        if (bar.IsGone())
            return;
        bar.Active = excess.Along(axis) > 0;
        if (bar is { Active: true, Transform: RectNode node })
            node.SizeDelta = node.SizeDelta.With(axis, excess.Along(axis) / 2);
    }
}
