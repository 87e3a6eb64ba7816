namespace Halvrin.Tavrune.Foundation.Maths;

/// <summary>Directions and turns in the x-z plane, with angles in degrees.</summary>
public static class VectorUtil
{
    const float SmallestTurn = 0.001f;

    /// <summary>The angle between two directions, positive for a turn to the right.</summary>
    public static float AngleOffset(Vector3 from, Vector3 to) => IsRight(from, to) ? from.AngleTo(to) : -from.AngleTo(to);

    public static bool IsRight(Vector3 a, Vector3 b) => RelativePos(a, b) > 0;

    /// <summary>Positive when b lies to the right of a.</summary>
    public static float RelativePos(Vector3 a, Vector3 b) => a.Z * b.X - a.X * b.Z;

    public static bool IsInRange(Vector3 cur, Vector3 dest, float radius) =>
        Vector3.DistanceSquared(cur, dest) <= radius * radius;

    public static Vector3 RotateByAngleVelocity(Vector3 from, Vector3 to, float angleVelocity, float dt)
    {
        RotateByAngleVelocity(from, to, angleVelocity, dt, out var newDir);
        return newDir;
    }

    /// <summary>Turns a direction towards another by one step.</summary>
    /// <returns>Whether there was anything to turn.</returns>
    public static bool RotateByAngleVelocity(Vector3 from, Vector3 to, float angleVelocity, float dt, out Vector3 newDir)
    {
        newDir = to.Unit;
        var angle = from.Unit.AngleTo(newDir);
        if (angle <= SmallestTurn)
            return false;
        if (angleVelocity < 0)
            Debuger.WrnFormat("RorateByAngleVelocity,转向速度不能为负数,{0}", angleVelocity);
        newDir = from.Unit.Slerp(newDir, MathF.Min(angle, MathF.Abs(angleVelocity) * dt) / angle);
        return true;
    }

    public static Vector3 RotateByAngle(Vector3 from, float angle) => RotateByAngle(from, Vectors.Up, angle);

    public static Vector3 RotateByAngle(Vector3 from, Vector3 axis, float angle) => Rotations.About(axis, angle).Rotate(from);

    public static string ToString2d(this Vector3 v) => $"{v.X:f6},{v.Z:f6}";
}
