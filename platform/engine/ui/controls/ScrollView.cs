namespace Halvrin.Tavrune.Engine.UI.Controls;

/// <summary>Lets drags and the wheel move a content node within this node's rectangle. Clipping is left to a mask.</summary>
public class ScrollView : UIComponent, IDragTarget, IWheelTarget
{
    const float RestSpeed = 1;
    const float SpringSeconds = 0.1f;
    const float SpeedKeptPerSecond = 0.135f;
    const float SpeedSmoothing = 0.5f;
    const float Give = 0.55f;
    const float Snap = 0.05f;
    const float RoundingError = 0.005f;

    Vector2 pointerStart, contentStart, lastPosition;
    bool isDragging;

    /// <summary>By default the first child.</summary>
    public RectNode? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends, to spring back.</summary>
    public bool Elastic { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>UI units for a notch of the wheel.</summary>
    public float WheelStep { get; set; } = 60;

    /// <summary>Raised with <see cref="Fraction"/> in each frame in which the content has moved.</summary>
    public Signal<Vector2> Changed { get; set; } = new();

    [Transient]
    public Vector2 Velocity { get; set; }

    /// <summary>How far the view has scrolled: (0, 0) shows the content's bottom left corner and (1, 1) its top right.</summary>
    public Vector2 Fraction
    {
        get
        {
            var range = Range();
            var fraction = (range.Max - Position) / range.Size;
            return new Vector2(range.Width > 0 ? fraction.X : 0, range.Height > 0 ? fraction.Y : 1);
        }
        set
        {
            StopMovement();
            Position = Range().PointAt(Vector2.One - value);
        }
    }

    Vector2 Position
    {
        get => Content.OrNull()?.AnchoredPosition ?? default;
        set =>
            Content.OrNull()?.AnchoredPosition = new Vector2(Horizontal ? value.X : Position.X, Vertical ? value.Y : Position.Y);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnPotentialDrag(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Button != PointerButton.Primary || LocalPoint(pointer.Position - pointer.Delta, pointer) is not { } start)
            return;
        (pointerStart, contentStart, isDragging) = (start, Position, true);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!isDragging || pointer.Button != PointerButton.Primary || LocalPoint(pointer.Position, pointer) is not { } point)
            return;
        var wanted = contentStart + point - pointerStart;
        var allowed = Clamp(wanted);
        Position = Elastic ? allowed + Resist(wanted - allowed) : allowed;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (!isDragging || pointer.Button != PointerButton.Primary)
            return;
        OnDrag(pointer);
        MeasureSpeed();
        isDragging = false;
    }

    public virtual void OnScroll(PointerEvent pointer)
    {
        StopMovement();
        var step = pointer.Wheel * WheelStep;
        Position = Clamp(Position + (Vertical ? new Vector2(0, -step) : new Vector2(step, 0)));
    }

    protected override void OnCreate() => Content ??= Transform.ChildCount > 0 ? Transform.ChildAt(0) as RectNode : null;

    protected override void OnDisable()
    {
        isDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        if (Content.IsGone())
            return;
        if (isDragging)
            MeasureSpeed();
        else
            Position = new Vector2(Coast(Axis.Horizontal), Coast(Axis.Vertical));

        if (Change(ref lastPosition, Position))
            Changed.Raise(Fraction);
    }

    void MeasureSpeed()
    {
        if (Inertia && Time.UnscaledDelta > 0)
            Velocity = Vector2.Lerp(Velocity, (Position - lastPosition) / Time.UnscaledDelta, SpeedSmoothing);
    }

    float Coast(Axis axis)
    {
        var (position, speed) = (Position.Along(axis), Velocity.Along(axis));
        var allowed = Clamp(Position).Along(axis);
        if (Elastic && MathF.Abs(position - allowed) > Snap)
        {
            position = Scalar.Damp(position, allowed, ref speed, SpringSeconds, Time.UnscaledDelta);
        }
        else if (MathF.Abs(speed) < RestSpeed || position != allowed)
        {
            // Rounding alone must not keep the content, and with it the canvas, busy.
            (position, speed) = (MathF.Abs(position - allowed) < RoundingError ? position : allowed, 0);
        }
        else
        {
            speed *= MathF.Pow(SpeedKeptPerSecond, Time.UnscaledDelta);
            position += speed * Time.UnscaledDelta;
            position = Elastic ? position : Clamp(Position.With(axis, position)).Along(axis);
        }
        Velocity = Velocity.With(axis, speed);
        return position;
    }

    /// <summary>The positions at which the content covers the view. A smaller content is held at the top left.</summary>
    Rect Range()
    {
        if (Content.IsGone())
            return default;
        var (view, content) = (RectNode.Rect, Content.BoundsIn(Transform));
        var slack = Vector2.Max(content.Size - view.Size, Vector2.Zero);
        var atTopLeft = Position + new Vector2(view.Left - content.Left, view.Top - content.Top);
        return new Rect(atTopLeft with { X = atTopLeft.X - slack.X }, slack);
    }

    Vector2 Clamp(Vector2 position)
    {
        var range = Range();
        return Vector2.Clamp(position, range.Min, range.Max);
    }

    // The further the pull, the less follows; the overrun never reaches the view's own size.
    Vector2 Resist(Vector2 overrun) =>
        overrun * Give / (Vector2.One + Vector2.Abs(overrun) * Give / Vector2.Max(RectNode.Size, Vector2.One));

    Vector2? LocalPoint(Vector2 screenPoint, PointerEvent pointer) => RectNode.ScreenToLocal(screenPoint, pointer.PressCamera);
}
