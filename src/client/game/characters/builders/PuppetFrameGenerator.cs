/*
 * Builds the scene objects that show a character, loads its model into them and reports through
 * two callbacks. The first StartBuild makes the frame; after that a call either reports the living
 * model or starts a load, which OnModelLoaded finishes with a container, mount points and the
 * model. DestroyModel removes those and leaves the frame for the next build. _loadId and
 * _breakLoad together decide whether a finished load is still wanted. In raw image mode a camera
 * draws the model into a texture and the image passes on presses; otherwise OnUpdate keeps the
 * model sorted above a canvas.
 */
namespace Halvrin.Tavrune.Client.Game.Characters.Builders;

/// <summary>
/// Loads a builder's model and frames it. The tree below is the raw image with its mount points, then the camera, the
/// container and the model.
/// </summary>
public sealed partial class PuppetFrameGenerator : Component
{
    public const int Fixed_Width = 1334;
    public const int Fixed_Height = 1500;

    const float FirstScale = 11;
    const float ContainerDepth = 1.2f;
    const float CameraSize = 20;
    const float CameraFar = 8;

    /// <summary>Before the cameras that show the picture, which would otherwise lag a frame.</summary>
    const float CameraOrder = -100;

    // Each camera stands far behind the forms at a depth of its own, so that it sees its own model alone.
    const int FirstCameraDepth = 50_000;
    /// <summary>
    /// The count goes up before it is used and never comes down, so a first pictured model has its
    /// camera at 50000 + 1500 = 51500 and a second at 53000.
    /// </summary>
    const int CameraSpacing = 1500;

    /// <summary>
    /// Made afresh with each model, and found again by these names in DestroyModel.
    /// </summary>
    static readonly string[] MountPoints = ["Point_Head", "Point_Chest"];
    static int modelCount;

    SceneObject? _model;
    SceneObject goRawImage = null!;
    SceneObject goPuppetCamera = null!;
    RenderTexture? _renderTexture;
    /// <summary>
    /// Set only for a model that is drawn directly.
    /// </summary>
    ModelRenderer? _ctrl;
    FrameConfig _config = null!;
    Action<SceneObject>? _onFrameInit;
    Action<string>? _onModelShowed;
    bool _hasInited;
    bool _breakLoad;
    int _loadId;

    PuppetLogicHitArea? HitArea => _model.OrNull()?.Get<PuppetLogicHitArea>();

    /// <summary>The configuration and callbacks of the first call serve for the generator's whole life.</summary>
    public void StartBuild(FrameConfig config, Action<SceneObject> onFrameInit, Action<string> onModelShowed)
    {
        if (!_hasInited)
        {
            (_config, _onFrameInit, _onModelShowed, _hasInited) = (config, onFrameInit, onModelShowed, true);
            BuildFrame();
        }
        _breakLoad = false;
        // A living model is only reported again, whatever path the config names. DestroyModel must
        // come first if another is to be loaded.
        if (_model.IsAlive())
        {
            _onModelShowed?.Invoke(config.modelPath);
            return;
        }
        // Marks this load as the newest, so that OnModelLoaded drops the result of an earlier one.
        // The remainder lets int.MaxValue - 1 be followed by 0, so the id neither overflows nor
        // turns negative.
        _loadId = (_loadId + 1) % int.MaxValue;
        AssetUtility.LoadAsset(this, config.modelPath, OnModelLoaded, OnModelFailed, _loadId);
    }

    public void DestroyModel()
    {
        if (_model.IsGone())
            return;
        // The parent is the container made for this model alone, so nothing of it stays behind
        // under the camera.
        _model.Transform.Parent!.SceneObject.DestroyNow();
        foreach (var name in MountPoints)
            goRawImage.Transform.Find(name)?.SceneObject.DestroyNow();
        _model = null;
    }

    public void OnMouseDown(PointerEvent pointer)
    {
        // On mobile the position comes from PuppetPointer instead of the event, and a press
        // without a phase is not reported.
        if (!PuppetPointer.IsMobile)
            ReportPress(true, pointer.Position.WithZ());
        else if (PuppetPointer.Phase is not null)
            ReportPress(true, PuppetPointer.Position);
    }

    public void OnMouseUpOrOut(PointerEvent pointer) => ReportPress(false, Vector3.Zero);

    protected override void OnUpdate()
    {
        // Repeated in each update, so that the model follows when the canvas changes its order.
        if (_ctrl.IsAlive() && !_config.uiMode && _config.belowCanvas.IsAlive())
            _ctrl.SortingOrder = _config.belowCanvas.SortingOrder + 1;
    }

    /// <summary>
    /// A load that ends while this is set is dropped, and only another StartBuild clears it.
    /// </summary>
    protected override void OnDisable() => _breakLoad = true;

    protected override void OnDestroy()
    {
        AssetUtility.UnloadAsset(this);
        // The texture is not an object in the tree, so it has to be destroyed by itself.
        _renderTexture?.DestroyNow();
        (_onFrameInit, _onModelShowed) = (null, null);
    }

    static SceneObject NewChild(SceneObject parent, string name, params Type[] components)
    {
        var child = new SceneObject(name, components);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return child;
    }

    void BuildFrame()
    {
        (_config.modelScale, _config.renderWidth, _config.renderHeight) = (new(FirstScale), Fixed_Width, Fixed_Height);
        goRawImage = NewChild(SceneObject, "puppetRawImage", typeof(RectNode));
        var image = goRawImage.Get<RectNode>()!;
        (image.AnchorMin, image.AnchorMax, image.Pivot) = (_config.anchorMin, _config.anchorMax, _config.pivot);
        image.SizeDelta = new(Fixed_Width, Fixed_Height);
        image.LocalPosition = Vector3.Zero;

        modelCount++;
        goPuppetCamera = NewChild(goRawImage, "puppetCamera");
        var depth = _config.uiMode ? FirstCameraDepth + CameraSpacing * modelCount : 0;
        // Shifts the camera from the pivot to the middle of the image: a pivot of (0.5, 0) gives
        // (0, 0.5) * (1334, 1500) = (0, 750).
        goPuppetCamera.Transform.LocalPosition = ((new Vector2(0.5f) - image.Pivot) * image.SizeDelta).WithZ(depth);
        // A UI camera of size 750 gives a scale of 1, and one of half that size a scale of 2.
        goPuppetCamera.Transform.LocalScale = new(Fixed_Height / (2 * GameEntry.UICamera.Size));
        if (_config.uiMode)
            AddPicture();
    }

    void AddPicture()
    {
        _renderTexture = new(Fixed_Width, Fixed_Height);
        goRawImage.Add<RawImage>().Texture = _renderTexture;
        goRawImage.Transform.MoveToFirst();

        var presses = goRawImage.Add<PuppetRawImage>();
        (presses.onPointerDown, presses.onPointerUp, presses.onPointerExit) = (OnMouseDown, OnMouseUpOrOut, OnMouseUpOrOut);

        var camera = goPuppetCamera.Add<Camera>();
        (camera.Target, camera.Background) = (_renderTexture, Color.Clear);
        (camera.Size, camera.Far, camera.Order) = (CameraSize, CameraFar, CameraOrder);
    }

    void OnModelLoaded(string assetName, object asset, float duration, object? loadId)
    {
        // The id comes back boxed, so Equals is used to compare the values.
        if (_breakLoad || !_loadId.Equals(loadId))
            return;
        var container = NewChild(goPuppetCamera, "modelContainer").Transform;
        container.LocalPosition = new(0, 0, ContainerDepth);
        _model = ((SceneObject)asset).Instantiate(container);
        foreach (var name in MountPoints)
            NewChild(goRawImage, name, typeof(RectNode)).Get<RectNode>()!.AnchoredPosition = Vector2.Zero;

        if (!_config.uiMode)
        {
            Transform.SetLayerRecursively(Layers.UI);
            _ctrl = _model.Get<ModelRenderer>();
            // Lowest of all until OnUpdate lifts it to one above belowCanvas.
            _ctrl?.SortingOrder = int.MinValue;
        }
        // Runs only for a newly made model, and before that model is reported as shown.
        _onFrameInit?.Invoke(_model);
        _onModelShowed?.Invoke(assetName);
    }

    /// <summary>The builder keeps waiting, for a rebuild may yet bring the model; but what waits for it to be shown is told.</summary>
    void OnModelFailed(string assetName, LoadStatus status, string error, object? loadId)
    {
        // A failure is logged even when its load is no longer wanted, but then raises no event.
        EngineLog.Info("资源加载失败: " + assetName);
        if (!_breakLoad && _loadId.Equals(loadId))
            GameEntry.Event.Fire(this, LoadPuppetFailureEventArgs.Acquire().Fill(assetName));
    }

    void ReportPress(bool isPressed, Vector3 position)
    {
        // Until there is a model with a hit area, presses are dropped.
        if (HitArea is { } hitArea)
            (hitArea.touchedRawImage, hitArea.mousePos) = (isPressed, position);
    }
}
