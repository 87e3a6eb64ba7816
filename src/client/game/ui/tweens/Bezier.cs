namespace Halvrin.Tavrune.Client.Game.UI.Tweens;

/// <summary>A quadratic curve from p0 by way of p1 to p2, which stays at the depth of its start.</summary>
public class Bezier(Vector3 p0, Vector3 p1, Vector3 p2)
{
    public Vector3 p0 = p0, p1 = p1, p2 = p2;

    public Vector3 GetPointAtTime(float t) => PointInSpace(t) with { Z = p0.Z };

    internal Vector3 PointInSpace(float t) => Vector3.Lerp(Vector3.Lerp(p0, p1, t), Vector3.Lerp(p1, p2, t), t);
}
