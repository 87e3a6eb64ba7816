/*
 * Listens for the commands of the rules and queues them as rounds, which Update plays frame by
 * frame. Playing waits for three gates in turn: all expected units created, all of them active,
 * and the start command's changes shown. A turn joins the round announced last, and the end of a
 * round or fight becomes a request that waits in the queue for its round. Start must run first, as
 * it subscribes to the commands; Destroy unsubscribes and destroys the units.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Playback;

/// <summary>
/// Turns the commands of a fight into rounds and turns, and plays them at a pace that a player can follow. The rules wait
/// after each turn until it has been shown.
/// </summary>
public abstract class BaseFight(BattleInitData battleInitData)
{
    static readonly GameLog _logger = new("NormalFight", true);

    readonly Subscriptions subscriptions = new();
    readonly BattleInitData _battleInitData = battleInitData;
    readonly BattleActionQueueManager<BattleRoundAction> m_RoundActionQueueManager = new();

    int _initedBattleUnitCount;
    bool _isInited;
    bool _isActived;
    /// <summary>
    /// The number of the round announced last, which may be ahead of the one being played. It is 0
    /// before the first round.
    /// </summary>
    int m_CommandRound;
    bool m_BattleStartedByCommand;

    readonly List<BattleUnit> _arrBattleUnitList = [];

    /// <summary>In the order in which they came on stage.</summary>
    public List<BattleUnit> BattleUnitList => _arrBattleUnitList;

    /// <summary>
    /// True only when no round is playing and none is waiting.
    /// </summary>
    public bool IsAllAcceptedRoundsComplete => m_RoundActionQueueManager.IsEmpty;

    public virtual void Start() => InitEventListener();

    public virtual void Update()
    {
        if (!_isInited)
            return;
        if (!_isActived)
        {
            // Checked each frame until it holds once, after which it is not asked again. The
            // return puts off playing to the next frame at the earliest.
            _isActived = _arrBattleUnitList.TrueForAll(unit => unit.BattleUnitData.IsActived);
            return;
        }
        if (!m_BattleStartedByCommand)
            return;
        // Units move on before the round does, so the actions below see their state of this frame.
        foreach (var unit in _arrBattleUnitList)
            unit.Update();
        m_RoundActionQueueManager.Update();
    }

    public virtual void ShutdownFight() { }

    public virtual void Destroy()
    {
        (_isInited, m_BattleStartedByCommand, _initedBattleUnitCount) = (false, false, 0);
        // The listeners go before the units, so that no command adds or changes a unit while the
        // list is being taken down.
        DestroyEventListener();
        _arrBattleUnitList.ForEach(unit => unit.Destroy());
        _arrBattleUnitList.Clear();
    }

    public BattleUnit? GetUnit(int unitId) => _arrBattleUnitList.Find(unit => unit.BattleUnitPOD.ID == unitId);

    public void AddBattleUnit(BattleUnit battleUnit)
    {
        // The id is the key of GetUnit, which returns the first match, so a second unit with the
        // same id could not be found.
        if (GetUnit(battleUnit.BattleUnitPOD.ID) is not null)
        {
            EngineLog.Error("重复添加了相同的战斗单位");
            return;
        }
        battleUnit.CurrentFight = this;
        _arrBattleUnitList.Add(battleUnit);
    }

    protected virtual void InitEventListener()
    {
        subscriptions.Add<BattleUnitCreatedEventArgs>(OnBattleUnitCreated);
        subscriptions.Add<BattleStartEventArgs>(OnBattleStartHandler);
        subscriptions.AddCommand<BattleStartCommand>(OnBattleStartCommand);
        subscriptions.AddCommand<BattleRoundCommand>(OnBattleRoundStartPlay);
        subscriptions.AddCommand<BattleTurnCommand>(OnBattleUnitTurnCommand);
        subscriptions.AddCommand<BattleRoundEndCommand>(OnBattleRoundEndCommand);
        subscriptions.AddCommand<BattleOverCommand>(OnBattleOver);
    }

    protected virtual void DestroyEventListener() => subscriptions.Clear();

    /// <summary>
    /// Answers the start event with an order to the rules; the playback itself waits for their
    /// start command.
    /// </summary>
    static void OnBattleStartHandler(BattleStartEventArgs e) => BattleLogicAdapter.Instance.AddBattleOrder(new StartFightOrder());

    void OnBattleUnitCreated(BattleUnitCreatedEventArgs e)
    {
        AddBattleUnit(e.BattleUnit);
        // Defenders without a place in the scene are not waited for. With 3 attackers and 6
        // defenders, 5 of them placed, 8 is expected, and the eighth event opens the gate. The |=
        // keeps it open afterwards.
        var expected = _battleInitData.AttackUnitPODs.Length + _battleInitData.DefendUnitPODs.Count(BattleScene.HasPlaceFor);
        _isInited |= ++_initedBattleUnitCount == expected;
    }

    void OnBattleStartCommand(BattleStartCommand command)
    {
        var buffShow = BattleUtility.UpdateBattleUnitData(command.UpdateUnits, BattleUpdatePoint.BattleStart);
        // The delay is the time that the start changes take to show, so the first round does not
        // begin over them.
        BattleModule.After(buffShow, () => m_BattleStartedByCommand = true);
    }

    void OnBattleRoundStartPlay(BattleRoundCommand command)
    {
        // The round gets this very list and not a copy, so it also sees units that are added or
        // cleared later.
        m_RoundActionQueueManager.Add(new(new BattleRoundData(command), _arrBattleUnitList));
        m_CommandRound = command.Round;
    }

    void OnBattleUnitTurnCommand(BattleTurnCommand command)
    {
        // The latest round and not the current one: the rules may have announced a round that
        // still waits behind the one on screen.
        if (m_RoundActionQueueManager.latest is { } round)
            round.AddTurn(new(new BattleTurnData(command)));
        else
            _logger.Error($"The turn of unit {command.MoverID} came before any round, and is dropped.");
    }

    void OnBattleRoundEndCommand(BattleRoundEndCommand command) =>
        m_RoundActionQueueManager.TerminateCurrent(command, command.Round);

    /// <summary>
    /// The command names no round, so the last one announced is used, and earlier rounds play out
    /// first. Before any round the number is 0, which the queue takes as "at once" and which then
    /// finds nothing to end.
    /// </summary>
    void OnBattleOver(BattleOverCommand command) => m_RoundActionQueueManager.TerminateCurrent(command, m_CommandRound);
}

/// <summary>A fight that a maze started.</summary>
public sealed class MazeNormalFight(BattleInitData battleInitData) : BaseFight(battleInitData);

/// <summary>Any other fight.</summary>
public sealed class MainCityFight(BattleInitData battleInitData) : BaseFight(battleInitData);
