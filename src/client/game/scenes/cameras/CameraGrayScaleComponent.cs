namespace Halvrin.Tavrune.Client.Game.Scenes.Cameras;

/// <summary>Drains the colour from its camera's picture.</summary>
public sealed class CameraGrayScaleComponent : Component, IImageEffect
{
    static readonly PropertyId Amount = "_LuminosityAmount";

    /// <summary>Usually "PostEff/GreyScale". Without one the component switches itself off.</summary>
    public Shader? CurShader;

    float m_GrayScaleAmount;
    Material? m_CurMaterial;

    /// <summary>From 0, for full colour, to 1.</summary>
    [Authored]
    public float grayScaleAmount
    {
        get => m_GrayScaleAmount;
        set => m_GrayScaleAmount = Scalar.Clamp01(value);
    }

    public void OnImage(RenderTexture source, RenderTexture? destination)
    {
        var material = CurShader is null ? null : m_CurMaterial ??= new(CurShader);
        material?.SetFloat(Amount, grayScaleAmount);
        Drawing.Blit(source, destination, material);
    }

    protected override void OnStart()
    {
        if (CurShader is null)
            Enabled = false;
    }

    protected override void OnDisable()
    {
        m_CurMaterial?.DestroyNow();
        m_CurMaterial = null;
    }
}
