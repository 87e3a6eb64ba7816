namespace Halvrin.Tavrune.Engine.Gestures;

/// <summary>Feeds the frame's touches, and the wheel as a pinch, to the recognizers that were added to it.</summary>
public sealed class GestureSystem : Component
{
    readonly List<int> fingers = [];
    readonly List<GestureTouch> moved = [];

    /// <summary>The system that was created first and still exists.</summary>
    public static GestureSystem? Current { get => field.OrNull(); private set; }

    /// <summary>
    /// Asked about the UI object under a new touch: true keeps the touch from the recognizers, false lets it through, and no
    /// answer keeps it from them only when the object belongs to a control or to something that can be dragged.
    /// </summary>
    public Func<SceneObject, bool?>? Captures { get; set; }

    public bool ClearOnSceneLoad { get; set; }

    /// <summary>Whether the <see cref="TouchMarkers"/> follow the touches.</summary>
    public bool ShowTouches { get; set; }

    /// <summary>Nodes on a canvas, one for each touch that is to be shown.</summary>
    public List<RectNode> TouchMarkers { get; set; } = [];

    public IReadOnlyList<GestureRecognizer> Recognizers => Snapshot;

    /// <summary>Replaced, never changed, since handlers add and remove recognizers while it is being walked.</summary>
    internal GestureRecognizer[] Snapshot { get; private set; } = [];

    public void Add(GestureRecognizer recognizer)
    {
        if (recognizer.System == this)
            return;
        recognizer.System?.Remove(recognizer);
        recognizer.System = this;
        Snapshot = [.. Snapshot, recognizer];
    }

    public void Remove(GestureRecognizer recognizer)
    {
        if (recognizer.System != this)
            return;
        Snapshot = Array.FindAll(Snapshot, other => other != recognizer);
        recognizer.System = null;
        recognizer.Reset();
    }

    public void Clear() => Array.ForEach(Snapshot, Remove);

    protected override void OnCreate()
    {
        Current ??= this;
        World.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        World.SceneLoaded -= OnSceneLoaded;
        Clear();
    }

    protected override void OnDisable()
    {
        fingers.Clear();
        Array.ForEach(Snapshot, recognizer => recognizer.Reset());
    }

    protected override void OnUpdate()
    {
        moved.Clear();
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
                Press(new GestureTouch(touch.Finger, touch.Position));
            else if (touch.Phase == TouchPhase.Moved)
                moved.Add(new GestureTouch(touch.Finger, touch.Position));
        }
        foreach (var recognizer in Snapshot)
            recognizer.Move(moved);
        foreach (var touch in Input.Touches)
        {
            if (touch.IsOver && fingers.Remove(touch.Finger))
                Release(touch);
        }
        foreach (var recognizer in Snapshot)
            recognizer.Tick();

        if (Input.Wheel != 0 && !IsCaptured(Input.MousePosition))
            Roll();
        PlaceMarkers();
    }

    void OnSceneLoaded(Scene scene, bool additive)
    {
        if (ClearOnSceneLoad)
            Clear();
    }

    void Press(GestureTouch touch)
    {
        if (IsCaptured(touch.Position))
            return;
        fingers.Add(touch.Id);
        foreach (var recognizer in Snapshot)
            recognizer.Anticipate(touch);
        foreach (var recognizer in Snapshot)
        {
            if (recognizer.System == this)
                recognizer.Press(touch, fingers.Count);
        }
    }

    void Release(Touch touch)
    {
        foreach (var recognizer in Snapshot)
            recognizer.Release(new GestureTouch(touch.Finger, touch.Position), touch.Phase == TouchPhase.Cancelled);
    }

    void Roll()
    {
        foreach (var pinch in Snapshot.OfType<PinchRecognizer>())
            pinch.Roll(Input.Wheel, Input.MousePosition);
    }

    bool IsCaptured(Vector2 position) =>
        Raycaster.Topmost(position)?.SceneObject is { } hit
        && (Captures?.Invoke(hit)
            ?? (hit.GetInAncestors<Selectable>() is not null || EventDelivery.FindReceiver(hit, UIEventType.Drag) is not null));

    void PlaceMarkers()
    {
        for (var i = 0; i < TouchMarkers.Count; i++)
        {
            var marker = TouchMarkers[i];
            marker.SceneObject.Active = ShowTouches && i < Input.Touches.Length;
            var camera = marker.SceneObject.GetInAncestors<Canvas>()?.EventCamera;
            if (marker.SceneObject.Active && marker.ScreenToLocal(Input.Touches[i].Position, camera) is { } point)
                marker.Position = marker.PointToWorld(point.WithZ());
        }
    }
}
