namespace Halvrin.Tavrune.Engine.Maths;

/// <summary>Quaternions in degrees. Euler angles apply about z, then x, then y; <c>a * b</c> applies b first.</summary>
public static class Rotations
{
    const float GimbalLock = 0.99999f;

    public static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = degrees * Scalar.DegreesToRadians;
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new(x, y, z));

    public static Quaternion About(Vector3 axis, float degrees) =>
        axis.Unit == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Unit, float.DegreesToRadians(degrees));

    /// <summary>Turns +z to the given direction, with +y as near to the hint as it can be.</summary>
    public static Quaternion Facing(Vector3 forward, Vector3 upHint)
    {
        var z = forward.Unit;
        var x = Vector3.Cross(upHint, z).Unit;
        if (x == Vector3.Zero)
            return Between(Vectors.Forward, z);
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Unit, to.Unit).Unit;
        if (axis == Vector3.Zero)
            axis = Vector3.Cross(from.Unit, MathF.Abs(from.Unit.X) < 0.9f ? Vectors.Right : Vectors.Up);
        return About(axis, from.AngleTo(to));
    }

    extension(Quaternion rotation)
    {
        /// <summary>The angles about x, y and z, each from 0 up to 360.</summary>
        public Vector3 Euler
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var radians = MathF.Abs(m.M32) < GimbalLock
                    ? new Vector3(MathF.Asin(-m.M32), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                    : new Vector3(MathF.CopySign(MathF.PI / 2, -m.M32), MathF.Atan2(-m.M13, m.M11), 0);
                return new(PositiveDegrees(radians.X), PositiveDegrees(radians.Y), PositiveDegrees(radians.Z));
            }
        }

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, rotation);
    }

    // A rounding error just below zero must read as 0, not as 360.
    static float PositiveDegrees(float radians) =>
        radians < -1e-6f ? radians * Scalar.RadiansToDegrees + 360 : MathF.Abs(radians * Scalar.RadiansToDegrees);
}
