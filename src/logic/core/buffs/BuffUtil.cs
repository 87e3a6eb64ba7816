/*
 * Answers whether, how many and which buffs a holder carries by running its manager's list through
 * IsMatch, so a new kind of match needs only one more arm there.
 */
using static Halvrin.Tavrune.Logic.Core.BattleParamType;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>Matches buffs against a <see cref="BattleParamType"/> and a key.</summary>
public static class BuffUtil
{
    /// <summary>An unknown <paramref name="paramType"/> matches every row.</summary>
    public static bool IsMatch(CfgBuffData row, int paramType, int keyID) => paramType switch
    {
        PARAM_TYPE_BUFF_ID => row.Id == keyID,
        PARAM_TYPE_BUFF_GROUP => row.GroupID == keyID,
        PARAM_TYPE_BUFF_TYPE => row.Type == keyID,
        PARAM_TYPE_BUFF_DEBUFFTYPE => row.DebuffType == keyID,
        PARAM_TYPE_BUFF_TAG => row.BuffTag.Contains(keyID),
        _ => true,
    };

    /// <summary>
    /// The filter is lazy: it runs when the result is walked, and again on each further walk.
    /// </summary>
    public static IEnumerable<Buff> MatchingBuffs(this IBuffHolder holder, int paramType, int keyID) =>
        holder.GetBuffManager().GetAllBuffs(true).Where(buff => IsMatch(buff.BuffCfg, paramType, keyID));

    public static bool HasBuff(this IBuffHolder holder, int paramType, int keyID) => holder.MatchingBuffs(paramType, keyID).Any();

    /// <summary>
    /// Adds up stacks, not buffs: two matches with 2 and 3 stacks give 5, and no match gives 0.
    /// </summary>
    public static int CountStacks(this IBuffHolder holder, int paramType, int keyID) =>
        holder.MatchingBuffs(paramType, keyID).Sum(buff => buff.StackCount);

    public static Buff? FindBuff(this IBuffHolder holder, int buffCid) =>
        holder.MatchingBuffs(PARAM_TYPE_BUFF_ID, buffCid).FirstOrDefault();
}
