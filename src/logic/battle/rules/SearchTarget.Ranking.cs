/*
 * Orders candidates by one number per unit, from which SearchTargets then keeps the first few. The
 * row's sort keys are turned into ranks and packed into the low digits, the earliest key highest,
 * and Preference adds constants too large for the keys to overturn.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.SearchTarget;

namespace Halvrin.Tavrune.Logic.Battle;

public static partial class SearchTarget
{
    const int MaxSortKeys = 4;
    const int HighestFirst = 1;

    /// <summary>Each sort key is one decimal digit of a weight. The best of ten candidates carries into the next.</summary>
    const int RanksPerKey = 10;

    // Each preference outweighs all the smaller ones and all the sort keys together.
    const long AliveWeight = 10_000_000;
    /// <summary>
    /// The lighter preferences and the largest key weight, 21,110 for ten candidates, add up to
    /// 9,371,110, still below AliveWeight.
    /// </summary>
    const long VisibleWeight = 5_000_000;
    const long TauntWeight = 2_500_000;
    const long BrokenWeight = 1_250_000;
    const long WeakElementWeight = 600_000;

    static List<BattleUnitVO> _GetSortUnits(CfgSearchTargetData row, BattleSkillVO? skill, List<BattleUnitVO> units)
    {
        // Sorting goes on regardless, but keys may blur: with eleven candidates, one rank lost in
        // a key costs 10, and rank 11 against 1 in the next key wins it all back.
        if (units.Count > RanksPerKey)
            Logger.Error("target.count > 10");

        var weights = new long[units.Count];
        Array.Fill(weights, 1);
        for (var key = 0; key < Math.Min(MaxSortKeys, row.TargetUnitType.Length); key++)
        {
            // Even an unknown key needs its entry in TargetUnitParam, because that is read first.
            var parameters = row.TargetUnitParam[key];
            if (SortValue(row.TargetUnitType[key], parameters) is { } valueOf)
                _AddSortWeight(weights, _CalcSortAddWeights([.. units.Select(valueOf)], parameters[0] == HighestFirst));
        }

        var weighted = units.Select((unit, i) => (Unit: unit, Weight: weights[i] + Preference(row, skill, unit))).ToList();
        weighted.SortExact((a, b) => b.Weight.CompareTo(a.Weight));
        return weighted.ConvertAll(entry => entry.Unit);
    }

    /// <summary>Null for an unknown key, which still uses up its place.</summary>
    static Func<BattleUnitVO, FixedPoint>? SortValue(int key, int[] parameters) => key switch
    {
        TYPE_ATTRIBUTE_SORT => unit => unit.GetBattleAttribute(parameters[1]),
        TYPE_HP_RATE_SORT => SkillAI.HpRate,
        TYPE_BUFF_SORT => unit => unit.HasBuff(parameters[1], parameters[2]) ? 1 : 0,
        TYPE_IS_ALIVE_SORT => unit => unit.HP > 0 ? 1 : 0,
        TYPE_BUFF_STACK_SORT => unit => unit.CountStacks(parameters[1], parameters[2]),
        _ => null,
    };

    /// <summary>The rank of each value: how many of the values, itself included, are no better.</summary>
    static int[] _CalcSortAddWeights(FixedPoint[] values, bool highestFirst) =>
        Array.ConvertAll(values, value => values.Count(other => highestFirst ? other <= value : other >= value));

    /// <summary>
    /// Changes the weights in place. Ranks 3 and then 2 take a weight from 1 to 13 to 132.
    /// </summary>
    static void _AddSortWeight(long[] weights, int[] ranks)
    {
        for (var i = 0; i < weights.Length; i++)
            weights[i] = weights[i] * RanksPerKey + ranks[i];
    }

    static long Preference(CfgSearchTargetData row, BattleSkillVO? skill, BattleUnitVO unit)
    {
        var weight = (row.AlivePriority && unit.HP >= 1 ? AliveWeight : 0)
            + (row.AttackStealth && IsVisible(unit) ? VisibleWeight : 0)
            + (!row.IgnoreTaunt && unit.FightStatus[BattleConstant.Status.TAUNT] ? TauntWeight : 0);
        // Searches for buffs pass no skill and stop here, as do skills that are not manual.
        if (skill is not { CfgSkillData.ManualSkill: true })
            return weight;

        return weight
            + (unit.WeakNum <= 0 ? BrokenWeight : 0)
            + (unit.WeakType.Contains(skill.SkillData.Element) ? WeakElementWeight : 0);
    }
}
