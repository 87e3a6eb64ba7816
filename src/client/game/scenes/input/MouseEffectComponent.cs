/*
 * Turns the state of the pointer, each frame, into strokes that begin, continue and end, and moves
 * one instance of the current asset along them. With no instance yet, ShowAt starts a load, and
 * OnLoaded calls ShowAt again with the position of that request. Changing the trail only sets the
 * path and drops the old instance; the new asset is loaded when a stroke next begins or moves.
 * Until Enable or one of the Change methods has set a path, nothing is shown.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Inputs;

/// <summary>Particles or an image that follow the finger, or the mouse while its button is held, in front of all forms.</summary>
public sealed class MouseEffectComponent : FrameworkComponent
{
    const string TemplateExtension = ".prefab";
    const float Depth = 50;
    const int ParticleSortingOrder = 30000;

    /// <summary>
    /// Stored as both coordinates between strokes. A pointer in the corner at (0, 0) still differs
    /// from it and so counts as moved.
    /// </summary>
    const float NoPointer = -1;

    /// <summary>The rows of the effect table to choose from.</summary>
    public List<int> effectIDs = [];

    /// <summary>The image templates to choose from.</summary>
    public List<string> imgPaths = [];

    public string effectRootPath = "Assets/03_Prefabs/ART_Prefabs/Effect/";
    public string imgRootPath = "Assets/05_Images/Icon/";

    /// <summary>Whether the default trail is the first effect, or else the first image.</summary>
    public bool initByEffect = true;

    public bool enableComp = true;

    string? _effectPath;
    List<ParticleEmitter> _psArr = [];
    Transform? _cachedTransform;
    float _lastMouseX = NoPointer;
    float _lastMouseY = NoPointer;
    bool _effectPlaying;

    /// <summary>An asset that arrives is used only while this is set.</summary>
    bool _isMoving;

    public void Enable()
    {
        (enableComp, _effectPlaying, _isMoving) = (true, false, false);
        // The list that initByEffect selects must have an entry, as its first one is read
        // directly.
        _effectPath = initByEffect ? EffectPath(effectIDs[0]) : ImagePath(imgPaths[0]);
    }

    public void Disable()
    {
        (enableComp, _isMoving) = (false, false);
        ClearAsset();
    }

    /// <summary>Hides the trail until the pointer next moves.</summary>
    public void Stop()
    {
        _cachedTransform?.SceneObject.Active = false;
        // Makes the next ShowAt play the emitters again once it has made the object active.
        _effectPlaying = false;
    }

    public void ChangeEffectByIndex(int index)
    {
        // An index outside the list is ignored and the current trail stays.
        if (index >= 0 && index < effectIDs.Count)
            ChangeEffectByID(effectIDs[index]);
    }

    public void ChangeEffectByID(int effectID) => ChangeTo(EffectPath(effectID));

    public void ChangeImageByIndex(int index)
    {
        if (index >= 0 && index < imgPaths.Count)
            ChangeImageByPath(imgPaths[index]);
    }

    public void ChangeImageByPath(string path) => ChangeTo(ImagePath(path));

    public void ResetEffect()
    {
        if (initByEffect)
            ChangeEffectByIndex(0);
        else
            ChangeImageByIndex(0);
    }

    protected override void OnUpdate()
    {
        if (!enableComp)
            return;
        if (!Device.isMobile)
            TrackMouse();
        else if (Input.Touches is [var first, ..])
            Track(first);
    }

    void TrackMouse()
    {
        // The frame of the press begins a stroke and does not also continue it, so the order of
        // these tests matters.
        if (Input.WasPressed(MouseButton.Left))
            BeginStroke(Input.MousePosition);
        else if (Input.WasReleased(MouseButton.Left))
            EndStroke();
        else if (Input.IsHeld(MouseButton.Left))
            ContinueStroke(Input.MousePosition);
    }

    void Track(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                BeginStroke(touch.Position);
                // Undoes what BeginStroke has just set. An asset that arrives before the finger
                // moves is then dropped, and the first move asks for it again.
                _isMoving = false;
                break;
            case TouchPhase.Moved:
                ContinueStroke(touch.Position);
                break;
            case TouchPhase.Ended:
                EndStroke();
                break;
        }
    }

    void BeginStroke(Vector2 position)
    {
        (_isMoving, _lastMouseX, _lastMouseY) = (true, position.X, position.Y);
        ShowAt(position);
        // Cleared after ShowAt has set it, so the first move of the stroke plays the emitters once
        // more.
        _effectPlaying = false;
    }

    void ContinueStroke(Vector2 position)
    {
        if (position.X == _lastMouseX && position.Y == _lastMouseY)
            return;
        (_isMoving, _lastMouseX, _lastMouseY) = (true, position.X, position.Y);
        ShowAt(position);
    }

    /// <summary>
    /// The instance is not hidden here: it stays active where the stroke ended, until the next
    /// stroke moves it or Stop hides it.
    /// </summary>
    void EndStroke() => (_lastMouseX, _lastMouseY, _effectPlaying, _isMoving) = (NoPointer, NoPointer, false, false);

    void ShowAt(Vector2 position)
    {
        if (_cachedTransform is null)
        {
            if (_effectPath is not null)
                AssetUtility.LoadAsset(this, _effectPath, OnLoaded, OnLoadFailed, position);
            return;
        }
        _cachedTransform.SceneObject.Active = true;
        // The Z that the camera yields is replaced by the fixed depth; only X and Y follow the
        // pointer.
        _cachedTransform.Position = GameEntry.UICamera.ScreenToWorld(position.WithZ()) with { Z = Depth };
        if (!_effectPlaying)
            _psArr.ForEach(emitter => emitter.Play());
        _effectPlaying = true;
    }

    /// <summary>
    /// Several loads can be under way, since ShowAt asks again on each move until an instance
    /// exists. The first to arrive during a stroke is used and the later ones are ignored.
    /// </summary>
    void OnLoaded(string assetName, object asset, float duration, object? position)
    {
        // The name differs when the trail was changed while this one loaded.
        if (!_isMoving || _cachedTransform is not null || assetName != _effectPath)
            return;
        var trail = ((SceneObject)asset).Instantiate(Transform);
        (_cachedTransform, _psArr) = (trail.Transform, trail.GetAllInDescendants<ParticleEmitter>());
        _psArr.ForEach(emitter => emitter.Get<ParticleRenderer>()!.SortingOrder = ParticleSortingOrder);
        // With no emitters the asset is taken for an image, which needs the UI layer and a sorting
        // order of its own.
        if (_psArr.Count == 0)
        {
            trail.Layer = Constant.Layer.uiLayerID;
            trail.Get<SpriteRenderer>()?.SortingOrder = Constant.Engine.SortingOrderMaxValue;
        }
        // The instance is now set, so this call places it and does not start another load.
        ShowAt((Vector2)position!);
    }

    static void OnLoadFailed(string assetName, LoadStatus status, string errorMessage, object? position) =>
        EngineLog.Error("Mouse effect asset load failure: " + assetName);

    void ChangeTo(string? assetName)
    {
        _effectPath = assetName;
        ClearAsset();
    }

    void ClearAsset()
    {
        AssetUtility.UnloadAsset(this);
        _cachedTransform?.SceneObject.Destroy();
        (_cachedTransform, _psArr, _effectPlaying) = (null, [], false);
    }

    /// <summary>
    /// Null when either table lacks the row, and then ShowAt loads nothing. With the default root,
    /// a PrefabName of "Spark" gives "Assets/03_Prefabs/ART_Prefabs/Effect/Spark.prefab".
    /// </summary>
    string? EffectPath(int effectID) =>
        CfgEffectTable.Instance.GetDataByID(effectID) is { } effect
        && CfgEffectEntityTable.Instance.GetDataByID(effect.EntityID) is { } entity
            ? effectRootPath + entity.PrefabName + TemplateExtension
            : null;

    /// <summary>
    /// The extension is added only if it is missing: "Gold" and "Gold.prefab" lead to the same
    /// path.
    /// </summary>
    string ImagePath(string name) => imgRootPath + name + (name.Contains(TemplateExtension) ? "" : TemplateExtension);
}
