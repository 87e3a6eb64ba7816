namespace Halvrin.Tavrune.Client.Game.Characters.Behaviour;

/// <summary>Makes the look parameters follow a drag, and eases them back to the animation afterwards.</summary>
public sealed class PuppetLogicLookAt : PuppetLogicBase
{
    // The share of the remaining way that each frame covers.
    const float FollowSpeed = 0.13f;
    const float _resetLookSpeed = 0.2f;

    const float ResetSeconds = 2;

    Gaze[] gazes = [];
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

    public bool CheckEnableLookAt() => gazes.Length > 0 && _enableLook;

    protected override void OnStart()
    {
        var factors = new Vector3(_lookFactorX, _lookFactorY, _lookFactorZ);
        gazes = [.. SceneObject.GetAllInDescendants<LookParameter>().Select(look => new Gaze(look))];
        foreach (var gaze in gazes)
            gaze.Look.Factor *= factors[(int)gaze.Look.Axis];
    }

    protected override void OnUpdate()
    {
        if (!CheckEnableLookAt())
            return;
        if (PuppetPointer.IsMoving)
            Follow(true);
        else if (_mouseMoving && PuppetPointer.Phase == TouchPhase.Ended)
            Follow(false);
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

    protected override void OnDisable() => (_mouseMoving, _startReset) = (false, false);

    void Follow(bool isFollowing)
    {
        (_mouseMoving, _startReset, _duration) = (isFollowing, !isFollowing, 0);
        foreach (var gaze in gazes)
            gaze.Last = gaze.Parameter.Value;
    }

    void TurnToPointer()
    {
        var target = Transform.PointToLocal(GameEntry.UICamera.ScreenToWorld(_mousePos)) - Transform.LocalPosition;
        foreach (var gaze in gazes)
            gaze.Approach(gaze.Look.Evaluate(target), FollowSpeed);
    }

    void EaseBack()
    {
        foreach (var gaze in gazes)
            gaze.Approach(gaze.Parameter.Value, _resetLookSpeed);
        _duration += Time.Delta;
        _startReset = _duration < ResetSeconds;
    }

    sealed class Gaze(LookParameter look)
    {
        public LookParameter Look { get; } = look;
        public ModelParameter Parameter { get; } = look.Get<ModelParameter>()!;

        /// <summary>What was shown in the frame before; the animation has overwritten it since.</summary>
        public float Last { get; set; }

        public void Approach(float wanted, float share)
        {
            Parameter.Blend(ParameterBlend.Override, float.Lerp(Last, wanted, share));
            Last = Parameter.Value;
        }
    }
}
