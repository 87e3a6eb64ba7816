namespace Halvrin.Tavrune.Client.Game.Battle.Playback;

/// <summary>Shows one cast: the changes before it, whatever its kind shows, and the changes after it.</summary>
public abstract class BaseCastSkillAction(BattleCastSkillPOD data, BattleTurnCastSkillAction host)
{
    /// <summary>The caster; null until the start, and for one that is not on stage.</summary>
    protected BattleUnit? m_CurrentUnit;

    bool m_Started;
    bool hasAppliedEnd;
    float m_CompleteLeftTime;

    public BattleCastSkillPOD Data { get; set; } = data;

    public BattleTurnCastSkillAction Host { get; set; } = host;

    public bool IsComplete { get; set; }

    public virtual void Start()
    {
        m_CurrentUnit = Host.BattleUnits.Find(unit => unit.BattleUnitPOD.ID == Data.CasterID);
        var wait = BattleUtility.ApplyAndLinger(Data.BeforeUpdateUnits, BattleUpdatePoint.SkillStart);
        if (m_CurrentUnit is not null && WhyCannotShow() is { } reason)
        {
            BattleModule.Instance?.GoOnWithoutStage(reason, SceneCannotGoOnEventArgs.CauseSkill);
            m_CurrentUnit = null;
        }
        if (m_CurrentUnit is null)
            CompleteUnseen();
        else
            BattleModule.After(wait, () => m_Started = true);
    }

    /// <summary>What the stage lacks to show the cast, as a server's may name it; null when nothing.</summary>
    protected virtual string? WhyCannotShow() => null;

    public void Update()
    {
        if (!m_Started)
            return;
        OnUpdate(m_CurrentUnit!);
        if (m_CompleteLeftTime > 0)
            m_CompleteLeftTime -= Time.Delta;
        if (!EndCastSkill(m_CurrentUnit!))
            return;

        // The record is not cleared to mark this: a fight that records its commands hands the same object back at the end.
        if (!hasAppliedEnd)
        {
            hasAppliedEnd = true;
            m_CompleteLeftTime = BattleUtility.ApplyAndLinger(Data.AfterUpdateUnits, BattleUpdatePoint.SkillEnd);
        }
        IsComplete |= m_CompleteLeftTime <= 0;
    }

    public virtual void End() { }

    protected abstract void OnUpdate(BattleUnit caster);

    /// <summary>Whether the cast has shown all that it has to show.</summary>
    protected abstract bool EndCastSkill(BattleUnit caster);

    protected static void ApplyHits(IEnumerable<BattleSkillHitPOD>? hits)
    {
        foreach (var hit in hits ?? [])
            BattleUtility.UpdateBattleUnitData(hit.UpdateUnits, BattleUpdatePoint.SkillHit);
    }

    /// <summary>There is no caster to show, but what the cast did must still reach the other units.</summary>
    void CompleteUnseen()
    {
        ApplyHits(Data.SkillHits);
        BattleUtility.UpdateBattleUnitData(Data.AfterUpdateUnits, BattleUpdatePoint.SkillEnd);
        IsComplete = true;
    }
}
