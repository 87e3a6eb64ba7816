namespace Halvrin.Tavrune.Client.Game.Scenes.Effects;

/// <summary>An effect on a node below an object, which the element-point table names.</summary>
public abstract class MountedEffect(
    uint playID, int effectID, int mountPointID, int parentEntityId, SceneObject? goParent, float delayPlayTime, float playTime,
    bool notifyMask)
    : BaseEffect(playID, effectID, parentEntityId, delayPlayTime, playTime, notifyMask)
{
    public override void Destroy()
    {
        base.Destroy();
        goParent = null;
    }

    protected abstract void ShowOn(Transform mountPoint);

    protected override void Active()
    {
        if (FindMountPoint() is { } mountPoint)
            ShowOn(mountPoint);
        else
            Stop();
    }

    Transform? FindMountPoint()
    {
        if (goParent.IsGone())
            return Refuse($"尝试将挂点特效 {EffectID} 挂到空的场景对象上。");
        if (mountPointID == 0)
            return Refuse($"挂点特效 {EffectID}没有配置挂点。");
        var pointName = CfgElementPointTable.Instance.GetDataByID(mountPointID)?.PointName;
        var point = string.IsNullOrEmpty(pointName) ? null : goParent.Transform.GetTransformInChildrenRecursive(pointName);
        return point ?? Refuse($"在指定的对象 {goParent.Name} 下找不到特效 {EffectID} 的挂点 {pointName}。");
    }

    Transform? Refuse(string reason)
    {
        new GameLog(GetType().Name).Error(reason);
        return null;
    }
}

/// <summary>An effect on a mount point in the world.</summary>
public sealed class MountPointEffect(
    uint playID, int effectID, int mountPointID, int parentEntityId, SceneObject? goParent, float delayPlayTime, float playTime,
    int layer, int sortingLayer, int sortingNumber, float relativeScale, bool notifyMask)
    : MountedEffect(playID, effectID, mountPointID, parentEntityId, goParent, delayPlayTime, playTime, notifyMask)
{
    protected override void ShowOn(Transform mountPoint) =>
        Show(Offset, relativeScale, Rotation, LayerOrDefault(layer), sortingLayer, sortingNumber, mountPoint);
}

/// <summary>An effect on a mount point of a form, at the position given rather than at its row's offset.</summary>
public sealed class UIMountPointEffect(
    uint playID, int effectID, int mountPointID, int parentEntityId, SceneObject? goParent, int sortingOrder,
    float delayPlayTime, float playTime, Vector3 position, bool notifyMask)
    : MountedEffect(playID, effectID, mountPointID, parentEntityId, goParent, delayPlayTime, playTime, notifyMask)
{
    public SceneObject? EntityGO => GoEffectEntity;

    protected override void ShowOn(Transform mountPoint) =>
        Show(position, 1, Rotation, Constant.Layer.uiLayerID, Constant.SortingLayer.defaultID, sortingOrder, mountPoint);
}
