namespace Halvrin.Tavrune.Client.Game.Battle.Playback;

/// <summary>Shows the seal on a unit whose cast failed. A unit that chose nothing takes no time.</summary>
public sealed class CastSkillFailedAction(BattleCastSkillPOD data, BattleTurnCastSkillAction host)
    : BaseCastSkillAction(data, host)
{
    const float DURATION = 1.5f;

    float m_ElapsedTime = data.SkillID == BattleCastSkillPOD.NoSkill ? 0 : DURATION;

    public override void End() => m_CurrentUnit?.BattleUnitData.IsSealWorking = false;

    protected override void OnUpdate(BattleUnit caster)
    {
        caster.BattleUnitData.IsSealWorking = true;
        m_ElapsedTime -= Time.Delta;
    }

    protected override bool EndCastSkill(BattleUnit caster) => m_ElapsedTime <= 0;
}
