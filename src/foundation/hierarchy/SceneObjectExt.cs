using Halvrin.Tavrune.Engine.Renderers;
using Halvrin.Tavrune.Engine.UI;
using Halvrin.Tavrune.Foundation.Graphics;

namespace Halvrin.Tavrune.Foundation.Hierarchy;

public static class SceneObjectExt
{
    /// <summary>The names from the root down, joined by "/".</summary>
    public static string GetFullPath(this SceneObject sceneObject) => sceneObject.Transform.Path;

    /// <summary>The local box of what the object draws, or else of its rectangle, or else an empty one.</summary>
    public static Box GetLocalBounds(this SceneObject sceneObject) =>
        DrawnBounds(sceneObject) ?? sceneObject.Get<RectNode>()?.Rect.ToBounds() ?? default;

    static Box? DrawnBounds(SceneObject sceneObject) => sceneObject.Get<Renderer>() switch
    {
        MeshRenderer => sceneObject.Get<MeshFilter>()?.Mesh.OrNull()?.Bounds,
        SpriteRenderer sprite => sprite.GetSpriteBoundsR(),
        SpriteMask mask => mask.GetSpriteBoundsR(),
        SpriteShapeRenderer shape => shape.GetLocalAABBR(),
        _ => sceneObject.Get<TileMap>()?.LocalBounds,
    };
}
