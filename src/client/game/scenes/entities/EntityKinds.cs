namespace Halvrin.Tavrune.Client.Game.Scenes.Entities;

/// <summary>An entity that hangs from the node which its data names.</summary>
public abstract class ParentedEntity<TData> : EntityBase where TData : ParentedEntityData
{
    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Transform.SetParent(((TData)userData!).ParentTrans.OrNull(), keepWorldPose: false);
    }
}

/// <summary>Any asset, shown by its path. It keeps its own layers.</summary>
public sealed class CommonEntity : ParentedEntity<CommonEntityData>;

public sealed class MazeNodeEntity : ParentedEntity<MazeNodeEntityData>;

public sealed class MazePathEntity : ParentedEntity<MazePathEntityData>;

/// <summary>A figure or prop of the element table, at the size that its row gives.</summary>
public sealed class ElementEntity : ParentedEntity<ElementEntityData>
{
    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (CfgElementEntityTable.Instance.GetDataByID(Data!.TypeID) is { } row)
            Transform.LocalScale = new((float)row.Scale);
        if (Data.LayerId is not { } layer)
            return;
        Transform.SetLayerRecursively(layer);
        if (layer == Constant.Layer.uiLayerID)
            EnableSkeletonMeshRenderers();
    }

    // A battle may have left the pooled figure hidden.
    void EnableSkeletonMeshRenderers()
    {
        foreach (var renderer in SceneObject.GetAllInDescendants<SkeletalRenderer>(includeInactive: true))
            renderer.Enabled = true;
    }
}

/// <summary>The art of a room, a building or a piece of furniture.</summary>
public sealed class HomelandEntity : EntityBase
{
    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        var data = (HomelandEntityData)userData!;
        Transform.SetParent(data.GoParent.OrNull()?.Transform);
        (Transform.LocalScale, Transform.LocalPosition) = (Vector3.One, data.Position);
    }
}
