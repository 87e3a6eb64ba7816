/*
 * Start either shows the plot or calls Begin, which applies the opening changes and queues the
 * casts. Once those changes have been shown, Update runs PlayCasts each frame until the queue is
 * empty, the closing changes are applied and their time is over. Finish then reports the turn to
 * the rules and completes it. The flags keep each of these steps from running twice, as Update is
 * called throughout.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Playback;

/// <summary>Shows one unit's turn: its plot, the changes before its casts, the casts, and the changes after them.</summary>
public sealed class BattleTurnAction(BattleTurnData data) : IBattleAction
{
    bool m_IsComplete;
    readonly BattleActionQueueManager<BattleTurnCastSkillAction> m_CastSkillQueueManager = new();

    bool _init;
    bool m_StartPlaySkillAction;
    float m_CompleteLeftTime;
    bool isEndScheduled;

    public BattleTurnData Data => data;

    public List<BattleUnit> BattleUnits { get; set; } = [];

    public bool IsComplete => m_IsComplete;

    /// <summary>
    /// Turns have no id of their own, so only a request with uid 0 reaches one, and only while it
    /// is current.
    /// </summary>
    public int UID => 0;

    /// <summary>A cast that belongs to the main cast just before it plays beside that; any other starts a group.</summary>
    public static List<BattleTurnCastSkillAction> GroupCasts(List<BattleCastSkillPOD> casts, List<BattleUnit> units)
    {
        // Take casts of skill 100 (main 0), 200 (main 100) and 300 (main 0): the first two form
        // one group and the third another. A further cast with main 100 would start its own group,
        // as only the last group is compared.
        List<BattleTurnCastSkillAction> groups = [];
        foreach (var cast in casts)
        {
            // A sealed cast has skill 0, which is also what every main cast names as its main skill.
            if (cast.MainSkillID != 0 && groups is [.., var last] && cast.MainSkillID == last.MainData.SkillID)
            {
                last.AddSubSkill(cast, isMain: false, (float)cast.DelayTime);
                continue;
            }
            groups.Add(new() { MainData = cast, BattleUnits = units });
            groups[^1].AddSubSkill(cast, isMain: true, extraDelay: 0);
        }
        return groups;
    }

    public void Start()
    {
        // With a plot, Begin is left to Update, which calls it once the module's plotID is 0.
        if (data.PlotID != 0)
            BattleModule.Current.PauseTurnShowPlot(data.PlotID);
        else
            Begin();
    }

    public void Update()
    {
        if (m_StartPlaySkillAction)
            PlayCasts();
        else if (!_init && BattleModule.Current.plotID == 0)
            Begin();
    }

    /// <summary>
    /// Completes without sending the order that Finish gives to the rules.
    /// </summary>
    public void Terminate(object? userData) => m_IsComplete = true;

    public void End() => m_CastSkillQueueManager.TerminateCurrent(null, 0);

    void Begin()
    {
        _init = true;
        var wait = BattleUtility.ApplyAndLinger(data.BeforeActionPOD?.UpdateUnits, BattleUpdatePoint.TurnStart);
        BattleModule.After(wait, () => m_StartPlaySkillAction = true);
        // A turn without casts queues nothing and still runs through to Finish.
        GroupCasts(data.InActionPOD?.CastSkills ?? [], BattleUnits).ForEach(m_CastSkillQueueManager.Add);
    }

    void PlayCasts()
    {
        // Counted down before it can be set below, so the frame that sets the time takes nothing
        // off it.
        if (m_CompleteLeftTime > 0)
            m_CompleteLeftTime -= Time.Delta;
        m_CastSkillQueueManager.Update();
        if (!m_CastSkillQueueManager.IsEmpty)
            return;

        if (data.AfterActionPOD is { } after)
        {
            // Taken off the data so that the next frames do not apply the same changes again.
            data.AfterActionPOD = null;
            m_CompleteLeftTime = BattleUtility.UpdateBattleUnitData(after.UpdateUnits, BattleUpdatePoint.TurnEnd);
        }
        if (m_CompleteLeftTime > 0 || isEndScheduled)
            return;
        // PlayCasts still runs during the end wait, and without this flag each frame would
        // schedule another Finish.
        isEndScheduled = true;
        BattleModule.After(Constant.Battle.TurnEndWaitTime, Finish);
    }

    void Finish()
    {
        // Tells the rules that this turn has been shown, which they wait for before they go on.
        BattleLogicAdapter.Instance.AddBattleOrder(new FightUnitActionOverOrder());
        BattleTurnEndEventArgs.Acquire().Fill(data.MoverID).FireNow();
        m_IsComplete = true;
    }
}
