/*
 * Drives the castle to the edges of what its rooms, tables and events can take, and checks that it
 * still settles. The tests work through the helpers of Castle or through Lua, and because loading,
 * walking and building run over frames, they step the game until an event or the model shows the
 * result. Listeners are set up before the call whose event they wait for. The last test changes a
 * table of the client's package, so it builds its scenario by hand and sets it up before the
 * start.
 */
using Halvrin.Tavrune.Client.Game.Home;
using Halvrin.Tavrune.Scenarios.Tests.Scenes;

namespace Halvrin.Tavrune.Scenarios.Tests.Home;

public class CornerCaseTests
{
    const int Bed = 1021;

    [Fact]
    public Task With_furniture_wall_to_wall_a_resident_is_still_placed_and_a_carried_one_goes_back_where_it_was() => Scenario.Play(game =>
    {
        game.EnterCastle();
        var bram = Castle.Resident(Castle.Bram);
        game.Until(() => bram.CurrentRoomData is not null && bram.RoleComponent.IsVisible && bram.CurrInteracteId == 0, maxFrames: 1200);
        game.GoInto(Castle.Dormitory);

        // Beds of ten by four over every floor tile of the dormitory.
        var beds = string.Join(", ", from x in new[] { 1, 11, 21, 31 } from y in new[] { 0, 4 } select $"{{ cid = {Bed}, x = {x}, y = {y} }}");
        // Eight beds, from columns 1, 11, 21 and 31 and rows 0 and 4, cover columns 1 to 40 and
        // rows 0 to 7 without overlapping.
        game.Lua($"HomelandModule.Instance:QuicklyPut({Castle.Dormitory}, {{ {beds} }})");
        game.Step(3);
        var dormitory = Castle.Room(Castle.Dormitory);
        Assert.Empty(dormitory.GetAllWalkingFloorTileData());
        // With no walkable tile left, the room must still name a tile to be born on.
        Assert.Equal(2, dormitory.GetBornTileData().TileType);

        HomelandModule.Instance.SummonSoul(Castle.Dormitory);
        game.Step(2);
        Assert.Equal(Castle.Dormitory, bram.CurrentRoomData!.RoomID);
        game.Until(() => bram.CurrInteracteId == 0 && !bram.RoleComponent.Mover.IsMoving && bram.RoleComponent.IsVisible
            && bram.CurrentRoomData.RoomID == Castle.Dormitory, maxFrames: 600);
        // Read only once he rests, as this is the place he must be back on after the drag below.
        var tile = (bram.CurrentTileColumn, bram.CurrentTileRow);

        // A walk without a way ends at once, and says so: whoever waits for it is not kept waiting.
        var walks = new List<bool>();
        // No frame is stepped before the listener is disposed, so the event has to be raised
        // inside MoveTo itself.
        using (Castle.Listen<HomelandRoleMoveEndEventArgs>(e => walks.Add(e.RoleID == Castle.Bram && e.Success)))
            bram.RoleComponent.Mover.MoveTo(20, 2, 0);
        Assert.Equal([false], walks);
        Assert.False(bram.RoleComponent.Mover.IsMoving);

        game.Drag(Castle.OnScreen(bram), Castle.OnScreen(bram) + new Vector2(150, 40), frames: 20);
        game.Step();
        Assert.False(bram.IsInDragging);
        Assert.Equal(0, Castle.Model.CurrentDragRoleID);
        Assert.Equal(tile, (bram.CurrentTileColumn, bram.CurrentTileRow));
        game.StepSeconds(20);
    });

    [Fact]
    public Task A_second_quick_put_while_the_first_still_loads_reports_the_room_built() => Scenario.Play(game =>
    {
        game.EnterCastle();
        game.GoInto(Castle.Dormitory);
        var built = 0;
        GameEntry.Event.Subscribe<HomelandRoomCreatedEventArgs>(e => built += e.RoomID == Castle.Dormitory ? 1 : 0);
        game.Home("QuickPut(1, 5)");
        // No frame passes between the two calls, so the second put meets the first one unfinished;
        // one report from either is enough to go on.
        game.Home("QuickPut(1, 4)");
        game.Until(() => built > 0, maxFrames: 300);
        game.Home("QuickPut(1, 5)");
        game.Until(() => built > 1, maxFrames: 300);
    });

    [Fact]
    public Task Art_that_cannot_be_shown_is_reported_and_the_room_still_counts_as_built() => Scenario.Play(game =>
    {
        game.AllowErrors("CfgHomeLandEntityData is Null", "3998", "Decorations/Nowhere");
        game.EnterCastle();
        game.GoInto(Castle.Dormitory);

        // One bed's art has no row, the other's row names a file that the pack does not have.
        CfgHomeLandDecorateTable.Instance.AddData(1098, "1098,Bed without art,3998,5,10|4,0,0,,1".AsMemory());
        CfgHomeLandDecorateTable.Instance.AddData(1099, "1099,Bed with lost art,3999,5,10|4,0,0,,1".AsMemory());
        // Art 3999 gets a row and so fails only at its file, while 3998 is given none and fails at
        // the lookup.
        CfgHomeLandEntityTable.Instance.AddData(3999, "3999,Decorations/Nowhere".AsMemory());
        var built = 0;
        GameEntry.Event.Subscribe<HomelandRoomCreatedEventArgs>(e => built += e.RoomID == Castle.Dormitory ? 1 : 0);
        game.Lua($"HomelandModule.Instance:QuicklyPut({Castle.Dormitory}, {{ {{ cid = 1098, x = 1, y = 0 }}, {{ cid = 1099, x = 21, y = 0 }} }})");
        game.Until(() => built > 0, maxFrames: 300);
        // Allowing an error does not demand it, so the log is searched for both.
        Assert.Contains(game.Log, line => line.Contains("3998"));
        Assert.Contains(game.Log, line => line.Contains("Decorations/Nowhere"));
    });

    [Fact]
    public Task An_entry_taken_again_from_the_pool_carries_no_earlier_work() => Scenario.Play(game =>
    {
        game.EnterCastle();
        object? work = "none";
        GameEntry.Event.Subscribe<HomelandEnterRoomEventArgs>(e => work = e.UserData);
        game.GoInto(Castle.Greenhouse, work: 1);
        Assert.Equal(1L, Convert.ToInt64(work));
        game.Leave(Castle.Greenhouse);
        // Entering without work must replace the 1 heard for the greenhouse: the value would stay
        // 1 if no event came, and also if a reused one kept its old data.
        game.GoInto(Castle.Dormitory);
        Assert.Null(work);
    });

    [Fact]
    public Task A_castle_left_before_it_stands_does_not_end_the_loading_of_the_next_visit() => Scenario.Play(game =>
    {
        game.EnterCity();
        var ends = new List<int>();
        GameEntry.Event.Subscribe<LoadSceneExtResEndEventArgs>(e => ends.Add(e.SceneID));
        // EnterCastle would wait for the finished castle, so the landmark is tapped directly and
        // the visit is broken off once its scene is current.
        game.TapLandmark(102);
        game.Until(() => SceneManager.getInstance().CurrScene is HomelandScene);
        game.Home("Leave()");
        game.UntilInScene(SceneID.MainCity);
        ends.Clear();
        game.Home("Enter()");
        game.UntilInScene(SceneID.Home);
        // Gives a late end from the abandoned visit time to show up in the list.
        game.StepSeconds(2);
        Assert.Equal([SceneID.Home], ends);
    });

    [Theory]
    [InlineData(-1), InlineData(2_000_000_000)]
    public async Task Departure_a_count_of_slots_out_of_range_in_the_tables_neither_keeps_the_castle_shut_nor_fills_the_memory(
        int allGrid)
    {
        using var scenario = new Scenario();
        var package = new PackageCopy(scenario)
            .Change("Assets/11_Tables/Csv/HomeLandInteraction.txt", text => WithSlots(text, allGrid)).Folder;
        scenario.Setup = scenario.Setup with { Package = package };
        await scenario.Start(game =>
        {
            game.EnterCastle();
            // Counts the managed heap only, against 2^30 bytes; two billion slots of even one byte
            // each would take nearly twice that.
            Assert.True(GC.GetTotalMemory(forceFullCollection: false) < 1L << 30, "The castle holds more than a gigabyte.");
        });
    }

    /// <summary>Every interaction of the table, with so many slots.</summary>
    static string WithSlots(string table, int allGrid) => string.Join('\n', table.Split('\n').Select(line =>
        line.Split(',') is [var id, var kind, _, .. var rest] && int.TryParse(id, out var number) && number > 0
            ? string.Join(',', [id, kind, $"{allGrid}", .. rest])
            : line));
}
