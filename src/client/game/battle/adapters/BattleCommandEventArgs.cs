/*
 * Carries a battle command to the scripts as a game event; BattleLogicAdapter fills and fires one
 * for each command it drains. The inherited Id comes from the runtime class of the command held,
 * through the same IdOf that computes the ids published here, so the two agree.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Adapters;

/// <summary>A battle command, raised with the next tick. Scripts subscribe with the ids that it publishes.</summary>
public sealed class BattleCommandEventArgs : CommandEventArgs<BattleCommandEventArgs, BaseBattleCommand>
{
    public static int BattleInitCommandEventID { get; } = IdOf(typeof(BattleInitCommand));
    public static int BattleOverCommandEventID { get; } = IdOf(typeof(BattleOverCommand));
    public static int BattleStartCommandEventID { get; } = IdOf(typeof(BattleStartCommand));
    public static int BattleRoundCommandEventID { get; } = IdOf(typeof(BattleRoundCommand));
    public static int BattleTurnCommandEventID { get; } = IdOf(typeof(BattleTurnCommand));
    public static int BattleRoundEndCommandEventID { get; } = IdOf(typeof(BattleRoundEndCommand));
    public static int BattleChooseSkillCommandEventID { get; } = IdOf(typeof(BattleChooseSkillCommand));

    public BaseBattleCommand BattleCommand => Command;
}
