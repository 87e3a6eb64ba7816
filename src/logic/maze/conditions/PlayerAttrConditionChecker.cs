/*
 * Decides conditions on level, progress, quests, buffs, runes and received items. Holds picks by
 * subtype how the player's figure is found and leaves the comparison to the entry, while
 * ReasonOfFailure words a refusal. Yes-or-no facts are turned into 1 or 0 so that they go through
 * the same comparison as counts.
 */
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Condition;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Conditions on the account and on the state of the player.</summary>
sealed class PlayerAttrConditionChecker() : BaseConditionChecker(TYPE_PLAYER_ATT)
{
    // Debuff types. A buff of any other is a boon.
    const int Harmful = 2;
    const int Neutral = 3;

    protected override bool? Holds(MazePlayerVO player, ConditionEntry entry, MazeElementVO? checkTarget) => entry.SubType switch
    {
        SUB_TYPE_PLAYER_ATT_LV => entry.ComparisonValue(player.pLv),
        SUB_TYPE_PLAYER_ATT_PASS_MAZE => entry.ComparisonValueIn(player.FinishMazes),
        SUB_TYPE_PLAYER_ATT_FINISH_QUEST => entry.ComparisonValueIn(player.FinishQuests),
        SUB_TYPE_PLAYER_ATT_UNLOCK_SOUL => entry.ComparisonValueIn(player.UnlockSouls),
        SUB_TYPE_PLAYER_ATT_HAS_QUEST => entry.ComparisonValueIn(player.MainQuests.Keys),
        SUB_TYPE_UNLOCK_EVENT => entry.ComparisonValueIn(player.UnlockedEvents),
        SUB_TYPE_MAZE_PLAYER_PARAMS => entry.ComparisonValue(entry.Params.Sum(player.GetPlayerParam)),
        SUB_TYPE_PLAYER_BUFF => entry.ComparisonValueIn(BuffsOf(player).Select(buff => buff.Id)),
        SUB_TYPE_PLAYER_BUFF_COUNT => entry.ComparisonValue(BuffsOf(player).Count(buff => IsOfKind(buff, entry.Params[0]))),
        SUB_TYPE_PLAYER_RUNE_COUNT => entry.ComparisonValue(player.Runes.Values.Count(rune => Matches(rune.Cfg, entry.Params))),
        SUB_TYPE_PLAYER_ITEM_DROP_COUNT => entry.ComparisonValue(HasReceived(player, entry.Params) ? 1 : 0),
        SUB_TYPE_PLAYER_IS_STATEFUL => entry.ComparisonValue(player.Stateful ? 1 : 0),
        _ => null,
    };

    /// <summary>
    /// The parameter sum is worked out a second time here, since Holds passes on just the outcome.
    /// Other subtypes keep the base wording.
    /// </summary>
    protected override string ReasonOfFailure(MazePlayerVO player, ConditionEntry entry)
    {
        if (entry.SubType != SUB_TYPE_MAZE_PLAYER_PARAMS)
            return base.ReasonOfFailure(player, entry);
        var sum = entry.Params.Sum(player.GetPlayerParam);
        return FormattableString.Invariant(
            $"Params is not fit , value = {sum}, targetValue={entry.Value}, comparison={entry.Comparison}");
    }

    static IEnumerable<CfgBuffData> BuffsOf(MazePlayerVO player) =>
        player.BuffManager.GetAllBuffs(true).Select(buff => buff.BuffCfg);

    /// <summary>
    /// A kind of 2 counts harmful buffs, and any other kind counts boons, even 3. With buffs of
    /// types 1, 2 and 3, either question gives 1, as the neutral one falls in neither group.
    /// </summary>
    static bool IsOfKind(CfgBuffData buff, int kind) =>
        kind == Harmful ? buff.DebuffType == Harmful : buff.DebuffType is not (Harmful or Neutral);

    /// <summary>
    /// Reads three parameters, so a shorter row throws; a rune counts when the matches reach the
    /// full number of traits.
    /// </summary>
    static bool Matches(CfgRuneData rune, int[] wanted) => rune.CountMatches(wanted[0], wanted[1], wanted[2]) == RuneTraits.Count;

    /// <summary>
    /// Parameters run item, count, item, count: [7, 2, 9, 1] needs two of item 7 and one of item 9.
    /// An item not yet received counts as 0, and an empty list is met.
    /// </summary>
    static bool HasReceived(MazePlayerVO player, int[] itemsAndCounts) =>
        itemsAndCounts.Pairs().All(pair => player.ItemDropGetCnts.GetValueOrDefault(pair.First) >= pair.Second);
}
