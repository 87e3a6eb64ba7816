namespace Halvrin.Tavrune.Client.Game.UI.Visuals;

/// <summary>Shows the graphics on and below its node in grey.</summary>
public class GrayComponent : Component
{
    const string ShaderName = "UI/ImageGrayShader";
    static readonly PropertyId Alpha = "_Alpha";

    public float alpha = 1;

    /// <summary>Greys only images, leaving texts as they are.</summary>
    public bool onlyImage;

    Material? grayMaterial;

    public Material material
    {
        get
        {
            if (grayMaterial is null)
            {
                grayMaterial = new Material(Shader.Find(ShaderName)!) { Name = ShaderName };
                grayMaterial.SetFloat(Alpha, alpha);
            }
            return grayMaterial;
        }
    }

    public void SetGray(bool isGray)
    {
        foreach (var graphic in SceneObject.GetAllInDescendants<Graphic>())
        {
            // Rich text draws its own parts and keeps its own look.
            if ((onlyImage && graphic is not Image) || graphic is RichText || graphic.SceneObject.GetInAncestors<RichText>() is not null)
                continue;
            graphic.Material = isGray ? material : null;
        }
    }

    public void UpdateAlpha() => material.SetFloat(Alpha, alpha);
}
