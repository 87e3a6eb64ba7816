namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Controllers;

/// <summary>A raw image over a UI target's bounds that shows the target's tile through its own copy of its material.</summary>
public class OutlineRenderUIToolkit : MaskRenderBase
{
    static readonly PropertyId MainTextureWindow = "_MainTex_ST";

    /// <summary>Sizes the image to the bounds every frame.</summary>
    public bool mAutoSize = true;

    protected RawImage? mImage;
    protected Material? mMaterial;
    protected RectNode? mTransf;

    [Transient]
    public Material? Material => mMaterial;

    protected override void OnInit()
    {
        mImage = Get<RawImage>();
        mTransf = Transform as RectNode;
        if (mImage is null)
            return;
        var source = mImage.Material.OrNull() ?? new Material(OutlineShaders.Outline) { Name = "OutlineUI" };
        mMaterial = new Material(source);
        mImage.Material = mMaterial;
        mImage.Enabled = false;
    }

    protected override void OnIMaskInfoChange()
    {
        if (MaskInfo is null || mImage is null || mMaterial is null)
            return;
        mMaterial.SetPropertyByModelInfo(MaskInfo);
        mMaterial.SetTexture(ModelShaderVariables.RawTex, MaskInfo.Texture?.RenderTexture);
        mImage.Texture = MainTexture;
        mImage.Enabled = true;
        Get<IOutlineRenderCfgBase>()?.OnCfgChange(this);
        mImage.MarkMaterialDirty();
    }

    protected override void OnUpdateData()
    {
        if (MaskInfo is null || mMaterial is null)
            return;
        var bounds = MaskInfo.Bounds;
        if (mAutoSize && mTransf is not null)
        {
            mTransf.SetSize(Axis.Horizontal, bounds.Size.X);
            mTransf.SetSize(Axis.Vertical, bounds.Size.Y);
        }
        mMaterial.SetMaskTransfByModelInfo(MaskInfo);
        mMaterial.SetVector(MainTextureWindow, MaskInfo.Tile.ToTextureST(bounds.Size));
    }
}

/// <summary>The same image showing the blurred mask: a glow.</summary>
public sealed class OutlineLightRenderUIToolkit : OutlineRenderUIToolkit
{
    public override Texture? MainTexture => MaskInfo?.Texture?.RenderTextureBlur;
}

/// <summary>Settings that a render takes when it connects.</summary>
public interface IOutlineRenderCfgBase
{
    void OnCfgChange(OutlineRenderBase render);
}

/// <summary>The colour and alpha shaping of an outline render.</summary>
public class OutlineRenderCfgBase : Component, IOutlineRenderCfgBase
{
    public Color color = Color.White;

    /// <summary>Mask strength below this stays transparent.</summary>
    public float alphaCut;
    public float alphaScale = 1;
    public float alphaAdd;

    public virtual void OnCfgChange(OutlineRenderBase render) { }
}

public sealed class OutlineRenderCfgUIToolkit : OutlineRenderCfgBase
{
    public override void OnCfgChange(OutlineRenderBase render)
    {
        if (render is not OutlineRenderUIToolkit { Material: { } material })
            return;
        ShaderPropId.Set_AlphaSplite(material, alphaCut);
        ShaderPropId.Set_HighlightColor(material, color);
        ShaderPropId.Set_AlphaScale(material, alphaScale);
        ShaderPropId.Set_AlphaAdd(material, alphaAdd);
    }
}
