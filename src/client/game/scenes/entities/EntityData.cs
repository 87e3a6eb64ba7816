namespace Halvrin.Tavrune.Client.Game.Scenes.Entities;

/// <summary>What an entity is shown with, and its logic places it by.</summary>
public abstract class EntityBaseData(int entityID, int typeID, int parentEntityID, int? layerId = null, bool notifyMask = false)
{
    public int EntityID => entityID;

    /// <summary>The table row that names the asset; 0 where its path is given directly.</summary>
    public int TypeID => typeID;

    /// <summary>The entity that this one is attached to and hidden with; 0 for none.</summary>
    public int ParentEntityID => parentEntityID;

    public int? LayerId => layerId;

    /// <summary>Local, except for an effect without a mount node.</summary>
    public Vector3 Position { get; set; }

    /// <inheritdoc cref="Position"/>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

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
    public SceneObject GoParent => goParent;
}

public sealed class AccessoryObjectData(int entityID, int typeID, int ownerID) : EntityBaseData(entityID, typeID, ownerID)
{
    public int OwnerID => ParentEntityID;
}

public sealed class EffectEntityData : EntityBaseData
{
    public EffectEntityData(
        int entityID, int typeID, int parentEntityId, Vector3 scale, Vector3 position, Quaternion rotation,
        int layerId, int sortingLayerID, int sortingOrder, Transform? tfMountNode)
        : base(entityID, typeID, parentEntityId)
    {
        (Scale, Position, Rotation, MountNode) = (scale, position, rotation, tfMountNode);
        (LayerID, SortingLayerID, SortingOrder) = (layerId, sortingLayerID, sortingOrder);
    }

    /// <summary>The row of the effect table, of which several may share one asset. Without one, the scale applies.</summary>
    public int EffectID { get; init; }

    public Vector3 Scale { get; }

    public int LayerID { get; }

    /// <summary>0 leaves the asset's own.</summary>
    public int SortingLayerID { get; }

    /// <inheritdoc cref="SortingLayerID"/>
    public int SortingOrder { get; }

    public Transform? MountNode { get; }
}
