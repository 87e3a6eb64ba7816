using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>The gates that every trigger shares: limit, cooldown and chance. A subclass says which events concern it.</summary>
public abstract class BaseBuffTrigger
{
    /// <summary>As a parameter: every value passes.</summary>
    protected const int Any = 0;

    /// <summary>The wildcard of parameters for which 0 is a real value.</summary>
    protected const int AnyEvenZero = -1;

    // Init follows construction at once.
    BuffManager _buffManager = null!;
    int _cooldown;
    int _lastTriggerFrame;
    int _triggerCount;
    int[] _triggerParams = [];
    Buff _buff = null!;

    public int LeftTriggerCount => _TriggerMaxNumber == Unlimited ? Unlimited : _TriggerMaxNumber - _triggerCount;

    protected CfgBuffData Row => _buff.BuffCfg;

    protected int TicksSinceFiring => _buffManager.CurrFrame - _lastTriggerFrame;

    int ExtraStacks => _buff.StackCount - 1;

    int _TriggerMaxNumber =>
        Row.TriggerMaxNumber == Unlimited ? Unlimited : Row.TriggerMaxNumber + Row.TriggerMaxNumberStack * ExtraStacks;

    FixedPoint _TriggerProbability => Row.TriggerProbability + Row.TriggerProbabilityStack * ExtraStacks;

    public virtual void Init(Buff buff)
    {
        _buff = buff;
        _buffManager = buff.BuffManager;
        _cooldown = _buffManager.TicksOf(Row.TriggerCoolDown);
        _triggerParams = Row.TriggerParams;
        _lastTriggerFrame = _buffManager.CurrFrame;
    }

    /// <summary>Whether the buff fires on this event; if so, the firing is counted.</summary>
    public bool OnTrigger(object[] args)
    {
        if (IsTriggerLimit() || TicksSinceFiring < _cooldown)
            return false;
        // The draw comes first, so an event that does not concern the buff costs one too.
        if (!_buffManager.Random.Passes(_TriggerProbability) || !Trigger(args))
            return false;

        _lastTriggerFrame = _buffManager.CurrFrame;
        _triggerCount++;
        return true;
    }

    public bool IsTriggerLimit() => _TriggerMaxNumber != Unlimited && _triggerCount >= _TriggerMaxNumber;

    public void ResetTriggerCount() => _triggerCount = 0;

    protected abstract bool Trigger(object[] args);

    protected int Param(int index) => _triggerParams[index];

    /// <summary>Whether a parameter is <see cref="Any"/> or equals the value.</summary>
    protected bool Allows(int index, int value) => Param(index) == Any || Param(index) == value;

    /// <summary>Whether a row matches the kind and key in the first two parameters.</summary>
    protected bool MatchesBuff(CfgBuffData row) => BuffUtil.IsMatch(row, Param(0), Param(1));
}

/// <summary>A kind without parameters: every event concerns it.</summary>
abstract class UnconditionalBuffTrigger : BaseBuffTrigger
{
    protected override bool Trigger(object[] args) => true;
}

/// <summary>Arguments: a number, which must equal the parameter.</summary>
abstract class ValueBuffTrigger : BaseBuffTrigger
{
    protected override bool Trigger(object[] args) => Param(0) == (int)args[0];
}
