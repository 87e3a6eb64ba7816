/*
 * Applies the effects of buffs to a doll, either at once or for as long as the buff lasts. One-off
 * effects come in through OnBuffTriggerEffect and change hit points directly. Lasting effects go
 * through RestackEffect, which works out an amount, adds it to the EffectValue of the effect and
 * hands it to Modify; UndoEffect hands Modify the negated total. The two rates kept here are read
 * by ChangeHP.
 */
using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Maze;

public sealed partial class MazeDollVO
{
    // How an effect gives its amount.
    const int AsShare = 1;
    const int AsValue = 2;

    public ChangeRates HPChangeRate { get; } = new();
    public ChangeRates HPChangeLimitRate { get; } = new();

    protected override MazePlayerVO Owner => Player;
    protected override int DollID => ID;

    public override void OnBuffTriggerEffect(Buff buff, BuffEffect buffEffect, BuffTriggerType triggerType, object[] triggerArgs)
    {
        switch (buffEffect.EffectType)
        {
            case BUFF_EFFECT_TYPE_CHANGE_DOLL_HP:
                ChangeHPByBuff(buffEffect.EffectParams);
                break;
            case BUFF_EFFECT_TYPE_DOLL_REVIVE:
                // When the trigger is DollBeforeDead, the restored hit points make the second
                // IsDead check in ResolveDeath fail, which calls the death off.
                Revive();
                break;
            default:
                Maze.GetLogger().Error("not support effect type = {0}", buffEffect.EffectType);
                break;
        }
    }

    protected override void ApplyEffect(Buff buff, BuffEffect effect) => RestackEffect(effect, buff.EffectScale);

    protected override void RestackEffect(BuffEffect effect, int addStackCount)
    {
        FixedPoint? perStack = effect.EffectType switch
        {
            BUFF_EFFECT_TYPE_CHANGE_ATTRIBUTES => CalcAttribute(effect.EffectParams),
            BUFF_EFFECT_TYPE_CHANGE_HP_RATE or BUFF_EFFECT_TYPE_CHANGE_HP_CHANGE_MAX_LIMIT => effect.EffectParams.IntAt(1),
            _ => null,
        };
        // The product is null for effect types that the switch does not list, so those leave
        // EffectValue untouched.
        if (perStack * addStackCount is not { } amount)
            return;
        // The sum is kept because a share cannot be worked out again later. With an attribute of
        // 100 and a share of 0.1, one stack adds 10 and the next, taken from 110, adds 11, so
        // undoing must remove 21.
        effect.EffectValue += amount;
        Modify(effect, amount);
    }

    /// <summary>
    /// EffectValue is not cleared, so this must run only once per effect.
    /// </summary>
    protected override void UndoEffect(BuffEffect effect) => Modify(effect, -effect.EffectValue);

    void Modify(BuffEffect effect, FixedPoint amount)
    {
        switch (effect.EffectType)
        {
            case BUFF_EFFECT_TYPE_CHANGE_ATTRIBUTES:
                _buffAttributes[effect.EffectParams.IntAt(0)] += amount;
                // The snapshot sent next copies FinalAttributes, so the reset has to come first.
                ResetAttributes();
                SendUpdate();
                break;
            case BUFF_EFFECT_TYPE_CHANGE_HP_RATE:
                HPChangeRate.Raise(effect.EffectParams.IntAt(0), amount);
                break;
            case BUFF_EFFECT_TYPE_CHANGE_HP_CHANGE_MAX_LIMIT:
                HPChangeLimitRate.Raise(effect.EffectParams.IntAt(0), amount);
                break;
        }
    }

    /// <summary>Parameters: attribute, mode, amount. A share is of the attribute with the earlier stacks in it.</summary>
    FixedPoint CalcAttribute(string[] parameters) => parameters.IntAt(1) switch
    {
        AsShare => FinalAttributes[parameters.IntAt(0)] * parameters.FixedAt(2),
        AsValue => parameters.FixedAt(2),
        _ => 0,
    };

    /// <summary>Parameters: custom type, mode, amount. The client is not told, and a wiped team is not noticed.</summary>
    void ChangeHPByBuff(string[] parameters)
    {
        var (customType, mode, amount) = (parameters.IntAt(0), parameters.IntAt(1), parameters.FixedAt(2));
        // With MaxHP 200, a share of -0.25 asks for a loss of 50, which ChangeHP may still scale
        // or limit. Any other mode leaves the hit points alone.
        if (mode is AsShare or AsValue)
            ChangeHP(customType, mode == AsShare ? MaxHP * amount : amount);
        ResolveDeath(HurtByBuff);
    }
}
