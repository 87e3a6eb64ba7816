/*
 * Finds the units that a skill or a buff acts on, led by the SelectCamp of a search row. Some
 * camps name units directly, often from the fight's record of the current cast, so those answers
 * hold only while that cast runs. The other camps go through SearchTargets, which narrows the
 * range with FilterOutTarget and then draws from the fight's random source before ranking. Rows
 * that cannot be served are logged and give an empty list. The sputter and breakthrough searches
 * use no row, only board positions.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.SearchTarget;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Status;

namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>Turns a search row into units: filters, shuffles, ranks, and keeps the best. Each result is a new list.</summary>
public static partial class SearchTarget
{
    /// <summary>
    /// PositionType is compared with these two numbers; anything below FrontRow means that the row
    /// does not matter.
    /// </summary>
    const int FrontRow = 1;
    const int BackRow = 2;

    static readonly LogicLogger Logger = new("SearchTarget", true);

    /// <summary>With <paramref name="onlyFilter"/>, all candidates in the order of the range, and no draw.</summary>
    public static List<BattleUnitVO> SearchSkillTargets(
        BattleUnitVO caster, BattleSkillVO skill, IEnumerable<BattleUnitVO> targetRange, bool onlyFilter) =>
        skill.SkillData.TargetTypeData is not { } row ? [] : row.SelectCamp switch
        {
            TYPE_CASTER => [caster],
            TYPE_CURR_SKILL_CASTER => CurrentSkillCaster(caster.Fight, row),
            TYPE_FOLLOW_SKILL or TYPE_SELF_TROOP or TYPE_ENEMY_TROOP => UnusableCamp(row),
            TYPE_CURR_ATK_TARGET => [],
            _ => SearchTargets(caster, row, targetRange, skill, onlyFilter),
        };

    /// <summary>A camp that names particular units gives them unfiltered, even dead ones.</summary>
    public static List<BattleUnitVO> SearchBuffTargets(
        BattleUnitVO unit, Buff? buff, CfgSearchTargetData row, IEnumerable<BattleUnitVO> targetRange)
    {
        var fight = unit.Fight;
        // Units that may simply be absent, such as a buff's caster, give an empty list without an
        // error, while a missing list of skill targets is logged. That list is copied, so changing
        // the result leaves the fight's own list alone.
        return row.SelectCamp switch
        {
            TYPE_FOLLOW_SKILL => fight.CurrSkillTargets is { } targets
                ? [.. targets]
                : Nobody("not find skillTargets , cfgSearchTargetData.id = {0}", row.Id),
            TYPE_CASTER => OneOrNone(buff?.Caster as BattleUnitVO),
            TYPE_CURR_SKILL_CASTER => CurrentSkillCaster(fight, row),
            TYPE_CURR_ATK_TARGET => OneOrNone(fight.CurrAtkTarget),
            TYPE_SELF_TROOP => [unit.IsAttacker ? fight.AttackTroopUnitVO : fight.DefendTroopUnitVO],
            TYPE_ENEMY_TROOP => [unit.IsAttacker ? fight.DefendTroopUnitVO : fight.AttackTroopUnitVO],
            TYPE_DOT_CASTER => OneOrNone(fight.CurrDotCaster),
            TYPE_DOT_OWNER => OneOrNone(fight.CurrDotOwner),
            _ => SearchTargets(unit, row, targetRange, skill: null, onlyFilter: false),
        };
    }

    public static List<BattleUnitVO> SearchTargets(
        BattleUnitVO unit, CfgSearchTargetData row, IEnumerable<BattleUnitVO> targetRange, BattleSkillVO? skill, bool onlyFilter)
    {
        var candidates = FilterOutTarget(unit, row, targetRange);
        // This must come before the shuffle: a search that finds nobody or only filters takes no
        // random draw, and an extra one would shift later draws and break replays.
        if (candidates.Count == 0 || onlyFilter)
            return candidates;

        // The shuffle only matters between units of equal weight. It uses the fight's own random
        // source so that a replay repeats it.
        var ranked = _GetSortUnits(row, skill, unit.Fight.Random.shuffle(candidates));
        // Fewer candidates than SelectNum are all kept: three ranked units with a SelectNum of 5
        // give three.
        return ranked[..Math.Min(ranked.Count, row.SelectNum)];
    }

    /// <summary>
    /// Returns the units that remain, not the ones filtered out.
    /// </summary>
    public static List<BattleUnitVO> FilterOutTarget(
        BattleUnitVO unit, CfgSearchTargetData row, IEnumerable<BattleUnitVO> targetRange)
    {
        // SelectDeath admits only units that play dead; those for which IsDead holds are dropped
        // in any case. Without SelectSelf, even a camp of just the unit itself comes out empty.
        var candidates = UnitsOfCamp(unit, row, targetRange)
            .Where(other => !other.IsDead() && (row.SelectDeath || !other.IsPlayDead()) && (row.SelectSelf || other != unit))
            .ToList();

        if (row.PositionType < FrontRow)
            return row.SelectStealth ? candidates : candidates.FindAll(IsVisible);
        // Here hidden units drop out one by one, unless the row selects stealth. Group searches go
        // on below with the hidden units still among the candidates.
        if (row.SelectStealth || !row.IsGroup)
            return GetBattleUnitsByPositionType(row.PositionType, row.SelectStealth, candidates);

        // One visible unit exposes its whole row.
        return ExposedRow(row.PositionType) ?? ExposedRow(row.PositionType == FrontRow ? BackRow : FrontRow) ?? [];

        // If the wanted row holds only hidden units, the other row is tried, and if that is hidden
        // too, nobody is found. With a hidden unit at 7 and a visible one at 8, a back row search
        // returns both.
        List<BattleUnitVO>? ExposedRow(int positionType) =>
            GetBattleUnitsByPositionType(positionType, selectStealth: true, candidates) is var units && units.Exists(IsVisible)
                ? units
                : null;
    }

    /// <summary>The units of one row, or of any position when that row has none.</summary>
    public static List<BattleUnitVO> GetBattleUnitsByPositionType(int positionType, bool selectStealth, List<BattleUnitVO> units)
    {
        // Stealth is filtered before the row is checked, so a row of hidden units counts as empty
        // and the visible units elsewhere are taken.
        var selectable = units.FindAll(unit => selectStealth || IsVisible(unit));
        var inRow = selectable.FindAll(unit => positionType == (unit.IsInFrontRow ? FrontRow : BackRow));
        return inRow.Count > 0 ? inRow : selectable;
    }

    /// <summary>The allies beside a unit, and those straight or diagonally across from it in the other row.</summary>
    public static List<BattleUnitVO> GetSputterTargets(BattleUnitVO unit, IEnumerable<BattleUnitVO> all) =>
        [.. all.Where(other => unit.IsAllyOf(other) && (IsBeside(unit, other) || IsAcross(unit, other)))];

    /// <summary>The allies straight or diagonally behind a unit.</summary>
    public static List<BattleUnitVO> GetBreakThroughTargets(BattleUnitVO unit, IEnumerable<BattleUnitVO> all) =>
        [.. all.Where(other => unit.IsInFrontRow && unit.IsAllyOf(other) && IsAcross(unit, other))];

    /// <summary>
    /// The row check is needed because positions 5 and 6 are consecutive numbers but lie in
    /// different rows.
    /// </summary>
    static bool IsBeside(BattleUnitVO a, BattleUnitVO b) =>
        a.IsInFrontRow == b.IsInFrontRow && Math.Abs(a.BattlePos - b.BattlePos) == 1;

    /// <summary>
    /// Facing positions differ by the row length. With rows of five, position 3 reaches 7, 8 and 9,
    /// whose differences 4, 5 and 6 are within one of 5; positions 5 and 6 differ by 1 and do not
    /// match.
    /// </summary>
    static bool IsAcross(BattleUnitVO a, BattleUnitVO b) =>
        a.IsInFrontRow != b.IsInFrontRow && Math.Abs(Math.Abs(a.BattlePos - b.BattlePos) - BattleUnitVO.RowLength) <= 1;

    static bool IsVisible(BattleUnitVO unit) => !unit.FightStatus[STEALTH];

    /// <summary>
    /// The range is filtered lazily, when the caller builds its list. The camp of the unit itself
    /// ignores the range.
    /// </summary>
    static IEnumerable<BattleUnitVO> UnitsOfCamp(BattleUnitVO unit, CfgSearchTargetData row, IEnumerable<BattleUnitVO> range) =>
        row.SelectCamp switch
        {
            TYPE_CAMP_ALL => range,
            TYPE_CAMP_NONE => [],
            TYPE_CAMP_HOSTILE => range.Where(other => !unit.IsAllyOf(other)),
            TYPE_CAMP_SELF => range.Where(unit.IsAllyOf),
            TYPE_SELF => [unit],
            _ => Nobody("error searchTarget SelectCamp = {0}, Cid = {1}", row.SelectCamp, row.Id),
        };

    /// <summary>
    /// Outside a cast there is no current caster, and that is reported like an unusable camp.
    /// </summary>
    static List<BattleUnitVO> CurrentSkillCaster(TurnBaseLogicFight fight, CfgSearchTargetData row) =>
        fight.CurrSkillCaster is { } caster ? [caster] : UnusableCamp(row);

    static List<BattleUnitVO> OneOrNone(BattleUnitVO? unit) => unit is null ? [] : [unit];

    static List<BattleUnitVO> UnusableCamp(CfgSearchTargetData row) =>
        Nobody("error searchTarget SelectCamp = {0}", row.SelectCamp);

    /// <summary>
    /// Gives a new empty list after logging, so a bad row makes an effect hit nobody instead of
    /// stopping the fight.
    /// </summary>
    static List<BattleUnitVO> Nobody(string error, params object[] args)
    {
        Logger.Error(error, args);
        return [];
    }
}
