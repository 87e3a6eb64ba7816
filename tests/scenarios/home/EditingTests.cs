/*
 * Furnishes the dormitory by clicks, drags and Lua calls, and checks that the room's model, its
 * views in the scene and the list meant for the server agree. Placed reads the model, Shown the
 * scene and Decorates the scripts' list; all three give sorted triples of id, column and row, so
 * they compare whatever order each source has. The first test is one chain of edits, each starting
 * from the result of the one before, up to a save and a server restart. The second closes a
 * resident in and waits until it gets out.
 */
using Halvrin.Tavrune.Client.Game.Home;
using Halvrin.Tavrune.Client.Game.Home.Model;
using Halvrin.Tavrune.Client.Game.Home.Views;

namespace Halvrin.Tavrune.Scenarios.Tests.Home;

public class EditingTests
{
    const int Armchair = 1020, Bed = 1021, Bookcase = 1023;
    static readonly Color Green = new(0, 0.9f, 0, 0.5f), Red = new(0.9f, 0, 0, 0.5f);

    /// <summary>A place on a tile's edge could round either way, so drags end a quarter of a tile short of one.</summary>
    static readonly Vector3 QuarterTile = new(0.1f, 0.0625f, 0);

    /// <summary>
    /// Looked up at each use, so that after the castle is left and entered again the helpers read
    /// the room as it then is.
    /// </summary>
    static HomelandRoomData Dormitory => Castle.Room(Castle.Dormitory);

    static (int Cid, int X, int Y)[] Placed() => [.. Dormitory.GetAllObjectData().Where(each => each.VisitChestId == 0)
        .Select(each => (each.CfgDecorateData.Id, each.Column, each.Row)).Order()];

    /// <summary>What the room shows: its wallpaper, its floor and the place of each decoration's view.</summary>
    static (int Cid, int X, int Y)[] Shown()
    {
        var room = Dormitory.RoomComponent;
        var views = room.Transform.Find("Objects")!.GetChildCollection().Select(view => view.Get<HomelandObjectComponent>()!);
        foreach (var view in views)
            Assert.True(Vector3.Distance(view.ObjectData.Pos, view.Transform.LocalPosition) < 1e-4f);
        // Wallpaper and floor are reached through components of the room and not through Objects,
        // so they are added here to match the model's list.
        return [.. views.Select(view => view.ObjectData)
            .Append(room.HomelandWallComponent!.ObjectData).Append(room.HomelandFloorComponent!.ObjectData)
            .Select(each => (each.CfgDecorateData.Id, each.Column, each.Row)).Order()];
    }

    /// <summary>What the scripts are given to send to the server.</summary>
    static (int Cid, int X, int Y)[] Decorates(RunningGame game) => [.. game.Lua<string>($$"""
            local listed = {}
            for _, each in ipairs(HomelandModule.Instance:GetRoomDecorates({{Castle.Dormitory}})) do
                listed[#listed + 1] = each.cid .. "," .. each.x .. "," .. each.y
            end
            return table.concat(listed, ";")
            """).Split(';').Select(each => each.Split(',').Select(int.Parse).ToArray()).Select(cell => (cell[0], cell[1], cell[2])).Order()];

    /// <summary>
    /// The first ImgTile found stands for the whole footprint; a decoration without one fails here
    /// with an exception.
    /// </summary>
    static Color TileColour(HomelandObjectData objectData) =>
        objectData.GoObject!.Get<HomelandObjectComponent>()!.TileComponent!.Transform.FindAll(_ => true, recursive: true)
            .Select(part => part.Get<SpriteRenderer>()).OfType<SpriteRenderer>().First(part => part.SceneObject.Name == "ImgTile").Color;

    /// <summary>The middle of a decoration's click circle.</summary>
    static Vector2 Grip(HomelandObjectData objectData) =>
        Castle.OnScreen(objectData.GoObject!.Transform.Position + objectData.GoObject.Get<CircleCollider>()!.Offset.WithZ());

    static Vector3 Step(int fromColumn, int fromRow, int toColumn, int toRow) =>
        Dormitory.GetTileData(toColumn, toRow)!.Position - Dormitory.GetTileData(fromColumn, fromRow)!.Position;

    [Fact]
    public Task A_dormitory_is_furnished_by_hand_and_the_server_keeps_it_so_across_a_restart() => Scenario.Play(game =>
    {
        game.EnterCastle();
        game.GoInto(Castle.Dormitory);
        game.StartFurnishing();
        var verdicts = new List<int>();
        // The last entry is the current judgement: 0 on free floor, 2 on top of the bed.
        GameEntry.Event.Subscribe<HomelandOnDragEventArgs>(e => verdicts.Add(e.IsCanSave));

        // A new armchair goes to the first free place, in the order of the room's tiles, and is judged there.
        game.ClickText("Armchair");
        game.Until(() => verdicts.Count > 0, maxFrames: 300);
        // The room may already hold an armchair, so the new one is taken to be that with the
        // highest id.
        var chair = Dormitory.GetAllObjectData().Where(each => each.CfgDecorateData.Id == Armchair).MaxBy(each => each.Id)!;
        Assert.Equal((1, 0), (chair.Column, chair.Row));
        Assert.Equal([0], verdicts);
        Assert.Equal(Green, TileColour(chair));

        // Onto the bed: both footprints turn red. Then to a free place over the rug, which does not count.
        var bed = Dormitory.GetAllObjectData().Single(each => each.CfgDecorateData.Id == Bed);
        var grip = Grip(chair);
        // The pointer holds the click circle, not the chair's origin, so the distance between the
        // two on screen is added to the target. The chair moves three columns and three rows, less
        // a quarter of a tile, and snaps to (4, 3).
        game.Drag(grip, Castle.OnScreen(chair.GoObject!.Transform.Position + Step(1, 0, 4, 3) - QuarterTile) + (grip - Castle.OnScreen(chair.GoObject.Transform.Position)), frames: 20);
        game.Step(2);
        Assert.Equal((4, 3), (chair.Column, chair.Row));
        Assert.Equal(2, verdicts[^1]);
        Assert.Equal((Red, Red), (TileColour(chair), TileColour(bed)));

        grip = Grip(chair);
        // The chair now sits on (4, 3), so the way from that tile to (14, 0) is simply added to
        // the grip, which is measured anew after the first drag.
        game.Drag(grip, grip + (Castle.OnScreen(Dormitory.GetTileData(14, 0)!.Position - QuarterTile) - Castle.OnScreen(Dormitory.GetTileData(4, 3)!.Position)), frames: 20);
        game.Step(2);
        Assert.Equal((14, 0), (chair.Column, chair.Row));
        Assert.Equal(0, verdicts[^1]);
        Assert.Equal((Green, Green), (TileColour(chair), TileColour(bed)));
        Assert.Equal(Placed(), Shown());
        Assert.Equal(Shown(), Decorates(game));

        // Cleared out, the room keeps its wallpaper and floor; tidied up, it takes the furniture of the cosy suit.
        game.ClickText("Clear out");
        game.Step(2);
        Assert.Equal([(1009, 0, 0), (1010, 0, 0)], Placed());
        Assert.Equal(Placed(), Shown());
        game.ClickText("Tidy up");
        // Wallpaper and floor already make two, so a third object shows that the suit has arrived.
        game.Until(() => Dormitory.GetAllObjectData().Count() > 2, maxFrames: 300);
        game.Step(3);
        Assert.Equal([(1009, 0, 0), (1010, 0, 0), (1020, 5, 3), (1021, 25, 3), (1024, 12, 0), (1026, 6, 16), (1027, 18, 27)], Placed());
        Assert.Equal(Placed(), Shown());
        Assert.Equal(Shown(), Decorates(game));

        var saved = Placed();
        game.Click("HomeUI", "EditPanel/Done");
        game.UntilShown("The room is as you left it.");

        // With the server restarted and the castle entered anew, the room can only match if the
        // server stored what was saved.
        game.StopServer();
        game.StartServer();
        game.Home("Leave()");
        game.UntilInScene(SceneID.MainCity);
        // A request made before the client is back online would be refused.
        game.Until(() => game.IsOnline);
        game.Home("Enter()");
        game.UntilInScene(SceneID.Home);
        Assert.Equal(saved, Placed());
    });

    [Fact]
    public Task A_resident_walled_in_by_furniture_finds_its_way_out_without_an_error() => Scenario.Play(game =>
    {
        game.EnterCastle();
        var bram = Castle.Resident(Castle.Bram);
        game.Until(() => bram.CurrentRoomData is not null && bram.RoleComponent.IsVisible, maxFrames: 600);
        HomelandModule.Instance.SummonSoul(Castle.Dormitory);
        game.GoInto(Castle.Dormitory);
        Assert.Equal(Castle.Dormitory, bram.CurrentRoomData!.RoomID);

        // Bookcases all around the tile where it stands.
        game.StartFurnishing();
        var (column, row) = (bram.CurrentTileColumn, bram.CurrentTileRow);
        // For a resident on (20, 4) the bookcases start at (17, 5), (17, 3), (14, 4) and (21, 4),
        // closing the rows on both sides of it and then its left and right.
        foreach (var (x, y) in new[] { (column - 3, row + 1), (column - 3, row - 1), (column - 6, row), (column + 1, row) })
            game.Lua($"HomelandModule.Instance:AddDecorate(1, {{ cid = {Bookcase}, x = {x}, y = {y} }})");
        game.Step(2);
        // A tile outside the room's grid is null and counts as closed, so the check also holds
        // beside a wall.
        Assert.All(new[] { (0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0), (-1, 1) }, step =>
            Assert.False(Dormitory.GetTileData(column + step.Item1, row + step.Item2) is { CanWalk: true }));

        // Another tile or another room counts as a way out; the limit is 5400 frames, ninety
        // seconds at sixty frames a second.
        game.Until(() => (bram.CurrentTileColumn, bram.CurrentTileRow) != (column, row) || bram.CurrentRoomData!.RoomID != Castle.Dormitory,
            maxFrames: 60 * 90);
    });
}
