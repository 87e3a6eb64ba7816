namespace Halvrin.Tavrune.Client.Game.UI.Layout;

/// <summary>Places its active children evenly on a circle about its pivot.</summary>
public class CircleAutoLayoutGroup : LayoutGroup
{
    public float radius { get; set => Set(ref field, value); }

    /// <summary>Degrees at which the first child sits, unless <see cref="autoGridOffset"/> chooses.</summary>
    public float offsetAngle { get; set => Set(ref field, value); }

    /// <summary>A single child sits at the centre.</summary>
    public bool autoCenter { get; set => Set(ref field, value); }

    /// <summary>Starts at the top for an odd count, and half a step beside it for an even one.</summary>
    public bool autoGridOffset { get; set => Set(ref field, value); }

    List<RectNode>? children;

    public override void Arrange(Axis axis)
    {
        if (axis != Axis.Vertical)
            return;
        children ??= [];
        children.Clear();
        children.AddRange(RectNode.Children.ToArray().OfType<RectNode>().Where(child => child.SceneObject.Active));
        var n = children.Count;
        if (n == 0)
            return;
        var start = autoGridOffset ? (n - 1) % 2 * (180 / n) + 90 : offsetAngle;
        for (var i = 0; i < n; i++)
        {
            var angle = start * MathF.PI / 180 + i * 2 * MathF.PI / n;
            children[i].AnchoredPosition = autoCenter && n == 1
                ? Vector2.Zero
                : new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    protected override void OnDestroy() => children?.Clear();
}
