namespace Halvrin.Tavrune.Engine.UI.Graphics;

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
