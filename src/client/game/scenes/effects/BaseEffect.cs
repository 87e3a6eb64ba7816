/*
 * Runs one effect from request to end, driven by delayed calls, entity events and the manager's
 * Update. Play leads, at once or after the delay, to the subclass's Active, which calls Show to
 * request the object; OnShown later stores that object and the parts to watch. With a play time of
 * 0, Update then polls for the end, while a positive one has a timer call Stop. Stop hides
 * nothing: it raises events, and the manager answers the queued end event by removing the effect
 * and calling Destroy, which hides the object and drops timers and subscriptions.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Effects;

/// <summary>One play of an effect: waits, shows its object, watches it, and announces the end.</summary>
public abstract class BaseEffect
{
    static readonly GameLog _logger = new(nameof(BaseEffect));

    /// <summary>
    /// True from OnShown until Stop or Destroy. It keeps Update from polling parts that are not
    /// there yet, and from polling again while the end event is still queued.
    /// </summary>
    bool _isActive;
    int _entityID;
    SceneObject? _goEffectEntity;
    EffectGroupComponent? _effectGroupComponent;

    // Collected only when the object has no group generator, which watches its own parts.
    List<ParticleEmitter>? _arrParticleSystems;
    List<ClipPlayer>? _Animations;
    List<SkeletalPlayer>? _SkeletonAnimations;

    readonly uint _playID;
    readonly int _effectID;
    readonly int _parentEntityId;
    readonly float _delayPlayTime;
    readonly bool _notifyMask;

    /// <summary>Counted from the activation, loading included; 0 to stop when the parts have finished.</summary>
    readonly float _playTime;

    CfgEffectData? _cfgData;

    protected BaseEffect(uint playID, int effectID, int parentEntityId, float delayPlayTime, float playTime, bool notifyMask)
    {
        (_playID, _effectID) = (playID, effectID);
        (_parentEntityId, _delayPlayTime, _notifyMask) = (parentEntityId, delayPlayTime, notifyMask);
        // Looked up even when the caller gives a play time, since Offset and Rotation read the row
        // too.
        _cfgData = CfgEffectTable.Instance.GetDataByID(effectID);
        // The caller's time wins: 2 against a row's 5 gives 2, and 0 gives 5. A negative time gets
        // neither the timer nor the poll, so such an effect runs on until something else stops it.
        if (playTime != 0)
            _playTime = playTime;
        else if (_cfgData is { } row)
            _playTime = (float)row.PlayTime;
        else
            _logger.Error($"CfgEffectData is null,effectID:{effectID}");
    }

    public uint PlayID => _playID;

    public int EffectID => _effectID;

    /// <summary>0 until the activation.</summary>
    public int EntityID => _entityID;

    public CfgEffectData? CfgEffectData => _cfgData;

    /// <summary>Null until it is shown.</summary>
    public SceneObject? GoEffectEntity => _goEffectEntity;

    protected Vector3 Offset => CfgDataProcessUtil.ArrayToVector3(CfgEffectData?.PositionOffset);

    protected Quaternion Rotation => CfgDataProcessUtil.Array3ToQuaternion(CfgEffectData?.Rotation);

    // An object that was hidden with its parent entity is back in the pool, and may be playing for another effect.
    bool IsFinished => !GameEntry.Entity.Has(_entityID)
        || _effectGroupComponent is { isPlaying: false }
        || (_arrParticleSystems, _Animations, _SkeletonAnimations) is ({ } particles, { } clips, { } skeletons)
            && particles.Count + clips.Count + skeletons.Count > 0
            && !EffectParts.IsAnyPlaying(particles, clips, skeletons);

    public virtual void Play()
    {
        // Without a delay, Active and even a Stop may run inside this call, which is why the
        // manager enters the effect in its table before it calls Play.
        if (_delayPlayTime > 0)
            ModuleTimer.AddTimeDelayCall(this, _delayPlayTime, Active);
        else
            Active();
    }

    public virtual void Update()
    {
        // Tested before the play time, so that a timed effect whose object was destroyed ends now
        // and not when its timer runs out.
        if (_goEffectEntity is { IsDestroyed: true })
        {
            _logger.Error("_goEffectEntity已被销毁。检查是否忘了在特效销毁前Stop。");
            Stop();
        }
        else if (_isActive && _playTime == 0 && IsFinished)
        {
            Stop();
        }
    }

    /// <summary>Hides the object and raises nothing. Only the manager takes an effect out of its table.</summary>
    public virtual void Destroy()
    {
        _isActive = false;
        DestoryEventListener();
        // Both the delayed Active and the timed Stop are filed under this object. Left running,
        // they could show an object or raise an end for an effect that has been removed.
        ModuleTimer.DeleteAllDelayCall(this);
        _cfgData = null;
        GameEntry.Entity.HideEntitySafely(_entityID);
    }

    protected static int LayerOrDefault(int layer) => layer == 0 ? Constant.Layer.effectLayerID : layer;

    protected virtual void InitEventListener()
    {
        GameEntry.Event.Subscribe<EntityShownEvent>(OnShown);
        GameEntry.Event.Subscribe<EntityShowFailedEvent>(OnShowFailed);
    }

    protected virtual void DestoryEventListener()
    {
        GameEntry.Event.Unsubscribe<EntityShownEvent>(OnShown);
        GameEntry.Event.Unsubscribe<EntityShowFailedEvent>(OnShowFailed);
    }

    /// <summary>
    /// Runs once GoEffectEntity and the parts are set, before the show event is queued.
    /// </summary>
    protected virtual void OnEffectLoaded() { }

    /// <summary>Calls <see cref="Show"/>, or <see cref="Stop"/> when there is nowhere to show the effect.</summary>
    protected abstract void Active();

    protected virtual void Stop()
    {
        _isActive = false;
        GameEntry.Event.FireNow(this, EffectBeforeStopEventArgs.Acquire().Fill(_playID, _notifyMask));
        // Queued, so that the manager's call to Destroy comes after this method and its caller
        // have returned.
        GameEntry.Event.Fire(this, EffectPlayEndEventArgs.Acquire().Fill(_playID));
    }

    protected void Show(
        Vector3 position, float scale, Quaternion rotation, int layer, int sortingLayer, int sortingOrder, Transform? mountNode)
    {
        // Subscribing and setting the id come before the request, so that an answer raised during
        // the request still finds its effect.
        InitEventListener();
        _entityID = GameEntry.Entity.GenerateEntityID();
        var isRequested = GameEntry.Entity.ShowEffect(
            _entityID, _effectID, _parentEntityId, position, new(scale), rotation, layer, sortingLayer, sortingOrder, mountNode);
        // A refused request ends like a normal stop, so the manager still removes the effect.
        if (!isRequested)
            Stop();
        else if (_playTime > 0)
            ModuleTimer.AddTimeDelayCall(this, _playTime, Stop);
    }

    void OnShown(EntityShownEvent e)
    {
        // The event is raised for other entities too, so each effect picks out its own by id.
        if (e.EntityId != _entityID)
            return;
        _goEffectEntity = e.Entity.SceneObject;
        _effectGroupComponent = _goEffectEntity.GetInDescendants<EffectGroupComponent>();
        // A group makes copies over time, so a list collected now would miss later ones; its
        // isPlaying is asked instead.
        if (_effectGroupComponent is null)
        {
            var parts = new EffectParts(_goEffectEntity);
            (_arrParticleSystems, _Animations, _SkeletonAnimations) = (parts.Particles, parts.Clips, parts.Skeletons);
        }
        else
        {
            (_arrParticleSystems, _Animations, _SkeletonAnimations) = (null, null, null);
        }
        _isActive = true;
        OnEffectLoaded();
        GameEntry.Event.Fire(this, EffectShowEventArgs.Acquire().Fill(_playID, _notifyMask));
    }

    void OnShowFailed(EntityShowFailedEvent e)
    {
        if (e.EntityId == _entityID)
            Stop();
    }
}
