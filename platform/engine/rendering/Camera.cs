namespace Halvrin.Tavrune.Engine.Rendering;

/// <summary>A component beside a camera that reworks the camera's picture. Several apply in component order.</summary>
public interface IImageEffect
{
    /// <param name="source">The picture so far.</param>
    /// <param name="destination">Must be drawn over; null is the window.</param>
    void OnImage(RenderTexture source, RenderTexture? destination);
}

/// <summary>An orthographic view along the object's +z. The object's scale has no effect on it.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> Running = [];

    readonly List<(CameraEvent At, CommandBuffer Buffer)> attached = [];
    float? fixedAspect;

    /// <summary>The first running camera whose object has <see cref="MainTag"/>.</summary>
    public static Camera? Main => Running.Find(camera => camera.SceneObject.Tag == MainTag);

    public static IReadOnlyList<Camera> All => Running;

    /// <summary>Half the height of the view, in units.</summary>
    public float Size { get; set; } = 5;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    /// <summary>Cameras draw from the lowest order to the highest.</summary>
    public float Order { get; set; }

    public int LayerMask { get; set; } = Layers.Everything;

    /// <summary>Whether the camera starts from its background, or draws over what is there.</summary>
    public bool Clears { get; set; } = true;

    public Color Background { get; set; } = Color.Black;

    /// <summary>Null is the window.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>
    /// Whether the camera draws into a texture of its own and then into its target, so that its command buffers read its
    /// picture as a texture even when its target is the window.
    /// </summary>
    public bool DrawsThroughTexture { get; set; }

    public Vector2 PixelSize => Target.OrNull()?.Size ?? Screen.Size;

    /// <summary>Width over height: that of the target until one is set.</summary>
    public float Aspect { get => fixedAspect ?? PixelSize.X / PixelSize.Y; set => fixedAspect = value; }

    internal Matrix4x4 EyeToClip
    {
        get
        {
            var projection = Matrix4x4.CreateScale((Vector2.One / HalfExtent).WithZ(2 / (Far - Near)));
            projection.M43 = -(Far + Near) / (Far - Near);
            return Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation)) * projection;
        }
    }

    Vector2 HalfExtent => new(Size * Aspect, Size);

    public void ResetAspect() => fixedAspect = null;

    /// <summary>Runs the buffer at that point of each drawing, after those attached there before it.</summary>
    public void AddCommandBuffer(CameraEvent at, CommandBuffer buffer) => attached.Add((at, buffer));

    /// <summary>Detaches every buffer attached at that point, whoever attached it.</summary>
    public void RemoveCommandBuffers(CameraEvent at) => attached.RemoveAll(entry => entry.At == at);

    public IReadOnlyList<CommandBuffer> GetCommandBuffers(CameraEvent at) =>
        attached.Where(entry => entry.At == at).Select(entry => entry.Buffer).ToList();

    /// <summary>The view runs from (0, 0) to (1, 1); z is the distance in front of the camera.</summary>
    public Vector3 WorldToView(Vector3 point)
    {
        var local = Quaternion.Conjugate(Transform.Rotation).Rotate(point - Transform.Position);
        return (local.XY / HalfExtent / 2 + new Vector2(0.5f)).WithZ(local.Z);
    }

    public Vector3 ViewToWorld(Vector3 point) =>
        Transform.Position + Transform.Rotation.Rotate(((point.XY * 2 - Vector2.One) * HalfExtent).WithZ(point.Z));

    public Vector3 WorldToScreen(Vector3 point) => WorldToView(point) * PixelSize.WithZ(1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewToWorld(point / PixelSize.WithZ(1));

    /// <summary>Starts on the near plane.</summary>
    public Ray ScreenRay(Vector2 point) => new(ScreenToWorld(point.WithZ(Near)), Transform.Forward);

    /// <summary>Draws now, also when the camera is disabled.</summary>
    public void Render()
    {
        SceneObject.Notify(Callback.BeforeCamera);
        using var effects = new Borrowed<IImageEffect>();
        SceneObject.GetAll(effects.List).RemoveAll(effect => effect is Component { IsRunning: false });
        if (effects.List.Count == 0 && !DrawsThroughTexture)
            DrawInto(Target.OrNull());
        else
            DrawThrough(effects.List);
        SceneObject.Notify(Callback.AfterCamera);
    }

    internal static void CollectInOrder(List<Camera> cameras)
    {
        cameras.AddRange(Running);
        cameras.Sort((a, b) => (a.Order, a.InstanceId).CompareTo((b.Order, b.InstanceId)));
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    void DrawInto(RenderTexture? target)
    {
        var context = DrawContext.Shared;
        context.SetTarget(target);
        context.LookThrough(this);
        context.Clear(Clears ? Background : null);
        DrawQueue.DrawAll(context);
        RunCommands(CameraEvent.AfterTransparent, target);
    }

    void RunCommands(CameraEvent at, RenderTexture? target)
    {
        foreach (var (when, buffer) in attached)
            if (when == at)
                buffer.Run(target);
    }

    void DrawThrough(List<IImageEffect> effects)
    {
        var picture = BorrowPicture();
        if (!Clears)
            Drawing.Copy(Target.OrNull(), picture);
        DrawInto(picture);
        if (effects.Count == 0)
        {
            Drawing.Blit(picture, Target.OrNull());
            picture.Return();
            return;
        }
        for (var i = 0; i < effects.Count - 1; i++)
        {
            var next = BorrowPicture();
            Apply(effects[i], picture, next);
            picture = next;
        }
        Apply(effects[^1], picture, Target.OrNull());
    }

    RenderTexture BorrowPicture() => RenderTexture.Borrow((int)PixelSize.X, (int)PixelSize.Y);

    static void Apply(IImageEffect effect, RenderTexture source, RenderTexture? destination)
    {
        try
        {
            effect.OnImage(source, destination);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, effect);
            Drawing.Blit(source, destination);
        }
        source.Return();
    }
}
