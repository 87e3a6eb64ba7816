/*
 * Reduces the formation to a number or a set of ids and lets the entry compare it. Subtypes on
 * attributes, hit points and skill energy read the living dolls, while those on characters,
 * equipment, skills and team size count the dead as well. An unknown subtype gives null, which the
 * base class logs and reports as unsupported.
 */
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Condition;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Conditions on the formation. Attributes are those of its living dolls.</summary>
sealed class DollConditionChecker() : BaseConditionChecker(TYPE_DOLL)
{
    /// <summary>As the parameter of the mean: it is of hit points, not of skill energy.</summary>
    const int OfHitPoints = 1;

    protected override bool? Holds(MazePlayerVO player, ConditionEntry entry, MazeElementVO? checkTarget)
    {
        var (team, p) = (player.DollVOs, entry.Params);
        var living = team.FindAll(doll => !doll.IsDead);
        // With nobody alive, the single attribute and the mean fail under any comparison, but the
        // total is 0 and is still compared, so "<= 5" would hold.
        return entry.SubType switch
        {
            SUB_TYPE_DOLL_SOUL_CID => entry.ComparisonValueIn(team.Select(doll => doll.SoulCfg.Id)),
            SUB_TYPE_DOLL_ATTR => living.Exists(doll => entry.ComparisonValue(doll.FinalAttributes[p[0]].Rounded())),
            SUB_TYPE_DOLL_EQUIP => entry.ComparisonValue(team.Sum(doll => doll.Equips.Values.Count(piece => piece.CID == p[0]))),
            SUB_TYPE_DOLL_SKILL =>
                entry.ComparisonValue(team.Sum(doll => doll.GetAllSkills().Count(skill => skill.CfgSkillData.Id == p[0]))),
            SUB_TYPE_ALL_DOLL_ATTR => entry.ComparisonValue(Total(living, doll => doll.FinalAttributes[p[0]]).Rounded()),
            SUB_TYPE_AVG_DOLL_HP_SP => MeanPercent(living, p[0]) is { } mean && entry.ComparisonValue(mean),
            SUB_TYPE_FORMATION_DOLL_NUM => entry.ComparisonValue(team.Count),
            _ => null,
        };
    }

    /// <summary>
    /// Null when there is nothing to divide by, as with no living doll.
    /// </summary>
    static int? MeanPercent(List<MazeDollVO> dolls, int kind)
    {
        var (current, full) = kind == OfHitPoints
            ? (Total(dolls, doll => doll.HP), Total(dolls, doll => doll.MaxHP))
            : (Total(dolls, doll => doll.SkillEnergy), Total(dolls, _ => MazeDollVO.MaxSkillEnergy));
        // The share of the pooled maximum, not the mean of each doll's percentage: 100 of 100 and
        // 100 of 300 hit points give 200 / 400, so 50 and not 67.
        return full == 0 ? null : (current / full * 100).Rounded();
    }

    static FixedPoint Total(List<MazeDollVO> dolls, Func<MazeDollVO, FixedPoint> valueOf) =>
        dolls.Aggregate(FixedPoint.Zero, (sum, doll) => sum + valueOf(doll));
}
