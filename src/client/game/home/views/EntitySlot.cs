namespace Halvrin.Tavrune.Client.Game.Home.Views;

/// <summary>Shows one entity at a time for a view, and calls back when it has arrived or has failed to.</summary>
sealed class EntitySlot(Action<SceneObject> shown, Action? failed = null)
{
    readonly Subscriptions subscriptions = new();

    /// <summary>0 while it shows nothing.</summary>
    public int Id { get; private set; }

    /// <summary>Null until it has arrived. Entities are pooled, so it comes as its last user left it.</summary>
    public SceneObject? Art { get; private set; }

    public void ShowElement(int typeId, SceneObject parent) =>
        Show(() => GameEntry.Entity.ShowHomelandElement(new(Id, typeId, 0, parent)));

    public void ShowRole(int typeId, SceneObject parent) =>
        Show(() => GameEntry.Entity.ShowHomeLandRole(new(Id, typeId, 0, parent.Transform, Vector3.Zero)));

    public void Hide()
    {
        subscriptions.Clear();
        GameEntry.Entity.HideEntitySafely(Id);
        (Id, Art) = (0, null);
    }

    void Show(Func<bool> request)
    {
        Hide();
        Id = GameEntry.Entity.GenerateEntityID();
        if (!request())
        {
            failed?.Invoke();
            return;
        }
        subscriptions.Add<EntityShownEvent>(OnShown);
        subscriptions.Add<EntityShowFailedEvent>(OnFailed);
    }

    void OnShown(EntityShownEvent e)
    {
        if (e.EntityId != Id)
            return;
        subscriptions.Clear();
        Art = e.Entity.SceneObject;
        Art.Transform.SetLayerRecursively(Constant.Layer.elementLayerID);
        shown(Art);
    }

    void OnFailed(EntityShowFailedEvent e)
    {
        if (e.EntityId != Id)
            return;
        subscriptions.Clear();
        failed?.Invoke();
    }
}
