namespace Halvrin.Tavrune.Framework.Entities;

/// <summary>The behaviour of an entity, added to its object when that is made.</summary>
public abstract class EntityLogic : Component
{
    public Entity Entity { get; internal set; } = null!;

    /// <summary>Once per instance, before its first show. The entity can already be found and attached.</summary>
    protected internal virtual void OnInit(object? userData) { }

    protected internal virtual void OnShow(object? userData) => SceneObject.Active = true;

    protected internal virtual void OnHide(bool isShutdown, object? userData) => SceneObject.Active = false;

    /// <summary>A child was attached to this entity.</summary>
    protected internal virtual void OnAttached(EntityLogic child, Transform parentTransform, object? userData) { }

    /// <summary>A child was detached from this entity.</summary>
    protected internal virtual void OnDetached(EntityLogic child, object? userData) { }

    /// <summary>This entity was attached to a parent.</summary>
    protected internal virtual void OnAttachTo(EntityLogic parent, Transform parentTransform, object? userData) =>
        Transform.SetParent(parentTransform);

    /// <summary>This entity was detached from its parent.</summary>
    protected internal virtual void OnDetachFrom(EntityLogic parent, object? userData) => Transform.SetParent(Entity.Group.Root);

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }
}
