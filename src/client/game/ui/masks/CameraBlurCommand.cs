namespace Halvrin.Tavrune.Client.Game.UI.Masks;

/// <summary>Blurs its camera's picture, after everything is drawn, into a texture of its own.</summary>
public sealed class CameraBlurCommand : Component
{
    const int UpDownPass = 1, AcrossPass = 2;

    static readonly PropertyId Temporary1 = "_BlurTpRt1", Temporary2 = "_BlurTpRt2", DownSampleValue = "_DownSampleValue";

    public Camera? camera;
    public CameraEvent cameraEvt = CameraEvent.AfterTransparent;

    /// <summary>The blur shader's; the rapid blur unless given.</summary>
    public Material? material;

    /// <summary>Made at the blur's resolution unless given.</summary>
    public RenderTexture? rtTexture;
    public float DownSampleScale = 0.5f;
    public float BlurSpreadSize = 3;
    public int BlurIterations = 3;

    bool mDirtyParam = true;
    readonly CommandBuffer buffer = new("CameraBlur");
    readonly List<Material> mMaterialList = [];

    public RenderTexture Output => rtTexture = rtTexture.OrNull() ?? new(BlurWidth, BlurHeight) { Name = "UIBlur" };

    int BlurWidth => Math.Max(1, (int)(DownSampleScale * Screen.Width));

    int BlurHeight => Math.Max(1, (int)(DownSampleScale * Screen.Height));

    protected override void OnCreate()
    {
        camera ??= Get<Camera>();
        material ??= new Material(Shader.Find("PostEff/RapidBlurEffect")!) { Name = "UIBlur" };
        for (var i = 0; i < BlurIterations; i++)
            mMaterialList.Add(new Material(material));
    }

    protected override void OnEnable() => camera.OrNull()?.AddCommandBuffer(cameraEvt, buffer);

    protected override void OnDisable() => camera.OrNull()?.RemoveCommandBuffers(cameraEvt);

    protected override void OnDestroy() => mMaterialList.ForEach(copy => copy.DestroyNow());

    protected override void OnUpdate()
    {
        if (!mDirtyParam)
            return;
        Record();
        // Recorded every frame, so that the screen's size is that of the frame.
        mDirtyParam = true;
    }

    void Record()
    {
        buffer.Reset();
        // Another size loses the picture, which a form may go on showing after the camera has stopped.
        if (camera.OrNull() is { IsRunning: true })
            Output.Resize(BlurWidth, BlurHeight);
        buffer.BorrowTemporary(Temporary1, BlurWidth, BlurHeight);
        buffer.BorrowTemporary(Temporary2, BlurWidth, BlurHeight);
        buffer.Blit(Surface.CameraTarget, Temporary1);
        for (var i = 0; i < mMaterialList.Count; i++)
        {
            mMaterialList[i].SetFloat(DownSampleValue, DownSampleScale * BlurSpreadSize + i);
            buffer.Blit(Temporary1, Temporary2, mMaterialList[i], UpDownPass);
            buffer.Blit(Temporary2, Temporary1, mMaterialList[i], AcrossPass);
        }
        buffer.Blit(Temporary1, Output);
        buffer.ReturnTemporary(Temporary1);
        buffer.ReturnTemporary(Temporary2);
    }
}

/// <summary>
/// Takes a blurred picture of the screen on request: its camera runs for a few frames, then stops and reports back.
/// </summary>
public class ImageBlurController : Component
{
    public Camera? camera;
    public CameraBlurCommand? effect;
    public Material? mMaterialBg;

    bool mDirtyView = true;
    int mFrameCount;
    int mFrameStep = 2;
    RenderTexture? mTexture;

    /// <summary>Runs at the end of each refresh, and stays set.</summary>
    [Transient]
    public Action? RefreshEnd { get; set; }

    public Material? MaterialBg => mMaterialBg;

    public RenderTexture? RtTexture => mTexture ??= effect.OrNull()?.Output;

    /// <summary>Replaces the callback of any earlier request.</summary>
    public void RefreshRt(Action? endCall)
    {
        RefreshEnd = endCall;
        RefreshRt();
    }

    public void RefreshRt()
    {
        camera.OrNull()?.Enabled = true;
        mDirtyView = true;
        mFrameCount = 0;
    }

    protected override void OnCreate()
    {
        camera ??= Get<Camera>();
        effect ??= Get<CameraBlurCommand>();
        // So that the blur reads the camera's picture straight from a texture, also when it draws into the window.
        camera.OrNull()?.DrawsThroughTexture = true;
    }

    protected override void OnUpdate()
    {
        if (!mDirtyView)
            return;
        if (mFrameCount >= mFrameStep)
        {
            mDirtyView = false;
            camera.OrNull()?.Enabled = false;
            RefreshEnd?.Invoke();
        }
        mFrameCount++;
    }
}

/// <summary>The one blur of the UI, which forms with a blurred background ask for.</summary>
public sealed class UIBlurController : ImageBlurController
{
    public static UIBlurController? Instance { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}

/// <summary>Shows the UI's blurred picture in the raw image beside it.</summary>
public sealed class UIBlurImageHelper : Component
{
    public RawImage? mImage;

    protected override void OnCreate()
    {
        mImage ??= Get<RawImage>();
        mImage?.Texture = UIBlurController.Instance?.RtTexture;
    }
}
