/*
 * Sets a run up and lets players into it. Init must come first: it seeds the random source, picks
 * the table rows and creates the map object, and until then the properties here throw. EnterMaze
 * then either resends the state to a player who is already in, or has Admit build the player, with
 * the map's content being built for the first one. Both paths answer with a Snapshot, and the
 * returned bool tells the order loop whether to record the entry.
 */
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.MazeType;

namespace Halvrin.Tavrune.Logic.Maze;

public sealed partial class Maze
{
    /// <summary>
    /// Null marks a run that has not been set up: Init tests it to run once, and GetLogger falls
    /// back to a logger with id 0.
    /// </summary>
    CfgMazeInstanceData? _cfg;

    public CfgMazeInstanceData Cfg => _cfg ?? throw NotSetUp();
    public CfgChapterData CfgChapterData { get => field ?? throw NotSetUp(); private set; }
    public CfgMazeLevelData CfgMazeLevelData { get => field ?? throw NotSetUp(); private set; }
    public CfgMazeLevelResData CfgMazeLevelResData { get => field ?? throw NotSetUp(); internal set; }
    public LogicStableRandom Random { get => field ?? throw NotSetUp(); internal set; }
    public MazeDataVO MazeData { get => field ?? throw NotSetUp(); private set; }
    public MazeMapVO Map { get => field ?? throw NotSetUp(); private set; }

    public int MazeInstanceID => Cfg.Id;
    public int ChapterType => CfgChapterData.Type;
    public bool IsFrontLine => ChapterType is TYPE_CHAPTER_FRONT_LINE_SEAL or TYPE_CHAPTER_FRONT_LINE_STENGTHEN;

    /// <summary>The monsters grow with the team and with the player's progress.</summary>
    public bool IsEndless => ChapterType == TYPE_CHAPTER_ABYSS || IsFrontLine;
    /// <summary>
    /// TYPE_CHAPTER_ABYSS_PLUS has the library without being endless, so a test of IsEndless does
    /// not cover it.
    /// </summary>
    public bool HasRuneLibrary => IsEndless || ChapterType == TYPE_CHAPTER_ABYSS_PLUS;

    /// <summary>Equipment is found and changed within the run.</summary>
    public bool HasOwnEquipment => ChapterType is TYPE_CHAPTER_RPG or TYPE_CHAPTER_HORIZONTAL;

    void Init(MazeInitOrder order)
    {
        if (_cfg is not null)
            return;
        // The seed has to be in place before the two picks below, and the picks must keep their
        // order: each draws from the same sequence, so a swap would give a replay another level.
        Random = new(order.RandomSeed);
        _cfg = CfgMazeInstanceTable.Instance.Require(order.CID);
        CfgChapterData = CfgChapterTable.Instance.Require(Cfg.ChapterId);
        CfgMazeLevelData = CfgMazeLevelTable.Instance.Require(Random.Pick(Cfg.MazeLevel));
        CfgMazeLevelResData = CfgMazeLevelResTable.Instance.Require(Random.Pick(CfgMazeLevelData.MazeLevelRes));
        // The data and the map receive the run itself, so they are created after the rows and the
        // random source that they can reach through it.
        MazeData = new(this);
        Map = new(this);
    }

    /// <summary>Sends the whole state. True for a player's first entry, the only one that is recorded.</summary>
    bool EnterMaze(EnterMazeOrder order)
    {
        if (FindPlayer(order.pid) is { } known)
        {
            known.Send(Snapshot(known, restore: true));
            return false;
        }

        // A null pid gets this far too, since FindPlayer returns null for it. The refused order is
        // not recorded.
        if (order.pid is null || order.PlayerData is null || order.PlayerData.BaseInfo.pid != order.pid)
        {
            GetLogger().Error("EnterMaze refused: the order holds no record of the player {0}", order.pid);
            return false;
        }

        var player = Admit(order.PlayerData, order.CarryItems ?? []);
        // The same order object enters the history once this returns true, so the history holds
        // neither the record nor the items. An entry that is replayed needs its PlayerData set, or
        // the check above refuses it.
        order.PlayerData = null;
        order.CarryItems = null;
        player.Send(Snapshot(player, restore: false));
        return true;
    }

    MazePlayerVO Admit(PlayerPOD record, List<MazeItemPOD> carryItems)
    {
        var player = new MazePlayerVO(this, record);
        // Registered before the initialisation, so that FindPlayer and loops over Players already
        // find the player while the modules run.
        Players.Add(player.pid, player);
        player.Init();
        MazeBagModule.Instance.Initialize(player, carryItems);
        MazePlayerModule.Instance.InitializeMainQuest(player);
        MazeRuneModule.Instance.Initialize(player);
        if (_isInited)
            Map.PlaceLatecomer(player);
        else
            BuildMap(player);
        player.CalcStarConditions();
        player.CalcExploreScore();
        // Set last: SendCommand drops commands while this is false, so whatever the first player's
        // setup sends is left out and the snapshot covers it. For a latecomer it is already true.
        _isInited = true;
        return player;
    }

    void BuildMap(MazePlayerVO firstPlayer)
    {
        Map.InitMap(firstPlayer);
        Map.InitMapBuff();
        Map.InitWeather();
    }

    EnterMazeCommand Snapshot(MazePlayerVO player, bool restore) => new()
    {
        ID = ID,
        MazeInstanceID = MazeInstanceID,
        MazeLevelID = CfgMazeLevelData.Id,
        MazeLevelResID = CfgMazeLevelResData.Id,
        PlayerData = player.ToPOD(),
        Restore = restore,
        First = player.First,
        MazeMapPathNodes = [.. Map.Nodes.Select(node => node.ToPOD())],
        MazeElementData = [.. Map.PresentElements.Select(element => element.ToPOD())],
        WeatherCid = Map.WeatherCid,
    };

    static InvalidOperationException NotSetUp() => new($"The run has not been set up by a {nameof(MazeInitOrder)}.");
}
