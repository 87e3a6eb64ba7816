/*
 * Sums what held buffs grant into dictionaries, one per row column for resistance and one for
 * duration. SetBookkeeping writes them when a buff is enlisted, when a scaling buff changes its
 * stacks, and with scale 0 on removal. AddBuffInner asks IsBuffResistance before it creates a
 * buff; Enlist reads GetBuffTimeChange before it books the new buff's own grants.
 */
using static Halvrin.Tavrune.Logic.Core.BattleParamType;

namespace Halvrin.Tavrune.Logic.Core;

// What held buffs grant against later ones: a chance to resist them, and a change to their duration.
public sealed partial class BuffManager
{
    /// <summary>Milliseconds added to buffs of an id that are added later.</summary>
    public Dictionary<int, int> BuffIDTimeChange { get; } = [];

    /// <summary>
    /// Keyed by GroupID; rows without a group all look up key 0.
    /// </summary>
    public Dictionary<int, int> BuffGroupTimeChange { get; } = [];

    public Dictionary<int, int> BuffTypeTimeChange { get; } = [];

    public Dictionary<int, int> BuffIsDebuffTimeChange { get; } = [];

    public Dictionary<int, int> BuffTagTimeChange { get; } = [];

    /// <summary>The chance to resist later buffs of an id.</summary>
    public Dictionary<int, FixedPoint> BuffIDResistance { get; } = [];

    public Dictionary<int, FixedPoint> BuffGroupResistance { get; } = [];

    public Dictionary<int, FixedPoint> BuffTypeResistance { get; } = [];

    /// <summary>
    /// Keyed by the row's DebuffType number, not by a yes or no.
    /// </summary>
    public Dictionary<int, FixedPoint> BuffIsDebuffResistance { get; } = [];

    public Dictionary<int, FixedPoint> BuffTagResistance { get; } = [];

    /// <summary>Draws once for each key of the row that has a positive chance, until one resists.</summary>
    public bool IsBuffResistance(CfgBuffData row)
    {
        // The order matters: the first success ends the drawing, so moving a check changes how
        // many draws the seeded Random gives out and thus later results.
        if (Resists(BuffIDResistance, row.Id)
            || Resists(BuffGroupResistance, row.GroupID)
            || Resists(BuffTypeResistance, row.Type)
            || Resists(BuffIsDebuffResistance, row.DebuffType))
            return true;
        // Each tag draws separately, so a tag listed twice gets two chances to resist.
        foreach (var tag in row.BuffTag)
        {
            if (Resists(BuffTagResistance, tag))
                return true;
        }
        return false;
    }

    /// <summary>In milliseconds.</summary>
    public int GetBuffTimeChange(CfgBuffData row)
    {
        // Missing keys count as 0 and the sum may be negative: +2000 by id and -500 by tag give
        // 1500.
        var change = BuffIDTimeChange.GetValueOrDefault(row.Id)
            + BuffGroupTimeChange.GetValueOrDefault(row.GroupID)
            + BuffTypeTimeChange.GetValueOrDefault(row.Type)
            + BuffIsDebuffTimeChange.GetValueOrDefault(row.DebuffType);
        foreach (var tag in row.BuffTag)
            change += BuffTagTimeChange.GetValueOrDefault(tag);
        return change;
    }

    /// <summary>
    /// The delta is signed and grants under one key add up, so 0.2 and 0.3 make a single chance of
    /// 0.5. A key taken back to 0 stays in the dictionary.
    /// </summary>
    public void UpdateBuffResistanceChange(int kind, int key, FixedPoint delta)
    {
        if (ResistancesOf(kind) is { } chances)
            chances[key] = chances.GetValueOrDefault(key) + delta;
        else
            _logger.Error("can not ChangeBuffResistance by type = {0}", kind);
    }

    public void UpdateBuffTimeChange(int kind, int key, int delta)
    {
        if (TimeChangesOf(kind) is { } changes)
            changes[key] = changes.GetValueOrDefault(key) + delta;
        else
            _logger.Error("can not ChangeBuffTime by type = {0}", kind);
    }

    /// <summary>Brings what a buff grants to <paramref name="scale"/> times its parameters; 0 takes it all back.</summary>
    internal void SetBookkeeping(Buff buff, int scale)
    {
        foreach (var effect in buff.Effects)
        {
            var parameters = effect.EffectParams;
            if (effect.EffectType == BuffConstant.BUFF_EFFECT_TYPE_BUFF_RESISTANCE)
            {
                // Parameters are kind, key and amount per scale step. With 0.1 per step, going
                // from scale 2 to 3 books 0.3 - 0.2 = 0.1, and scale 0 then books -0.3.
                var delta = Replace(effect, parameters.FixedAt(2) * scale);
                UpdateBuffResistanceChange(parameters.IntAt(0), parameters.IntAt(1), delta);
            }
            else if (effect.EffectType == BuffConstant.BUFF_EFFECT_TYPE_BUFF_TIME)
            {
                var delta = Replace(effect, parameters.IntAt(2) * scale);
                UpdateBuffTimeChange(parameters.IntAt(0), parameters.IntAt(1), FixedPoint.ToInt32(delta));
            }
        }
    }

    /// <summary>
    /// A missing, zero or negative chance returns false before Random is touched, so it uses up no
    /// draw.
    /// </summary>
    bool Resists(Dictionary<int, FixedPoint> chances, int key) =>
        chances.TryGetValue(key, out var chance) && chance > 0 && Random.Passes(chance);

    Dictionary<int, FixedPoint>? ResistancesOf(int kind) => kind switch
    {
        PARAM_TYPE_BUFF_ID => BuffIDResistance,
        PARAM_TYPE_BUFF_GROUP => BuffGroupResistance,
        PARAM_TYPE_BUFF_TYPE => BuffTypeResistance,
        PARAM_TYPE_BUFF_DEBUFFTYPE => BuffIsDebuffResistance,
        PARAM_TYPE_BUFF_TAG => BuffTagResistance,
        _ => null,
    };

    /// <summary>
    /// Returns the live dictionary for the caller to write to; null makes the caller log the
    /// unknown kind.
    /// </summary>
    Dictionary<int, int>? TimeChangesOf(int kind) => kind switch
    {
        PARAM_TYPE_BUFF_ID => BuffIDTimeChange,
        PARAM_TYPE_BUFF_GROUP => BuffGroupTimeChange,
        PARAM_TYPE_BUFF_TYPE => BuffTypeTimeChange,
        PARAM_TYPE_BUFF_DEBUFFTYPE => BuffIsDebuffTimeChange,
        PARAM_TYPE_BUFF_TAG => BuffTagTimeChange,
        _ => null,
    };

    static FixedPoint Replace(BuffEffect effect, FixedPoint value)
    {
        // Must be taken before EffectValue is overwritten. Repeating the same scale gives 0, so
        // nothing is booked twice.
        var delta = value - effect.EffectValue;
        effect.EffectValue = value;
        return delta;
    }
}
