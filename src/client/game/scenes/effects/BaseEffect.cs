namespace Halvrin.Tavrune.Client.Game.Scenes.Effects;

/// <summary>One play of an effect: waits, shows its object, watches it, and announces the end.</summary>
public abstract class BaseEffect
{
    static readonly GameLog _logger = new(nameof(BaseEffect));

    readonly int _parentEntityId;
    readonly float _delayPlayTime;
    readonly bool _notifyMask;

    /// <summary>Counted from the activation, loading included; 0 to stop when the parts have finished.</summary>
    readonly float _playTime;

    bool _isActive;
    EffectGroupComponent? _effectGroupComponent;
    EffectParts? parts;

    protected BaseEffect(uint playID, int effectID, int parentEntityId, float delayPlayTime, float playTime, bool notifyMask)
    {
        (PlayID, EffectID) = (playID, effectID);
        (_parentEntityId, _delayPlayTime, _notifyMask) = (parentEntityId, delayPlayTime, notifyMask);
        CfgEffectData = CfgEffectTable.Instance.GetDataByID(effectID);
        if (playTime != 0)
            _playTime = playTime;
        else if (CfgEffectData is { } row)
            _playTime = (float)row.PlayTime;
        else
            _logger.Error($"CfgEffectData is null,effectID:{effectID}");
    }

    public uint PlayID { get; }

    public int EffectID { get; }

    /// <summary>0 until the activation.</summary>
    public int EntityID { get; private set; }

    public CfgEffectData? CfgEffectData { get; private set; }

    /// <summary>Null until it is shown.</summary>
    public SceneObject? GoEffectEntity { get; private set; }

    protected Vector3 Offset => CfgDataProcessUtil.ArrayToVector3(CfgEffectData?.PositionOffset);

    protected Quaternion Rotation => CfgDataProcessUtil.Array3ToQuaternion(CfgEffectData?.Rotation);

    // An object that was hidden with its parent entity is back in the pool, and may be playing for another effect.
    bool IsFinished => !GameEntry.Entity.Has(EntityID)
        || _effectGroupComponent is { isPlaying: false }
        || parts is { IsEmpty: false, IsPlaying: false };

    public virtual void Play()
    {
        if (_delayPlayTime > 0)
            ModuleTimer.AddTimeDelayCall(this, _delayPlayTime, Active);
        else
            Active();
    }

    public virtual void Update()
    {
        if (GoEffectEntity is { IsDestroyed: true })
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
        ModuleTimer.DeleteAllDelayCall(this);
        CfgEffectData = null;
        GameEntry.Entity.HideEntitySafely(EntityID);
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

    protected virtual void OnEffectLoaded() { }

    /// <summary>Calls <see cref="Show"/>, or <see cref="Stop"/> when there is nowhere to show the effect.</summary>
    protected abstract void Active();

    protected virtual void Stop()
    {
        _isActive = false;
        GameEntry.Event.FireNow(this, EffectBeforeStopEventArgs.Acquire().Fill(PlayID, _notifyMask));
        GameEntry.Event.Fire(this, EffectPlayEndEventArgs.Acquire().Fill(PlayID));
    }

    protected void Show(
        Vector3 position, float scale, Quaternion rotation, int layer, int sortingLayer, int sortingOrder, Transform? mountNode)
    {
        InitEventListener();
        EntityID = GameEntry.Entity.GenerateEntityID();
        var isRequested = GameEntry.Entity.ShowEffect(
            EntityID, EffectID, _parentEntityId, position, new(scale), rotation, layer, sortingLayer, sortingOrder, mountNode);
        if (!isRequested)
            Stop();
        else if (_playTime > 0)
            ModuleTimer.AddTimeDelayCall(this, _playTime, Stop);
    }

    void OnShown(EntityShownEvent e)
    {
        if (e.EntityId != EntityID)
            return;
        GoEffectEntity = e.Entity.SceneObject;
        _effectGroupComponent = GoEffectEntity.GetInDescendants<EffectGroupComponent>();
        parts = _effectGroupComponent is null ? new(GoEffectEntity) : null;
        _isActive = true;
        OnEffectLoaded();
        GameEntry.Event.Fire(this, EffectShowEventArgs.Acquire().Fill(PlayID, _notifyMask));
    }

    void OnShowFailed(EntityShowFailedEvent e)
    {
        if (e.EntityId == EntityID)
            Stop();
    }
}
