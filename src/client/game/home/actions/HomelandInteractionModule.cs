/*
 * Starts uses of furniture and keeps the running ones by id, so that a caller holding only the id
 * can stop one early. An entry leaves the map through StopInteract, through the done event that an
 * action fires when its frames have run out, or through CleanAll.
 */
namespace Halvrin.Tavrune.Client.Game.Home.Actions;

/// <summary>Keeps the uses of furniture that are under way.</summary>
public sealed class HomelandInteractionModule
{
    static HomelandInteractionModule? instance;

    readonly Dictionary<long, HomelandInteractionAction> _dictInteractionAction = [];

    static HomelandInteractionModule() => Host.Stopping += () => instance = null;

    HomelandInteractionModule() => GameEntry.Event.Subscribe<HomelandInterationActionDoneEventArgs>(OnDone);

    public static HomelandInteractionModule Instance => instance ??= new();

    /// <returns>An id, even when the furniture refused; no event ever carries that one.</returns>
    public long Interact(HomelandRoleData roleData, string? actionName, HomelandObjectData objectData, int durationFrames)
    {
        var action = new HomelandInteractionAction(roleData, objectData);
        if (action.Excute(actionName, durationFrames))
            _dictInteractionAction.Add(action.Id, action);
        return action.Id;
    }

    public void StopInteract(long interactionActionID)
    {
        if (_dictInteractionAction.Remove(interactionActionID, out var action))
            action.Stop();
    }

    public void CleanAll()
    {
        // Destroy ends the frame callback without giving the furniture's slot back, as Stop would;
        // the scene clears the home's data right after this call.
        foreach (var action in _dictInteractionAction.Values)
            action.Destroy();
        _dictInteractionAction.Clear();
    }

    void OnDone(HomelandInterationActionDoneEventArgs e) => _dictInteractionAction.Remove(e.InterationID);
}
