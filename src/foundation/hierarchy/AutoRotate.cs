/*
 * Turns the object a little on each update, about its own axis or the world's, in proportion to
 * the time passed.
 */
namespace Halvrin.Tavrune.Foundation.Hierarchy;

/// <summary>Spins its object.</summary>
public class AutoRotate : Component
{
    public Vector3 axis = Vectors.Forward;

    /// <summary>Degrees a second.</summary>
    public float angleSpeed;

    public AxisSpace space;

    public enum AxisSpace { Own, World }

    protected override void OnUpdate()
    {
        // The order of the factors picks the frame of the axis; normalizing keeps rounding errors
        // from building up.
        var turn = Rotations.About(axis, angleSpeed * Time.Delta);
        if (space == AxisSpace.Own)
            Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * turn);
        else
            Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
    }
}
