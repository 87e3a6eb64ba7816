/*
 * Each frame turns the node's depth past zOffset into its x and y scale and, with fade on, into
 * the alpha of the graphics collected at start.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Posing;

/// <summary>Shrinks, and may fade, its node the deeper it stands.</summary>
public class UIPerspective : Component
{
    public float zOffset;
    public float maxZ = 300;
    public bool fade;

    Vector3 scale = Vector3.One;
    Color color = Color.White;
    List<Graphic> graphics = [];

    protected override void OnStart() => graphics = SceneObject.GetAllInDescendants<Graphic>();

    protected override void OnUpdate()
    {
        var depth = Transform.Position.Z - zOffset;
        // With maxZ 300, depth 150 gives 0.5, 300 or more gives 0, and -150 gives 1.5.
        var s = 1 - MathF.Min(depth, maxZ) / maxZ;
        scale = new Vector3(s, s, 1);
        Transform.LocalScale = scale;
        if (!fade)
            return;
        color = color with { A = MathF.Min(s, 1) };
        foreach (var graphic in graphics)
            graphic.Color = color;
    }
}
