/*
 * Hangs an effect on a node that is searched by name below a scene object. Active asks
 * FindMountPoint for the node and hands it to the subclass's ShowOn; when the lookup fails, one
 * error line is logged and the effect is stopped. The two sealed classes supply the object, the
 * point id and the logger, and differ in what they pass to Show: one uses the offset and the
 * caller's scale, layer and sorting, the other the caller's position at scale 1 on the UI layer.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Effects;

/// <summary>An effect on a node below an object, which the element-point table names.</summary>
public abstract class MountedEffect(
    uint playID, int effectID, int parentEntityId, float delayPlayTime, float playTime, bool notifyMask)
    : BaseEffect(playID, effectID, parentEntityId, delayPlayTime, playTime, notifyMask)
{
    private protected abstract GameLog Logger { get; }

    private protected abstract int MountPointID { get; }

    /// <summary>
    /// May be null: the constructors accept that, and Destroy in both subclasses clears it.
    /// </summary>
    private protected abstract SceneObject? GoParent { get; }

    protected abstract void ShowOn(Transform mountPoint);

    protected override void Active()
    {
        if (FindMountPoint() is { } mountPoint)
            ShowOn(mountPoint);
        else
            Stop();
    }

    /// <summary>
    /// Null means that the reason is already logged, so the caller only has to stop the effect.
    /// </summary>
    Transform? FindMountPoint()
    {
        var goParent = GoParent;
        if (goParent.IsGone())
            return Refuse($"尝试将挂点特效 {EffectID} 挂到空的场景对象上。");
        // Tested apart from the lookup below, so that the log tells an effect without any point id
        // from one whose id leads nowhere.
        if (MountPointID == 0)
            return Refuse($"挂点特效 {EffectID}没有配置挂点。");
        var pointName = CfgElementPointTable.Instance.GetDataByID(MountPointID)?.PointName;
        // A missing row, an empty name and a name that no node bears all come out as null here and
        // share the last message. An empty name skips the search.
        var point = string.IsNullOrEmpty(pointName) ? null : goParent.Transform.GetTransformInChildrenRecursive(pointName);
        return point ?? Refuse($"在指定的对象 {goParent.Name} 下找不到特效 {EffectID} 的挂点 {pointName}。");
    }

    /// <summary>
    /// The result is always null; the return type lets each failed check log and leave in a single
    /// expression.
    /// </summary>
    Transform? Refuse(string reason)
    {
        Logger.Error(reason);
        return null;
    }
}

/// <summary>An effect on a mount point in the world.</summary>
public sealed class MountPointEffect : MountedEffect
{
    static readonly GameLog _logger = new(nameof(MountPointEffect));

    readonly int _mountPointID;
    SceneObject? _goParent;
    readonly int _layer;
    readonly int _sortingLayer;
    readonly int _soyrtingNumber;
    readonly float _relativeScale;

    public MountPointEffect(
        uint playID, int effectID, int mountPointID, int parentEntityId, SceneObject? goParent, float delayPlayTime,
        float playTime, int layer, int sortingLayer, int sortingNumber, float relativeScale, bool notifyMask)
        : base(playID, effectID, parentEntityId, delayPlayTime, playTime, notifyMask) =>
        (_mountPointID, _goParent, _layer, _sortingLayer, _soyrtingNumber, _relativeScale) =
            (mountPointID, goParent, layer, sortingLayer, sortingNumber, relativeScale);

    private protected override GameLog Logger => _logger;

    private protected override int MountPointID => _mountPointID;

    private protected override SceneObject? GoParent => _goParent;

    public override void Destroy()
    {
        base.Destroy();
        // Lets go of the scene object, so that a destroyed effect does not keep it reachable. A
        // lookup after this is refused at its first check.
        _goParent = null;
    }

    protected override void ShowOn(Transform mountPoint) =>
        Show(Offset, _relativeScale, Rotation, LayerOrDefault(_layer), _sortingLayer, _soyrtingNumber, mountPoint);
}

/// <summary>An effect on a mount point of a form, at the position given rather than at its row's offset.</summary>
public sealed class UIMountPointEffect : MountedEffect
{
    static readonly GameLog _logger = new(nameof(UIMountPointEffect));

    readonly int m_MountPointID;
    SceneObject? m_GoParent;
    readonly int m_SortingOrder;
    readonly int m_Layer = Constant.Layer.uiLayerID;
    readonly Vector3 m_Position;

    public UIMountPointEffect(
        uint playID, int effectID, int mountPointID, int parentEntityId, SceneObject? goParent, int sortingOrder,
        float delayPlayTime, float playTime, Vector3 position, bool notifyMask)
        : base(playID, effectID, parentEntityId, delayPlayTime, playTime, notifyMask) =>
        (m_MountPointID, m_GoParent, m_SortingOrder, m_Position) = (mountPointID, goParent, sortingOrder, position);

    public SceneObject? EntityGO => GoEffectEntity;

    private protected override GameLog Logger => _logger;

    private protected override int MountPointID => m_MountPointID;

    private protected override SceneObject? GoParent => m_GoParent;

    public override void Destroy()
    {
        base.Destroy();
        m_GoParent = null;
    }

    /// <summary>
    /// Scale and sorting layer are fixed for forms; only position and order come from the caller.
    /// </summary>
    protected override void ShowOn(Transform mountPoint) =>
        Show(m_Position, 1, Rotation, m_Layer, Constant.SortingLayer.defaultID, m_SortingOrder, mountPoint);
}
