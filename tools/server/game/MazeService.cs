using System.Globalization;
using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Logic.Core;
using Halvrin.Tavrune.Logic.Maze;

namespace Halvrin.Tavrune.Server.Game;

/// <summary>
/// Runs the players' remote maze runs, one each, apart from the registry that a client in the same process uses. A run is
/// kept on disk as it goes, at the end of every tick that brought it orders and allows a save point, so that a restarted
/// server takes the run up where it was last saved.
/// </summary>
public sealed class MazeService
{
    internal const string SaveKey = "maze-run";

    readonly GameServer server;
    readonly Dictionary<Player, Run> runs = [];

    internal MazeService(GameServer server)
    {
        this.server = server;
        server.On("net_remoteLogic.requestStartMaze", (player, args) => Start(player, args.Int(0)), Unknown);
        server.On("net_remoteLogic.requestMazeOrder", (player, args) => TakeOrders(player, args.Long(0), args.Text(1)), Unknown);
        server.On(
            "net_remoteLogic.requestCheckMaze",
            (player, args) => MazeRunCheck.Answer(
                player, args.Long(0), args.Text(1), args.RecordOrNull(2), args.Flag(3), args.Int(4),
                server.Options.AllowsDeveloperCommands),
            (player, args, _) => player.Send("net_remoteLogic.responseCheckMaze", args.LongOr(0, 0), false));
        server.Ticked += Tick;
    }

    /// <summary>What the player's saved run holds, as the server keeps it.</summary>
    public static SavedRun? SavedRunOf(Player player) =>
        player.Load(SaveKey) is { } text ? JsonHelper.ToObject<SavedRun>(text) : null;

    /// <summary>
    /// Takes up the player's run of that maze, live or saved, or starts a new one; tells the client its id, whether the run
    /// is one taken up, and whether it was taken up from its save point on disk rather than as it stands.
    /// </summary>
    /// <remarks>A start of another maze gives the last run up, and its save point with it.</remarks>
    void Start(Player player, int mazeCid)
    {
        // The client is told of a maze that does not exist, rather than left waiting.
        if (!CfgMazeInstanceTable.Instance.Contains(mazeCid))
        {
            player.Send("net_remoteLogic.responseMazeUnknown", 0L);
            return;
        }

        var config = CfgMazeInstanceTable.Instance.Require(mazeCid);
        if (runs.GetValueOrDefault(player) is { } live && live.MazeCid == mazeCid)
        {
            // One who comes in again from the door follows no fight: the one that was under way is given up, and the run
            // goes on from its result.
            server.Fights.GiveUp(player);
            player.Send("net_remoteLogic.responseStartMaze", live.Maze.ID, true, false);
            return;
        }

        var last = runs.GetValueOrDefault(player);
        var saved = ReadSave(player);
        var run = saved is { Orders: not null } && saved.MazeCid == mazeCid && saved.Version == config.Version
            ? Restored(player, saved)
            : null;
        var restored = run is not null;
        if (!restored && (last is not null || saved is not null))
            Save(player, null);

        if (run is null)
        {
            run = new Run(mazeCid, NewID(player, last?.Maze.ID ?? saved?.MazeID));
            run.Maze.AddOrder(new MazeInitOrder { ID = run.Maze.ID, CID = mazeCid, RandomSeed = Random.Shared.Next() });
        }
        runs[player] = run;

        player.Send("net_remoteLogic.responseStartMaze", run.Maze.ID, restored, restored);
    }

    /// <summary>The saved run; one that cannot be read is set aside, and a new run begins in its place.</summary>
    static SavedRun? ReadSave(Player player)
    {
        try
        {
            return SavedRunOf(player);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            SetAside(player);
            return null;
        }
    }

    /// <summary>Replays a save point; null, with the save set aside, for one that the rules cannot replay.</summary>
    static Run? Restored(Player player, SavedRun saved)
    {
        var run = new Run(saved.MazeCid, saved.MazeID) { PlayerData = saved.PlayerData, CarryItems = saved.CarryItems };
        try
        {
            // A run clears what an entry brings once it has read it, so the saved list lacks it.
            var orders = RemoteText.Unpack<BaseMazeOrder>(saved.Orders!);
            if (orders.OfType<EnterMazeOrder>().FirstOrDefault() is { } first)
                (first.PlayerData, first.CarryItems) = (Copy(saved.PlayerData), Copy(saved.CarryItems));
            run.Maze.Restore(orders);
        }
        catch (Exception damaged) when (damaged is InvalidDataException or FormatException or Newtonsoft.Json.JsonException)
        {
            SetAside(player);
            return null;
        }
        run.SavedOrders = run.Maze.AcceptedOrders.Count;
        return run;
    }

    /// <summary>Kept for whoever looks into it, until the next damaged save takes its place.</summary>
    static void SetAside(Player player) => player.Save(SaveKey + "-damaged", player.Load(SaveKey));

    void TakeOrders(Player player, long mazeID, string text)
    {
        if (!runs.TryGetValue(player, out var run) || run.Maze.ID != mazeID)
        {
            player.Send("net_remoteLogic.responseMazeUnknown", mazeID);
            return;
        }

        foreach (var order in RemoteText.Unpack<BaseMazeOrder>(text))
        {
            // Only the server sets a run up, and it goes by the connection for who is speaking.
            if (order is null or MazeInitOrder or FightOverOrder)
                continue;
            if (order is ChatOrder chat && MazeChatModule.IsDeveloperCommand(chat.Content) && !server.Options.AllowsDeveloperCommands)
            {
                server.Options.ReportError($"A developer command of {player.Name} was refused: {chat.Content}");
                continue;
            }
            order.pid = PidOf(player);
            if (order is EnterMazeOrder { PlayerData: { } entering } entry)
            {
                entering.BaseInfo.pid = order.pid;
                if (run.PlayerData is null)
                    (run.PlayerData, run.CarryItems) = (Copy(entering), Copy(entry.CarryItems));
            }
            run.Maze.AddOrder(order);
        }
    }

    /// <summary>A start or an order that cannot be read is answered as one for a run that does not exist.</summary>
    static void Unknown(Player player, object?[] args, string reason) =>
        player.Send("net_remoteLogic.responseMazeUnknown", args.LongOr(0, 0));

    void Tick()
    {
        foreach (var (player, run) in runs.ToArray())
        {
            run.Maze.Update();
            if (run.Commands.Count > 0)
            {
                var commands = run.Commands.ToList();
                run.Commands.Clear();
                commands.ForEach(command => Complete(player, run, command));
                player.Send("net_remoteLogic.responseMazeCommand", RemoteText.Pack(commands));
            }
            if (runs.GetValueOrDefault(player) == run)
                KeepAsItGoes(player, run);
        }
    }

    /// <summary>Saves what the run has taken since its last save, where the rules allow a save point.</summary>
    /// <remarks>A run that waits for a fight or for the answer to a panel cannot be saved: it keeps the save before.</remarks>
    static void KeepAsItGoes(Player player, Run run)
    {
        var maze = run.Maze;
        if (maze.AcceptedOrders.Count == run.SavedOrders || maze.IsSettlement || !maze.CanSaveMaze())
            return;
        Save(player, run, RemoteText.Pack<BaseMazeOrder>([.. maze.AcceptedOrders, new SaveOrder { MazeFrame = maze.MazeFrame }]));
    }

    /// <summary>Does the server's share of a command before the client sees it.</summary>
    void Complete(Player player, Run run, BaseMazeCommand command)
    {
        switch (command)
        {
            case StartMazeFightCommand fight:
                server.Fights.Start(player, fight.FightPOD!, run.Maze.ID, over => run.Maze.AddOrder(FightOverFor(player, over)));
                break;
            case SaveMazeCommand save:
                save.SaveJson = RemoteText.Pack(save.Orders);
                Save(player, run, save.SaveJson);
                break;
            case MazeSettlementCommand settlement:
                settlement.MazeData = RemoteText.Pack(settlement.MazeDataOrders);
                Save(player, null);
                runs.Remove(player);
                break;
        }
    }

    static FightOverOrder FightOverFor(Player player, Logic.Battle.BattleOverCommand over)
    {
        var order = FightOverOrder.From(over);
        order.pid = PidOf(player);
        return order;
    }

    static string PidOf(Player player) => player.Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The rules change what they are given, and the first entry must be kept as it came.</summary>
    static T? Copy<T>(T? value) where T : class => value is null ? null : JsonHelper.ToObject<T>(JsonHelper.ToJson(value));

    static int VersionOf(int mazeCid) => CfgMazeInstanceTable.Instance.Require(mazeCid).Version;

    static void Save(Player player, Run run, string orders)
    {
        Save(player, new SavedRun(run.MazeCid, run.Maze.ID, VersionOf(run.MazeCid), orders)
        {
            PlayerData = run.PlayerData,
            CarryItems = run.CarryItems,
        });
        run.SavedOrders = run.Maze.AcceptedOrders.Count;
    }

    static void Save(Player player, SavedRun? run) => player.Save(SaveKey, run is null ? null : JsonHelper.ToJson(run));

    /// <summary>Ids go up from the player's own, so that no two players share one and a new run never takes an old id.</summary>
    static long NewID(Player player, long? last) => Math.Max(last ?? 0, player.Id % 1_000_000_000 * 1000) + 1;

    sealed class Run
    {
        public Run(int mazeCid, long id)
        {
            MazeCid = mazeCid;
            Maze = new(id) { CommandHandler = (_, _, command) => Commands.Add(command) };
        }

        public int MazeCid { get; }
        public Maze Maze { get; }
        public List<BaseMazeCommand> Commands { get; } = [];

        /// <summary>How many of the accepted orders the save on disk holds.</summary>
        public int SavedOrders { get; set; }

        /// <summary>What the player brought in on the first entry, which a replay needs and a saved list lacks.</summary>
        public PlayerPOD? PlayerData { get; set; }
        public List<MazeItemPOD>? CarryItems { get; set; }
    }
}

/// <summary>A save point of a remote run, with what its first entry brought, as the server keeps it on disk.</summary>
public sealed record SavedRun(int MazeCid, long MazeID, int Version, string? Orders)
{
    public PlayerPOD? PlayerData { get; init; }
    public List<MazeItemPOD>? CarryItems { get; init; }
}
