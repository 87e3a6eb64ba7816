namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Textures;

/// <summary>One square of the mask texture, in one of its four channels.</summary>
public struct ModelMaskTile : IEquatable<ModelMaskTile>
{
    const float Tolerance = 1e-6f;

    /// <summary>1 in the component of <see cref="Channel"/>, 0 elsewhere.</summary>
    public Vector4 ColorWeight;
    public float Channel;
    public float Column;
    public float Row;

    /// <summary>The side of a tile as a share of the texture's.</summary>
    public float Size;

    public static implicit operator Vector4(ModelMaskTile tile) => new(tile.Channel, tile.Column, tile.Row, tile.Size);

    public static bool operator ==(ModelMaskTile a, ModelMaskTile b) => a.Equals(b);

    public static bool operator !=(ModelMaskTile a, ModelMaskTile b) => !a.Equals(b);

    /// <summary>
    /// The part of the texture that a quad over bounds of this size samples: tiling in x and y, offset in z and w. A target
    /// that is not square sits in the middle of its tile along its shorter side.
    /// </summary>
    public readonly Vector4 ToTextureST(Vector3 size)
    {
        var s = size.NormalizedOne();
        return new(s.X * Size, s.Y * Size, (Column + (1 - s.X) / 2) * Size, (Row + (1 - s.Y) / 2) * Size);
    }

    public readonly bool Equals(ModelMaskTile other) =>
        MathF.Abs(Channel - other.Channel) < Tolerance && MathF.Abs(Column - other.Column) < Tolerance
        && MathF.Abs(Row - other.Row) < Tolerance && MathF.Abs(Size - other.Size) < Tolerance;

    public override readonly bool Equals(object? obj) => obj is ModelMaskTile other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(ColorWeight, Channel, Column, Row, Size);
}
