/*
 * Starts animations, sounds and effects on request, remembers the latest of each, and polls in
 * OnUpdate for sounds that have ended and for the state that follows the one played. A new sound
 * or effect first stops the previous one. Play requests are dropped while isActive is false, but
 * stopping, placing and frame listeners still work. Sound agents arrive through events subscribed
 * in OnStart and released in OnDestroy, while OnEnable and OnDisable between them reset the
 * serials and the state name.
 */
using Halvrin.Tavrune.Foundation.Graphics;

namespace Halvrin.Tavrune.Client.Game.Characters.Behaviour;

/// <summary>Plays a model's animations, sounds and effects, and places it. While paused or disabled it ignores requests.</summary>
public sealed partial class PuppetLogicCommon : PuppetLogicBase
{
    /// <summary>In place of a sound's serial or an effect's play id.</summary>
    public const int None = -1;

    int _lastEffectSerial = None;
    bool _isEnable = true;
    /// <summary>
    /// OnEnable leaves this as it is, so a pause outlasts disabling and enabling until Resume.
    /// </summary>
    bool _isPaused;
    bool _checkNextState;
    string _lastStateName = "";

    public bool isActive => _isEnable && !_isPaused;

    Animator? _modelAnimator => field ??= Get<Animator>();

    /// <exception cref="ArgumentException">Two clips have one name.</exception>
    public static Dictionary<string, Clip> GetClipsDic(Animator animator) =>
        (animator.Controller?.Clips ?? []).ToDictionary(clip => clip.Name);

    /// <summary>
    /// Builds the whole dictionary on each call, so a duplicate name throws even when another clip
    /// is asked for.
    /// </summary>
    public static Clip? GetClip(Animator animator, string clipName) => GetClipsDic(animator).GetValueOrDefault(clipName);

    public void Pause() => _isPaused = true;

    public void Resume() => _isPaused = false;

    public void PlayAnimation(string stateName, int layer)
    {
        if (!isActive)
            return;
        (_lastStateName, _checkNextState) = (stateName, true);
        // The name is already stored, so after a failure CheckCurrentAnimationOver still asks
        // about the state that failed to play.
        try
        {
            (_modelAnimator ?? throw new InvalidOperationException("The model has no animator.")).Play(stateName, layer);
        }
        catch (InvalidOperationException error)
        {
            EngineLog.Error(
                $"Animation stateName is error: {stateName},  curAnimator: {_modelAnimator?.Name ?? "null"}\n"
                + $"{error.Message}\n{error.StackTrace}");
        }
    }

    /// <summary>Whether the state last played, or the one it led into, has ended.</summary>
    public bool CheckCurrentAnimationOver() =>
        _modelAnimator is { } animator && AnimatorUtil.IsAnimationStateEnded(animator, _lastStateName);

    public void AddAnimListener(string clipName, DGTAnimEventListener listener, int frame) =>
        animEventTrigger.AddListener(clipName, listener, frame);

    public void RemoveAnimListener(string clipName, DGTAnimEventListener listener, int frame) =>
        animEventTrigger.RemoveListener(clipName, listener, frame);

    /// <summary>
    /// Get, unlike animEventTrigger, does not add a trigger merely to clear it, which matters when
    /// OnDestroy calls this.
    /// </summary>
    public void RemoveAllAnimListener() => Get<AnimEventTrigger>()?.RemoveAllListeners();

    /// <summary>Takes the place of the effect played before. The mount point moves to (x, y); z is not used.</summary>
    public int PlayEffect(int effectID, int mountPointID, float x, float y, float z, float delayPlayTime, float playTime)
    {
        if (!isActive)
            return None;
        // Comes before the mount point is looked up, so the old effect is gone even when that
        // lookup throws.
        StopLastEffect();
        var pointName = CfgElementPointTable.Instance.Require(mountPointID).PointName;
        var point = ImageNode.Find(pointName) as RectNode
            ?? throw new InvalidOperationException($"A character has no mount point '{pointName}'.");
        point.AnchoredPosition = new(x, y);
        return _lastEffectSerial = (int)GameEntry.Effect.PlayUIMountPointEffect(
            effectID, mountPointID, 0, ImageNode.SceneObject, IndependentEffects.OrderAbove(Transform),
            delayPlayTime, playTime);
    }

    public void StopEffect(int effectPlaySerial) => GameEntry.Effect.StopEffect((uint)effectPlaySerial);

    public void SetModelScale(float x, float y, float z) => Container.LocalScale = new(x, y, z);

    public void SetModelPosition(float x, float y, float z) => ImageNode.LocalPosition = new(x, y, 0);

    /// <summary>
    /// Takes z from Container, where SetModelPosition puts it at 0; the argument z is unused in
    /// both.
    /// </summary>
    public void SetModelPositionInImage(float x, float y, float z) =>
        ImageNode.LocalPosition = new(x, y, Container.LocalPosition.Z);

    public void SetModelRotation(float x, float y, float z) => Transform.LocalRotation = new(x, y, z, Transform.LocalRotation.W);

    protected override void OnEnable()
    {
        ForgetSounds();
        (_lastEffectSerial, _isEnable, _isFocus, _checkNextState) = (None, true, true, false);
    }

    protected override void OnStart()
    {
        GameEntry.Event.Subscribe<SoundStartedEvent>(OnSoundStarted);
        GameEntry.Event.Subscribe<SoundFailedEvent>(OnSoundFailed);
    }

    protected override void OnUpdate()
    {
        ReportEndedSounds();
        if (_checkNextState)
            FollowNextState();
    }

    protected override void OnDisable()
    {
        modelCore.OrNull()?.ResetParameters();
        StopLastEffect();
        // Must come before ForgetSounds, which clears the serials this stops by. It can also raise
        // VoiceLost.
        StopSound();
        ForgetSounds();
        (_isEnable, _lastStateName, _checkNextState) = (false, "", false);
    }

    protected override void OnDestroy()
    {
        GameEntry.Event.Unsubscribe<SoundStartedEvent>(OnSoundStarted);
        GameEntry.Event.Unsubscribe<SoundFailedEvent>(OnSoundFailed);
        (_onPlaySoundOver, VoiceLost) = (null, null);
        RemoveAllAnimListener();
    }

    void StopLastEffect()
    {
        if (_lastEffectSerial != None)
            StopEffect(_lastEffectSerial);
        _lastEffectSerial = None;
    }

    /// <summary>
    /// Lets CheckCurrentAnimationOver wait for a follow-up on the first layer. After "tap", a next
    /// clip "tap_loop" becomes the state checked, while a next clip "idle" ends the watch and
    /// leaves "tap". With no next clip yet, the watch goes on in the next update.
    /// </summary>
    void FollowNextState()
    {
        if (_modelAnimator?.Layers is not [{ NextClip.Name: var next } layer, ..]
            || layer.StateName != _lastStateName
            || next == _lastStateName)
            return;
        if (next.Contains("_loop") || next.Contains("_Complete"))
            _lastStateName = next;
        _checkNextState = false;
    }
}
