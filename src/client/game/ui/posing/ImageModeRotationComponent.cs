namespace Halvrin.Tavrune.Client.Game.UI.Posing;

/// <summary>Turns a target while the player drags over its node.</summary>
public class ImageModeRotationComponent : UIComponent, IDragTarget, IHoverTarget
{
    public Transform? target;
    public float speed = 1;

    /// <summary>Turns about the target's up axis with sideways drags; otherwise about its forward axis with upright ones.</summary>
    public bool HorizontalRotation = true;

    /// <summary>Stops turning once the pointer has left the node, until the next drag begins.</summary>
    public bool stopRotateOverArea;

    bool isOverArea;

    public void OnBeginDrag(PointerEvent pointer) => isOverArea = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (isOverArea || target is null)
            return;
        var turn = HorizontalRotation
            ? Quaternion.CreateFromAxisAngle(Vectors.Up, -pointer.Delta.X * speed * MathF.PI / 180)
            : Quaternion.CreateFromAxisAngle(Vectors.Forward, pointer.Delta.Y * speed * MathF.PI / 180);
        target.LocalRotation *= turn;
    }

    public void OnPointerExit(PointerEvent pointer) => isOverArea = stopRotateOverArea;

    protected override void OnCreate() => isOverArea = false;
}
