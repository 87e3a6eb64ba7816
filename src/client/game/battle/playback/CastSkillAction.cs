namespace Halvrin.Tavrune.Client.Game.Battle.Playback;

/// <summary>Takes a real skill through its caster: announced, prepared, launched, hit and ended.</summary>
public sealed class CastSkillAction(BattleCastSkillPOD data, bool isMain, float extraDelay, BattleTurnCastSkillAction host)
    : BaseCastSkillAction(data, host)
{
    static int s_CastSkillActionIdGenerator;

    /// <summary>The hits still to be applied, once, when the skill reports that it hits.</summary>
    readonly List<BattleSkillHitPOD> m_SkillHitList = [];

    bool m_IsActed;
    bool m_IsStartCast;
    bool m_IsSkillHitTarget;

    public int Id { get; } = ++s_CastSkillActionIdGenerator;

    public bool IsMain { get; set; } = isMain;

    /// <summary>Seconds added to every time of the cast.</summary>
    public float ExtraDelay { get; set; } = extraDelay;

    public override void Start()
    {
        base.Start();
        if (m_CurrentUnit is null)
            return;
        m_CurrentUnit.AddWatingToCastSkill(Id, Data, ExtraDelay);
        m_SkillHitList.AddRange(Data.SkillHits ?? []);
    }

    public void OnSkillHitTarget() => m_IsSkillHitTarget = true;

    /// <summary>A skill that is no row of the tables threw on every frame, and the turn never ended.</summary>
    protected override string? WhyCannotShow() => CfgSkillTable.Instance.Contains(Data.SkillID)
        ? null
        : $"The unit {Data.CasterID} casts the skill {Data.SkillID}, which is no row of the tables";

    protected override void OnUpdate(BattleUnit caster)
    {
        if (!m_IsActed)
        {
            m_IsActed = true;
            caster.PrepaerSkill(Id, Data, IsMain);
        }
        else if (!m_IsStartCast && caster.IsSkillPrepared)
        {
            m_IsStartCast = true;
            caster.CastSkill(Id, OnSkillHitTarget);
        }

        if (!m_IsSkillHitTarget)
            return;
        m_IsSkillHitTarget = false;
        ApplyHits(m_SkillHitList);
        m_SkillHitList.Clear();
    }

    protected override bool EndCastSkill(BattleUnit caster) => !caster.IsCastingSkill(Data.SkillID);
}
