using Halvrin.Tavrune.Engine.Materials;

namespace Halvrin.Tavrune.Foundation.Graphics;

/// <summary>The main texture of a material or property block, and its scale and offset.</summary>
public static class ShaderStrId
{
    static readonly PropertyId MainTex = "_MainTex";
    static readonly PropertyId MainTex_ST = "_MainTex_ST";
    static readonly PropertyId AlphaTex_ST = "_AlphaTex_ST";

    public static Texture? GetMainTex(this PropertyBlock block) => block.GetTexture(MainTex);

    public static void SetMainTex(this PropertyBlock block, Texture? texture) => block.SetTexture(MainTex, texture);

    public static void SetMainTex(this Material material, Texture? texture) => material.SetTexture(MainTex, texture);

    /// <summary>Scale x, scale y, offset x, offset y.</summary>
    public static Vector4 GetMainTex_ST(this PropertyBlock block) => block.GetVector(MainTex_ST);

    public static void SetMainTex_ST(this PropertyBlock block, Vector4 vector) => block.SetVector(MainTex_ST, vector);

    public static void SetMainTex_ST(this Material material, Vector4 vector) => material.SetVector(MainTex_ST, vector);

    public static void Set_AlphaTex_ST(this PropertyBlock block, Vector4 vector) => block.SetVector(AlphaTex_ST, vector);
}
