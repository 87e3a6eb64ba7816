/*
 * Defines how an outline controller drives its render nodes, and the helpers that write mask data
 * and alpha settings to shaders. The controller connects a node through SetIMaskInfo and then
 * calls UpdateData each frame; OutlineRenderBase turns these calls into the hooks OnInit,
 * OnIMaskInfoChange and OnUpdateData, which concrete renders fill in.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Controllers;

/// <summary>One node of an outline controller, drawing from its target's mask.</summary>
public interface IOutlineRender
{
    void SetActive(bool isActive);

    void SetIMaskInfo(IModelMaskInfo info);

    void UpdateData();
}

/// <summary>The base of outline renders. They are never parts of an outline themselves.</summary>
public abstract class OutlineRenderBase : Component, IOutlineRender, IOutlineInItemExclude
{
    [Transient]
    public IModelMaskInfo? MaskInfo { get; private set; }

    protected bool mInited;

    public bool Inited => mInited;

    public bool isExclude => true;

    /// <summary>The sharp mask; light renders show the blurred one.</summary>
    public virtual Texture? MainTexture => MaskInfo?.Texture?.RenderTexture;

    public void Init()
    {
        if (mInited)
            return;
        // Set before the hook runs, so OnInit is entered just once, even if it leads back here or
        // throws.
        mInited = true;
        OnInit();
    }

    public virtual void SetActive(bool isActive) => SceneObject.Active = isActive;

    /// <summary>
    /// The mask information may arrive before OnCreate, so Init is called here too, and whichever
    /// comes second does nothing. MaskInfo is stored first so that both hooks can read it.
    /// </summary>
    public virtual void SetIMaskInfo(IModelMaskInfo info)
    {
        MaskInfo = info;
        Init();
        OnIMaskInfoChange();
    }

    public virtual void UpdateData()
    {
        // Frames before a mask is connected, or while the component is not running, are skipped.
        if (MaskInfo is not null && IsRunning)
            OnUpdateData();
    }

    protected override void OnCreate() => Init();

    /// <summary>
    /// May run from OnCreate, when MaskInfo is still null, so it should fetch components and not
    /// rely on the mask.
    /// </summary>
    protected abstract void OnInit();

    protected abstract void OnUpdateData();

    /// <summary>
    /// Runs after OnInit on each SetIMaskInfo call, even when the same information is passed again.
    /// </summary>
    protected abstract void OnIMaskInfoChange();
}

/// <summary>A render that draws straight from the mask.</summary>
public abstract class MaskRenderBase : OutlineRenderBase;

/// <summary>Writes a target's mask information into a block or a material.</summary>
public static class IModelMaskInfoExt
{
    public static void SetPropertyByModelInfo(this PropertyBlock block, IModelMaskInfo info)
    {
        // A mask without a texture yet writes null here, while its tile and transform are still
        // set.
        block.SetTexture(ModelShaderVariables.MaskTexture, info.Texture?.RenderTexture);
        block.SetVector(ModelShaderVariables.MaskTile, info.Tile);
        block.SetVector(ModelShaderVariables.MaskTransform, info.Transform);
    }

    public static void SetPropertyByModelInfo(this Material material, IModelMaskInfo info)
    {
        material.SetTexture(ModelShaderVariables.MaskTexture, info.Texture?.RenderTexture);
        material.SetVector(ModelShaderVariables.MaskTile, info.Tile);
        material.SetVector(ModelShaderVariables.MaskTransform, info.Transform);
    }

    public static void SetMaskTransfByModelInfo(this PropertyBlock block, IModelMaskInfo info) =>
        block.SetVector(ModelShaderVariables.MaskTransform, info.Transform);

    /// <summary>
    /// OutlineRenderUIToolkit calls this every frame; the mask texture and tile stay as they were
    /// written on connecting.
    /// </summary>
    public static void SetMaskTransfByModelInfo(this Material material, IModelMaskInfo info) =>
        material.SetVector(ModelShaderVariables.MaskTransform, info.Transform);
}

/// <summary>The properties by which UI outlines shape and colour their alpha.</summary>
public static class ShaderPropId
{
    public static readonly PropertyId _AlphaAdd = "_AlphaAdd";
    /// <summary>
    /// Shared by materials and property blocks: ModelOutlineLightRender writes its gain of 2.5 to a
    /// block under this id.
    /// </summary>
    public static readonly PropertyId _AlphaScale = "_AlphaScale";
    public static readonly PropertyId _HighlightColor = "_HighlightColor";
    public static readonly PropertyId _AlphaSplite = "_AlphaSplite";

    public static void Set_AlphaAdd(Material material, float value) => material.SetFloat(_AlphaAdd, value);

    public static void Set_AlphaScale(Material material, float value) => material.SetFloat(_AlphaScale, value);

    public static void Set_HighlightColor(Material material, Color value) => material.SetColor(_HighlightColor, value);

    /// <summary>
    /// OutlineRenderCfgUIToolkit passes its alphaCut here, the mask strength below which the
    /// outline stays transparent.
    /// </summary>
    public static void Set_AlphaSplite(Material material, float value) => material.SetFloat(_AlphaSplite, value);

    public static float Get_AlphaSplite(Material material) => material.GetFloat(_AlphaSplite);

    public static Color Get_HighlightColor(Material material) => material.GetColor(_HighlightColor);
}
