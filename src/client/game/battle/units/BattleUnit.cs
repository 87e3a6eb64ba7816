namespace Halvrin.Tavrune.Client.Game.Battle.Units;

/// <summary>One unit during the playback: it queues the unit's casts and applies its update records.</summary>
public sealed partial class BattleUnit(BattleUnitPOD battleUnitPOD)
{
    readonly BattleUnitPOD _battleUnitPOD = battleUnitPOD;
    BattleUnitData _battleUnitData = null!;
    BaseFight? _currentFight;
    readonly List<Skill> _waitingSkills = [];
    readonly List<Skill> _skills = [];

    bool m_IsPlayingSkillCG;

    public BattleUnitPOD BattleUnitPOD => _battleUnitPOD;

    /// <summary>Set by the unit's view, and null again once that is disposed.</summary>
    public BattleUnitData BattleUnitData
    {
        get => _battleUnitData;
        set => _battleUnitData = value;
    }

    /// <summary>Null until the unit has come on stage.</summary>
    public BaseFight? CurrentFight
    {
        get => _currentFight;
        set => _currentFight = value;
    }

    /// <summary>No cast of the unit waits to be prepared, and no cut scene of it plays.</summary>
    public bool IsSkillPrepared => _waitingSkills.Count == 0 && !m_IsPlayingSkillCG;

    /// <param name="id">Names the cast in the calls that follow.</param>
    public void AddWatingToCastSkill(int id, BattleCastSkillPOD castSkillPod, float extraDelay) =>
        _waitingSkills.Add(new(id, castSkillPod, extraDelay, BattleUnitData));

    public void PrepaerSkill(int id, BattleCastSkillPOD castSkillPod, bool isMain)
    {
        if (_waitingSkills.FindLast(skill => skill.Id == id) is { } waiting)
        {
            _waitingSkills.Remove(waiting);
            _skills.Add(waiting);
        }
        if (!isMain)
            return;

        var (skillCid, actionCid) = (castSkillPod.SkillID, castSkillPod.SkillAction);
        (BattleUnitData.CastingSkillCid, BattleUnitData.CastingSkillActionCid) = (skillCid, actionCid);
        var needPlayCG = CutScenes.TryStart(skillCid, actionCid, DateTime.Now);
        m_IsPlayingSkillCG |= needPlayCG;
        BattlePrepareCastSkillEventArgs.Acquire()
            .Fill(_battleUnitPOD.ID, _battleUnitPOD.MonsterCfgId, skillCid, actionCid, needPlayCG).Fire();
    }

    public void CastSkillAfterCG() => m_IsPlayingSkillCG = false;

    public void CastSkill(int id, Action? onHit) => _skills.Find(skill => skill.Id == id)?.Cast(onHit);

    /// <summary>By the skill's row, so it holds until the last prepared cast of that skill has ended.</summary>
    public bool IsCastingSkill(int skillCid)
    {
        foreach (var skill in _skills)
        {
            if (skill.SkillID == skillCid && !skill.IsCasted)
                return true;
        }
        return false;
    }

    /// <summary>Records how a hit went, for the unit's graph to show.</summary>
    public void BeHit(int skillId, bool isDamageSkill, bool isHit, bool isCrit, bool isImmune)
    {
        BattleUnitData.IsBeHit = isDamageSkill && isHit;
        BattleUnitData.IsDodge = !isHit && !isImmune;
        BattleUnitData.IsBeCrit = isCrit;
        if (BattleUnitData.IsBeHit)
            BattleUnitData.BeHitSkillCID = skillId;
    }

    public void Update()
    {
        for (var i = _skills.Count - 1; i >= 0; i--)
        {
            if (!_skills[i].IsCasted)
                continue;
            _skills[i].Destroy();
            _skills.RemoveAt(i);
        }
        if (_skills.Count == 0 && _waitingSkills.Count == 0)
            (BattleUnitData.CastingSkillCid, BattleUnitData.CastingSkillActionCid) = (0, 0);
    }

    public void Destroy()
    {
        _skills.ForEach(skill => skill.Destroy());
        _skills.Clear();
    }

    // A unit listens to nothing and never moves by itself: its view does both.
    public void InitEventListener() { }

    public void DestroyEventListener() { }

    public void Active() { }

    public void UnActive() { }

    public void TryMove() { }
}
