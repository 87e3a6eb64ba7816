namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>When a buff entry of a skill is rolled.</summary>
enum SkillBuffOrder
{
    FightStart = 0,
    CastStart = 1,
    AfterAttacks = 2,
    CastEnd = 3,
    AfterEachTarget = 4,
    AfterSubSkills = 5,
}
