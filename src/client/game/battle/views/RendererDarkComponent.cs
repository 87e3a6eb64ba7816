/*
 * Writes one colour to the renderers the search returns: straight onto sprites, and as an override
 * of the named property on the others.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Views;

/// <summary>Tints every active renderer on and below its object.</summary>
public sealed class RendererDarkComponent : Component
{
    /// <summary>
    /// Read at each call, so a change shows only after the next ChangeColor.
    /// </summary>
    public string colorPropertyName = "_Color";

    public void ChangeColor(float r, float g, float b, float a) => ChangeColor(new Color(r, g, b, a));

    public void ChangeColor(Color color)
    {
        using var renderers = new Borrowed<Renderer>();
        foreach (var renderer in SceneObject.GetAllInDescendants(results: renderers.List))
        {
            if (renderer is SpriteRenderer sprite)
                sprite.Color = color;
            else
                renderer.Overrides.SetColor(colorPropertyName, color);
        }
    }
}
