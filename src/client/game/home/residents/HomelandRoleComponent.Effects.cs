namespace Halvrin.Tavrune.Client.Game.Home.Residents;

public sealed partial class HomelandRoleComponent
{
    const int DialogBubble = 9002000;
    const int NewStoryMark = 9002025;

    readonly Dictionary<uint, HomelandRoleEffect> _dictRoleEffect = [];
    readonly List<Renderer> effectParts = [];
    uint _dialogEffectId, _newStoryEffectId;

    readonly record struct HomelandRoleEffect(BaseEffect? Effect, bool IsBehindRole);

    /// <summary>Raises the bubble, unless one is up.</summary>
    public void StartDialog(int actionUnitIdCid)
    {
        if (RoleData.TriggerDialogActionUnitId != 0)
            return;
        RoleData.TriggerDialogActionUnitId = actionUnitIdCid;
        _dialogEffectId = PlayOverhead(DialogBubble);
    }

    public void StopDialog()
    {
        RoleData.TriggerDialogActionUnitId = 0;
        StopOverhead(ref _dialogEffectId);
    }

    /// <summary>Shows the mark exactly while a story waits.</summary>
    public void CheckNewStory()
    {
        if (RoleData.NewStoryId == 0)
            StopOverhead(ref _newStoryEffectId);
        else if (_newStoryEffectId == 0 && entity.Art is not null)
            _newStoryEffectId = PlayOverhead(NewStoryMark);
    }

    /// <summary>Keeps a playing effect one step from the resident in the order of drawing.</summary>
    public void AddRoleEffect(uint effectPlayID, bool isEffectBehindRole) =>
        _dictRoleEffect[effectPlayID] = new(GameEntry.Effect.GetEffectByPlayID(effectPlayID), isEffectBehindRole);

    /// <summary>The effect plays on.</summary>
    public void RemoveRoleEffect(uint effectPlayID) => _dictRoleEffect.Remove(effectPlayID);

    /// <param name="seconds">0 for the effect's own time.</param>
    /// <returns>The play id.</returns>
    internal uint PlayOverhead(int effectId, float seconds = 0)
    {
        var playId = GameEntry.Effect.PlayMountPointEffect(
            effectId, Constant.MountPoint.PointHead, EntityID, SceneObject, playTime: seconds, layer: SceneObject.Layer);
        AddRoleEffect(playId, isEffectBehindRole: false);
        return playId;
    }

    internal void StopOverhead(ref uint playId)
    {
        if (playId == 0)
            return;
        RemoveRoleEffect(playId);
        GameEntry.Effect.StopEffect(playId);
        playId = 0;
    }

    void SortEffects(MeshRenderer body)
    {
        foreach (var (effect, isBehindRole) in _dictRoleEffect.Values)
        {
            if (effect?.GoEffectEntity.OrNull() is not { } art)
                continue;

            // An effect arrives on the layer that the resident had when it was asked for, which may be out of date.
            if (art.Layer != SceneObject.Layer)
                art.Transform.SetLayerRecursively(SceneObject.Layer);
            // Sprites too, not only particles: a bubble of order 0 would hide behind the wallpaper.
            effectParts.Clear();
            foreach (var renderer in art.GetAllInDescendants(includeInactive: true, effectParts))
                (renderer.SortingLayer, renderer.SortingOrder) = (body.SortingLayer, body.SortingOrder + (isBehindRole ? -1 : 1));
        }
    }
}
