/*
 * Rebuilds the graphic as one tinted copy per shift, then the untouched original, added last so
 * that it covers them.
 */
namespace Halvrin.Tavrune.Engine.UI.Graphics;

/// <summary>Puts a shifted copy in one colour behind the graphic.</summary>
public class ShadowEffect : MeshEffect
{
    static readonly VertexBuilder Original = new();

    public Color Color { get; set => Set(ref field, value); } = new(0, 0, 0, 0.5f);

    public Vector2 Offset { get; set => Set(ref field, value); } = new(1, -1);

    protected virtual IEnumerable<Vector2> Shifts => [Offset];

    public override void Modify(VertexBuilder builder)
    {
        Original.Clear();
        Original.Append(builder);
        builder.Clear();
        foreach (var shift in Shifts)
        {
            foreach (ref var vertex in builder.Append(Original))
            {
                vertex.Position += shift.WithZ();
                // The vertex's alpha scales the shadow's, so faded parts cast fainter shadows: 0.5
                // at vertex alpha 51 gives 0.1.
                vertex.Color = Color with { A = Color.A * vertex.Color.A / byte.MaxValue };
            }
        }
        builder.Append(Original);
    }
}
