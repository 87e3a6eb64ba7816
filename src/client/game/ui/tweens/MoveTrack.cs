namespace Halvrin.Tavrune.Client.Game.UI.Tweens;

/// <summary>A curve with an offset, for objects that move along it.</summary>
public class MoveTrack : Component
{
    public Curve animationCurve = new();
    public float offset;
    public bool reverse;

    public float Evaluate(float moveRatio) => offset + animationCurve.ValueAt(moveRatio) * (reverse ? -1 : 1);
}
