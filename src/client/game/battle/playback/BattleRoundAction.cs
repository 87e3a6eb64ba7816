/*
 * A round passes through timed steps: Start waits for the opening effect, ShowRoundStart applies
 * the round's changes, and StartTurns lets Update drive the queue of turns. Turns may be added at
 * any of these steps and wait in the queue until then. Terminate applies the closing changes and
 * completes the round after a delay.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Playback;

/// <summary>Shows one round. Its turns arrive while it plays, so only being terminated completes it.</summary>
public sealed class BattleRoundAction(BattleRoundData data, List<BattleUnit> battleUnits) : IBattleAction
{
    bool m_IsComplete;
    readonly BattleActionQueueManager<BattleTurnAction> m_TurnActionQueueManager = new();

    bool m_StartPlayTurnAction;
    bool m_Terminated;

    public BattleRoundData Data => data;

    public List<BattleUnit> BattleUnits => battleUnits;

    public BattleTurnAction? currentTurn => m_TurnActionQueueManager.current;

    public bool IsComplete => m_IsComplete;

    public int UID => data.Round;

    public void AddTurn(BattleTurnAction turn)
    {
        // The turn needs the units when it groups its casts, so they are set before it can start.
        turn.BattleUnits = battleUnits;
        m_TurnActionQueueManager.Add(turn);
    }

    /// <summary>
    /// Only round 1 waits for the effect that opens the battle; later rounds wait 0.
    /// </summary>
    public void Start() => BattleModule.After(data.Round == 1 ? Constant.Battle.BattleStartEffectPlayTime : 0, ShowRoundStart);

    public void Update()
    {
        if (m_StartPlayTurnAction)
            m_TurnActionQueueManager.Update();
    }

    /// <param name="userData">The command that ends the round or the fight.</param>
    public void Terminate(object? userData)
    {
        // The end of the round and the end of the fight can both name this round. Only the first
        // counts, or the closing changes would be applied twice.
        if (m_Terminated)
            return;
        m_Terminated = true;
        var delay = userData is BattleRoundEndCommand end
            ? BattleUtility.UpdateBattleUnitData(end.UpdateUnits, BattleUpdatePoint.RoundEnd) + Constant.Battle.RoundEndWaitTime
            : Constant.Battle.BattleEndWaitTime;
        // Fired before the delay, while IsComplete is still false.
        BattleEndRoundEventArgs.Acquire().Fill(data.Round).Fire();
        BattleModule.After(delay, () => m_IsComplete = true);
    }

    /// <summary>
    /// The uid 0 reaches the current turn at once; if there is none, nothing happens.
    /// </summary>
    public void End() => m_TurnActionQueueManager.TerminateCurrent(null, 0);

    void ShowRoundStart() =>
        BattleModule.After(BattleUtility.ApplyAndLinger(data.UpdateUnits, BattleUpdatePoint.RoundStart), StartTurns);

    void StartTurns()
    {
        m_StartPlayTurnAction = true;
        BattleStartFirstActionInRoundEventArgs.Acquire().Fill(data.Round).Fire();
    }
}
