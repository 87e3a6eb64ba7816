namespace Halvrin.Tavrune.Client.Game.Scenes.Effects;

/// <summary>
/// Plays rows of the effect table and watches them until they end. Times are game seconds; a play time of 0 is the row's, and
/// where that is 0 too, until the parts have finished. Layer 0 is "Effect"; a sorting value of 0 leaves the asset's own.
/// </summary>
public sealed partial class EffectManagerComponent : FrameworkComponent
{
    readonly OrderedDictionary<uint, BaseEffect> _dictEffects = [];
    uint _serialEffectPlayID;

    /// <summary>Reading it takes the next play id.</summary>
    public uint SerialEffectPlayID => ++_serialEffectPlayID;

    public uint PlayNormalEffect(
        int effectID, Vector3 pos, float delayPlayTime = 0, float playTime = 0,
        int layer = 0, int sortingLayerID = 0, int sortingNumber = 0, float relativeScale = 1, bool notifyMask = false) =>
        Play(new NormalEffect(
            SerialEffectPlayID, effectID, parentEntityId: 0, pos, delayPlayTime, playTime,
            layer, sortingLayerID, sortingNumber, relativeScale, notifyMask));

    public uint PlayMountPointEffect(
        int effectID, int mountPointID, int parentEntityId, SceneObject? goParent, float delayPlayTime = 0, float playTime = 0,
        int layer = 0, int sortingLayerID = 0, int sortingNumber = 0, float relativeScale = 1, bool notifyMask = false) =>
        Play(new MountPointEffect(
            SerialEffectPlayID, effectID, mountPointID, parentEntityId, goParent, delayPlayTime, playTime,
            layer, sortingLayerID, sortingNumber, relativeScale, notifyMask));

    /// <remarks>Whatever its name says, the delay is in seconds.</remarks>
    public uint PlayUIEffect(
        int effectID, Vector3 pos, int sortingOrder = 0, float delayPlayTimeFrame = 0, float playTime = 0,
        bool notifyMask = false) =>
        Play(new UIEffect(
            SerialEffectPlayID, effectID, parentEntityId: 0, pos, sortingOrder, delayPlayTimeFrame, playTime, notifyMask));

    /// <inheritdoc cref="PlayUIEffect"/>
    public uint PlayUIMountPointEffect(
        int effectID, int mountPointID, int parentEntityId, SceneObject? goParent, int sortingOrder = 0,
        float delayPlayTimeFrame = 0, float playTime = 0, Vector3 pos = default, bool notifyMask = false) =>
        Play(new UIMountPointEffect(
            SerialEffectPlayID, effectID, mountPointID, parentEntityId, goParent, sortingOrder,
            delayPlayTimeFrame, playTime, pos, notifyMask));

    public BaseEffect? GetEffectByPlayID(uint effectPlayID) => _dictEffects.GetValueOrDefault(effectPlayID);

    /// <summary>Raises no event, and ignores an id that is not live.</summary>
    public void StopEffect(uint effectPlayID)
    {
        if (_dictEffects.Remove(effectPlayID, out var effect))
            effect.Destroy();
    }

    public void StopAllEffect() => StopWhere(_ => true);

    /// <summary>Stops the effects whose object is shown in the scene of that row.</summary>
    public void StopAllEffectInScene(int id)
    {
        if (CfgSceneListTable.Instance.GetDataByID(id) is { } scene)
            StopWhere(effect => effect.GoEffectEntity.OrNull()?.Scene?.Name == Path.GetFileName(scene.SceneFile));
    }

    /// <summary>Only once the effect's object is shown.</summary>
    /// <returns>Whether it has anything that plays.</returns>
    public bool SetEffectSpeed(uint playId, float speed)
    {
        if (GetEffectByPlayID(playId) is not { } effect)
        {
            EngineLog.Error($"SetEffectSpeed Error. 找不到Effect {playId}");
            return false;
        }
        if (effect.GoEffectEntity.OrNull() is not { } shown)
        {
            EngineLog.Error(
                $"SetEffectSpeed Error. Effect的Entity还未加载完毕，请监听[EffectShowEventArgs]事件在加载成功后调用。playId: {playId}");
            return false;
        }

        var parts = new EffectParts(shown);
        if (parts.Particles.Count > 0)
            shown.GetOrAdd<ParticleSystemSpeedComponent>().speed = speed;
        foreach (var state in parts.Clips.SelectMany(player => player.States))
            state.Speed = speed;
        foreach (var player in parts.Skeletons)
            player.TimeScale = speed;
        return !parts.IsEmpty;
    }

    protected override void OnStart() => GameEntry.Event.Subscribe<EffectPlayEndEventArgs>(e => StopEffect(e.EffectPlayID));

    protected override void OnUpdate()
    {
        // Over a copy, since whoever hears of a stop may play or stop others.
        using var live = new Borrowed<BaseEffect>();
        foreach (var (_, effect) in _dictEffects)
            live.List.Add(effect);
        foreach (var effect in live.List)
        {
            if (_dictEffects.ContainsKey(effect.PlayID))
                effect.Update();
        }
    }

    uint Play(BaseEffect effect)
    {
        _dictEffects.Add(effect.PlayID, effect);
        effect.Play();
        return effect.PlayID;
    }

    void StopWhere(Func<BaseEffect, bool> isChosen)
    {
        foreach (var effect in _dictEffects.Values.Where(isChosen).ToArray())
            StopEffect(effect.PlayID);
    }
}
