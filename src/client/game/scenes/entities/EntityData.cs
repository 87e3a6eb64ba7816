namespace Halvrin.Tavrune.Client.Game.Scenes.Entities;

/// <summary>What an entity is shown with, and its logic places it by.</summary>
public abstract class EntityBaseData(int entityID, int typeID, int parentEntityID, int? layerId = null, bool notifyMask = false)
{
    readonly int _entityID = entityID;
    readonly int _typeID = typeID;
    readonly int _parentEntityID = parentEntityID;
    Vector3 _position;
    Quaternion _rotation = Quaternion.Identity;
    readonly int? _layerId = layerId;

    public int EntityID => _entityID;

    /// <summary>The table row that names the asset; 0 where its path is given directly.</summary>
    public int TypeID => _typeID;

    /// <summary>The entity that this one is attached to and hidden with; 0 for none.</summary>
    public int ParentEntityID => _parentEntityID;

    public int? LayerId => _layerId;

    /// <summary>Local, except for an effect without a mount node.</summary>
    public Vector3 Position
    {
        get => _position;
        set => _position = value;
    }

    /// <inheritdoc cref="Position"/>
    public Quaternion Rotation
    {
        get => _rotation;
        set => _rotation = value;
    }

    /// <summary>Whether masks are to refresh when the entity comes and goes.</summary>
    public bool NotifyMask { get; set; } = notifyMask;
}

/// <summary>The data of an entity that hangs from a given node.</summary>
public abstract class ParentedEntityData : EntityBaseData
{
    protected ParentedEntityData(
        int entityId, int typeID, int parentEntityId, Transform? parentTrans, Vector3 localPosition, int? layerId, bool notifyMask)
        : base(entityId, typeID, parentEntityId, layerId, notifyMask) => (ParentTrans, Position) = (parentTrans, localPosition);

    public Transform? ParentTrans { get; set; }
}

public sealed class CommonEntityData(
    int entityId, int parentEntityId, Transform? parentTrans, Vector3 localPosition,
    int? layerId = null, object? userData = null, bool notifyMask = false)
    : ParentedEntityData(entityId, typeID: 0, parentEntityId, parentTrans, localPosition, layerId, notifyMask)
{
    public object? UserData { get; set; } = userData;
}

public sealed class ElementEntityData(
    int entityId, int typeID, int parentEntityId, Transform? parentTrans, Vector3 localPosition,
    int? layerId = null, bool notifyMask = false)
    : ParentedEntityData(entityId, typeID, parentEntityId, parentTrans, localPosition, layerId, notifyMask);

public sealed class MazeNodeEntityData(int entityId, int typeID, int parentEntityId, Transform? parentTrans, Vector3 localPosition)
    : ParentedEntityData(entityId, typeID, parentEntityId, parentTrans, localPosition, layerId: null, notifyMask: true);

public sealed class MazePathEntityData(int entityId, int typeID, int parentEntityId, Transform? parentTrans, Vector3 localPosition)
    : ParentedEntityData(entityId, typeID, parentEntityId, parentTrans, localPosition, layerId: null, notifyMask: true);

public sealed class HomelandEntityData(int entityID, int typeID, int parentEntityId, SceneObject goParent)
    : EntityBaseData(entityID, typeID, parentEntityId)
{
    readonly SceneObject _goParent = goParent;

    public SceneObject GoParent => _goParent;
}

/// <summary>The owner is also the entity it hangs from.</summary>
public sealed class AccessoryObjectData(int entityID, int typeID, int ownerID) : EntityBaseData(entityID, typeID, ownerID)
{
    readonly int _ownerID = ownerID;

    public int OwnerID => _ownerID;
}

/// <summary>The base layer stays absent: an effect always takes its own.</summary>
public sealed class EffectEntityData : EntityBaseData
{
    readonly Vector3 _scale;
    readonly int _layerId;
    readonly int _sortingLayerID;
    readonly int _sortingOrder;
    readonly Transform? _tfMountNode;

    public EffectEntityData(
        int entityID, int typeID, int parentEntityId, Vector3 scale, Vector3 position, Quaternion rotation,
        int layerId, int sortingLayerID, int sortingOrder, Transform? tfMountNode)
        : base(entityID, typeID, parentEntityId)
    {
        (_scale, Position, Rotation, _tfMountNode) = (scale, position, rotation, tfMountNode);
        (_layerId, _sortingLayerID, _sortingOrder) = (layerId, sortingLayerID, sortingOrder);
    }

    /// <summary>The row of the effect table, of which several may share one asset. Without one, the scale applies.</summary>
    public int EffectID { get; init; }

    public Vector3 Scale => _scale;

    public int LayerID => _layerId;

    /// <summary>0 leaves the asset's own.</summary>
    public int SortingLayerID => _sortingLayerID;

    /// <inheritdoc cref="SortingLayerID"/>
    public int SortingOrder => _sortingOrder;

    public Transform? MountNode => _tfMountNode;
}
