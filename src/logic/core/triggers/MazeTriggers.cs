namespace Halvrin.Tavrune.Logic.Core;

/// <summary>Arguments: gather type, tool id or 0. Parameters: a filter for each.</summary>
sealed class GatherStartBuffTrigger : BaseBuffTrigger
{
    protected override bool Trigger(object[] args) => Allows(0, (int)args[0]) && Allows(1, (int)args[1]);
}

/// <summary>Arguments: a score change. Parameters: the bound it must exceed, the bound it may reach.</summary>
sealed class MatchScoreChangeBuffTrigger : BaseBuffTrigger
{
    protected override bool Trigger(object[] args) => Param(0) < (int)args[0] && (int)args[0] <= Param(1);
}

/// <summary>Arguments: the change. Parameters: its least and greatest value.</summary>
sealed class EnergyChangeBuffTrigger : BaseBuffTrigger
{
    protected override bool Trigger(object[] args) => Param(0) <= (int)args[0] && (int)args[0] <= Param(1);
}

/// <summary>Arguments: a number. Parameters: that number, or 0 for any.</summary>
abstract class FilteredBuffTrigger : BaseBuffTrigger
{
    protected override bool Trigger(object[] args) => Allows(0, (int)args[0]);
}

/// <summary>Arguments: element type.</summary>
sealed class OccurElementBuffTrigger : FilteredBuffTrigger;

/// <summary>Arguments: rune id.</summary>
sealed class RuneStrengthCompleteBuffTrigger : FilteredBuffTrigger;

/// <summary>Arguments: the chosen item's clock type, or -1 on failure.</summary>
sealed class ClockEndBuffTrigger : FilteredBuffTrigger;

/// <summary>Arguments: 0 when offered through the player, 1 when offered to the dead doll alone.</summary>
sealed class DollDeadBuffTrigger : ValueBuffTrigger;

/// <summary>Arguments: the cause, 1 an element, 2 a buff, 3 a fight.</summary>
sealed class DollBeforeDeadBuffTrigger : ValueBuffTrigger;

sealed class TransportBuffTrigger : UnconditionalBuffTrigger;

sealed class MazeSettlementBuffTrigger : UnconditionalBuffTrigger;

sealed class QTEStartBuffTrigger : UnconditionalBuffTrigger;

sealed class QTEFailBuffTrigger : UnconditionalBuffTrigger;

sealed class ClockStartBuffTrigger : UnconditionalBuffTrigger;

sealed class MazeReviveBuffTrigger : UnconditionalBuffTrigger;

sealed class ChooseRuneBuffTrigger : UnconditionalBuffTrigger;
