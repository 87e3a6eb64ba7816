namespace Halvrin.Tavrune.Engine.Models;

public readonly record struct ModelHit(string PartName, float Distance, Vector3 LocalPosition, Vector3 WorldPosition);

/// <summary>Finds the touch areas of the model beside it that a ray passes through.</summary>
[Needs(typeof(Model))]
public sealed class ModelRaycaster : Component
{
    /// <summary>Fills the buffer from the front part to the back, as far as it has room.</summary>
    /// <returns>The number of hits written.</returns>
    public int Cast(Ray ray, Span<ModelHit> hits, float maxDistance = float.PositiveInfinity)
    {
        var local = new Ray(Transform.PointToLocal(ray.Origin), Transform.VectorToLocal(ray.Direction.Unit));
        var distance = -local.Origin.Z / local.Direction.Z;
        if (!float.IsFinite(distance) || distance < 0 || distance > maxDistance)
            return 0;

        var point = local.PointAt(distance) with { Z = 0 };
        var meshes = Get<Model>()!.Meshes;
        var count = 0;
        for (var i = meshes.Length - 1; i >= 0 && count < hits.Length; i--)
        {
            if (meshes[i].Part is { IsRunning: true, IsTouchArea: true } part && meshes[i].Covers(point.XY))
                hits[count++] = new(part.Name, distance, point, Transform.PointToWorld(point));
        }
        return count;
    }
}
