namespace Halvrin.Tavrune.Client.Game.Scenes.Cameras;

/// <summary>Reworks its camera's picture through a material that comes with the asset.</summary>
public class PostEffectBase : Component, IImageEffect
{
    public Material? mMaterial;

    public Shader? mShader { get; private set; }

    public virtual void OnImage(RenderTexture source, RenderTexture? destination) => Drawing.Blit(source, destination);

    protected override void OnCreate() => mShader = mMaterial?.Shader;
}

/// <summary>Smears the picture along the lines from a centre. Its material has the shader "PostEff/RadialBlur".</summary>
public sealed class RadialBlurEffect : PostEffectBase
{
    const int SmearPass = 0, MixPass = 1;
    const float BlurFactorUnit = 0.001f;

    static readonly PropertyId BlurFactor = "_BlurFactor", LerpFactor = "_LerpFactor";
    static readonly PropertyId BlurCenter = "_BlurCenter", BlurTexture = "_BlurTex";

    /// <summary>The resolution at which it smears, as a share of the picture's.</summary>
    public float sampleScale = 0.5f;

    public float blurFactor = -7;

    /// <summary>How fast the blur grows with the distance from the centre.</summary>
    public float lerpFactor = 3;

    public Vector2 blurCenter = new(0.5f);

    public override void OnImage(RenderTexture source, RenderTexture? destination)
    {
        if (mMaterial is null)
        {
            base.OnImage(source, destination);
            return;
        }
        var (width, height) = ((int)(source.Width * sampleScale), (int)(source.Height * sampleScale));
        var (small, smeared) = (RenderTexture.Borrow(width, height), RenderTexture.Borrow(width, height));
        Drawing.Blit(source, small);
        mMaterial.SetFloat(BlurFactor, blurFactor * BlurFactorUnit);
        mMaterial.SetFloat(LerpFactor, lerpFactor);
        mMaterial.SetVector(BlurCenter, new(blurCenter, 0, 0));
        Drawing.Blit(small, smeared, mMaterial, SmearPass);
        mMaterial.SetTexture(BlurTexture, smeared);
        Drawing.Blit(source, destination, mMaterial, MixPass);
        small.Return();
        smeared.Return();
    }
}
