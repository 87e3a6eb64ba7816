namespace Halvrin.Tavrune.Client.Game.Home.Cameras;

/// <summary>What lies under a point of the screen, seen through the scene's main camera.</summary>
static class HomelandPicking
{
    public static Camera Camera => SceneManager.getInstance().CurrScene!.MainCamera!;

    public static Vector3 ToWorld(Vector2 screenPoint) => Camera.ScreenToWorld(screenPoint.WithZ());

    /// <summary>
    /// The resident or decoration that the player means. Their circles overlap, so residents come first, and then whatever has
    /// its centre nearest. A hidden resident is in nobody's way.
    /// </summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint)
    {
        var point = ToWorld(screenPoint).XY;
        return Queries.All(point, Vector2.Zero, layerMask: ~Layers.Mask(Constant.Layer.UNVISIBLE))
            .Select(hit => hit.Collider)
            .MinBy(collider => (collider.SceneObject.Tag != HomelandRoleComponent.Tag, Vector2.Distance(CentreOf(collider), point)))
            ?.SceneObject;
    }

    /// <summary>Whether the point is on that object, whatever else is there.</summary>
    public static bool Touches(SceneObject target, Vector2 screenPoint) =>
        target.Get<FlatCollider>() is { Enabled: true } collider && collider.Contains(ToWorld(screenPoint).XY);

    /// <summary>The first solid collider along the line of sight, which is how rooms are found.</summary>
    public static SceneObject? SolidAt(Vector2 screenPoint) => Queries.First(Camera.ScreenRay(screenPoint))?.Collider.SceneObject;

    /// <summary>Whether a form's panel or control lies over the point, which keeps the scene from it.</summary>
    public static bool IsOverForm(Vector2 screenPoint) => Raycaster.Topmost(screenPoint) is not null;

    public static Vector2 CentreOf(FlatCollider collider) => collider.Transform.PointToWorld(collider.Offset.WithZ()).XY;
}
