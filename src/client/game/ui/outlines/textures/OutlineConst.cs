
namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Textures;

/// <summary>The outline template and the three mask textures that all targets share.</summary>
public static class OutlineConst
{
    public const string OutlineTemplatePath = "OutlineX/outline";
    public const string OutlineObjName = "outline";
    public const string OHighLightObjName = "outlineLight";

    const string GlobalMaskTexturePath = "OutlineX/GlobalMaskTexture";
    const string GlobalMaskBlurTexturePath = "OutlineX/GlobalMaskBlurTexture";
    const string GlobalMaskBlurTextureStaticPath = "OutlineX/GlobalMaskBlurTextureStatic";

    // The ring of the plain outline, in texels of the mask: a target's tile is 256 of them across.
    const float DefaultRingTexels = 8;

    // How far the blur spreads, in texels of its half-size copy: a glow reaches out about a tenth of its target's size.
    const float GlowSpread = 8;

    static readonly PropertyId RingTexels = "_OutlineTexels";

    static CMaskTexture? globalMaskTexture, globalMaskBlurTexture, globalMaskBlurTextureStatic;
    static SceneObject? outlineTemplate;

    // A host that stops takes the command buffers and the render textures with it.
    static OutlineConst() => Host.Stopping += () =>
        (globalMaskTexture, globalMaskBlurTexture, globalMaskBlurTextureStatic, outlineTemplate) = (null, null, null, null);

    /// <summary>An outline quad: a mesh renderer with the outline material and a <see cref="ModelOutlineRender"/>.</summary>
    public static SceneObject OutlineTemplate =>
        outlineTemplate = outlineTemplate.OrNull() ?? BuiltIn.Load<SceneObject>(OutlineTemplatePath) ?? MakeTemplate();

    public static CMaskTexture GlobalMaskTexture =>
        globalMaskTexture ??= Load(GlobalMaskTexturePath, isStatic: false, hasBlur: false);

    public static CMaskTexture GlobalMaskBlurTexture =>
        globalMaskBlurTexture ??= Load(GlobalMaskBlurTexturePath, isStatic: false, hasBlur: true);

    public static CMaskTexture GlobalMaskBlurTextureStatic =>
        globalMaskBlurTextureStatic ??= Load(GlobalMaskBlurTextureStaticPath, isStatic: true, hasBlur: true);

    public static Transform GetOrNewOutline(Transform parent) => FindChildOrCreate(parent, OutlineObjName);

    public static Transform GetOrNewOutlineLight(Transform parent) => FindChildOrCreate(parent, OHighLightObjName);

    static Transform FindChildOrCreate(Transform parent, string name)
    {
        if (parent.Find(name) is { } found)
            return found;
        var made = OutlineTemplate.Instantiate(parent);
        made.Name = name;
        return made.Transform;
    }

    /// <summary>The asset when the resources hold one, otherwise a texture with the settings that it is known for.</summary>
    static CMaskTexture Load(string path, bool isStatic, bool hasBlur)
    {
        var texture = BuiltIn.Load<CMaskTexture>(path)
            ?? new CMaskTexture { mStaticMask = isStatic, mEnableBlur = hasBlur, BlurSpreadSize = GlowSpread };
        texture.Name = path;
        texture.Init();
        return texture;
    }

    static SceneObject MakeTemplate()
    {
        var template = new SceneObject(OutlineObjName, typeof(MeshFilter), typeof(MeshRenderer), typeof(ModelOutlineRender));
        template.Get<MeshFilter>()!.Mesh = QuadMesh();
        var material = new Material(OutlineShaders.Outline) { Name = "Outline" };
        material.SetFloat(RingTexels, DefaultRingTexels);
        template.Get<MeshRenderer>()!.Material = material;
        template.Active = false;
        return template;
    }

    /// <summary>Its corners in the order that outline renders write them: the bottom row, then the top, each from the left.</summary>
    static Mesh QuadMesh()
    {
        var mesh = new Mesh { Name = "OutlineQuad" };
        mesh.SetVertices([
            new(new(-0.5f, -0.5f, 0), ByteColor.White, new(0, 0)), new(new(0.5f, -0.5f, 0), ByteColor.White, new(1, 0)),
            new(new(-0.5f, 0.5f, 0), ByteColor.White, new(0, 1)), new(new(0.5f, 0.5f, 0), ByteColor.White, new(1, 1)),
        ]);
        mesh.SetIndices([0, 2, 3, 3, 1, 0]);
        return mesh;
    }
}
