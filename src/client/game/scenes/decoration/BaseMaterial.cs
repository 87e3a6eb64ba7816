namespace Halvrin.Tavrune.Client.Game.Scenes.Decoration;

/// <summary>Tints, tiles and scrolls the texture of its object's renderer, and may end the object after a while.</summary>
public sealed class BaseMaterial : Component
{
    const float SmallestSquaredChange = 1e-10f;

    static readonly PropertyId Tint = "_TintColor";

    /// <summary>In seconds; 0 for ever.</summary>
    public float life;

    public Color _TintColor = new(0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>Read at the game's time, not at the object's age.</summary>
    public Curve alphaCurve = Curve.Line(0, 1, 2, 1);

    public Vector2 UVTile = Vector2.One;
    public Vector2 UVSpeed;

    Renderer? myRender;

    protected override void OnStart()
    {
        if (life > 0)
            SceneObject.Destroy(life);
        myRender = Get<Renderer>();
    }

    protected override void OnUpdate()
    {
        if (myRender.OrNull()?.OwnMaterial is not { } material)
            return;
        material.SetColor(Tint, _TintColor with { A = _TintColor.A * alphaCurve.ValueAt(Time.Game) });
        if (Vector2.DistanceSquared(UVTile, Vector2.One) >= SmallestSquaredChange)
            material.Tiling = UVTile;
        if (UVSpeed.LengthSquared() >= SmallestSquaredChange)
            material.Offset += UVSpeed * Time.Delta;
    }
}
