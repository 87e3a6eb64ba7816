namespace Halvrin.Tavrune.Engine.UI;

/// <summary>
/// Where a rect node sits in its parent, as a form's file says it. Along an axis with a size the node hangs on the anchor;
/// along an axis without one (0) it stretches across the parent. So an empty placement fills the parent.
/// </summary>
public sealed record Placement
{
    /// <summary>The point of the parent that the node hangs on.</summary>
    public Alignment Anchor { get; set; } = Alignment.Center;

    /// <summary>How far the node is moved from there, y up.</summary>
    public Vector2 At { get; set; }

    public Vector2 Size { get; set; }

    /// <summary>The margins along the stretched axes.</summary>
    public Edges Inset { get; set; }

    /// <summary>By default the same point of the node as the anchor is of the parent.</summary>
    public Vector2? Pivot { get; set; }

    internal (Vector2 Min, Vector2 Max, Vector2 Pivot) Anchors()
    {
        var point = new Vector2(Anchor.FromLeft, 1 - Anchor.FromTop);
        return (ByAxis(point, stretched: Vector2.Zero), ByAxis(point, stretched: Vector2.One), Pivot ?? point);
    }

    internal (Vector2 Min, Vector2 Max) Offsets()
    {
        var corner = -Size * Anchors().Pivot;
        return (At + ByAxis(corner, new(Inset.Left, Inset.Bottom)), At + ByAxis(corner + Size, new(-Inset.Right, -Inset.Top)));
    }

    Vector2 ByAxis(Vector2 sized, Vector2 stretched) =>
        new(Size.X == 0 ? stretched.X : sized.X, Size.Y == 0 ? stretched.Y : sized.Y);
}
