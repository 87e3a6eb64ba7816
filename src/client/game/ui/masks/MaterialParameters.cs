namespace Halvrin.Tavrune.Client.Game.UI.Masks;

/// <summary>How a soft mask's border is drawn; <see cref="None"/> is no mask at all.</summary>
public enum BorderMode { Simple, Sliced, Tiled, None }

/// <summary>What a soft mask hands to the materials and components that it masks.</summary>
public struct MaterialParameters
{
    /// <summary>Left, bottom, right, top in the space of <see cref="transfRoot"/>.</summary>
    public Vector4 maskRect;
    public Vector4 maskBorder;

    /// <summary>The region of the texture stretched over the rectangle: left, bottom, right, top.</summary>
    public Vector4 maskRectUV;
    public Vector4 maskBorderUV;
    public Vector2 tileRepeat;
    public Color maskChannelWeights;
    public Transform? transfRoot;
    public Matrix4x4 worldToMask;
    public Texture? texture;
    public int borderMode;
}

/// <summary>A component that takes soft-mask parameters.</summary>
public interface IAlphaMaskData
{
    MaterialParameters MaskData { get; set; }

    void OnAlphaMaskDataChange(MaterialParameters parameters);
}
