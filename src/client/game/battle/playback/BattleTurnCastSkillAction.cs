/*
 * Starts and updates all its casts together and drops each one as it finishes, so the group is
 * complete when the list is empty. Terminate completes it early, and End then ends the casts that
 * are left.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Playback;

/// <summary>A main cast and those that follow from it, which all play side by side.</summary>
public sealed class BattleTurnCastSkillAction : IBattleAction
{
    readonly List<BaseCastSkillAction> m_SubActions = [];

    bool m_Terminated;

    public required List<BattleUnit> BattleUnits { get; set; }

    public required BattleCastSkillPOD MainData { get; set; }

    /// <summary>The casts that have not finished, the main one first.</summary>
    public IReadOnlyList<BaseCastSkillAction> Casts => m_SubActions;

    /// <summary>
    /// Also true before a cast is added, so the main cast must be in the list before the group is
    /// queued.
    /// </summary>
    public bool IsComplete => m_SubActions.Count == 0 || m_Terminated;

    public int UID => 0;

    /// <summary>
    /// A sealed or missing skill becomes a failed cast, which uses neither isMain nor extraDelay.
    /// </summary>
    public void AddSubSkill(BattleCastSkillPOD data, bool isMain, float extraDelay) =>
        m_SubActions.Add(data.SkillID is BattleCastSkillPOD.SealedSkill or BattleCastSkillPOD.NoSkill
            ? new CastSkillFailedAction(data, this)
            : new CastSkillAction(data, isMain, extraDelay, this));

    public void Start() => m_SubActions.ForEach(cast => cast.Start());

    public void Update()
    {
        m_SubActions.ForEach(cast => cast.Update());
        // Runs backwards because RemoveAt shifts the later casts down: going forwards, removing
        // index 0 would skip the cast that was at 1.
        for (var i = m_SubActions.Count - 1; i >= 0; i--)
        {
            if (!m_SubActions[i].IsComplete)
                continue;
            m_SubActions[i].End();
            m_SubActions.RemoveAt(i);
        }
    }

    public void Terminate(object? userData) => m_Terminated = true;

    public void End() => m_SubActions.ForEach(cast => cast.End());
}
