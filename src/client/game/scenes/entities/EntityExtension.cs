namespace Halvrin.Tavrune.Client.Game.Scenes.Entities;

/// <summary>Chooses the logic, group and asset for each kind of entity, and makes the client's own entity ids.</summary>
public static partial class EntityExtension
{
    static int _serialEntityID;

    /// <summary>Negative, so that it never meets an id of the rules.</summary>
    public static int GenerateEntityID(this EntityComponent entityComponent) => --_serialEntityID;

    public static EntityBase? GetGameEntity(this EntityComponent entityComponent, int entityID) =>
        entityComponent.GetEntity(entityID)?.Logic as EntityBase;

    public static void AttachEntity(
        this EntityComponent entityComponent, EntityBase entity, int ownerID,
        string? parentTransformPath = null, object? userData = null) =>
        entityComponent.Attach(entity.ID, ownerID, parentTransformPath, userData);

    public static void HideEntity(this EntityComponent entityComponent, EntityBase entity) => entityComponent.Hide(entity.Entity);

    /// <summary>Does nothing for id 0, or for an entity that is neither shown nor loading.</summary>
    public static void HideEntitySafely(this EntityComponent entityComponent, int entityId)
    {
        if (entityId != 0)
            entityComponent.Hide(entityId);
    }

    /// <summary>Hides an entity so that the hide event carries its data.</summary>
    public static void HideEntityWithData(this EntityComponent entityComponent, int entityId)
    {
        var logic = entityComponent.GetGameEntity(entityId);
        if (entityComponent.GetEntity(entityId) is { } entity && logic.IsGone())
        {
            var (entityName, logicName) = (entity.OrNull()?.Name ?? "null", entity.Logic.OrNull()?.Name ?? "null");
            EngineLog.Error($"HideEntityWithData Error, id: {entityId}, entity: {entityName}, entityLogic: {logicName}");
        }
        if (!entityComponent.Hide(entityId, logic.OrNull()?.Data))
            FrameworkLog.Warning("HideEntity Error. Entity dose not exit.");
    }
}
