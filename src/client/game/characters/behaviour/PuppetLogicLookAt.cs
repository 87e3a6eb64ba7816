/*
 * OnUpdate reads the pointer and OnLateUpdate writes the parameters, over what the animation has
 * set. From the first move until the release, TurnToPointer leads them towards the pointer;
 * afterwards EaseBack leads them to the animation's values for ResetSeconds. Follow switches
 * between the two through _mouseMoving and _startReset, which are never both true. Each step
 * starts from _lastValueDic, which carries the shown values from one frame to the next.
 */
namespace Halvrin.Tavrune.Client.Game.Characters.Behaviour;

/// <summary>Makes the look parameters follow a drag, and eases them back to the animation afterwards.</summary>
public sealed class PuppetLogicLookAt : PuppetLogicBase
{
    // The share of the remaining way that each frame covers.
    const float FollowSpeed = 0.13f;
    /// <summary>
    /// A value 10 away from a resting animation is 8 away after one frame and 6.4 after two.
    /// </summary>
    const float _resetLookSpeed = 0.2f;

    const float ResetSeconds = 2;

    Camera? _uiCamera;
    LookParameter[] _lookParameters = [];

    /// <summary>Those that carry the look parameters, in the same order.</summary>
    ModelParameter[] _modelParameters = [];

    /// <summary>What was shown in the frame before; the animation has overwritten it since.</summary>
    readonly Dictionary<ModelParameter, float> _lastValueDic = [];

    Vector3 _mousePos;
    bool _mouseMoving;
    bool _startReset;
    float _duration;

    bool _enableLook = true;

    // Read once, at the start.
    float _lookFactorX = 1;
    float _lookFactorY = 1;
    float _lookFactorZ = 1;

    public bool enableLook { set => _enableLook = value; }

    public float lookFactorX { set => _lookFactorX = value; }
    public float lookFactorY { set => _lookFactorY = value; }
    public float lookFactorZ { set => _lookFactorZ = value; }

    /// <summary>
    /// False until OnStart has found parameters, so a model without them is left alone.
    /// </summary>
    public bool CheckEnableLookAt() => _modelParameters.Length > 0 && _enableLook;

    Camera UICamera => _uiCamera = _uiCamera.OrNull() ?? GameEntry.UICamera;

    /// <summary>
    /// The builder writes the factors after adding this component, and they must be in place before
    /// this runs.
    /// </summary>
    protected override void OnStart()
    {
        var factors = new Vector3(_lookFactorX, _lookFactorY, _lookFactorZ);
        _lookParameters = [.. SceneObject.GetAllInDescendants<LookParameter>()];
        _modelParameters = [.. _lookParameters.Select(look => look.Get<ModelParameter>()!)];
        // The axis serves as an index into the vector, so its values must be 0 to 2 in the order
        // X, Y, Z.
        foreach (var look in _lookParameters)
            look.Factor *= factors[(int)look.Axis];
    }

    protected override void OnUpdate()
    {
        if (!CheckEnableLookAt())
            return;
        // A move during the easing takes over at once, as Follow clears _startReset.
        if (PuppetPointer.IsMoving)
            Follow(true);
        else if (_mouseMoving && PuppetPointer.Phase == TouchPhase.Ended)
            Follow(false);
        // While Phase is null the last position stays, and the look keeps aiming at it.
        if (_mouseMoving && PuppetPointer.Phase is not null)
            _mousePos = PuppetPointer.Position;
    }

    protected override void OnLateUpdate()
    {
        if (!CheckEnableLookAt())
            return;
        if (_mouseMoving)
            TurnToPointer();
        else if (_startReset)
            EaseBack();
    }

    /// <summary>
    /// A drag cut off here is not resumed on enabling; it takes a new move.
    /// </summary>
    protected override void OnDisable() => (_mouseMoving, _startReset) = (false, false);

    void Follow(bool isFollowing)
    {
        (_mouseMoving, _startReset, _duration) = (isFollowing, !isFollowing, 0);
        // Gives Approach its starting values; a parameter without an entry would start from 0.
        foreach (var parameter in _modelParameters)
            _lastValueDic[parameter] = parameter.Value;
    }

    void TurnToPointer()
    {
        var target = Transform.PointToLocal(UICamera.ScreenToWorld(_mousePos)) - Transform.LocalPosition;
        for (var i = 0; i < _modelParameters.Length; i++)
            Approach(_modelParameters[i], _lookParameters[i].Evaluate(target), FollowSpeed);
    }

    void EaseBack()
    {
        // The goal is the value the animation has just written, so it moves along with the
        // animation.
        foreach (var parameter in _modelParameters)
            Approach(parameter, parameter.Value, _resetLookSpeed);
        _duration += Time.Delta;
        // At 30 frames a second this makes about 60 steps, after which 0.8 to the power of 60,
        // next to nothing, is left of the gap. Letting go then causes no visible jump.
        _startReset = _duration < ResetSeconds;
    }

    void Approach(ModelParameter parameter, float wanted, float share)
    {
        parameter.Blend(ParameterBlend.Override, float.Lerp(_lastValueDic.GetValueOrDefault(parameter), wanted, share));
        // Read back after the blend, so that the next step starts from what the parameter holds.
        _lastValueDic[parameter] = parameter.Value;
    }
}
