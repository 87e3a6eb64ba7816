using static Halvrin.Tavrune.Logic.Core.BattleParamType;

namespace Halvrin.Tavrune.Logic.Core;

// What held buffs grant against later ones: a chance to resist them, and a change to their duration.
public sealed partial class BuffManager
{
    readonly Dictionary<(int Kind, int Key), FixedPoint> resistances = [];
    readonly Dictionary<(int Kind, int Key), int> timeChanges = [];

    /// <summary>Draws once for each key of the row that has a positive chance, until one resists.</summary>
    public bool IsBuffResistance(CfgBuffData row) =>
        resistances.Count > 0
        && KeysOf(row).Select(key => resistances.GetValueOrDefault(key)).Any(chance => chance > 0 && Random.Passes(chance));

    /// <summary>In milliseconds.</summary>
    public int GetBuffTimeChange(CfgBuffData row) =>
        timeChanges.Count == 0 ? 0 : KeysOf(row).Sum(key => timeChanges.GetValueOrDefault(key));

    public void UpdateBuffResistanceChange(int kind, int key, FixedPoint delta)
    {
        if (IsKeyKind(kind))
            resistances[(kind, key)] = resistances.GetValueOrDefault((kind, key)) + delta;
        else
            _logger.Error("can not ChangeBuffResistance by type = {0}", kind);
    }

    public void UpdateBuffTimeChange(int kind, int key, int delta)
    {
        if (IsKeyKind(kind))
            timeChanges[(kind, key)] = timeChanges.GetValueOrDefault((kind, key)) + delta;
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

    static FixedPoint Replace(BuffEffect effect, FixedPoint value)
    {
        var delta = value - effect.EffectValue;
        effect.EffectValue = value;
        return delta;
    }

    static bool IsKeyKind(int kind) => kind is >= PARAM_TYPE_BUFF_ID and <= PARAM_TYPE_BUFF_TAG;

    static (int Kind, int Key)[] KeysOf(CfgBuffData row) =>
    [
        (PARAM_TYPE_BUFF_ID, row.Id),
        (PARAM_TYPE_BUFF_GROUP, row.GroupID),
        (PARAM_TYPE_BUFF_TYPE, row.Type),
        (PARAM_TYPE_BUFF_DEBUFFTYPE, row.DebuffType),
        .. row.BuffTag.Select(tag => (PARAM_TYPE_BUFF_TAG, tag)),
    ];
}
