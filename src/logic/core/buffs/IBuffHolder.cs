namespace Halvrin.Tavrune.Logic.Core;

/// <summary>Whatever carries buffs. The holder gives meaning to every effect that does not act on buffs themselves.</summary>
public interface IBuffHolder
{
    /// <summary>The one trigger step of the fight or maze run that the holder lives in.</summary>
    BuffTriggerStep TriggerStep { get; }

    BuffManager GetBuffManager();

    /// <summary>
    /// The holders that a search row selects, seen from this one; <paramref name="buff"/> is the one that asks.
    /// </summary>
    IReadOnlyList<IBuffHolder> GetBuffTarget(Buff? buff, int searchTargetCid);

    void OnBuffAdd(Buff buff);

    /// <summary>The remaining time changed, for a <see cref="BuffUpdateReason"/>.</summary>
    void OnBuffUpdate(Buff buff, int reason);

    /// <summary>Resistance or a group relation refused an addition.</summary>
    void OnBuffImmune(CfgBuffData buffData);

    void OnBuffStack(Buff buff, int addStackCount);

    /// <summary>The buff has left the list, for a <see cref="BuffRemoveReason"/>.</summary>
    void OnBuffRemove(Buff buff, int removeReason);

    /// <summary>Called once for each firing, before its effects.</summary>
    void OnBuffTrigger(Buff buff);

    void OnBuffTriggerEffect(Buff buff, BuffEffect buffEffect, BuffTriggerType triggerType, object[] triggerArgs);

    /// <summary>Evaluates the formula of the buff's row.</summary>
    bool CheckTriggerCondition(Buff buff);

    bool IsDead();
}
