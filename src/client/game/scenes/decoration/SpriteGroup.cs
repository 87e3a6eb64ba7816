namespace Halvrin.Tavrune.Client.Game.Scenes.Decoration;

/// <summary>Colours all sprites on and below its object. Until the colour first leaves white they keep their own.</summary>
public sealed class SpriteGroup : Component
{
    const float SmallestSquaredChange = 1e-10f;

    public Color color = Color.White;

    Color m_CurrentColor = Color.White;
    List<SpriteRenderer> m_Sprites = [];

    protected override void OnCreate() => m_Sprites = SceneObject.GetAllInDescendants<SpriteRenderer>();

    protected override void OnUpdate()
    {
        if (Vector4.DistanceSquared(color.ToVector(), m_CurrentColor.ToVector()) < SmallestSquaredChange)
            return;
        m_CurrentColor = color;
        foreach (var sprite in m_Sprites)
            sprite.Color = color;
    }
}
