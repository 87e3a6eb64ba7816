/*
 * Tells listeners how a show or hide ended. Fill copies the id, asset name and user data out of
 * the request, because a pooled entity gets a new request with its next show. Delivery releases
 * the event to the pool, so handlers must not keep it.
 */
namespace Halvrin.Tavrune.Framework.Entities;

/// <summary>News of an entity, with the user data of the show or hide that caused it.</summary>
public abstract class EntityEvent<TSelf> : GameEvent<TSelf> where TSelf : EntityEvent<TSelf>, new()
{
    public int EntityId { get; private set; }

    public string AssetName { get; private set; } = "";

    public object? UserData { get; private set; }

    internal TSelf Fill(EntityRequest request, object? userData)
    {
        (EntityId, AssetName, UserData) = (request.Id, request.AssetName, userData);
        return (TSelf)this;
    }
}

public sealed class EntityShownEvent : EntityEvent<EntityShownEvent>
{
    /// <summary>
    /// Delivered in a later tick than the show, so the entity may already be hidden again.
    /// </summary>
    public Entity Entity { get; private set; } = null!;

    internal EntityShownEvent Fill(Entity entity)
    {
        Entity = entity;
        return Fill(entity.Request, entity.Request.UserData);
    }
}

public sealed class EntityShowFailedEvent : EntityEvent<EntityShowFailedEvent>
{
    public string ErrorMessage { get; private set; } = "";

    internal EntityShowFailedEvent Fill(string errorMessage, EntityRequest request)
    {
        ErrorMessage = errorMessage;
        return Fill(request, request.UserData);
    }
}

public sealed class EntityHiddenEvent : EntityEvent<EntityHiddenEvent>;
