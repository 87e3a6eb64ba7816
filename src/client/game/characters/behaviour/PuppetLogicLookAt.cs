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

    public bool enableLook { private get; set; } = true;

    // Read once, at the start.
    public float lookFactorX { private get; set; } = 1;
    public float lookFactorY { private get; set; } = 1;
    public float lookFactorZ { private get; set; } = 1;

    public bool CheckEnableLookAt() => gazes.Length > 0 && enableLook;

    protected override void OnStart()
    {
        var factors = new Vector3(lookFactorX, lookFactorY, lookFactorZ);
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
