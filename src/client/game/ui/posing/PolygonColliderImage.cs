namespace Halvrin.Tavrune.Client.Game.UI.Posing;

/// <summary>An image that the pointer hits only inside the polygon collider beside it.</summary>
public class PolygonColliderImage : Image, IRaycastFilter
{
    PolygonCollider? polygon;

    public bool LetsThrough(Vector2 screenPoint, Camera? camera)
    {
        polygon ??= Get<PolygonCollider>();
        var world = camera.IsAlive() ? camera.ScreenToWorld(screenPoint.WithZ()) : screenPoint.WithZ();
        return polygon is not null && polygon.Contains(world.XY);
    }
}
