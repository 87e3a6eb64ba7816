namespace Halvrin.Tavrune.Engine.Maths;

/// <summary>What the base library's vectors lack. x is right, y is up and z points away from the viewer.</summary>
public static class Vectors
{
    const float Tiny = 1e-5f;

    public static Vector3 Right => new(1, 0, 0);
    public static Vector3 Up => new(0, 1, 0);
    public static Vector3 Forward => new(0, 0, 1);

    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector2 Unit => vector.Length() > Tiny ? Vector2.Normalize(vector) : Vector2.Zero;

        public Vector3 WithZ(float z = 0) => new(vector, z);

        public float AngleTo(Vector2 other) => vector.WithZ().AngleTo(other.WithZ());
    }

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Unit => vector.Length() > Tiny ? Vector3.Normalize(vector) : Vector3.Zero;

        /// <summary>The unsigned angle in degrees.</summary>
        public float AngleTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other)) * Scalar.RadiansToDegrees;

        public Vector3 StepTowards(Vector3 target, float maxStep) =>
            Vector3.Distance(vector, target) <= MathF.Max(maxStep, 0) ? target : vector + (target - vector).Unit * maxStep;

        /// <summary>Turns towards the other vector at an even rate while the length changes linearly.</summary>
        public Vector3 Slerp(Vector3 other, float t)
        {
            t = Scalar.Clamp01(t);
            if (vector.Unit == Vector3.Zero || other.Unit == Vector3.Zero)
                return Vector3.Lerp(vector, other, t);
            var turn = Quaternion.Slerp(Quaternion.Identity, Rotations.Between(vector, other), t);
            return turn.Rotate(vector.Unit) * float.Lerp(vector.Length(), other.Length(), t);
        }
    }

    extension(Matrix4x4 matrix)
    {
        public Matrix4x4 Inverse => Matrix4x4.Invert(matrix, out var inverse) ? inverse : default;

        public Vector3 MapPoint(Vector3 point) => Vector3.Transform(point, matrix);

        public Vector3 MapVector(Vector3 vector) => Vector3.TransformNormal(vector, matrix);

        /// <summary>Maps a point and divides by its w, as a projection needs.</summary>
        public Vector3 ProjectPoint(Vector3 point)
        {
            var mapped = Vector4.Transform(point, matrix);
            return mapped.AsVector3() / mapped.W;
        }
    }

    /// <summary>Scales, rotates, then moves. Matrices act on row vectors: <c>a * b</c> applies a first.</summary>
    public static Matrix4x4 Pose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var matrix = Matrix4x4.CreateScale(scale);
        if (!rotation.IsIdentity)
            matrix *= Matrix4x4.CreateFromQuaternion(rotation);
        matrix.Translation = position;
        return matrix;
    }
}
