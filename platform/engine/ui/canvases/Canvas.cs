namespace Halvrin.Tavrune.Engine.UI.Canvases;

public enum CanvasMode
{
    /// <summary>Fills the window and is drawn after all cameras.</summary>
    Overlay,

    /// <summary>Fills its camera's view and sorts among that camera's renderers. Without a camera it is an overlay.</summary>
    Camera,

    /// <summary>Stays where its node is, for any camera to see.</summary>
    World,
}

/// <summary>
/// Draws the graphics on and below its node, in hierarchy order. Disabling it hides them and leaves them running.
/// </summary>
[Needs(typeof(RectNode))]
public sealed class Canvas : Drawable
{
    static readonly List<Canvas> Running = [];

    readonly CanvasBatches batches = new();
    (Vector3 Position, Quaternion Rotation, float Scale, int Version) posed;

    static Canvas()
    {
        Frame.Hook(FrameStage.InputEvents, FitAll);
        Frame.Hook(FrameStage.Layout, FitAll);
        Frame.Hook(FrameStage.Layout, LayoutRebuild.RunMarked);
    }

    /// <summary>Only the root's mode counts.</summary>
    public CanvasMode Mode { get; set; } = CanvasMode.Camera;

    /// <summary>A nested canvas without a camera takes that of the canvas above.</summary>
    public Camera? Camera { get; set; }

    /// <summary>How far in front of its camera a root canvas lies.</summary>
    public float PlaneDistance { get; set; } = 100;

    /// <summary>
    /// Whether a nested canvas has a sorting order of its own, or is drawn in its place among its parent's graphics.
    /// </summary>
    public bool OverrideSorting
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                NotifyHierarchy();
        }
    } = true;

    /// <summary>
    /// Screen pixels to one canvas unit. A scaler sets it; on a world canvas it only decides how sharp texts are.
    /// </summary>
    public float ScaleFactor
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (IsCreated)
                NotifyHierarchy();
        }
    } = 1;

    /// <summary>
    /// How many times larger a nested canvas draws what it holds than the canvas above it does, within the same edges: its
    /// rectangle is that many times smaller, and its texts are drawn sharp at the size that they then have on the screen.
    /// </summary>
    public float Zoom
    {
        get;
        set
        {
            if (field == value || value <= 0)
                return;
            field = value;
            var margin = new Vector2(0.5f / value);
            (RectNode.AnchorMin, RectNode.AnchorMax) = (new Vector2(0.5f) - margin, new Vector2(0.5f) + margin);
            (RectNode.SizeDelta, RectNode.AnchoredPosition) = (Vector2.Zero, Vector2.Zero);
            Transform.LocalScale = new Vector3(value);
            if (IsCreated)
                NotifyHierarchy();
        }
    } = 1;

    /// <summary>Screen pixels to one unit of this canvas.</summary>
    public float PixelsPerUnit => Parent is { } parent ? parent.PixelsPerUnit * Zoom : ScaleFactor;

    public RectNode RectNode => (RectNode)Transform;

    public Canvas? Parent => Transform.Parent?.SceneObject.GetInAncestors<Canvas>(includeInactive: true);

    public Canvas Root => Parent?.Root ?? this;

    /// <summary>Whether this canvas and all those above it are running.</summary>
    public bool IsShown => IsRunning && (Parent?.IsShown ?? true);

    /// <summary>The camera through which screen points meet this canvas; none for an overlay.</summary>
    public Camera? EventCamera => Root.Mode switch
    {
        CanvasMode.Camera => InheritedCamera,
        CanvasMode.World => InheritedCamera ?? Camera.Main,
        _ => null,
    };

    /// <summary>How often the canvas has had to put its triangles together anew.</summary>
    public int BatchRevision => batches.Revision;

    internal bool DrawsItself => OverrideSorting || Parent is null;

    /// <summary>A nested canvas that names no sorting layer stays on its parent's.</summary>
    protected internal override (int Layer, int Order, int Queue) SortKey =>
        SortingLayer == SortingLayers.Default && Parent is { } parent
            ? base.SortKey with { Layer = parent.SortKey.Layer }
            : base.SortKey;

    float CameraRank => EventCamera?.Order ?? float.PositiveInfinity;

    Camera? InheritedCamera => Camera.OrNull() ?? Parent?.InheritedCamera;

    /// <summary>The node's parent, unless the node begins a drawing of its own.</summary>
    internal static Transform? ParentInDrawing(Transform node) =>
        node.Get<Canvas>() is { DrawsItself: true } ? null : node.Parent;

    internal static bool IsDrawnWithParent(Transform child) =>
        child.SceneObject.Active && child.Get<Canvas>() is null or { OverrideSorting: false, Enabled: true };

    internal bool IsInFrontOf(Canvas other) =>
        (CameraRank, SortKey, InstanceId).CompareTo((other.CameraRank, other.SortKey, other.InstanceId)) > 0;

    /// <summary>Rounds a point of a root canvas to a pixel's corner.</summary>
    internal Vector3 SnapToPixels(Vector3 point)
    {
        if (Mode == CanvasMode.World)
            return point;
        var corner = RectNode.Rect.Min;
        return (corner + Vector2.Round((point.XY - corner) * ScaleFactor) / ScaleFactor).WithZ(point.Z);
    }

    internal void FitToScreen()
    {
        if (!IsCreated || Mode == CanvasMode.World || Parent is not null)
            return;

        // A component may answer the new size by changing the scaler's match, which then applies at once.
        var scale = Resize();
        if (Get<CanvasScaler>() is { IsRunning: true })
            scale = Resize();
        ScaleFactor = scale;

        if (EventCamera is { } camera)
        {
            var view = camera.Transform;
            Pose(view.Position + view.Forward * PlaneDistance, view.Rotation, 2 * camera.Size / RectNode.Size.Y);
        }
        else
        {
            Pose((Screen.Size / 2).WithZ(), Quaternion.Identity, scale);
        }
    }

    protected internal override bool IsSeenBy(Camera? camera) =>
        DrawsItself && IsShown && (Root.Mode == CanvasMode.World ? base.IsSeenBy(camera) : camera == EventCamera);

    protected internal override void Draw(DrawContext context)
    {
        batches.Update(this);
        batches.Draw(context, Root.Transform);
    }

    protected override void OnCreate() => NotifyHierarchy();

    protected override void OnEnable()
    {
        base.OnEnable();
        Running.Add(this);
        FitToScreen();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Running.Remove(this);
    }

    protected override void OnDestroy() => NotifyHierarchy();

    static void FitAll()
    {
        for (var i = 0; i < Running.Count; i++)
            Running[i].FitToScreen();
    }

    float Resize()
    {
        var screen = Vector2.Max(EventCamera?.PixelSize ?? Screen.Size, Vector2.One);
        var scale = Get<CanvasScaler>() is { IsRunning: true } scaler
            ? CanvasScaler.ScaleFor(screen, scaler.Reference, scaler.Match)
            : ScaleFactor;
        RectNode.Pivot = new Vector2(0.5f);
        RectNode.SizeDelta = screen / scale;
        return scale;
    }

    // Setting a pose, even the same one, would make every graphic look moved.
    void Pose(Vector3 position, Quaternion rotation, float scale)
    {
        if (posed == (position, rotation, scale, Transform.WorldVersion))
            return;
        Transform.Position = position;
        Transform.Rotation = rotation;
        Transform.LocalScale = new Vector3(scale) / (Transform.Parent?.WorldScale ?? Vector3.One);
        posed = (position, rotation, scale, Transform.WorldVersion);
    }

    void NotifyHierarchy() => SceneObject.Notify(Callback.CanvasHierarchyChanged, descendants: true);
}
