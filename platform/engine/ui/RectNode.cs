namespace Halvrin.Tavrune.Engine.UI;

/// <summary>A transform with a rectangle that is tied to its parent's by two anchors. y is up.</summary>
public sealed class RectNode : Transform
{
    static readonly Vector2 Middle = new(0.5f), DefaultSize = new(100);

    Vector2 anchorMin = Middle, anchorMax = Middle, pivot = Middle, anchoredPosition, sizeDelta = DefaultSize;

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; } = new(-DefaultSize / 2, DefaultSize);

    public Vector2 Size => Rect.Size;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    [Authored]
    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }

    /// <summary>The upper right anchor, as a fraction of the parent's rectangle.</summary>
    [Authored]
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }

    /// <summary>The point that the node turns and scales about, as a fraction of its own rectangle.</summary>
    [Authored]
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>How far the pivot lies from the matching point between the anchors.</summary>
    [Authored]
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    /// <summary>How much larger the node is than the span of its anchors.</summary>
    [Authored]
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    public Vector3 AnchoredPosition3D
    {
        get => anchoredPosition.WithZ(LocalPosition.Z);
        set
        {
            Place(LocalPosition with { Z = value.Z });
            AnchoredPosition = value.XY;
        }
    }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin { get => anchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax { get => OffsetMin + sizeDelta; set => SetOffsets(OffsetMin, value); }

    Rect ParentRect => Parent is RectNode parent ? parent.Rect : default;

    Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    Vector2 AnchorPoint => ParentRect.PointAt(anchorMin) + AnchorSpan * pivot;

    /// <summary>Puts both anchors on one point of the parent; the size stays.</summary>
    public void AnchorAt(Vector2 point)
    {
        sizeDelta += AnchorSpan;
        anchorMin = anchorMax = point;
        Refresh();
    }

    /// <summary>Sets the real width or height, wherever the anchors are.</summary>
    public void SetSize(Axis axis, float size) => SizeDelta = sizeDelta.With(axis, size - AnchorSpan.Along(axis));

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        Refresh();
    }

    public void Apply(Placement placement)
    {
        (anchorMin, anchorMax, pivot) = placement.Anchors();
        var (min, max) = placement.Offsets();
        SetOffsets(min, max);
    }

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public Vector3[] WorldCorners() =>
    [
        PointToWorld(new(Rect.Left, Rect.Bottom, 0)),
        PointToWorld(new(Rect.Left, Rect.Top, 0)),
        PointToWorld(new(Rect.Right, Rect.Top, 0)),
        PointToWorld(new(Rect.Right, Rect.Bottom, 0)),
    ];

    /// <summary>The upright rectangle around this node's, in another's space.</summary>
    public Rect BoundsIn(Transform space) => Rect.MappedBy(LocalToWorld * space.WorldToLocal);

    /// <summary>Where a screen point meets the node's plane, if it does. No camera stands for an overlay canvas.</summary>
    public Vector2? ScreenToLocal(Vector2 screenPoint, Camera? camera)
    {
        var ray = camera.IsAlive() ? camera.ScreenRay(screenPoint) : new Ray(screenPoint.WithZ(), Vectors.Forward);
        var (right, up) = (VectorToWorld(Vectors.Right), VectorToWorld(Vectors.Up));
        var determinant = Vector3.Dot(right, Vector3.Cross(up, ray.Direction));
        if (determinant == 0)
            return null;

        // Solves origin + t * direction = position + x * right + y * up by Cramer's rule, which needs no scale along z.
        var offset = ray.Origin - Position;
        var x = Vector3.Dot(offset, Vector3.Cross(up, ray.Direction));
        var y = Vector3.Dot(right, Vector3.Cross(offset, ray.Direction));
        return new Vector2(x, y) / determinant;
    }

    public bool Contains(Vector2 screenPoint, Camera? camera) =>
        ScreenToLocal(screenPoint, camera) is { } point && Rect.Contains(point);

    /// <summary>The middle of the rectangle on the screen.</summary>
    public Vector2 ScreenCenter()
    {
        var center = PointToWorld(Rect.Center.WithZ());
        return (SceneObject.GetInAncestors<Canvas>()?.EventCamera?.WorldToScreen(center) ?? center).XY;
    }

    protected override void OnPositionSet() => anchoredPosition = LocalPosition.XY - AnchorPoint;

    protected override void OnLinked() => Refresh();

    // A node takes up room in its parent's layout group whether or not it carries any other component.
    protected override void OnEnable() => MarkParentLayout();

    protected override void OnDisable() => MarkParentLayout();

    void MarkParentLayout()
    {
        if (Parent is RectNode parent && parent.SceneObject.HasRunning<LayoutGroup>())
            LayoutRebuild.Mark(parent);
    }

    void Set(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return;
        stored = value;
        Refresh();
    }

    void Refresh()
    {
        Place((AnchorPoint + anchoredPosition).WithZ(LocalPosition.Z));
        var size = AnchorSpan + sizeDelta;
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        for (var i = 0; i < ChildCount; i++)
            (ChildAt(i) as RectNode)?.Refresh();
        if (IsRunning)
            LayoutRebuild.Mark(this);
        SceneObject.Notify(Callback.RectSizeChanged);
    }
}
