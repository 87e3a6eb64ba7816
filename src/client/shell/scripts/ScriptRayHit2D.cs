/*
 * Each property is filled once from the hit given to the constructor, so a script's writes change
 * this object alone; collider, rigidbody and transform have no setter.
 */
namespace Halvrin.Tavrune.Client.Shell.Scripts;

/// <summary>A copy of one 2D hit, for the scripts.</summary>
public sealed class ScriptRayHit2D(FlatHit hit)
{
    public Vector2 centroid { get; set; } = hit.Centroid;
    public FlatCollider collider { get; } = hit.Collider;
    public float distance { get; set; } = hit.Distance;
    public float fraction { get; set; } = hit.Fraction;
    public Vector2 normal { get; set; } = hit.Normal;
    public Vector2 point { get; set; } = hit.Point;
    public FlatBody? rigidbody { get; } = hit.Body;
    public Transform transform { get; } = hit.Transform;
}
