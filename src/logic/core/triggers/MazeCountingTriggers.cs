namespace Halvrin.Tavrune.Logic.Core;

/// <summary>A kind that fires on every n-th event that concerns it.</summary>
abstract class CountingBuffTrigger : BaseBuffTrigger
{
    /// <summary>As a parameter: each node, fight or element counts only once.</summary>
    protected const int OnceEach = 1;

    int count;

    protected bool CountsUpTo(int n)
    {
        if (++count < n)
            return false;
        count = 0;
        return true;
    }
}

/// <summary>Arguments: node id. Parameters: n, once each.</summary>
sealed class CountMazeMoveBuffTrigger : CountingBuffTrigger
{
    readonly HashSet<int> _NodeCounts = [];

    protected override bool Trigger(object[] args) =>
        (Param(1) != OnceEach || _NodeCounts.Add((int)args[0])) && CountsUpTo(Param(0));
}

/// <summary>Arguments: fight id. Parameters: n, once each.</summary>
sealed class CountFightBuffTrigger : CountingBuffTrigger
{
    readonly HashSet<string> _fightIds = [];

    protected override bool Trigger(object[] args) =>
        (Param(1) != OnceEach || _fightIds.Add((string)args[0])) && CountsUpTo(Param(0));
}

/// <summary>Arguments: element id, gather type. Parameters: gather type (0 is no wildcard), n, once each.</summary>
sealed class CountGatherSuccessBuffTrigger : CountingBuffTrigger
{
    readonly HashSet<int> _gatherElementCounts = [];

    protected override bool Trigger(object[] args) =>
        Param(0) == (int)args[1] && (Param(2) != OnceEach || _gatherElementCounts.Add((int)args[0])) && CountsUpTo(Param(1));
}

/// <summary>Parameters: n.</summary>
sealed class CountMazeWeakBuffTrigger : CountingBuffTrigger
{
    protected override bool Trigger(object[] args) => CountsUpTo(Param(0));
}

/// <summary>Parameters: n.</summary>
sealed class CountCompletePathNodeBuffTrigger : CountingBuffTrigger
{
    protected override bool Trigger(object[] args) => CountsUpTo(Param(0));
}

/// <summary>Parameters: the wins to let pass. Unlike the other counters it fires on the one after them.</summary>
sealed class CountKillMazeMonsterBuffTrigger : CountingBuffTrigger
{
    protected override bool Trigger(object[] args) => CountsUpTo(Param(0) + 1);
}

/// <summary>Arguments: element type. Parameters: element type, n.</summary>
sealed class CountCompleteElementBuffTrigger : CountingBuffTrigger
{
    protected override bool Trigger(object[] args) => Allows(0, (int)args[0]) && CountsUpTo(Param(1));
}

/// <summary>Arguments: two numbers. Parameters: a filter for each, n.</summary>
abstract class CountingPairBuffTrigger : CountingBuffTrigger
{
    protected override bool Trigger(object[] args) => Allows(0, (int)args[0]) && Allows(1, (int)args[1]) && CountsUpTo(Param(2));
}

/// <summary>Arguments: rush mode, team type.</summary>
sealed class FightStartBuffTrigger : CountingPairBuffTrigger;

/// <summary>Arguments: rush mode, fight result.</summary>
sealed class CountFightOverBuffTrigger : CountingPairBuffTrigger;

/// <summary>Arguments: rune type, quality.</summary>
sealed class CountGetRuneBuffTrigger : CountingPairBuffTrigger;

/// <summary>Arguments: rune type, quality.</summary>
sealed class CountBuyRuneBuffTrigger : CountingPairBuffTrigger;

/// <summary>Arguments: rune type, quality.</summary>
sealed class CountRemakeRuneBuffTrigger : CountingPairBuffTrigger;

/// <summary>Arguments: item id, amount. Parameters: item id (0 is no wildcard), amount. The excess carries over.</summary>
sealed class CountRemoveItemBuffTrigger : BaseBuffTrigger
{
    int _count;

    protected override bool Trigger(object[] args)
    {
        if (Param(0) != (int)args[0])
            return false;

        _count += (int)args[1];
        if (_count < Param(1))
            return false;
        _count -= Param(1);
        return true;
    }
}
