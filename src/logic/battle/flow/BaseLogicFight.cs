namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>The frame loop of one fight: applies orders at their frames, lets the fight act, and sends its commands.</summary>
public abstract partial class BaseLogicFight(string fightID)
{
    public static readonly LogicLogger Logger = new("BaseLogicFight", true);

    const string RecordCommands = "recordCommand";

    readonly Queue<BaseBattleOrder> _WaitOrders = [];
    readonly List<BaseBattleOrder> _CompleteOrders = [];
    readonly List<BaseBattleCommand> _AllCommands = [];
    readonly string _fightID = fightID;
    LogicStableRandom? _random;
    BattleOverCommand? _battleOverCommand;
    int _idGenerator;
    int _battleType;
    string? _userData;
    int _currentFrame;
    bool _isStart;
    bool _isOver;
    bool _isGiveUp;

    public string FightID => _fightID;

    /// <summary>Through which its commands leave.</summary>
    internal BattleManager Manager { get; init; } = BattleManager.Instance;

    public LogicStableRandom Random => _random ?? throw new InvalidOperationException("The fight is not set up.");

    public BuffTriggerStep TriggerStep { get; } = new();

    public SlotMap<string, BattlePlayerVO> Players { get; } = [];

    public SlotMap<int, int>? BattleParams { get; private set; }

    /// <summary>A skip is running the rest of the fight.</summary>
    public bool Quickly { get; private set; }

    /// <summary>A verification is replaying orders.</summary>
    public bool Restoreing { get; private set; }

    protected int CurrentFrame => _currentFrame;

    protected bool IsStart => _isStart;

    protected bool IsGiveUp => _isGiveUp;

    protected int BattleType => _battleType;

    protected string? UserData => _userData;

    protected IEnumerable<BaseBattleOrder> AcceptedOrders => _CompleteOrders;

    protected IEnumerable<BaseBattleCommand> RecordedCommands => _AllCommands;

    /// <summary>Until this frame <see cref="Action"/> does nothing, unless an order arrives.</summary>
    protected abstract int NextActionFrame { get; }

    public int AllocID() => ++_idGenerator;

    public int GetBattleParam(int key) => BattleParams?.GetValueOrDefault(key) ?? 0;

    public void AddOrder(BaseBattleOrder order)
    {
        order.Frame = _currentFrame;
        _WaitOrders.Enqueue(order);
    }

    /// <summary>One frame. A frame that throws ends the fight without a result.</summary>
    public void Update()
    {
        try
        {
            ApplyDueOrders();
            _currentFrame++;
            if (_isStart && !_isOver)
                _isOver = Action();
        }
        catch (Exception error)
        {
            _isOver = true;
            Logger.Error(error.ToString());
        }
    }

    /// <summary>Replays orders at their recorded frames. The first must be the init order, with its record put back.</summary>
    public virtual BattleOverCommand? Verification(IEnumerable<BaseBattleOrder> verificationOrders)
    {
        var wasLogging = Logger.IsEnable;
        Logger.IsEnable = true;
        Restoreing = true;
        _WaitOrders.Clear();
        // A list that was read from JSON may hold nulls.
        foreach (var order in verificationOrders.OfType<BaseBattleOrder>())
            _WaitOrders.Enqueue(order);

        RunToEnd();

        Restoreing = false;
        Logger.IsEnable = wasLogging;
        return _battleOverCommand;
    }

    public virtual void Shutdown() => _isOver = true;

    /// <summary>The fight's own step of a frame. True when the fight is over.</summary>
    protected abstract bool Action();

    protected void SendCommand(BaseBattleCommand command)
    {
        if (command is BattleOverCommand result)
            _battleOverCommand = result;
        if (Quickly || Restoreing)
            return;

        command.Frame = _currentFrame;
        if (_userData == RecordCommands)
            _AllCommands.Add(command);
        Deliver(command);
    }

    void Deliver(BaseBattleCommand command)
    {
        foreach (var (pid, _) in Players)
            Manager.SendCommand(_fightID, pid, command);
    }

    // It also stops at a fight that nothing is left to start, which would never end.
    void RunToEnd()
    {
        while (!_isOver && (_isStart || _WaitOrders.Count > 0))
        {
            PassIdleFrames();
            Update();
        }
    }

    // An unanswered choice alone waits 36,000 frames, in which nothing but the counter would change.
    void PassIdleFrames()
    {
        var nextOrder = _WaitOrders.TryPeek(out var order) ? order.Frame : int.MaxValue;
        var beforeAction = _isStart ? NextActionFrame - 1 : int.MaxValue;
        _currentFrame = Math.Max(_currentFrame, Math.Min(nextOrder, beforeAction));
    }
}
