using Halvrin.Tavrune.Client.Game.UI.Screens;

namespace Halvrin.Tavrune.Client.Game.UI;

/// <summary>Canvas arithmetic, bounds, texts and event-trigger callbacks, for the widgets and the scripts.</summary>
public static class UIToolkitUtil
{
    /// <summary>The size that a canvas with these scaler settings has. Every canvas is shown in the one window.</summary>
    public static Vector2 GetCanvasSize(Canvas? canvas, Vector2 referenceResolution, float match, CanvasMatchAdapter? adapter)
    {
        var screen = GetScreenSize();
        if (adapter.IsAlive())
            match = adapter.GetMatch(screen.X, screen.Y, referenceResolution);
        return screen / CanvasScaler.ScaleFor(screen, referenceResolution, match);
    }

    /// <summary>As wide as the safe area and the side margins allow, between the two widths; in canvas units.</summary>
    public static float GetUIMaxWidth(
        float defaultMinWidth, float defaultMaxWidth, float defaultHeight, bool ignoreNotch, float notchMinSize)
    {
        if (ignoreNotch)
            return defaultMaxWidth;
        var usablePixels = MathF.Min((1 - 2 * notchMinSize) * Screen.Width, Screen.SafeArea.Width);
        return MathF.Min(defaultMaxWidth, MathF.Max(defaultMinWidth, usablePixels / Screen.Height * defaultHeight));
    }

    public static Vector2 GetScreenSize() => Screen.Size;

    /// <summary>In world space, from the lowest bottom left corner to the highest top right one.</summary>
    public static Rect GetUIRect(RectNode node, bool includeChildren)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(-float.MaxValue));
        foreach (var part in includeChildren ? node.SceneObject.GetAllInDescendants<RectNode>(includeInactive: true) : [node])
        {
            min = Vector2.Min(min, part.PointToWorld(part.Rect.Min.WithZ()).XY);
            max = Vector2.Max(max, part.PointToWorld(part.Rect.Max.WithZ()).XY);
        }
        return Rect.FromCorners(min, max);
    }

    public static Rect GetUIRelativeRect(Transform root, RectNode? child) => child.OrNull()?.BoundsIn(root) ?? default;

    public static void SetText(SceneObject target, string text) =>
        ((TextGraphic?)target.Get<PlainText>() ?? target.Get<RichText>())?.Text = text;

    public static void SetTextInChildren(SceneObject target, string text) => TextsBelow(target).FirstOrDefault()?.Text = text;

    public static void SetTextsInChildren(SceneObject target, string text) =>
        TextsBelow(target).ForEach(label => label.Text = text);

    /// <param name="type">The number of a <see cref="UIEventType"/>.</param>
    public static void AddEventTriggerHandler(SceneObject target, int type, Action<UIEvent> callback)
    {
        var trigger = target.GetOrAdd<EventTrigger>();
        if (trigger.Find((UIEventType)type) is not { } entry)
            trigger.Entries.Add(entry = new EventTrigger.Entry { Type = (UIEventType)type });
        entry.Signal.AddListener(callback);
    }

    public static void RemoveEventTriggerHandler(SceneObject target, int type, Action<UIEvent> callback) =>
        target.GetOrAdd<EventTrigger>().Find((UIEventType)type)?.Signal.RemoveListener(callback);

    static List<TextGraphic> TextsBelow(SceneObject target) =>
    [
        .. target.GetAllInDescendants<PlainText>(includeInactive: true),
        .. target.GetAllInDescendants<RichText>(includeInactive: true),
    ];
}
