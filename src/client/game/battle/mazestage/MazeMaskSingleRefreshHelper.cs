/*
 * Keeps a mask in step with effects and entities that come and go while this component is enabled.
 * It listens to four events, two that add an object to the mask and two that remove it, and passes
 * over those whose data doesn't ask for it through NotifyMask. Without a mask nothing is added or
 * removed.
 */
using Halvrin.Tavrune.Client.Game.UI.Masks;

namespace Halvrin.Tavrune.Client.Game.Battle.MazeStage;

/// <summary>Adds to the maze view's mask each effect and entity that asks for it when shown, and takes it out again.</summary>
public sealed class MazeMaskSingleRefreshHelper : Component
{
    public Mask? mask;

    /// <summary>
    /// Remembers which object was added for each entity, so that hiding takes out that same object.
    /// </summary>
    readonly Dictionary<int, SceneObject> m_EntityIdGoMap = [];

    protected override void OnEnable()
    {
        GameEntry.Event.Subscribe<EffectShowEventArgs>(OnEffectShown);
        GameEntry.Event.Subscribe<EffectBeforeStopEventArgs>(OnEffectStopping);
        GameEntry.Event.Subscribe<EntityShownEvent>(OnEntityShown);
        GameEntry.Event.Subscribe<EntityHiddenEvent>(OnEntityHidden);
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable; a handler subscribed there has to be released here too.
        GameEntry.Event.Unsubscribe<EffectShowEventArgs>(OnEffectShown);
        GameEntry.Event.Unsubscribe<EffectBeforeStopEventArgs>(OnEffectStopping);
        GameEntry.Event.Unsubscribe<EntityShownEvent>(OnEntityShown);
        GameEntry.Event.Unsubscribe<EntityHiddenEvent>(OnEntityHidden);
        m_EntityIdGoMap.Clear();
    }

    void OnEffectShown(EffectShowEventArgs e)
    {
        if (e.NotifyMask && GameEntry.Effect.GetEffectByPlayID(e.EffectPlayID)?.GoEffectEntity is { } shown)
            mask?.AddMaskItem(shown);
    }

    void OnEffectStopping(EffectBeforeStopEventArgs e)
    {
        // The object is looked up again by play ID, which works because the event comes before the
        // stop.
        if (e.NotifyMask && GameEntry.Effect.GetEffectByPlayID(e.EffectPlayID)?.GoEffectEntity is { } stopping)
            mask?.RemoveMaskItem(stopping);
    }

    void OnEntityShown(EntityShownEvent e)
    {
        if (mask is null || e.UserData is not EntityBaseData { NotifyMask: true })
            return;
        m_EntityIdGoMap[e.EntityId] = e.Entity.SceneObject;
        mask.AddMaskItem(e.Entity.SceneObject);
    }

    void OnEntityHidden(EntityHiddenEvent e)
    {
        // Remove both looks up and forgets the entry, so a second hide, or one for an entity not
        // recorded here, does nothing.
        if (mask is not null && e.UserData is EntityBaseData { NotifyMask: true }
            && m_EntityIdGoMap.Remove(e.EntityId, out var hidden))
            mask.RemoveMaskItem(hidden);
    }
}
