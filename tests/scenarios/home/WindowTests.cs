/*
 * Plays the castle home in a window by mouse input and form clicks, then checks the game's state,
 * the main camera and captured pixels. Each scenario starts with EnterCastle, and after a move
 * into a room or back out it waits in UntilArrived before it measures or clicks. Places in the
 * world become window pixels through Castle.OnScreen, which depends on the camera, so they are
 * worked out only once the camera rests in the view where they are used.
 */
using Halvrin.Tavrune.Client.Game.Home;

namespace Halvrin.Tavrune.Scenarios.Tests.Home;

public class WindowTests
{
    static Camera Main => Camera.Main!;

    /// <summary>
    /// Room 0 stands for the castle seen whole, where the form shows "Wings"; inside a room it
    /// shows "RoomBar" instead. The room id, a resting camera, the visible bar and the absence of
    /// the mask must hold in the same check, within 600 frames. A form, bar or camera component
    /// that is not there yet counts as not arrived rather than failing.
    /// </summary>
    static void UntilArrived(RunningGame game, int roomId) => game.Until(
        () => Castle.Model.CastleData!.CurrentEntryRoomID == roomId && Main.Get<HomelandCameraComponent>() is { IsMoving: false }
            && game.FormOf("HomeUI")?.Transform.Find(roomId == 0 ? "Wings" : "RoomBar") is { SceneObject.IsActiveInTree: true }
            && World.Find("MaskOnUIOpen") is null, maxFrames: 600);

    /// <summary>
    /// One run goes from the castle to the hall, back out, and on to the dormitory. The legs depend
    /// on their order: the wings' buttons show only in the castle, so the hall has to be left
    /// first.
    /// </summary>
    [Fact]
    public Task By_mouse_alone_the_player_looks_around_goes_in_and_moves_furniture_and_residents() => Scenario.Play(game =>
    {
        game.EnterCastle();
        game.StepSeconds(3);
        game.Screenshot("home-castle");

        var start = Main.Transform.Position.X;
        // Pulling the picture 300 pixels to the left moves the camera to the right, so its X must
        // grow.
        game.Drag(new(900, 420), new(600, 420));
        game.StepSeconds(1);
        Assert.True(Main.Transform.Position.X > start);
        InputFeed.MoveMouse(new(667, 375));
        InputFeed.TurnWheel(2);
        game.StepSeconds(1);
        // A smaller camera size shows less of the world, which is zooming in.
        Assert.True(Main.Size < 35);
        game.Screenshot("home-zoomed");

        // The great hall, by a tap on it and a click on the offer to go in.
        game.Click(Castle.OnScreen(World.Find("Root/Castle/Rooms/Room1")!.Transform.Position + new Vector3(0, 2, 0)));
        game.UntilOpen("HomeUI");
        game.Click("HomeUI", "RoomPanel/Enter");
        UntilArrived(game, Castle.Hall);

        // Bram is brought to the hall, then carried along it by the mouse.
        var bram = Castle.Resident(Castle.Bram);
        // Bram may be between rooms or hidden at first; he is handed to the hall only once he has
        // a room and can be seen.
        game.Until(() => bram.CurrentRoomData is not null && bram.RoleComponent.IsVisible, maxFrames: 1200);
        bram.RoleComponent.RoleAction!.StopCurrentAction();
        Castle.Room(Castle.Hall).RoomComponent.AddRole(bram, Castle.Room(Castle.Hall).GetTileData(20, 4)!);
        game.Step(2);
        game.Drag(Castle.OnScreen(bram), Castle.OnScreen(Castle.Room(Castle.Hall).GetTileData(40, 4)!.Position + new Vector3(0, 1, 0)), frames: 30);
        game.Step(2);
        // Two tiles of leeway on either side of the target column, 40.
        Assert.InRange(bram.CurrentTileColumn, 38, 42);
        game.Screenshot("home-hall");
        game.Click("HomeUI", "RoomBar/Leave");
        UntilArrived(game, 0);

        // In the dormitory the bed is selected by a click, and dragged two tiles along.
        game.Click("HomeUI", "Wings/Dormitory");
        UntilArrived(game, Castle.Dormitory);
        game.StartFurnishing();
        game.Step(10);
        var bed = Castle.Room(Castle.Dormitory).GetAllObjectData().Single(each => each.CfgDecorateData.Id == 1021);
        // The collider's offset is added so that the press lands on the middle of the bed's
        // clickable circle, not on its origin.
        var grip = Castle.OnScreen(bed.GoObject!.Transform.Position + bed.GoObject.Get<CircleCollider>()!.Offset.WithZ());
        game.Click(grip);
        game.Step(2);
        // Noted before the drag, since the bed's own column and row change with it.
        var (column, row) = (bed.Column, bed.Row);
        var tiles = Castle.Room(Castle.Dormitory);
        // The screen distance of two tiles. Seven eighths of it is 1.75 tiles, so a bed at column
        // 10 is let go at 11.75 and settles on 12.
        var along = Castle.OnScreen(tiles.GetTileData(column + 2, row)!.Position) - Castle.OnScreen(tiles.GetTileData(column, row)!.Position);
        // A place on a tile's edge could round either way: the drag ends a quarter of a tile short of one.
        game.Drag(grip, grip + along * 7 / 8, frames: 20);
        game.Step(2);
        Assert.Equal((column + 2, row), (bed.Column, bed.Row));
        game.Screenshot("home-furnishing");

        // The window narrows in the middle of furnishing, so the way out is clicked in the changed
        // layout.
        game.Resize(1024, 768);
        game.Screenshot("home-furnishing-narrow");
        game.Click("HomeUI", "EditPanel/Done");
        game.UntilShown("The room is as you left it.");
        game.Click("HomeUI", "RoomBar/Leave");
        UntilArrived(game, 0);
        game.Screenshot("home-castle-narrow");
    }, inWindow: true);

    [Fact]
    public Task The_dormitory_wallpaper_shows_no_sliver_of_a_star_along_its_left_edge() => Scenario.Play(game =>
    {
        game.EnterCastle();
        game.Click("HomeUI", "Wings/Dormitory");
        UntilArrived(game, Castle.Dormitory);
        game.Step(10);
        var picture = game.Capture();
        game.Screenshot("home-dormitory-wallpaper");
        // Single fails the test unless exactly one sprite of the wall bears this name.
        var paper = Castle.Room(Castle.Dormitory).RoomComponent.HomelandWallComponent!.SceneObject
            .GetAllInDescendants<SpriteRenderer>().Single(sprite => sprite.SceneObject.Name == "wallpaper").Bounds;
        var (low, high) = (Castle.OnScreen(paper.Min), Castle.OnScreen(paper.Max));
        // The paper's frame is 6 of its 1600 pixels wide; a star cut by the edge shows its gold over it.
        var frame = (int)Math.Ceiling((high.X - low.X) * 6 / 1600);
        var gold = new ByteColor(0xf2, 0xb8, 0x4b, 0xff);
        // Looks only at the strip of the frame, without the paper's outermost rows. A paper 1200
        // pixels wide on screen gives 4.5, rounded up to 5, and so 6 columns from its left edge.
        var slivers = (from x in Enumerable.Range((int)low.X, frame + 1)
                       from y in Enumerable.Range((int)low.Y + 1, (int)(high.Y - low.Y) - 2)
                       where x >= 0 && y >= 0 && y < picture.Height && ScreenPixels.IsNear(picture.PixelAt(x, y), gold, 40)
                       select (x, y)).ToList();
        Assert.True(slivers.Count == 0, $"Gold shows on the paper's left edge at {string.Join(", ", slivers.Take(5))}.");
    }, inWindow: true);
    [Fact]
    public Task A_wallpaper_chosen_while_furnishing_hangs_behind_the_floor() => Scenario.Play(game =>
    {
        game.EnterCastle();
        game.Click("HomeUI", "Wings/Dormitory");
        UntilArrived(game, Castle.Dormitory);
        game.StartFurnishing();
        game.Step(10);
        var room = Castle.Room(Castle.Dormitory).RoomComponent;
        var boards = room.HomelandFloorComponent!.SceneObject.GetAllInDescendants<SpriteRenderer>().Single().Bounds;
        var (low, high) = (Castle.OnScreen(boards.Min), Castle.OnScreen(boards.Max));
        // The floor's left end, clear of the bed, the rug and the door.
        var strip = (from x in Enumerable.Range((int)low.X + 4, (int)((high.X - low.X) / 10))
                     from y in Enumerable.Range((int)Math.Min(low.Y, high.Y) + 4, (int)Math.Abs(high.Y - low.Y) - 8)
                     select (x, y)).ToList();
        // The same screen points are read before and after, so the camera must not move between
        // the two captures.
        var before = game.Capture();

        // The new paper comes as another entity, so a changed id tells that it hangs. The wait
        // reads the wall component afresh at each check for that reason.
        var oldPaper = room.HomelandWallComponent!.EntityID;
        game.Lua($"require('Halvrin/Home/Home').AddDecoration({Castle.Dormitory}, 1013)");
        game.Until(() => room.HomelandWallComponent!.EntityID != oldPaper, what: "the rose paper");
        game.Step(10);
        var after = game.Capture();
        game.Screenshot("home-rose-paper");

        // A pixel counts as covered when its colour is no longer within 24 of what it was. Under a
        // twentieth may change: of 2000 pixels, 99 pass and 100 fail. A strip of fewer than 20
        // pixels fails too, so an empty one cannot pass unnoticed.
        var covered = strip.Count(at => !ScreenPixels.IsNear(before.PixelAt(at.x, at.y), after.PixelAt(at.x, at.y), 24));
        Assert.True(covered < strip.Count / 20, $"{covered} of the floor's {strip.Count} pixels changed with the paper.");
    }, inWindow: true);
}
