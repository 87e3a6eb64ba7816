namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The map of a run: its nodes, the elements on them, and the buffs of the level and the weather.</summary>
public sealed partial class MazeMapVO : MazeBuffHolder
{
    readonly BuffManager _BuffManager = new();

    public MazeMapVO(Maze maze) : base(maze) => InitBuffManager();

    public override BuffManager BuffManager => _BuffManager;

    /// <summary>By node id.</summary>
    public SlotMap<int, MazePathNodeVO> MapPathNodes { get; } = [];

    /// <summary>By object id. A removed element stays in it.</summary>
    public SlotMap<int, MazeElementVO> AllElements { get; } = [];

    /// <summary>0 for no weather.</summary>
    public int WeatherCid { get; private set; }

    public IEnumerable<MazePathNodeVO> Nodes => MapPathNodes.Select(entry => entry.Value);

    /// <summary>The elements that are not removed by the time a walk reaches them.</summary>
    public IEnumerable<MazeElementVO> PresentElements =>
        AllElements.Select(entry => entry.Value).Where(element => !element.IsRemoved);

    protected override IReadOnlyList<IBuffHolder> PlayersInReach => Maze.Players.Values;
    protected override IReadOnlyList<IBuffHolder> TeamInReach => [.. Maze.Players.Values.SelectMany(player => player.DollVOs)];

    /// <summary>Lays the map out for its first player, whose progress decides some of it.</summary>
    public void InitMap(MazePlayerVO player)
    {
        InitMapPathNode(player);
        InitMapPathNodeElement(player);
    }

    public void InitMapBuff() => AddOwnBuffs(Maze.CfgMazeLevelData.MazeBuff);

    public void InitWeather()
    {
        var level = Maze.CfgMazeLevelData;
        if (Maze.Random.PickIndex(level.WeatherWeight) is >= 0 and var index)
            SetWeather(CfgMazeWeatherTable.Instance.Require(level.Weather[index]));
    }

    /// <summary>The buffs of the level go with those of the old weather, and for good.</summary>
    public void ChangeWeather(int weatherCid)
    {
        if (weatherCid == WeatherCid)
            return;
        var weather = CfgMazeWeatherTable.Instance.Require(weatherCid);
        foreach (var buff in BuffManager.Snapshot)
            BuffManager.RemoveBuff(buff, BuffRemoveReason.CLEAN);
        SetWeather(weather);
        foreach (var player in Maze.Players.Values)
            player.Send(new UpdateWeatherCommand(weatherCid));
    }

    public void Update() => BuffManager.Update();

    public MazeElementVO CreateElement(int elementCID, MazePathNodeVO node) => Add(new MazeElementVO(Maze, elementCID, node));

    public IEnumerable<MazePathNodeVO> GetPathNodeByCfgId(int cid) => Nodes.Where(node => node.CfgID == cid);

    public HashSet<MazePathNodeVO> NodesOfRows(int[] cids) => [.. cids.SelectMany(GetPathNodeByCfgId)];

    /// <summary>The nodes at a flat list of x and y offsets from one node, in any area.</summary>
    public HashSet<MazePathNodeVO> NodesAround(MazePathNodeVO origin, int[] offsets) =>
        [.. offsets.Pairs().SelectMany(offset => Nodes.Where(node => origin.OffsetTo(node) == offset))];

    public IEnumerable<MazeElementVO> ElementsOfRow(int cid) => PresentElements.Where(element => element.CID == cid);

    internal void PlaceAvatar(MazePlayerVO player, MazePathNodeVO node) =>
        player.ElementDoll = Add(new MazeElementDollVO(Maze, MazeConstant.Element.HERO_CID, player, node));

    /// <summary>The map is built only once: a further player joins it at the birth node.</summary>
    internal void PlaceLatecomer(MazePlayerVO player) => PlaceAvatar(player, Nodes.First(node => node.IsBorn));

    T Add<T>(T element) where T : MazeElementVO
    {
        AllElements.Add(element.ID, element);
        return element;
    }

    void SetWeather(CfgMazeWeatherData weather)
    {
        WeatherCid = weather.Id;
        AddOwnBuffs(weather.Buff);
    }
}
