/*
 * Carries entities from request to display and back. Show only records a request in the loading
 * list; the module's tick calls CompleteReadyRequests, which turns each finished request into a
 * shown entity or a failure. Hiding withdraws the entity and its children from the shown list,
 * runs the hooks and returns the instance to its group's pool. An id is in at most one of the two
 * lists, and results are posted as queued events.
 */
namespace Halvrin.Tavrune.Framework.Entities;

public sealed partial class EntityComponent
{
    /// <summary>The entity appears in a later frame, even from the pool, and a queued event tells the outcome.</summary>
    public void Show(int entityId, Type logicType, string assetName, string groupName, object? userData = null, int priority = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetName);
        if (logicType.IsAbstract || !logicType.IsAssignableTo(typeof(EntityLogic)))
            throw new FrameworkException($"{logicType.Name} is no entity logic.");
        if (Has(entityId) || IsLoading(entityId))
            throw new FrameworkException($"There is already an entity {entityId}.");
        var group = GetGroup(groupName) ?? throw new FrameworkException($"There is no entity group '{groupName}'.");
        // Taken only after the checks, so a refused call holds no instance. The logic type is part
        // of the key because an instance keeps the logic it was created with.
        var instance = group.Pool.Take((assetName, logicType), assetName, priority);
        loading.Add(entityId, new(entityId, logicType, assetName, group, userData, instance, Time.FrameCount));
    }

    /// <summary>Hides an entity with its children, or gives up one that is still loading.</summary>
    /// <returns>False when there is no such entity.</returns>
    public bool Hide(int entityId, object? userData = null)
    {
        if (!loading.Remove(entityId, out var request))
            return GetEntity(entityId) is { } entity && Hide(entity, userData);
        // A request given up here posts no event and calls no hook.
        request.Group.Pool.Return(request.Instance);
        return true;
    }

    /// <returns>False when the entity is already hidden.</returns>
    public bool Hide(Entity entity, object? userData = null) => Hide(entity, isShutdown: false, userData);

    public void HideAllLoading() => Array.ForEach([.. loading.Keys], entityId => Hide(entityId));

    public void HideAllLoaded(object? userData = null) => Array.ForEach(GetAllLoaded(), entity => Hide(entity, userData));

    void CompleteReadyRequests()
    {
        // Searches afresh each time, since the hooks run by Complete may show or hide entities and
        // so change the list.
        while (FirstReadyRequest() is { } request)
        {
            loading.Remove(request.Id);
            if (request.Instance.Template.Error is { } error)
                Fail(request, error);
            else
                Complete(request);
        }
    }

    EntityRequest? FirstReadyRequest()
    {
        foreach (var request in loading.Values)
        {
            // A request made in frame 10 completes in frame 11 at the earliest, so a hook that
            // shows another entity cannot prolong this loop.
            if (request.Instance.Template.IsDone && request.Frame < Time.FrameCount)
                return request;
        }
        return null;
    }

    void Complete(EntityRequest request)
    {
        try
        {
            var pooled = request.Instance.Object.OrNull()?.Get<Entity>();
            var entity = pooled ?? Entity.Create(request);
            (entity.Request, entity.IsShown) = (request, true);
            // Registered before the hooks run, so that they can find and attach the entity by its
            // id.
            shown.Add(request.Id, entity);
            if (pooled is null)
                entity.Logic.OnInit(request.UserData);
            entity.Logic.OnShow(request.UserData);
            EventComponent.Post(this, EntityShownEvent.Acquire().Fill(entity));
        }
        catch (Exception exception)
        {
            // A hook threw after registration: the id is freed and the children are hidden, but
            // OnHide is not called, and Fail destroys the instance instead of pooling it.
            if (GetEntity(request.Id) is { } entity)
                Withdraw(entity, isShutdown: false, request.UserData);
            Fail(request, exception.ToString());
        }
    }

    void Fail(EntityRequest request, string error)
    {
        request.Group.Pool.Destroy(request.Instance);
        FrameworkLog.Error($"The entity '{request.AssetName}' could not be shown: {error}");
        EventComponent.Post(this, EntityShowFailedEvent.Acquire().Fill(error, request));
    }

    bool Hide(Entity entity, bool isShutdown, object? userData)
    {
        if (!entity.IsShown)
            return false;
        Withdraw(entity, isShutdown, userData);
        entity.Notify(logic => logic.OnHide(isShutdown, userData));
        entity.ReturnToGroup();
        entity.Group.Pool.Return(entity.Request.Instance);
        EventComponent.Post(this, EntityHiddenEvent.Acquire().Fill(entity.Request, userData));
        return true;
    }

    void Withdraw(Entity entity, bool isShutdown, object? userData)
    {
        // Cleared first, so a hook that hides the same entity again gets false instead of
        // recursing.
        entity.IsShown = false;
        shown.Remove(entity.Id);
        // A copy, because each hidden child removes itself from ChildList through Detach.
        foreach (var child in entity.ChildList.ToArray())
            Hide(child, isShutdown, userData);
        Detach(entity, userData);
    }
}
