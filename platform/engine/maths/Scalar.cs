namespace Halvrin.Tavrune.Engine.Maths;

/// <summary>Interpolation, wrapping and smoothing of single numbers.</summary>
public static class Scalar
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts crossed limits.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Stays between the two ends; <see cref="float.Lerp"/> is the form that does not.</summary>
    public static float Mix(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>How far the value lies from one end to the other, from 0 to 1.</summary>
    public static float Fraction(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float Wrap(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0, length);

    public static float PingPong(float value, float length) => length - MathF.Abs(Wrap(value, length * 2) - length);

    /// <summary>The shortest turn between two angles in degrees.</summary>
    public static float AngleBetween(float from, float to) => Wrap(to - from + 180, 360) - 180;

    public static float StepTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1, to - from) * maxStep;

    public static bool Near(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>One step of a critically damped spring, which never overshoots its target.</summary>
    public static float Damp(
        float current, float target, ref float velocity, float smoothTime, float delta, float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(smoothTime, 1e-4f);
        var omega = 2 / smoothTime;
        var decay = MathF.Exp(-omega * delta);
        var offset = Clamp(current - target, -maxSpeed * smoothTime, maxSpeed * smoothTime);
        var push = (velocity + omega * offset) * delta;
        var next = current - offset + (offset + push) * decay;
        velocity = (velocity - omega * push) * decay;
        if (target > current != next > target)
            return next;
        velocity = 0;
        return target;
    }
}
