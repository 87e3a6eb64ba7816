namespace Halvrin.Tavrune.Engine.UI.Graphics;

/// <summary>Changes the vertices of the graphic on its object after each rebuild. Effects run in the order of their components.</summary>
public abstract class MeshEffect : UIComponent
{
    public abstract void Modify(VertexBuilder builder);

    protected override void OnEnable() => Get<Graphic>()?.MarkVerticesDirty();

    protected override void OnDisable() => Get<Graphic>()?.MarkVerticesDirty();

    protected void Set<T>(ref T stored, T value)
    {
        if (Change(ref stored, value) && IsRunning)
            Get<Graphic>()?.MarkVerticesDirty();
    }
}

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
                vertex.Color = Color with { A = Color.A * vertex.Color.A / byte.MaxValue };
            }
        }
        builder.Append(Original);
    }
}

/// <summary>A shadow on every side, as far out as the offset.</summary>
public sealed class OutlineEffect : ShadowEffect
{
    const int Directions = 8;

    protected override IEnumerable<Vector2> Shifts => Enumerable.Range(0, Directions)
        .Select(i => MathF.SinCos(MathF.Tau * i / Directions))
        .Select(direction => new Vector2(direction.Cos, direction.Sin) * Offset);
}

/// <summary>Multiplies the graphic by a colour that changes from its top to its bottom, or from its left to its right.</summary>
public sealed class GradientEffect : MeshEffect
{
    public Color From { get; set => Set(ref field, value); } = Color.White;

    public Color To { get; set => Set(ref field, value); } = Color.White;

    public Axis Axis { get; set => Set(ref field, value); } = Axis.Vertical;

    public override void Modify(VertexBuilder builder)
    {
        var bounds = builder.Bounds();
        var (start, end) = Axis == Axis.Vertical ? (bounds.Top, bounds.Bottom) : (bounds.Left, bounds.Right);
        foreach (ref var vertex in builder.Vertices)
            vertex.Color = (Color)vertex.Color * Color.Mix(From, To, Scalar.Fraction(start, end, vertex.Position.XY.Along(Axis)));
    }
}
