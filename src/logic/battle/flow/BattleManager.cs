namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>Receives each command of a fight, once for each player. It runs under the registry lock: it may only queue.</summary>
public delegate void BattleCommandHandler(string fightID, string pid, BaseBattleCommand command);

/// <summary>The registry of running fights.</summary>
public sealed class BattleManager
{
    // Made with the type rather than on first use, so that two threads can never make two.
    static readonly BattleManager _instance = new();

    readonly SlotMap<string, BaseLogicFight> _dictAllFight = [];
    BattleCommandHandler? _commandHandler;

    /// <summary>The client's. A server makes its own, since in tests the two share a process.</summary>
    public static BattleManager Instance => _instance;

    public void RegisterCommandHandler(BattleCommandHandler commandHandler) => _commandHandler = commandHandler;

    /// <summary>Every type of fight is turn-based.</summary>
    public BaseLogicFight FightFactory(string fightID, int type) => new TurnBaseLogicFight(fightID) { Manager = this };

    /// <summary>Registers a new fight, in place of any that has the same id.</summary>
    public BaseLogicFight CreateFight(string fightID, int type)
    {
        ShutDownFight(fightID);
        var fight = FightFactory(fightID, type);
        lock (_dictAllFight)
            _dictAllFight[fightID] = fight;
        return fight;
    }

    public void ShutDownFight(string fightID)
    {
        lock (_dictAllFight)
        {
            _dictAllFight.GetValueOrDefault(fightID)?.Shutdown();
            _dictAllFight.Remove(fightID);
        }
    }

    public void ShutDown()
    {
        lock (_dictAllFight)
        {
            foreach (var (_, fight) in _dictAllFight)
                fight.Shutdown();
            _dictAllFight.Clear();
        }
    }

    /// <summary>An order for a fight that is not registered is dropped.</summary>
    public void AddOrder(string fightID, BaseBattleOrder order)
    {
        lock (_dictAllFight)
            _dictAllFight.GetValueOrDefault(fightID)?.AddOrder(order);
    }

    /// <summary>Advances every fight by one frame.</summary>
    public void Update()
    {
        lock (_dictAllFight)
        {
            foreach (var (_, fight) in _dictAllFight)
                fight.Update();
        }
    }

    /// <summary>Replays orders into a fight of their own, on the calling thread. Null when they lead to no result.</summary>
    public BattleOverCommand? VerificationFight(string fightID, int type, IEnumerable<BaseBattleOrder> verificationOrders) =>
        FightFactory(fightID, type).Verification(verificationOrders);

    public void SendCommand(string fightID, string pid, BaseBattleCommand command)
    {
        var handler = _commandHandler ?? throw new InvalidOperationException("No battle command handler is registered.");
        handler(fightID, pid, command);
    }
}
