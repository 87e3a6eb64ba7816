using Halvrin.Tavrune.Client.Game.Home.Model;

namespace Halvrin.Tavrune.Scenarios.Tests.Home;

/// <summary>The castle and the dormitory handled with the mouse alone, in a real window, judged by what the window shows.</summary>
public class FurnishingTests
{
    const int Armchair = 1020, Bed = 1021, Rug = 1024;

    static Camera Main => Camera.Main!;

    static HomelandRoomData Dormitory => Castle.Room(Castle.Dormitory);

    static HomelandObjectData[] Armchairs => [.. Dormitory.GetAllObjectData().Where(each => each.CfgDecorateData.Id == Armchair).OrderBy(each => each.Id)];

    /// <summary>The lower left corner of a cell of the dormitory.</summary>
    static Vector2 OnScreen(int column, int row) =>
        Castle.OnScreen(Dormitory.GoRoom!.Transform.Position + Dormitory.TileToPosition(column, row));

    /// <summary>Presses on the piece's click circle and drags it by whole tiles, ending a little short of the last edge.</summary>
    static void DragBy(RunningGame game, HomelandObjectData piece, int columns, int rows)
    {
        var grip = Castle.OnScreen(piece.GoObject!.Transform.Position + piece.GoObject.Get<CircleCollider>()!.Offset.WithZ());
        var along = OnScreen(piece.Column + columns, piece.Row + rows)
            - OnScreen(piece.Column, piece.Row);
        game.Drag(grip, grip + along - Vector2.Normalize(along) * 4, frames: 20);
        game.Step(2);
    }

    static HomelandObjectData Piece(int id) => Dormitory.GetAllObjectData().Single(each => each.CfgDecorateData.Id == id);

    /// <summary>The shares of the footprint's cells, as drawn, that are tinted green and red: the floor under half a tint.</summary>
    static (float Green, float Red) Tints(ImageTexture picture, HomelandObjectData piece)
    {
        var area = piece.CfgDecorateData.Area;
        // Drawn as the decorations' art is, half a cell to the lower left of the cells.
        var half = (OnScreen(1, 1) - OnScreen(0, 0)) / 2;
        return Tints(picture, OnScreen(piece.Column, piece.Row) - half, OnScreen(piece.Column + area[0], piece.Row + area[1]) - half);
    }

    static (float Green, float Red) Tints(ImageTexture picture, Vector2 low, Vector2 high)
    {
        var (green, red, all) = (0, 0, 0);
        for (var y = Math.Max((int)low.Y + 2, 0); y < Math.Min((int)high.Y - 2, picture.Height); y++)
        {
            for (var x = Math.Max((int)low.X + 2, 0); x < Math.Min((int)high.X - 2, picture.Width); x++)
            {
                var pixel = picture.PixelAt(x, y);
                all++;
                green += pixel is { G: > 140, R: < 120, B: < 90 } ? 1 : 0;
                red += pixel is { R: > 150, G: < 80, B: < 60 } ? 1 : 0;
            }
        }
        return ((float)green / all, (float)red / all);
    }

    static void AssertTint(ImageTexture picture, HomelandObjectData piece, bool fits, string when)
    {
        var (green, red) = Tints(picture, piece);
        var (shown, hidden) = fits ? (green, red) : (red, green);
        Assert.True(shown > 0.02f && hidden < 0.005f,
            $"{when}: the footprint at ({piece.Column}, {piece.Row}) is {green:P0} green and {red:P0} red; it should be {(fits ? "green" : "red")}.");
    }

    [Fact]
    public Task Furniture_is_taken_by_a_press_and_dragged_and_its_footprint_shows_on_screen_whether_it_fits() => Scenario.Play(game =>
    {
        game.EnterCastle();
        game.StepSeconds(2);

        // The castle room under the hand shows that it can be clicked; a click on its dialog, off the button, keeps the dialog.
        var hall = Castle.OnScreen(World.Find("Root/Castle/Rooms/Room1")!.Transform.Position + new Vector3(0, 2, 0));
        InputFeed.MoveMouse(hall);
        game.Step(3);
        Assert.True(MouseCursor.IsHand);
        var selected = new List<int>();
        using var _ = Castle.Listen<HomelandSelectRoomEventArgs>(e => selected.Add(e.RoomID));
        game.Click(hall);
        game.Step(30);
        Assert.Equal([Castle.Hall], selected);
        var panel = (RectNode)game.FormOf("HomeUI")!.Transform.Find("RoomPanel")!;
        game.Click(panel.ScreenCenter() + new Vector2(panel.Size.X / 3, 0));
        game.Step(30);
        Assert.Equal([Castle.Hall], selected);
        Assert.True(panel.SceneObject.IsActiveInTree);
        game.Click(new Vector2(60, 375));
        game.Step(30);
        Assert.Equal([Castle.Hall, 0], selected);

        game.EnterDormitory();
        game.StartFurnishing();
        game.ClickText("Clear out");
        game.ClickText("Armchair");
        game.ClickText("Armchair");
        game.Step(10);
        var (first, second) = (Armchairs[0], Armchairs[1]);
        game.Screenshot("home-furnishing-added");
        var picture = game.Capture();
        AssertTint(picture, first, fits: true, "Two armchairs side by side");
        AssertTint(picture, second, fits: true, "Two armchairs side by side");

        // The whole room is in view, so a drag over the bare wall leaves the view where it is.
        var centre = Main.Transform.Position;
        Assert.True(Dormitory.CfgData.Size.X < Main.Size * 2 * Main.Aspect, "The dormitory is wider than the view.");
        game.Drag(new(300, 300), new(900, 300));
        game.StepSeconds(4);
        Assert.Equal(centre.X, Main.Transform.Position.X, 3);

        // The second is selected, as the last one added; the first is taken all the same, by a press, and the view stays.
        var camera = Main.Transform.Position;
        var (column, row) = (first.Column, first.Row);
        DragBy(game, first, 3, 2);
        Assert.Equal((column + 3, row + 2), (first.Column, first.Row));
        Assert.Equal(camera, Main.Transform.Position);
        game.Screenshot("home-furnishing-moved");

        // Onto the other: both red. Half on the wall: red. Off again: both green.
        DragBy(game, first, second.Column - first.Column + 1, second.Row - first.Row);
        picture = game.Capture();
        game.Screenshot("home-furnishing-overlap");
        AssertTint(picture, first, fits: false, "One armchair on the other");
        AssertTint(picture, second, fits: false, "One armchair on the other");
        DragBy(game, first, 0, 6);
        AssertTint(game.Capture(), first, fits: false, "An armchair half on the wall");
        DragBy(game, first, 0, -3);
        picture = game.Capture();
        AssertTint(picture, first, fits: true, "The armchairs apart again");
        AssertTint(picture, second, fits: true, "The armchairs apart again");
    }, inWindow: true);

    [Fact]
    public Task A_piece_in_hand_draws_over_the_furniture_it_is_carried_across_and_takes_its_place_again_when_put_down() => Scenario.Play(game =>
    {
        game.EnterCastle();
        game.StepSeconds(2);
        game.EnterDormitory();
        game.StartFurnishing();
        game.StepSeconds(1);

        // The armchair stands in the bed's row: held over the bed, its coral back must show where the bed would hide it.
        var (chair, bed) = (Armchairs[0], Piece(Bed));
        Assert.Equal(bed.Row, chair.Row);
        var grip = Castle.OnScreen(chair.GoObject!.Transform.Position + chair.GoObject.Get<CircleCollider>()!.Offset.WithZ());
        var along = OnScreen(bed.Column + 2, bed.Row) - OnScreen(chair.Column, chair.Row);
        InputFeed.MoveMouse(grip);
        InputFeed.Press(MouseButton.Left);
        game.Step();
        for (var frame = 1; frame <= 20; frame++)
        {
            InputFeed.MoveMouse(grip + along * frame / 20 - Vector2.Normalize(along) * 4);
            game.Step();
        }
        game.Step(2);
        var held = Coral(game.Capture(), chair);
        game.Screenshot("home-furnishing-carried");
        InputFeed.Release(MouseButton.Left);
        game.Step(3);
        var putDown = Coral(game.Capture(), chair);
        Assert.True(held > 0.2f, $"The armchair held over the bed shows {held:P0} of its coral.");
        Assert.True(putDown < held / 2, $"Put down in the bed's row, the armchair still shows {putDown:P0} of its coral over the bed ({held:P0} in hand).");
    }, inWindow: true);

    /// <summary>The share of the cells that the piece's art covers, its footprint and two rows above, in its coral.</summary>
    static float Coral(ImageTexture picture, HomelandObjectData piece)
    {
        var area = piece.CfgDecorateData.Area;
        var (low, high) = (OnScreen(piece.Column, piece.Row), OnScreen(piece.Column + area[0], piece.Row + area[1] + 2));
        var (coral, all) = (0, 0);
        for (var y = Math.Max((int)low.Y, 0); y < Math.Min((int)high.Y, picture.Height); y++)
        {
            for (var x = Math.Max((int)low.X, 0); x < Math.Min((int)high.X, picture.Width); x++)
            {
                var pixel = picture.PixelAt(x, y);
                all++;
                coral += pixel is { R: > 200, G: > 80 and < 150, B: > 70 and < 140 } ? 1 : 0;
            }
        }
        return (float)coral / all;
    }

    [Fact]
    public Task Only_the_piece_in_hand_tints_a_rug_with_its_footprint() => Scenario.Play(game =>
    {
        game.EnterCastle();
        game.StepSeconds(2);
        game.EnterDormitory();
        game.StartFurnishing();
        game.StepSeconds(1);

        // The middle of the rug is all cloth: the footprint of a piece that lies there tints it only while held.
        var rug = Piece(Rug);
        var middle = Castle.OnScreen(rug.GoObject!.Transform.Position + rug.GoObject.Get<CircleCollider>()!.Offset.WithZ());
        var patch = new Vector2(12, 6);
        game.Screenshot("home-furnishing-rug");
        Assert.True(Tints(game.Capture(), middle - patch, middle + patch).Green < 0.005f, "The rug is tinted while nobody holds it");

        var chair = Armchairs[0];
        var chairMiddle = Castle.OnScreen(chair.GoObject!.Transform.Position + chair.GoObject.Get<CircleCollider>()!.Offset.WithZ());
        var along = middle - chairMiddle;
        var tiles = OnScreen(1, 1) - OnScreen(0, 0);
        DragBy(game, chair, (int)MathF.Round(along.X / tiles.X), (int)MathF.Round(along.Y / tiles.Y) - 1);
        game.Screenshot("home-furnishing-on-rug");
        AssertTint(game.Capture(), chair, fits: true, "An armchair held over the rug");
    }, inWindow: true);
}
