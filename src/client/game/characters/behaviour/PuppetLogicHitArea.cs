namespace Halvrin.Tavrune.Client.Game.Characters.Behaviour;

/// <summary>Reports the pointer's moves, and tells which of the model's touch areas it is on.</summary>
public sealed class PuppetLogicHitArea : PuppetLogicBase
{
    const int MostHits = 4;
    const float LeastSquaredPosition = 9.9999994e-11f;

    readonly ModelHit[] _hitResult = new ModelHit[MostHits];
    Action<Vector3>? _onTouchBegan, _onTouchEnd, _onTouchMoving;
    Action? _onTouchCancel;
    float _lastTouchX = -1, _lastTouchY = -1;

    bool _enableTouch;
    bool _uiMode;
    Camera? _uiCamera;
    Ray _ray;

    /// <summary>Whether the last drag test read the pointer.</summary>
    bool _startCheck;

    bool _touchedRawImage;

    /// <summary>On the screen; zero when no press waits for an answer.</summary>
    Vector3 _mousePos;

    public bool enableTouch { set => _enableTouch = value; }

    /// <summary>Whether the model is pictured in a raw image. Only then can it be pressed.</summary>
    public bool uiMode { set => _uiMode = value; }

    public bool touchedRawImage { set => _touchedRawImage = value; }

    public Vector3 mousePos { set => _mousePos = value; }

    // Each write adds a handler.
    public Action<Vector3> onTouchBegan { set => _onTouchBegan += value; }
    public Action<Vector3> onTouchEnd { set => _onTouchEnd += value; }
    public Action<Vector3> onTouchMoving { set => _onTouchMoving += value; }
    public Action onTouchExit { set => _onTouchCancel += value; }

    bool IsPressed => _enableTouch && _touchedRawImage && _uiMode;

    Camera UICamera => _uiCamera = _uiCamera.OrNull() ?? GameEntry.UICamera;

    ModelRaycaster _raycaster => field ??= SceneObject.GetOrAdd<ModelRaycaster>();

    /// <summary>Whether the press is on that area. A press answers one such test, however many it failed before.</summary>
    public bool HitTest(string area)
    {
        if (!IsPressed || _mousePos.LengthSquared() < LeastSquaredPosition || !DoRaycast(area))
            return false;
        _mousePos = Vector3.Zero;
        return true;
    }

    /// <summary>Whether the pointer is being dragged over that area.</summary>
    public bool TouchMoveTest(string area)
    {
        if (!IsPressed)
            return false;
        _startCheck = PuppetPointer.IsDragging;
        if (!_startCheck)
            return false;
        _mousePos = PuppetPointer.Position;
        return DoRaycast(area);
    }

    public bool DoRaycast(string area)
    {
        if (RayThroughPointer() is not { } ray)
            return false;
        _ray = ray;
        foreach (var hit in _hitResult.AsSpan(0, _raycaster.Cast(_ray, _hitResult)))
        {
            if (hit.PartName == area)
                return true;
        }
        return false;
    }

    protected override void OnEnable() => _touchedRawImage = false;

    protected override void OnUpdate()
    {
        if (!_enableTouch)
            return;
        var position = PuppetPointer.Position;
        switch (PuppetPointer.Phase)
        {
            case TouchPhase.Began:
                (_lastTouchX, _lastTouchY) = (position.X, position.Y);
                _onTouchBegan?.Invoke(position);
                break;
            case TouchPhase.Moved when position.X != _lastTouchX || position.Y != _lastTouchY:
                (_lastTouchX, _lastTouchY) = (position.X, position.Y);
                _onTouchMoving?.Invoke(position);
                break;
            case TouchPhase.Ended:
                _onTouchEnd?.Invoke(position);
                break;
            case TouchPhase.Cancelled:
                _onTouchCancel?.Invoke();
                break;
        }
    }

    protected override void OnDestroy() => (_onTouchBegan, _onTouchEnd, _onTouchMoving, _onTouchCancel) = (null, null, null, null);

    /// <summary>Goes through the model's own camera, which alone agrees with the picture in every shape of window.</summary>
    Ray? RayThroughPointer()
    {
        if (CameraNode.Get<Camera>() is not { } camera)
            return UICamera.ScreenRay(_mousePos.XY);
        if (ImageNode.ScreenToLocal(_mousePos.XY, UICamera) is not { } point)
            return null;
        return camera.ScreenRay((point - ImageNode.Rect.Min) / ImageNode.Size * camera.PixelSize);
    }
}
