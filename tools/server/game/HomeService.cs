using System.Text.Json;
using Halvrin.Tavrune.Config;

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
    const string Unreadable = "The castle could not read that request.";

    // Land states: idle, just sown, seedling, growing, ripe.
    const int Idle = 1, Sown = 2, Growing = 4, Ripe = 5;

    static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    readonly TimeProvider clock;

    HomeService(TimeProvider clock) => this.clock = clock;

    long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public static void AddTo(GameServer server)
    {
        var service = new HomeService(server.Options.Clock);
        server.On("net_home.requestHome", (player, args) => service.SendHome(player, args.Text(0)), Refuse);
        server.On("net_home.requestSaveRoom", (player, args) => service.SaveRoom(player, args.Int(0), args.List(1)), Refuse);
        server.On("net_home.requestSow", (player, args) =>
            service.ChangeLand(player, args.Int(0), args.Int(1), land => service.Sow(land, args.Int(2))), Refuse);
        server.On("net_home.requestTend", (player, args) =>
            service.ChangeLand(player, args.Int(0), args.Int(1), service.Tend), Refuse);
        server.On("net_home.requestLevelUp", (player, args) => service.LevelUp(player, args.Int(0)), Refuse);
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

    void SaveRoom(Player player, int roomId, List<object?> decorates)
    {
        var home = Load(player);
        if (home.Rooms.Find(room => room.Cid == roomId) is not { } room)
        {
            Refuse(player, $"There is no room {roomId} in your castle.");
            return;
        }
        if (decorates.Count > MaxDecorates)
        {
            Refuse(player, $"A room holds at most {MaxDecorates} decorations.");
            return;
        }
        List<SavedDecorate> placed = [];
        for (var i = 0; i < decorates.Count; i++)
        {
            var decorate = decorates.RecordAt(i);
            placed.Add(new(decorate.Int("cid"), decorate.Int("x"), decorate.Int("y")));
        }
        if (RoomPlan.Fault(CfgHomeLandRoomTable.Instance.GetDataByID(roomId)!, placed) is { } fault)
        {
            Refuse(player, fault);
            return;
        }
        room.Decorates = placed;
        Save(player, home);
        player.Send("net_home.responseRoom", room.ToRecord());
    }

    /// <param name="change">Changes the land, or says why it cannot.</param>
    void ChangeLand(Player player, int buildingCid, int landCid, Func<SavedLand, string?> change)
    {
        var home = Load(player);
        var building = home.Buildings.Find(each => each.Cid == buildingCid);
        if (building?.Lands.Find(each => each.Cid == landCid) is not { } land)
        {
            Refuse(player, "There is no such bed in your castle.");
            return;
        }
        if (change(land) is { } reason)
        {
            Refuse(player, reason);
            return;
        }
        Save(player, home);
        player.Send("net_home.responseLand", buildingCid, land.ToRecord());
    }

    /// <summary>A level up takes the building to a level that its table has, and pays what that level costs.</summary>
    void LevelUp(Player player, int buildingCid)
    {
        var home = Load(player);
        if (home.Buildings.Find(each => each.Cid == buildingCid) is not { } building || NextLevelOf(building) is not { } next)
        {
            Refuse(player, "The bed cannot be made any bigger.");
            return;
        }
        // The castle keeps no stores, so a level that asks for something cannot be paid for.
        if (next.Cost.Length > 0)
        {
            Refuse(player, "The castle has nothing to pay for that with.");
            return;
        }
        building.Level++;
        Save(player, home);
        player.Send("net_home.responseBuilding", building.ToRecord());
    }

    static CfgHomeLandBuildingLevelUpData? NextLevelOf(SavedBuilding building) =>
        CfgHomeLandBuildingLevelUpTable.Instance.GetAllData().Values
            .FirstOrDefault(level => level.BuildingId == building.Cid && level.Level == building.Level + 1);

    /// <summary>A seed of the seed table, in an idle bed. It is ripe once the seed's time has passed.</summary>
    string? Sow(SavedLand land, int seedCid)
    {
        if (land.Status != Idle)
            return "Something grows in that bed already.";
        if (seedCid <= 0 || !CfgHomeLandPlantTable.Instance.Contains(seedCid))
            return $"There is no seed {seedCid}.";
        var growing = CfgHomeLandPlantTable.Instance.GetDataByID(seedCid)!.CostTime;
        (land.Seed, land.Status, land.FinishTime) = (seedCid, Sown, (int)Math.Min(int.MaxValue, Now + growing));
        return null;
    }

    /// <summary>Each watering brings the plant a stage on, but it ripens only in its own time; a ripe one is harvested.</summary>
    string? Tend(SavedLand land)
    {
        if (land.Status < Sown)
            return "Nothing grows in that bed.";
        if (land.Status == Growing && Now < land.FinishTime)
            return "It is still growing.";
        if (land.Status >= Ripe)
            (land.Seed, land.Status, land.FinishTime) = (0, Idle, 0);
        else
            land.Status++;
        return null;
    }

    static void Save(Player player, SavedHome home) => player.Save(SaveKey, JsonSerializer.Serialize(home, Json));

    static void Refuse(Player player, string reason) => player.Send("net_home.responseRefused", reason);

    static void Refuse(Player player, object?[] args, string misfit) => Refuse(player, Unreadable);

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
