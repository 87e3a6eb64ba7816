using System.Globalization;
using System.Text.Json;

namespace Halvrin.Tavrune.Server.Game;

/// <summary>
/// Keeps each player's castle: where the decorations of each room stand, and how the herb bed grows. A player may also visit
/// the castle of Marlow, a neighbour who is never at home.
/// </summary>
sealed class HomeService
{
    public const string Neighbour = "Marlow";

    const string SaveKey = "home";
    const int MaxDecorates = 120;
    const int MaxLevel = 2;

    // Land states: idle, just sown, seedling, growing, ripe.
    const int Idle = 1, Sown = 2, Ripe = 5;

    static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    HomeService()
    {
    }

    public static void AddTo(GameServer server)
    {
        var service = new HomeService();
        server.On("net_home.requestHome", (player, arguments) => service.SendHome(player, (string)arguments[0]!));
        server.On("net_home.requestSaveRoom", (player, arguments) => service.SaveRoom(player, Int(arguments[0]), (List<object?>?)arguments[1]));
        server.On("net_home.requestSow", (player, arguments) =>
            service.ChangeLand(player, Int(arguments[0]), Int(arguments[1]), land => Sow(land, Int(arguments[2]))));
        server.On("net_home.requestTend", (player, arguments) =>
            service.ChangeLand(player, Int(arguments[0]), Int(arguments[1]), Tend));
        server.On("net_home.requestLevelUp", (player, arguments) => service.LevelUp(player, Int(arguments[0])));
    }

    /// <summary>What the player's castle holds now: the saved one, or a new one.</summary>
    public static SavedHome Load(Player player) =>
        player.Load(SaveKey) is { } text ? JsonSerializer.Deserialize<SavedHome>(text)! : SavedHome.NewCastle();

    void SendHome(Player player, string owner)
    {
        var isVisit = owner != "";
        if (isVisit && owner != Neighbour)
        {
            Refuse(player, $"There is nobody called {owner} to visit.");
            return;
        }
        var home = isVisit ? SavedHome.NeighboursCastle() : Load(player);
        var (id, name) = isVisit ? (1L, Neighbour) : (player.Id, player.Name);
        player.Send("net_home.responseHome", home.ToRecord(id, name), isVisit);
    }

    void SaveRoom(Player player, int roomId, List<object?>? decorates)
    {
        var home = Load(player);
        if (home.Rooms.Find(room => room.Cid == roomId) is not { } room)
        {
            Refuse(player, $"There is no room {roomId} in your castle.");
            return;
        }
        if (decorates is null || decorates.Count > MaxDecorates)
        {
            Refuse(player, $"A room holds 1 to {MaxDecorates} decorations.");
            return;
        }
        room.Decorates = decorates.Cast<Record>().Select(d => new SavedDecorate(Int(d["cid"]), Int(d["x"]), Int(d["y"]))).ToList();
        Save(player, home);
        player.Send("net_home.responseRoom", room.ToRecord());
    }

    void ChangeLand(Player player, int buildingCid, int landCid, Func<SavedLand, bool> change)
    {
        var home = Load(player);
        var building = home.Buildings.Find(each => each.Cid == buildingCid);
        if (building?.Lands.Find(each => each.Cid == landCid) is not { } land || !change(land))
        {
            Refuse(player, "Nothing can be done with that bed now.");
            return;
        }
        Save(player, home);
        player.Send("net_home.responseLand", buildingCid, land.ToRecord());
    }

    void LevelUp(Player player, int buildingCid)
    {
        var home = Load(player);
        if (home.Buildings.Find(each => each.Cid == buildingCid) is not { } building || building.Level >= MaxLevel)
        {
            Refuse(player, "The bed cannot be made any bigger.");
            return;
        }
        building.Level++;
        Save(player, home);
        player.Send("net_home.responseBuilding", building.ToRecord());
    }

    static bool Sow(SavedLand land, int seedCid)
    {
        if (land.Status != Idle || seedCid <= 0)
            return false;
        (land.Seed, land.Status, land.FinishTime) = (seedCid, Sown, (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 60);
        return true;
    }

    /// <summary>Each watering brings the plant a stage on; a ripe one is harvested.</summary>
    static bool Tend(SavedLand land)
    {
        if (land.Status < Sown)
            return false;
        if (land.Status == Ripe)
            (land.Seed, land.Status, land.FinishTime) = (0, Idle, 0);
        else
            land.Status++;
        return true;
    }

    static void Save(Player player, SavedHome home) => player.Save(SaveKey, JsonSerializer.Serialize(home, Json));

    static void Refuse(Player player, string reason) => player.Send("net_home.responseRefused", reason);

    static int Int(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);
}

/// <summary>A castle as it is saved.</summary>
sealed class SavedHome
{
    public List<SavedRoom> Rooms { get; set; } = [];
    public List<SavedResident> Residents { get; set; } = [];
    public List<SavedBuilding> Buildings { get; set; } = [];

    /// <summary>A player's castle at first: each room in its suit, both residents, an empty herb bed.</summary>
    public static SavedHome NewCastle() => new()
    {
        Rooms = [new(14, 1), new(13, 2), new(19, 3), new(1, 4), new(3, 6)],
        Residents = [new(1, 401, 2, BelongRoom: 1, Work: 0), new(2, 402, 1, BelongRoom: 1, Work: 1)],
        Buildings = [new() { Cid = 1, Level = 1, Lands = [new() { Cid = 1, Status = 1 }] }],
    };

    /// <summary>The neighbour is out, and has left a chest for visitors; his rooms are furnished otherwise.</summary>
    public static SavedHome NeighboursCastle() => new()
    {
        Rooms = [new(14, 1), new(13, 2), new(19, 3), new(1, 5), new(3, 6)],
        Buildings = [new() { Cid = 1, Level = 2, Lands = [new() { Cid = 1, Seed = 1, Status = 5 }] }],
    };

    public Record ToRecord(long ownerId, string ownerName) => new()
    {
        ["baseInfo"] = new Record { ["id"] = ownerId, ["pname"] = ownerName },
        ["rooms"] = Rooms.Select(room => (object?)room.ToRecord()).ToList(),
        ["roles"] = Residents.Select(resident => (object?)resident.ToRecord()).ToList(),
        ["buildings"] = Buildings.Select(building => (object?)building.ToRecord()).ToList(),
        ["triggerDialogs"] = new List<object?>(),
        ["unlockAIActions"] = new List<object?>(),
        ["todayActions"] = new List<object?>(),
    };
}

/// <summary>A room: without decorations of its own it shows those of its suit.</summary>
sealed class SavedRoom(int cid, int suit)
{
    public int Cid { get; set; } = cid;
    public int Suit { get; set; } = suit;
    public List<SavedDecorate> Decorates { get; set; } = [];

    public Record ToRecord() => new()
    {
        ["cid"] = Cid,
        ["comfort"] = 0,
        ["suitCid"] = Suit,
        ["decorates"] = Decorates.Select(d => (object?)new Record { ["cid"] = d.Cid, ["x"] = d.X, ["y"] = d.Y }).ToList(),
    };
}

sealed record SavedDecorate(int Cid, int X, int Y);

sealed record SavedResident(int Cid, int Dress, int FavorLevel, int BelongRoom, int Work)
{
    public Record ToRecord() => new()
    {
        ["roleCid"] = Cid,
        ["dress2DCid"] = 0,
        ["dress3DCid"] = Dress,
        ["favorLv"] = FavorLevel,
        ["belongRoom"] = BelongRoom,
        ["transactionCid"] = Work,
        ["newStoryId"] = 0,
    };
}

sealed class SavedBuilding
{
    public int Cid { get; set; }
    public int Level { get; set; }
    public List<SavedLand> Lands { get; set; } = [];

    public Record ToRecord() => new()
    {
        ["id"] = (long)Cid,
        ["cid"] = Cid,
        ["lv"] = Level,
        ["lands"] = Lands.Select(land => (object?)land.ToRecord()).ToList(),
    };
}

sealed class SavedLand
{
    public int Cid { get; set; }
    public int Seed { get; set; }
    public int Status { get; set; }
    public int FinishTime { get; set; }

    public Record ToRecord() => new() { ["cid"] = Cid, ["currentSeedCid"] = Seed, ["finishTime"] = FinishTime, ["status"] = Status };
}
