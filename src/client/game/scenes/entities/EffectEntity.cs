/*
 * Shows an effect object and undoes what the play changed. OnInit records sorting, clip speeds,
 * time scales and particle speed as the asset has them, OnShow applies layer, place, scale and
 * sorting from the data, and OnHide writes the records back. Layer and scale have no record, since
 * each show with data sets them anew.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Entities;

/// <summary>The object of an effect. Whatever a play changes on it is put back when it returns to its pool.</summary>
public sealed class EffectEntity : EntityBase
{
    static readonly GameLog _logger = new(nameof(EffectEntity));

    (Renderer Renderer, string Layer, int Order)[] authoredSorting = [];
    (ClipState State, float Speed)[] authoredClipSpeeds = [];
    (SkeletalPlayer Player, float TimeScale)[] authoredTimeScales = [];
    float authoredParticleSpeed;
    EffectParts parts = null!;
    EffectEntityData? _entityData;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        parts = new(SceneObject, includeInactive: true);
        // Also the list that Sort walks, so a renderer added after this point is neither sorted
        // nor restored. Inactive ones are included because a play may switch them on later.
        authoredSorting =
        [
            .. SceneObject.GetAllInDescendants<Renderer>(includeInactive: true)
                .Select(renderer => (renderer, renderer.SortingLayer, renderer.SortingOrder)),
        ];
        authoredClipSpeeds = [.. parts.Clips.SelectMany(player => player.States).Select(state => (state, state.Speed))];
        authoredTimeScales = [.. parts.Skeletons.Select(player => (player, player.TimeScale))];
        authoredParticleSpeed = Get<ParticleSystemSpeedComponent>()?.speed ?? 1;
    }

    protected override void OnShow(object? userData)
    {
        // Null is logged and ends the show here; an object of another type makes the cast throw.
        if ((EffectEntityData?)userData is not { } data)
        {
            _logger.Error("The effect-entity data is invalid.");
            return;
        }
        _entityData = data;
        Transform.SetLayerRecursively(data.LayerID);
        // Must come before Place, because the base resets the local pose and sets the scale to
        // one.
        base.OnShow(userData);
        // Its node went while it loaded. Switched off, it counts as finished and does not flash up at the origin.
        if (data.MountNode is { IsDestroyed: true })
            SceneObject.Active = false;
        else
            Place();
        Sort();
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        _entityData = null;
        foreach (var (renderer, layer, order) in authoredSorting)
            (renderer.SortingLayer, renderer.SortingOrder) = (layer, order);
        foreach (var (state, speed) in authoredClipSpeeds)
            state.Speed = speed;
        foreach (var (player, timeScale) in authoredTimeScales)
            player.TimeScale = timeScale;
        Get<ParticleSystemSpeedComponent>()?.speed = authoredParticleSpeed;
        parts.RewindSkeletons();
    }

    /// <summary>
    /// The data's scale applies unless the effect's row has IsScale false. Then the inverse of the
    /// node's world scale cancels it: a node at (2, 4, 1) gives (0.5, 0.25, 1). Without a node the
    /// result is one. A zero on any axis cannot be inverted, so it is logged and the data's scale
    /// is used.
    /// </summary>
    static Vector3 ScaleOf(EffectEntityData data)
    {
        if (data.EffectID == 0 || CfgEffectTable.Instance.GetDataByID(data.EffectID) is not { IsScale: false })
            return data.Scale;
        var parent = data.MountNode?.WorldScale ?? Vector3.One;
        if (parent is { X: not 0, Y: not 0, Z: not 0 })
            return Vector3.One / parent;
        _logger.Error($"特效[{data.TypeID}]父节点全局缩放为0，请检查该特效是否挂载在UI上，UI特效必须跟随父节点缩放。");
        return data.Scale;
    }

    void Place()
    {
        var data = _entityData!;
        Transform.LocalScale = ScaleOf(data);
        // Under a node, the local pose that the base took from the data stays and acts as an
        // offset; without one, the same values are written as a world pose.
        if (data.MountNode is { } node)
            Transform.SetParent(node, keepWorldPose: false);
        else
            (Transform.Position, Transform.Rotation) = (data.Position, data.Rotation);
    }

    void Sort()
    {
        var data = _entityData!;
        foreach (var (renderer, _, _) in authoredSorting)
        {
            // An index outside the list of names falls back to the default layer.
            if (data.SortingLayerID != 0)
                renderer.SortingLayer = SortingLayers.Names.ElementAtOrDefault(data.SortingLayerID) ?? SortingLayers.Default;
            if (data.SortingOrder != 0)
                renderer.SortingOrder = data.SortingOrder;
        }
    }
}
