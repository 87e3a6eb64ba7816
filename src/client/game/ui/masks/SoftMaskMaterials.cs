namespace Halvrin.Tavrune.Client.Game.UI.Masks;

/// <summary>Makes the soft-mask copy of a material, or none when it cannot take one.</summary>
public interface IMaterialReplacer
{
    /// <summary>Replacers are asked from the lowest order up.</summary>
    int order { get; }

    Material? Replace(Material? original);
}

/// <summary>One soft-mask copy for each original material, shared by all the renderers that use that original.</summary>
public sealed class MaterialReplacements(IReadOnlyList<IMaterialReplacer> replacers, Action<Material> applyParameters)
{
    readonly Dictionary<Material, Material?> copies = [];

    public int Count => copies.Count;

    /// <summary>The copy made by the first replacer that makes one; none when none does.</summary>
    public Material? Get(Material original)
    {
        if (copies.TryGetValue(original, out var copy) && (copy is null || copy.IsAlive()))
            return copy;
        copy = replacers.OrderBy(replacer => replacer.order).Select(replacer => replacer.Replace(original))
            .FirstOrDefault(made => made is not null);
        copies[original] = copy;
        return copy;
    }

    /// <summary>Takes a pair made elsewhere, such as by a renderer that kept its copy.</summary>
    public void Register(Material original, Material replacement) => copies[original] = replacement;

    /// <summary>Hands every copy to the parameter upload.</summary>
    public void ApplyAll()
    {
        foreach (var copy in copies.Values)
            if (copy.IsAlive())
                applyParameters(copy);
    }

    public void DestroyAllAndClear()
    {
        foreach (var copy in copies.Values)
            copy.OrNull()?.DestroyNow();
        copies.Clear();
    }
}

/// <summary>The soft-mask copies of materials for 3D renderers.</summary>
public sealed class MaterialReplacer3dImpl : IMaterialReplacer
{
    public const string CopySuffix = "-mask";

    static readonly GameLog _logger = new(nameof(MaterialReplacer3dImpl));

    public int order => 10;

    public Material? Replace(Material? original)
    {
        if (original is null)
            return null;
        if (!original.SupportsAlphaMaskL())
        {
            _logger.Warning($"{original.Name} not support AlphaMask");
            return null;
        }
        var copy = new Material(original) { Name = original.Name + CopySuffix };
        copy.SetBorderMode(BorderMode.Simple);
        return copy;
    }
}

/// <summary>The soft mask's shader keywords and property names.</summary>
public static class MaterialOpsExt
{
    public const string SimpleKeyword = Keywords.SoftMask;
    public const string SlicedKeyword = Keywords.SoftMaskSliced;
    public const string TiledKeyword = Keywords.SoftMaskTiled;

    public static readonly PropertyId MaskTexture = "_SoftMask";
    public static readonly PropertyId MaskRect = "_SoftMaskRect";
    public static readonly PropertyId MaskRectUV = "_SoftMaskUVRect";
    public static readonly PropertyId MaskBorder = "_SoftMaskBorder";
    public static readonly PropertyId MaskBorderUV = "_SoftMaskBorderUVRect";
    public static readonly PropertyId TileRepeat = "_SoftMaskTileRepeat";
    public static readonly PropertyId ChannelWeights = "_SoftMaskWeights";
    public static readonly PropertyId WorldToMask = "_WorldToMask";

    /// <summary>Whether the shader has the mask texture.</summary>
    public static bool SupportsAlphaMaskL(this Material material) => material.Has(MaskTexture);

    /// <summary>Exactly one border keyword, or none for <see cref="BorderMode.None"/>.</summary>
    public static void SetBorderMode(this Material material, BorderMode mode)
    {
        material.SetKeyword(SimpleKeyword, mode == BorderMode.Simple);
        material.SetKeyword(SlicedKeyword, mode == BorderMode.Sliced);
        material.SetKeyword(TiledKeyword, mode == BorderMode.Tiled);
    }
}

/// <summary>Writes soft-mask parameters into materials and blocks.</summary>
public static class MaterialParametersExt
{
    public static void ApplyAlphaMaskInfo(this PropertyBlock block, in MaterialParameters parameters)
    {
        block.SetTexture(MaterialOpsExt.MaskTexture, parameters.texture.OrNull() ?? ImageTexture.White);
        block.SetVector(MaterialOpsExt.MaskRect, parameters.maskRect);
        block.SetVector(MaterialOpsExt.MaskRectUV, parameters.maskRectUV);
        block.SetColor(MaterialOpsExt.ChannelWeights, parameters.maskChannelWeights);
        block.SetMatrix(MaterialOpsExt.WorldToMask, parameters.worldToMask);
        if (parameters.borderMode != (int)BorderMode.Simple)
        {
            block.SetVector(MaterialOpsExt.MaskBorder, parameters.maskBorder);
            block.SetVector(MaterialOpsExt.MaskBorderUV, parameters.maskBorderUV);
        }
        if (parameters.borderMode == (int)BorderMode.Tiled)
            block.SetVector(MaterialOpsExt.TileRepeat, new(parameters.tileRepeat, 0, 0));
    }

    /// <summary>The soft-mask renderer's upload of the parameters to a copy.</summary>
    public static void Apply(this Material material, in MaterialParameters parameters)
    {
        material.SetTexture(MaterialOpsExt.MaskTexture, parameters.texture.OrNull() ?? ImageTexture.White);
        material.SetVector(MaterialOpsExt.MaskRect, parameters.maskRect);
        material.SetVector(MaterialOpsExt.MaskRectUV, parameters.maskRectUV);
        material.SetColor(MaterialOpsExt.ChannelWeights, parameters.maskChannelWeights);
        material.SetMatrix(MaterialOpsExt.WorldToMask, parameters.worldToMask);
        if (parameters.borderMode != (int)BorderMode.Simple)
        {
            material.SetVector(MaterialOpsExt.MaskBorder, parameters.maskBorder);
            material.SetVector(MaterialOpsExt.MaskBorderUV, parameters.maskBorderUV);
        }
        if (parameters.borderMode == (int)BorderMode.Tiled)
            material.SetVector(MaterialOpsExt.TileRepeat, new(parameters.tileRepeat, 0, 0));
        material.SetBorderMode((BorderMode)parameters.borderMode);
    }
}

/// <summary>The mask materials of silhouettes under a soft mask, one for each border mode.</summary>
public static class ModelOutlineInfo_AlphaMaskExt
{
    static Dictionary<int, Material>? materials;

    static ModelOutlineInfo_AlphaMaskExt() => Host.Stopping += () => materials = null;

    public static void ApplyAlphaMaskData(ModelOutlineInfo info, in MaterialParameters data)
    {
        if (!Materials.TryGetValue(data.borderMode, out var material))
            return;
        info.SetMaskMaterial(material);
        info.MaskProperties.ApplyAlphaMaskInfo(data);
    }

    static Dictionary<int, Material> Materials => materials ??= Enum.GetValues<BorderMode>().ToDictionary(
        mode => (int)mode,
        mode =>
        {
            var copy = new Material(ModelBuiltinMaterials.Mask) { Name = $"Mask_{mode}" };
            copy.SetBorderMode(mode);
            return copy;
        });
}
