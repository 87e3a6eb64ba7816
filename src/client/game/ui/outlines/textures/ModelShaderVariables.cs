namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Textures;

/// <summary>The shader properties through which silhouettes reach their tiles and outlines find them.</summary>
public static class ModelShaderVariables
{
    public static readonly PropertyId MainTexture = "_MainTex";
    public static readonly PropertyId RawTex = "_RawTex";
    public static readonly PropertyId model_ObjectToTarget = "model_ObjectToTarget";
    public static readonly PropertyId ModelOpacity = "model_ModelOpacity";
    public static readonly PropertyId MaskTexture = "model_MaskTexture";
    public static readonly PropertyId MaskTile = "model_MaskTile";
    public static readonly PropertyId MaskTransform = "model_MaskTransform";
    public static readonly PropertyId MaskLocalToWord = "cx_MaskLocalToWord";
}

/// <summary>The material that draws silhouettes into the mask texture.</summary>
public static class ModelBuiltinMaterials
{
    public const string ResourcesDirectory = "OutlineX/Materials";

    static Material? mask;

    public static Material Mask => mask = mask.OrNull()
        ?? BuiltIn.Load<Material>(ResourcesDirectory + "/Mask")
        ?? new Material(OutlineShaders.Mask) { Name = "Mask" };
}
