namespace Halvrin.Tavrune.Logic.Maze;

public sealed partial class MazePlayerVO
{
    const int ExploreScoreArgument = 201;
    const int EnergyArgument = 202;
    const int EnergyMaxArgument = 203;
    const int ItemCountArgument = 204;
    const int PlayerParamArgument = 205;

    public override bool IsDead => IsWeak;

    protected override MazePlayerVO Owner => this;
    protected override int DollID => 0;

    /// <summary>Offers an event to the buffs of the player and then of every doll.</summary>
    /// <remarks>A move stops counting as soon as a buff makes the player busy.</remarks>
    public void TriggerBuff(BuffTriggerType kind, params ReadOnlySpan<object> args)
    {
        TriggerStep.Start(kind);
        // An early stop leaves the step open, as it does on the server.
        if (!OfferTo(this, kind, args))
            return;
        for (var i = 0; i < AllDollVOs.Count; i++)
        {
            if (!OfferTo(AllDollVOs[i], kind, args))
                return;
        }

        TriggerStep.End();
    }

    protected override int DynamicArgument(Buff buff, int type, string[] parameters) => type switch
    {
        ExploreScoreArgument => ExploreScore,
        EnergyArgument => Energy,
        EnergyMaxArgument => EnergyMax,
        ItemCountArgument => MazeBagModule.Instance.GetItemNum(this, parameters.IntAt(0)),
        PlayerParamArgument => GetPlayerParam(parameters.IntAt(0)),
        _ => base.DynamicArgument(buff, type, parameters),
    };

    bool OfferTo(MazeBuffHolder holder, BuffTriggerType kind, ReadOnlySpan<object> args)
    {
        foreach (var buff in holder.BuffManager.Snapshot)
        {
            if (kind == BuffTriggerType.MazeMoveTrigger && Stateful)
                return false;
            holder.BuffManager.TriggerBuff(buff, kind, args);
        }

        return true;
    }
}
