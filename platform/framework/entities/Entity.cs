namespace Halvrin.Tavrune.Framework.Entities;

/// <summary>An instance of a template that is shown under an id, and pooled in its group while hidden.</summary>
public sealed class Entity : Component
{
    (SceneObject Node, int Layer)[] authoredLayers = [];

    /// <summary>That of the latest show; it stays after the hide.</summary>
    public int Id => Request.Id;

    public string AssetName => Request.AssetName;

    public EntityGroup Group => Request.Group;

    public EntityLogic Logic { get; private set; } = null!;

    public bool IsShown { get; internal set; }

    public Entity? Parent { get; internal set; }

    public IReadOnlyList<Entity> Children => ChildList;

    internal List<Entity> ChildList { get; } = [];

    internal EntityRequest Request { get; set; } = null!;

    internal static Entity Create(EntityRequest request)
    {
        var instance = request.Instance.Object = request.Instance.Template.Asset!.Instantiate(request.Group.Root);
        var entity = instance.Add<Entity>();
        entity.Request = request;
        entity.authoredLayers =
            [.. instance.GetAllInDescendants<Transform>(includeInactive: true)
                .Select(node => (node.SceneObject, node.SceneObject.Layer))];
        entity.Logic = (EntityLogic)instance.Add(request.LogicType);
        entity.Logic.Entity = entity;
        return entity;
    }

    /// <summary>At once, since whoever hides an entity may destroy the node that it hung from next.</summary>
    internal void ReturnToGroup()
    {
        if (IsDestroyed)
            return;
        Transform.SetParent(Group.Root, keepWorldPose: false);
        foreach (var (node, layer) in authoredLayers)
            node.Layer = layer;
    }

    /// <summary>One failing entity must not disturb the others.</summary>
    internal void Notify(Action<EntityLogic> hook)
    {
        if (Logic.IsAlive())
            EngineLog.Guard(() => hook(Logic), this);
    }
}

/// <summary>One request to show an entity, made in the given frame.</summary>
sealed record EntityRequest(
    int Id, Type LogicType, string AssetName, EntityGroup Group, object? UserData, PooledInstance Instance, int Frame);
