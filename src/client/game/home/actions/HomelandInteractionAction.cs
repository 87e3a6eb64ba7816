namespace Halvrin.Tavrune.Client.Game.Home.Actions;

/// <summary>A resident's use of a piece of furniture, for so many frames.</summary>
public sealed class HomelandInteractionAction(HomelandRoleData roleData, HomelandObjectData objectData)
{
    HomelandObjectInterationData? slot;

    public long Id { get; } = HomelandDataMgr.Current.GenerateID();

    /// <summary>False when the furniture has no free slot for that action.</summary>
    public bool Excute(string? actionName, int durationFrames)
    {
        slot = objectData.SetThenGetInteractionData(roleData, actionName, GameEntry.Timer.CurrentFrame, durationFrames);
        if (slot is null)
            return false;
        roleData.RoleComponent.StartInteracteWithObject(slot, objectData);
        GameEntry.Timer.AddRender(TimerComponent.EveryFrame, Update, loop: true);
        return true;
    }

    /// <summary>Gives the slot back without an event.</summary>
    public void Stop()
    {
        if (slot is not null)
            objectData.InteractionDone(slot);
        Destroy();
    }

    public void Destroy()
    {
        GameEntry.Timer.RemoveRender(Update);
        slot = null;
    }

    void Update()
    {
        if (slot is not null && GameEntry.Timer.CurrentFrame - slot.StartFrame > (ulong)slot.DurationFrames)
            Done();
    }

    void Done()
    {
        Stop();
        GameEntry.Event.Fire(this, HomelandInterationActionDoneEventArgs.Acquire().Fill(Id));
    }
}
