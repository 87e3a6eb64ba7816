/*
 * Represents boxes by centre and size, from which the half size and corners are computed on
 * demand, and half lines by origin and direction. Setting a corner rebuilds the box through
 * FromCorners, and both Including methods do the same with the merged extremes.
 */
namespace Halvrin.Tavrune.Engine.Maths;

/// <summary>An axis-aligned box.</summary>
public record struct Box(Vector3 Center, Vector3 Size)
{
    public Vector3 HalfSize { readonly get => Size / 2; set => Size = value * 2; }
    /// <summary>
    /// The opposite corner stays put, so both Center and Size change.
    /// </summary>
    public Vector3 Min { readonly get => Center - HalfSize; set => this = FromCorners(value, Max); }
    public Vector3 Max { readonly get => Center + HalfSize; set => this = FromCorners(Min, value); }

    /// <summary>
    /// The corners are not sorted: a min above max gives a negative size, and Contains then fails
    /// for every point.
    /// </summary>
    public static Box FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), HalfSize);

    /// <summary>
    /// Boxes that merely touch count as overlapping.
    /// </summary>
    public readonly bool Overlaps(Box other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), HalfSize + other.HalfSize);

    public readonly Box Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Box Including(Box other) => FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The smallest axis-aligned box around this one as the matrix places it.</summary>
    public readonly Box MappedBy(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        (Vector4.Abs(matrix.X * Size.X) + Vector4.Abs(matrix.Y * Size.Y) + Vector4.Abs(matrix.Z * Size.Z)).AsVector3());
}

/// <summary>A half line.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>
    /// The distance is in multiples of Direction's length, so it is a true distance only for a unit
    /// direction.
    /// </summary>
    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}
