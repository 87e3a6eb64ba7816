using System.Collections;
using Halvrin.Tavrune.Engine.Materials;
using Halvrin.Tavrune.Engine.Renderers;

namespace Halvrin.Tavrune.Foundation.Graphics;

public static class SpriteExt
{
    public static bool HasBorder(this Sprite sprite) => sprite.Border.LengthSquared() > 0;
}

public static class MeshFilterExt
{
    /// <summary>The filter's own copy, not the shared mesh.</summary>
    public static Mesh GetMesh(this MeshFilter filter) => filter.OwnMesh;
}

public static class RenderExt
{
    /// <summary>The renderer's own copy, not the shared material.</summary>
    public static Material? GetMaterial(this Renderer renderer) => renderer.OwnMaterial;
}

public static class SpriteRendererExtInternal
{
    public static Box GetSpriteBoundsR(this SpriteRenderer spriteRenderer) => spriteRenderer.LocalBounds;
}

public static class SpriteMaskExtInternal
{
    public static Box GetSpriteBoundsR(this SpriteMask spriteMask) => spriteMask.LocalBounds;
}

public static class SpriteShapeRendererExtInternal
{
    public static Box GetLocalAABBR(this SpriteShapeRenderer spriteShapeRenderer) => spriteShapeRenderer.LocalBounds;
}

public static class LengthHelpers
{
    /// <summary>Of an array or a list; 0 for a missing one.</summary>
    public static int SafeLength(this ICollection? values) => values?.Count ?? 0;
}
