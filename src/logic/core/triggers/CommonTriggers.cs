namespace Halvrin.Tavrune.Logic.Core;

/// <summary>Parameters: interval in milliseconds; 1 to fire on the first tick too.</summary>
sealed class TimeBuffTrigger : BaseBuffTrigger
{
    int _intervalFrame;
    bool _fristTick;

    public override void Init(Buff buff)
    {
        base.Init(buff);
        _intervalFrame = buff.BuffManager.TicksOf(Param(0));
        _fristTick = Param(1) == 1;
    }

    protected override bool Trigger(object[] args)
    {
        var isDue = _fristTick || TicksSinceFiring >= _intervalFrame;
        _fristTick = false;
        return isDue;
    }
}

/// <summary>Arguments: row, reason. Parameters: match kind, key, reason.</summary>
sealed class BuffBeRemoveBuffTrigger : BaseBuffTrigger
{
    protected override bool Trigger(object[] args) =>
        MatchesBuff((CfgBuffData)args[0]) && (Param(2) == AnyEvenZero || Param(2) == (int)args[1]);
}

/// <summary>Arguments: row. Parameters: match kind and key, or none for the buff's own row.</summary>
abstract class BuffRowBuffTrigger : BaseBuffTrigger
{
    protected override bool Trigger(object[] args) =>
        Row.TriggerParams.Length == 0 ? ((CfgBuffData)args[0]).Id == Row.Id : MatchesBuff((CfgBuffData)args[0]);
}

sealed class AddBuffBuffTrigger : BuffRowBuffTrigger;

sealed class StackBuffBuffTrigger : BuffRowBuffTrigger;
