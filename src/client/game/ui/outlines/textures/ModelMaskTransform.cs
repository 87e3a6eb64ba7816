namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Textures;

/// <summary>Where a target's bounds lie in its tile: their centre and the scale that fits the longer side.</summary>
public struct ModelMaskTransform
{
    const int LastId = 1025;

    static int uniqueId;

    /// <summary>The centre of the bounds in the space of the mask root.</summary>
    public Vector2 Offset;
    public Box bounds;

    /// <summary>1 over the larger of width and height.</summary>
    public float Scale;

    /// <summary>Ids run from 1 to 1025 and then again.</summary>
    public static int UniqueId => uniqueId = uniqueId >= LastId ? 1 : uniqueId + 1;

    /// <summary>With a fresh id in w.</summary>
    public static implicit operator Vector4(ModelMaskTransform transform) =>
        new(transform.Offset.X, transform.Offset.Y, transform.Scale, UniqueId);
}
