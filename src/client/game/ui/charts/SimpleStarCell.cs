/*
 * Switches the lit and grey parts as opposites, while visibility acts on the whole object and
 * leaves them alone.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Charts;

/// <summary>One star, lit or grey.</summary>
public class SimpleStarCell : Component
{
    public SceneObject? lightPart;
    public SceneObject? grayPart;

    public void SetState(bool light)
    {
        lightPart?.Active = light;
        grayPart?.Active = !light;
    }

    public void SetVisible(bool visible) => SceneObject.Active = visible;
}
