namespace Halvrin.Tavrune.Engine.UI.Graphics;

/// <summary>A shadow on every side, as far out as the offset.</summary>
public sealed class OutlineEffect : ShadowEffect
{
    const int Directions = 8;

    protected override IEnumerable<Vector2> Shifts => Enumerable.Range(0, Directions)
        .Select(i => MathF.SinCos(MathF.Tau * i / Directions))
        .Select(direction => new Vector2(direction.Cos, direction.Sin) * Offset);
}
