using Halvrin.Tavrune.Logic.Maze;

namespace Halvrin.Tavrune.Support.Logic;

/// <summary>Plays the client's side of one maze run. An order takes one frame and returns that frame's commands.</summary>
public sealed class MazeDriver
{
    public const long MazeID = 987;

    readonly string _entry;

    /// <summary>Creates a run of the instance 1 and enters it.</summary>
    public MazeDriver(int seed = 1, PlayerPOD? player = null, params MazeItemPOD[] carried)
        : this(1, seed, player ?? NewPlayer(), carried)
    {
    }

    MazeDriver(int instance, int seed, PlayerPOD player, MazeItemPOD[] carried)
    {
        _entry = JsonHelper.ToJson(new EnterMazeOrder { pid = Troops.Player, PlayerData = player, CarryItems = [.. carried] });
        Run.AddOrder(new MazeInitOrder { ID = MazeID, CID = instance, RandomSeed = seed });
        Send(Entry());
    }

    /// <summary>Creates a run of another instance and enters it.</summary>
    public static MazeDriver Of(int instance, int seed, PlayerPOD player) => new(instance, seed, player, []);

    /// <summary>Restores a run from a save point of another.</summary>
    public MazeDriver(MazeDriver original, SaveMazeCommand save)
    {
        _entry = original._entry;
        Run.Restore(ForReplay(save.Orders));
        Send(Entry());
    }

    public Maze Run { get; } = new(MazeID);
    public MazePlayerVO Player => Run.Players[Troops.Player];
    public List<BaseMazeCommand> Commands { get; } = [];
    public EnterMazeCommand Snapshot => (EnterMazeCommand)Commands[0];

    /// <summary>Whether the run recorded the last order.</summary>
    public bool Accepted { get; private set; }

    /// <summary>Two dolls of the souls 1 and 2, in the first two columns of the front row.</summary>
    public static PlayerPOD NewPlayer() => new()
    {
        BaseInfo = new() { pid = Troops.Player, pLv = 10, leaderCid = 1, headIcon = 0, avatarFrame = 0, vip = 0 },
        DollDatas = [NewDoll(1), NewDoll(2)],
    };

    public static MazeDollPOD NewDoll(int number) =>
        new() { soulCid = number, soulQualityCid = 1, lv = 1, dress3DCid = 1, position = 1, formationPos = number };

    public List<BaseMazeCommand> Send(BaseMazeOrder order)
    {
        order.pid ??= Troops.Player;
        Run.AddOrder(order);
        var commands = Wait(1);
        Accepted = Run.AcceptedOrders is [.., var last] && last == order;
        return commands;
    }

    public bool Accepts(BaseMazeOrder order)
    {
        Send(order);
        return Accepted;
    }

    public List<BaseMazeCommand> Wait(int frames)
    {
        MazeManager.Instance.RegisterCommandHandler((_, _, command) => Commands.Add(command));
        var seen = Commands.Count;
        for (var i = 0; i < frames; i++)
            Run.Update();
        return Commands[seen..];
    }

    public MazeDriver Start()
    {
        Send(new StartMazeOrder());
        return this;
    }

    public List<BaseMazeCommand> Walk(params int[] nodeIDs) =>
    [
        .. nodeIDs.SelectMany(id => Send(new MoveToOrder { NodeID = id }).Concat(Send(new MoveArrivedOrder { NodeID = id }))),
    ];

    /// <summary>Runs a developer command.</summary>
    public List<BaseMazeCommand> Command(string line) => Send(new ChatOrder { Content = "/cmd " + line });

    /// <summary>Has the fight that was sent out last played, and hands its result in.</summary>
    public List<BaseMazeCommand> PlayFight()
    {
        var record = Commands.OfType<StartMazeFightCommand>().Last().FightPOD;
        BaseBattleOrder[] orders = [new InitFightOrder { FightPOD = record }, new StartFightOrder { Pid = Troops.Player }];
        var result = BattleManager.Instance.VerificationFight(record.ID, record.BattleType, orders)!;
        return Send(new FightOverOrder
        {
            FightID = result.FightID,
            FightResult = result.FightResult,
            Attacker = [.. result.Attacker.ArrFightUnitPOD.OfType<FightUnitPOD>()],
            Defender = [.. result.Defender.ArrFightUnitPOD.OfType<FightUnitPOD>()],
            DmgRecords = result.DmgRecords,
        });
    }

    /// <summary>Orders as a server would get them: through JSON, with the player of the first entry put back.</summary>
    public List<BaseMazeOrder> ForReplay(IEnumerable<BaseMazeOrder> recorded)
    {
        var orders = JsonHelper.ToObject<List<BaseMazeOrder>>(JsonHelper.ToJson(recorded.ToList()))!;
        var (first, entry) = (orders.OfType<EnterMazeOrder>().First(), Entry());
        (first.PlayerData, first.CarryItems) = (entry.PlayerData, entry.CarryItems);
        return orders;
    }

    public EnterMazeOrder Entry() => JsonHelper.ToObject<EnterMazeOrder>(_entry)!;
}
