namespace Halvrin.Tavrune.Engine.Tweens;

public enum Easing
{
    Linear,

    /// <summary>Starts fast and halves the distance left in every tenth of the time.</summary>
    ExponentialOut,
}

public static class Easings
{
    const float Halvings = 10;

    /// <summary>Maps elapsed time to progress, both from 0 to 1.</summary>
    public static float Apply(this Easing easing, float time) =>
        easing == Easing.ExponentialOut && time < 1 ? 1 - MathF.Pow(2, -Halvings * time) : time;
}
