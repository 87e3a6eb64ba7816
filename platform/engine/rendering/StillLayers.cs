namespace Halvrin.Tavrune.Engine.Rendering;

/// <summary>
/// Keeps what the camera sees of some layers, a backdrop that seldom changes, as a picture, and draws them again only in a
/// frame in which one of their drawables, the camera or the window has changed. In the other frames the picture takes the
/// place of the camera's clear, so those layers draw below everything else that the camera sees. Only the look of sprites
/// is followed; other drawables on the layers count as changed only when they come, go or move.
/// </summary>
[Needs(typeof(Camera))]
public sealed class StillLayers : Component
{
    Camera painter = null!;
    RenderTexture? picture;
    int drawn;
    bool ownerClears;

    /// <summary>The layers that are kept; the camera itself stops drawing them.</summary>
    public int LayerMask
    {
        get;
        set
        {
            if (IsRunning)
                Owner.LayerMask = (Owner.LayerMask | field) & ~value;
            (field, drawn) = (value, 0);
        }
    }

    Camera Owner => Get<Camera>()!;

    protected override void OnCreate()
    {
        var holder = new SceneObject("StillLayersPainter");
        holder.Transform.SetParent(Transform, keepWorldPose: false);
        painter = holder.Add<Camera>();
        painter.Enabled = false;
    }

    protected override void OnEnable()
    {
        (ownerClears, Owner.Clears) = (Owner.Clears, false);
        Owner.LayerMask &= ~LayerMask;
        drawn = 0;
    }

    protected override void OnDisable()
    {
        Owner.Clears = ownerClears;
        Owner.LayerMask |= LayerMask;
    }

    protected override void OnDestroy() => picture?.DestroyNow();

    protected override void OnBeforeCamera()
    {
        var owner = Owner;
        if (owner.Target.OrNull() is not null)
            return;
        var size = Screen.Size;
        if (picture is null || picture.Size != size)
        {
            picture?.DestroyNow();
            picture = new RenderTexture((int)size.X, (int)size.Y);
            drawn = 0;
        }
        var now = HashCode.Combine(
            DrawQueue.Signature(LayerMask), owner.Transform.LocalToWorld, owner.Size, size, owner.Background);
        if (now != drawn || drawn == 0)
            Paint(owner, now);
        // Of the window's size, the picture is copied rather than drawn, and takes the place of the window's clear.
        Drawing.Copy(picture, null);
    }

    void Paint(Camera owner, int signature)
    {
        (painter.Size, painter.Near, painter.Far, painter.LayerMask) = (owner.Size, owner.Near, owner.Far, LayerMask);
        (painter.Clears, painter.Background, painter.Target) = (true, ownerClears ? owner.Background : Color.Clear, picture);
        painter.Render();
        drawn = signature;
    }
}
