namespace Halvrin.Tavrune.Client.Game.Scenes.Cameras;

/// <summary>Blurs its camera's picture evenly, in two passes. All instances share the settings that were published last.</summary>
public sealed class RapidBlurEffect : Component, IImageEffect
{
    const int VerticalPass = 1, HorizontalPass = 2;

    static readonly PropertyId TapDistance = "_DownSampleValue";

    public string ShaderName = "PostEff/RapidBlurEffect";
    public Shader? CurShader;
    public int DownSampleNum = 2;

    /// <summary>The resolution at which it blurs, as a share of the picture's.</summary>
    public float DownSampleScale = 1;

    public float BlurSpreadSize = 3;

    /// <summary>Each one beyond the first widens the blur by a texel; below 1 there is no blur.</summary>
    public int BlurIterations = 3;

    Material? CurMaterial;

    /// <summary>The shared <see cref="DownSampleNum"/>.</summary>
    public static int ChangeValue { get; set; }

    /// <summary>The shared <see cref="BlurSpreadSize"/>.</summary>
    public static float ChangeValue2 { get; set; }

    /// <summary>The shared <see cref="BlurIterations"/>.</summary>
    public static int ChangeValue3 { get; set; }

    /// <summary>The number of frames blurred.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Makes this instance's settings those of all. Changes that are not published last one frame.</summary>
    public void PublishSettings() => (ChangeValue, ChangeValue2, ChangeValue3) = (DownSampleNum, BlurSpreadSize, BlurIterations);

    public void OnImage(RenderTexture source, RenderTexture? destination)
    {
        if (CurShader is null || BlurIterations < 1)
        {
            Drawing.Blit(source, destination);
            return;
        }
        FrameCount++;
        CurMaterial ??= new(CurShader);
        CurMaterial.SetFloat(TapDistance, DownSampleScale * BlurSpreadSize + (BlurIterations - 1));
        var (width, height) = ((int)(source.Width * DownSampleScale), (int)(source.Height * DownSampleScale));
        var (halfway, blurred) = (RenderTexture.Borrow(width, height), RenderTexture.Borrow(width, height));
        Drawing.Blit(source, halfway, CurMaterial, VerticalPass);
        Drawing.Blit(halfway, blurred, CurMaterial, HorizontalPass);
        Drawing.Blit(blurred, destination);
        halfway.Return();
        blurred.Return();
    }

    protected override void OnStart()
    {
        PublishSettings();
        CurShader = Shader.Find(ShaderName);
    }

    protected override void OnUpdate() => (DownSampleNum, BlurSpreadSize, BlurIterations) = (ChangeValue, ChangeValue2, ChangeValue3);

    protected override void OnDisable()
    {
        CurMaterial?.DestroyNow();
        CurMaterial = null;
    }
}
