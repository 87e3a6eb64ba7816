/*
 * Applies the orders that wait for a fight, at the start of Update and before the frame counter
 * moves. ApplyDueOrders takes them off the queue, checks the sender and passes them to
 * HandleOrder, whose handlers change the flags and fields that the frame loop reads. The init
 * order has to come first, since it fills the Players against which other senders are checked.
 */
namespace Halvrin.Tavrune.Logic.Battle;

public abstract partial class BaseLogicFight
{
    /// <summary>True when the order is accepted. Only accepted orders are recorded.</summary>
    protected virtual bool HandleOrder(BaseBattleOrder order) => order switch
    {
        InitFightOrder init => _HandleInitFightOrder(init),
        StartFightOrder start => _HandleStartFightOrder(start),
        SkipFightOrder skip => _HandleSkipFightOrder(skip),
        GiveUpOrder => _HandleGiveUpOrder(),
        _ => false,
    };

    protected static FightPOD RecordOf(InitFightOrder order) =>
        order.FightPOD ?? throw new ArgumentException("The init order carries no fight record.");

    protected virtual bool _HandleInitFightOrder(InitFightOrder order)
    {
        var record = RecordOf(order);
        foreach (var pid in record.Players)
            Players.Add(pid, new(this, pid));
        _random = new(record.RandomSeed);
        BattleParams = record.BattleParams;
        _battleType = record.BattleType;
        _userData = order.UserData;
        return true;
    }

    protected virtual bool _HandleStartFightOrder(StartFightOrder order)
    {
        if (_isStart)
            return false;

        // Pid is not null here, because HasRightfulSender has already found it among the Players.
        Players[order.Pid!].Ready = true;
        _isStart = Players.All(player => player.Value.Ready);
        return true;
    }

    protected virtual bool _HandleSkipFightOrder(SkipFightOrder order)
    {
        if (Quickly || _isOver)
            return false;

        // With the queue emptied, RunToEnd only runs a fight that has started, so a skip also
        // starts one whose players are not all ready.
        Quickly = _isStart = true;
        _WaitOrders.Clear();
        RunToEnd();
        Quickly = false;

        if (_battleOverCommand is { } result)
        {
            result.SkipBattle = true;
            result.Frame = _currentFrame;
            // This order joins _CompleteOrders only after the handler has returned true, too late
            // for a result made during the run, so it is added by hand.
            result.Orders.Add(order);
            if (!Restoreing)
                Deliver(result);
        }
        return true;
    }

    bool _HandleGiveUpOrder()
    {
        _isGiveUp = true;
        return true;
    }

    void ApplyDueOrders()
    {
        // Stops at the first order whose frame lies ahead, even if one behind it is due.
        while (_WaitOrders.TryPeek(out var order) && order.Frame <= _currentFrame)
        {
            _WaitOrders.Dequeue();
            if (HasRightfulSender(order) && HandleOrder(order))
                _CompleteOrders.Add(order);
        }
    }

    // It is the init order that says who the players are.
    bool HasRightfulSender(BaseBattleOrder order) =>
        order is InitFightOrder || (order.Pid is { } pid && Players.ContainsKey(pid));
}
