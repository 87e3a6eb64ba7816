namespace Halvrin.Tavrune.Framework.Entities;

/// <summary>Shows and hides the objects of a scene by id, from pools of instances.</summary>
public sealed partial class EntityComponent : FrameworkComponent, IFrameworkModule
{
    readonly Dictionary<string, EntityGroup> groups = [];
    readonly OrderedDictionary<int, EntityRequest> loading = [];
    readonly OrderedDictionary<int, Entity> shown = [];
    readonly List<Entity> updating = [];

    /// <summary>The groups that exist from the start.</summary>
    public List<string> GroupNames { get; set; } = [];

    /// <summary>The real seconds for which a hidden entity's instance is kept.</summary>
    public float InstanceExpireTime { get; set; } = 60;

    /// <summary>The real seconds between two searches for expired instances.</summary>
    public float InstanceAutoReleaseInterval { get; set; } = 60;

    int IFrameworkModule.Priority => ModulePriority.Entities;

    /// <returns>False when the name is taken.</returns>
    public bool AddGroup(string name)
    {
        if (groups.ContainsKey(name))
            return false;
        var root = new SceneObject(name).Transform;
        root.SetParent(Transform, keepWorldPose: false);
        groups[name] = new(root);
        return true;
    }

    public EntityGroup? GetGroup(string name) => groups.GetValueOrDefault(name);

    public bool Has(int entityId) => shown.ContainsKey(entityId);

    public bool IsLoading(int entityId) => loading.ContainsKey(entityId);

    public Entity? GetEntity(int entityId) => shown.GetValueOrDefault(entityId);

    public Entity[] GetAllLoaded() => [.. shown.Values];

    /// <summary>Makes one entity the child of another, with which it is hidden.</summary>
    /// <param name="parentPath">The node under the parent to hang from; without one, the parent's root.</param>
    public void Attach(int childId, int parentId, string? parentPath = null, object? userData = null)
    {
        var (child, parent) = (Require(childId), Require(parentId));
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == child)
                throw new FrameworkException($"Entity {childId} cannot be attached below itself.");
        }
        var node = FindNode(parent, parentPath);
        Detach(child, userData);
        child.Parent = parent;
        parent.ChildList.Add(child);
        parent.Logic.OnAttached(child.Logic, node, userData);
        child.Logic.OnAttachTo(parent.Logic, node, userData);
    }

    public void Detach(int childId, object? userData = null) => Detach(Require(childId), userData);

    protected override void OnCreate()
    {
        base.OnCreate();
        GroupNames.ForEach(name => AddGroup(name));
    }

    void IFrameworkModule.Update(float elapseSeconds, float realElapseSeconds)
    {
        CompleteReadyRequests();
        foreach (var entity in shown.Values)
            updating.Add(entity);
        foreach (var entity in updating)
            UpdateEntity(entity, elapseSeconds, realElapseSeconds);
        updating.Clear();
        foreach (var group in groups.Values)
            group.Pool.Update(realElapseSeconds, InstanceAutoReleaseInterval, InstanceExpireTime);
    }

    void IFrameworkModule.Shutdown()
    {
        HideAllLoading();
        foreach (var entity in GetAllLoaded())
            Hide(entity, isShutdown: true, userData: null);
        foreach (var group in groups.Values)
            group.Pool.Clear();
    }

    Entity Require(int entityId) => GetEntity(entityId) ?? throw new FrameworkException($"There is no entity {entityId}.");

    static Transform FindNode(Entity parent, string? path)
    {
        if (string.IsNullOrEmpty(path))
            return parent.Transform;
        if (parent.Transform.Find(path) is { } node)
            return node;
        FrameworkLog.Warning($"Entity '{parent.Name}' has no node '{path}'; its root serves instead.");
        return parent.Transform;
    }

    static void Detach(Entity child, object? userData)
    {
        if (child.Parent is not { } parent)
            return;
        child.Parent = null;
        parent.ChildList.Remove(child);
        parent.Notify(logic => logic.OnDetached(child.Logic, userData));
        child.Notify(logic => logic.OnDetachFrom(parent.Logic, userData));
    }

    void UpdateEntity(Entity entity, float elapseSeconds, float realElapseSeconds)
    {
        try
        {
            // An entity that went down with the node it hung from must still give back its id and its asset.
            if (entity.IsDestroyed)
                Hide(entity, entity.Request.UserData);
            else if (entity.IsShown)
                entity.Logic.OnUpdate(elapseSeconds, realElapseSeconds);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, entity);
        }
    }
}
