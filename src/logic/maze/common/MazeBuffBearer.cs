namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>A holder whose buffs the client sees and whose lasting effects modify it: a player or a doll.</summary>
public abstract class MazeBuffBearer(Maze maze) : MazeBuffHolder(maze)
{
    /// <summary>The player who is told of the buffs.</summary>
    protected abstract MazePlayerVO Owner { get; }

    /// <summary>The id by which the client knows this holder; 0 for the player.</summary>
    protected abstract int DollID { get; }

    protected override IReadOnlyList<IBuffHolder> PlayersInReach => [Owner];
    protected override IReadOnlyList<IBuffHolder> TeamInReach => Owner.DollVOs;

    public override void OnBuffAdd(Buff buff)
    {
        Report(UpdateBuffCommand.Added, buff);
        foreach (var effect in buff.Effects)
            ApplyEffect(buff, effect);
    }

    public override void OnBuffStack(Buff buff, int addStackCount)
    {
        if (addStackCount != 0)
            Report(UpdateBuffCommand.Changed, buff);
        if (!buff.ScalesWithStacks)
            return;
        foreach (var effect in buff.Effects)
            RestackEffect(effect, addStackCount);
    }

    public override void OnBuffRemove(Buff buff, int removeReason)
    {
        Report(UpdateBuffCommand.Removed, buff);
        foreach (var effect in buff.Effects)
            UndoEffect(effect);
    }

    public override void OnBuffTrigger(Buff buff)
    {
        if (buff.BuffCfg.IsNotifyEffect)
            Owner.Send(new NotifyBuffTriggerCommand(buff.BuffCfg.Id));
        Report(UpdateBuffCommand.Changed, buff);
    }

    protected abstract void ApplyEffect(Buff buff, BuffEffect effect);

    protected abstract void RestackEffect(BuffEffect effect, int addStackCount);

    protected abstract void UndoEffect(BuffEffect effect);

    protected List<MazeBuffPOD> BuffRecords() => [.. BuffManager.GetAllBuffs(true).Select(RecordOf)];

    void Report(int type, Buff buff) => Owner.Send(new UpdateBuffCommand(type, DollID, RecordOf(buff)));

    static MazeBuffPOD RecordOf(Buff buff) => new(buff.BuffCfg.Id, buff.LeftTriggerCount);
}
