namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Controllers;

/// <summary>A quad over the target's bounds, drawn by the mesh renderer beside it, that shows the target's tile.</summary>
public class ModelOutlineRender : MaskRenderBase
{
    static readonly GameLog _logger = new(nameof(ModelOutlineRender));
    static readonly PropertyId MainTextureWindow = "_MainTex_ST";
    const float TileTolerance = 1e-10f;

    /// <summary>Reads the renderer's values again every frame, for values that animations set.</summary>
    public bool mUpdateMaterialProperty;

    /// <summary>Grows the quad beyond the bounds on each side.</summary>
    public Vector3 mOutlineSize;

    protected Mesh? mMesh;
    protected MeshRenderer? mRenderer;
    protected PropertyBlock? mPropertyBlock;
    protected readonly Vector3[] mVectors = new Vector3[4];

    protected override void OnInit()
    {
        mPropertyBlock = new PropertyBlock();
        mMesh = Get<MeshFilter>()?.OwnMesh;
        mRenderer = Get<MeshRenderer>();
        mRenderer?.Enabled = false;
    }

    protected override void OnIMaskInfoChange()
    {
        if (MaskInfo is null || mRenderer is null || mPropertyBlock is null)
            return;
        mPropertyBlock.SetPropertyByModelInfo(MaskInfo);
        mPropertyBlock.SetTexture(ModelShaderVariables.MainTexture, MainTexture);
        mPropertyBlock.SetTexture(ModelShaderVariables.RawTex, MaskInfo.Texture?.RenderTexture);
        Shape(mPropertyBlock);
        Apply();
        mRenderer.Enabled = true;
    }

    protected override void OnUpdateData()
    {
        if (MaskInfo is null || mPropertyBlock is null || mRenderer is null)
            return;
        var tile = MaskInfo.Tile;
        var bounds = Box.FromCorners(MaskInfo.Bounds.Min - mOutlineSize, MaskInfo.Bounds.Max + mOutlineSize);
        PlaceQuad(bounds);
        if (mPropertyBlock.GetTexture(ModelShaderVariables.MainTexture) is null)
        {
            _logger.Info($"_MainTexPre is null:\n{Transform.GetTransformPath()}");
            mPropertyBlock.SetTexture(ModelShaderVariables.MainTexture, MainTexture);
        }
        if (mUpdateMaterialProperty)
            mPropertyBlock.CopyFrom(mRenderer.Overrides);
        mPropertyBlock.SetVector(ModelShaderVariables.MaskTransform, MaskInfo.Transform);
        mPropertyBlock.SetVector(MainTextureWindow, tile.ToTextureST(bounds.Size));
        if (mPropertyBlock.GetTexture(ModelShaderVariables.MainTexture) is null)
        {
            _logger.Info($"_MainTex is null:\n{Transform.GetTransformPath()}");
            mPropertyBlock.SetTexture(ModelShaderVariables.MainTexture, MainTexture);
        }
        if (Vector4.DistanceSquared(mPropertyBlock.GetVector(ModelShaderVariables.MaskTile), tile) >= TileTolerance)
            _logger.Info($"title is error:\n{Transform.GetTransformPath()}");
        Apply();
    }

    /// <summary>How the mask becomes the outline's alpha; the material's values unless a render changes them.</summary>
    protected virtual void Shape(PropertyBlock block) { }

    void PlaceQuad(Box bounds)
    {
        if (mMesh is null || mMesh.VertexCount != 4)
            return;
        bounds.GetQuadVectors(mVectors);
        mMesh.SetPositions(mVectors);
        mMesh.Bounds = bounds with { Center = bounds.Center with { Z = 0 }, Size = bounds.Size with { Z = 0 } };
    }

    void Apply() => mRenderer!.Overrides.CopyFrom(mPropertyBlock);
}

/// <summary>The same quad showing the blurred mask: a glow.</summary>
public sealed class ModelOutlineLightRender : ModelOutlineRender
{
    static readonly PropertyId RingTexels = "_OutlineTexels";

    // The blur spreads the silhouette's edge to half strength; this brings the glow's rim back to full.
    const float GlowGain = 2.5f;

    public override Texture? MainTexture => MaskInfo?.Texture?.RenderTextureBlur;

    /// <summary>The blur is the glow already: it is not grown into a ring.</summary>
    protected override void Shape(PropertyBlock block)
    {
        block.SetFloat(RingTexels, 0);
        block.SetFloat(ShaderPropId._AlphaScale, GlowGain);
    }
}
