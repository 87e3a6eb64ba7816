namespace Halvrin.Tavrune.Client.Game.Battle.Data;

/// <summary>The start of a round, waiting to be shown.</summary>
public sealed class BattleRoundData(BattleRoundCommand command)
{
    public int Round { get; } = command.Round;
    public List<BattleUpdateUnitPOD>? UpdateUnits { get; } = command.UpdateUnits;
}

/// <summary>One unit's turn, waiting to be shown.</summary>
public sealed class BattleTurnData(BattleTurnCommand command)
{
    public int MoverID { get; } = command.MoverID;

    /// <summary>A plot to show before the turn, or 0.</summary>
    public int PlotID { get; } = command.PlotID;
    public BattleBeforeActionPOD? BeforeActionPOD { get; } = command.BeforeActionPOD;
    public BattleInActionPOD? InActionPOD { get; } = command.InActionPOD;

    /// <summary>Cleared once it has been applied.</summary>
    public BattleAfterActionPOD? AfterActionPOD { get; set; } = command.AfterActionPOD;
}
