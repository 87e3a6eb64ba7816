namespace Halvrin.Tavrune.Logic.Core;

/// <summary>Keeps a buff from reacting to the very firing that created it. All holders of one run share one.</summary>
/// <remarks>Steps do not nest: ending an inner one ends the outer one too.</remarks>
public sealed class BuffTriggerStep
{
    const int MaxNesting = 200;

    readonly HashSet<Buff> triggerStepBuffs = [];
    BuffTriggerType? triggerStepType;
    int nesting;

    public void Start(BuffTriggerType kind) => triggerStepType = kind;

    public void End()
    {
        triggerStepType = null;
        triggerStepBuffs.Clear();
    }

    internal void NoteCreated(Buff buff)
    {
        if (triggerStepType is not null)
            triggerStepBuffs.Add(buff);
    }

    internal bool Excludes(Buff buff, BuffTriggerType kind) => triggerStepType == kind && triggerStepBuffs.Contains(buff);

    // Triggers that feed each other would overflow the stack, which cannot be caught and would end the process.
    internal void EnterFiring()
    {
        if (nesting == MaxNesting)
            throw new InvalidOperationException($"Buff triggers are nested more than {MaxNesting} deep.");
        nesting++;
    }

    internal void LeaveFiring() => nesting--;
}
