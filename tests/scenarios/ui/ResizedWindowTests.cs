using Halvrin.Tavrune.Scenarios.Tests.Scenes;
using Halvrin.Tavrune.Scenarios.Tests.Home;
using static Halvrin.Tavrune.Scenarios.Tests.Harness.ScreenPixels;

namespace Halvrin.Tavrune.Scenarios.Tests.UI;

/// <summary>Screens whose window is resized while they are open, judged by the pixels of captured frames.</summary>
public class ResizedWindowTests
{
    const int Wide = 1334, Short = 750, Narrow = 600, Tall = 900;

    /// <summary>
    /// What share of her height and width the edges of Wren's figure may stray from where they lay at the same size: her
    /// arms and her sway move them a little, where a figure not refitted is drawn at another scale altogether.
    /// </summary>
    const float Slack = 0.05f;

    [Fact]
    public Task Wren_refits_when_the_window_turns_upright_or_wide_as_if_the_town_had_opened_at_that_size() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        game.Resize(Narrow, Tall);
        game.EnterCity();
        game.StepSeconds(2);
        var upright = Figure(game, "upright-start");

        game.Resize(Wide, Short);
        var turnedWide = Figure(game, "turned-wide");
        game.Resize(Narrow, Tall);
        AssertSame(upright, Figure(game, "upright-again"), "upright again");

        game.ClickText("Wren's loft");
        game.UntilInScene(SceneID.Girl);
        game.Resize(Wide, Short);
        game.ClickText("Back");
        game.UntilInScene(SceneID.MainCity);
        game.StepSeconds(2);
        AssertSame(Figure(game, "wide-start"), turnedWide, "turned wide");

        game.Resize(Narrow, Tall);
        AssertSame(upright, Figure(game, "turned-upright"), "turned upright");
    }, inWindow: true);

    [Fact]
    public Task The_dormitory_stands_whole_with_a_margin_clear_of_the_home_bars_in_either_shape_and_resized_while_furnishing() => Scenario.Play(game =>
    {
        game.EnterCastle();
        game.Click("HomeUI", "Wings/Dormitory");
        game.Until(() => game.FormOf("HomeUI")!.Transform.Find("RoomBar")!.SceneObject.IsActiveInTree, maxFrames: 600);
        AssertFramed(game, "wide", "RoomBar", "Title", "Hint");
        game.Resize(Narrow, Tall);
        AssertFramed(game, "upright", "RoomBar", "Title", "Hint");

        game.Click("HomeUI", "RoomBar/Edit");
        AssertFramed(game, "upright-furnishing", "Title", "Hint", "EditPanel");
        game.Resize(Wide, Short);
        AssertFramed(game, "wide-furnishing", "Title", "Hint", "EditPanel");
        game.Click("HomeUI", "EditPanel/Done");
        AssertFramed(game, "wide-furnished", "RoomBar", "Title", "Hint");
    }, inWindow: true);

    [Fact]
    public Task Furnishing_done_in_a_window_turned_upright_since_entering_frames_the_dormitory_as_entering_it_there_would() =>
        Scenario.Play(game =>
        {
            game.EnterCastle();
            game.Click("HomeUI", "Wings/Dormitory");
            game.Until(() => game.FormOf("HomeUI")!.Transform.Find("RoomBar")!.SceneObject.IsActiveInTree, maxFrames: 600);
            game.Click("HomeUI", "RoomBar/Edit");
            game.StepSeconds(1);
            game.Resize(Narrow, Tall);
            AssertFramed(game, "turned-upright-furnishing", "Title", "Hint", "EditPanel");
            game.Click("HomeUI", "EditPanel/Done");
            AssertFramed(game, "turned-upright-furnished", "RoomBar", "Title", "Hint");
        }, inWindow: true);

    [Fact]
    public Task The_dormitory_door_stands_within_the_wall_of_its_room() => Scenario.Play(game =>
    {
        game.EnterCastle();
        game.EnterDormitory();
        game.StepSeconds(1);
        game.Screenshot("resized/dormitory-door");
        var castle = GameEntry.Data.Homeland.CastleData!;
        var sprites = castle.GetRoomData(castle.CurrentEntryRoomID)!.GoRoom!.GetAllInDescendants<SpriteRenderer>()
            .Where(sprite => sprite.Enabled && sprite.SceneObject.IsActiveInTree).ToList();
        List<SpriteRenderer> Named(string name) =>
            [.. sprites.Where(sprite => sprite.SceneObject.Name == name || sprite.SceneObject.Transform.Parent?.Name == name)];
        var (doors, papers) = (Named("door_02"), Named("wallpaper"));
        Assert.NotEmpty(doors);
        var door = Drawn(game, visible => doors.ForEach(sprite => sprite.Enabled = visible));
        var wall = Drawn(game, visible => papers.ForEach(sprite => sprite.Enabled = visible));
        Assert.True(door.Left >= wall.Left && door.Right <= wall.Right, $"The door, drawn in {door}, pokes past the wall in {wall}.");
    }, inWindow: true);

    [Fact]
    public Task The_home_sky_spans_the_whole_window_behind_the_castle_in_either_shape_and_while_furnishing() => Scenario.Play(game =>
    {
        game.EnterCastle();
        AssertSkyEverywhere(game, "castle-wide");
        game.EnterDormitory();
        game.Resize(Narrow, Tall);
        game.StartFurnishing();
        AssertSkyEverywhere(game, "furnishing-upright");
    }, inWindow: true);

    /// <summary>The pixels that change when the sky is hidden reach every side of the window but the bottom, which the hills hold.</summary>
    static void AssertSkyEverywhere(RunningGame game, string name)
    {
        game.StepSeconds(1);
        game.Screenshot("resized/sky-" + name);
        var skies = World.FindAll<SpriteRenderer>()
            .Where(sprite => sprite.Enabled && sprite.SceneObject.IsActiveInTree && sprite.SceneObject.Name == "Sky").ToList();
        Assert.NotEmpty(skies);
        var sky = Drawn(game, visible => skies.ForEach(sprite => sprite.Enabled = visible));
        var window = Screen.Size;
        Assert.True(sky.Left <= 1 && sky.Right >= window.X - 2 && sky.Top >= window.Y - 2,
            $"The sky ({name}) is drawn only in {sky} of a window of {window}.");
    }

    /// <summary>How far from the window's edges the room stands at least, as a share of the window's width and height.</summary>
    static readonly Vector2 RoomMargin = new(0.02f, 0.04f);

    /// <summary>The room, as drawn, lies within the window with a margin and under none of the form's parts named.</summary>
    static void AssertFramed(RunningGame game, string name, params string[] clearOf)
    {
        game.StepSeconds(1);
        game.Screenshot("resized/dormitory-" + name);
        var castle = GameEntry.Data.Homeland.CastleData!;
        var sprites = castle.GetRoomData(castle.CurrentEntryRoomID)!.GoRoom!.GetAllInDescendants<SpriteRenderer>()
            .Where(sprite => sprite.Enabled).ToList();
        var room = Drawn(game, visible => sprites.ForEach(sprite => sprite.Enabled = visible));
        var window = Screen.Size;
        var margin = window * RoomMargin;
        Assert.True(
            room.Left >= margin.X && room.Bottom >= margin.Y && room.Right <= window.X - margin.X && room.Top <= window.Y - margin.Y,
            $"The dormitory ({name}) is drawn in {room}, nearer the window's edges than {margin}.");
        foreach (var path in clearOf)
        {
            var part = ScreenBox(game.FormOf("HomeUI")!.Transform.Find(path)!.SceneObject.Get<RectNode>()!);
            Assert.False(Overlap(part, room), $"The dormitory ({name}), drawn in {room}, lies under {path} in {part}.");
        }
    }

    /// <summary>Her figure and the town's menu share no pixel, whatever the shape of the window.</summary>
    static void AssertClearOfTheMenu(RunningGame game, Rect figure, string name)
    {
        foreach (var entry in game.FormOf("MainCityUI")!.Transform.Find("Menu")!.Children.ToArray().OfType<RectNode>())
        {
            if (!entry.SceneObject.Active)
                continue;
            var button = ScreenBox(entry);
            Assert.False(Overlap(button, figure), $"Wren ({name}), in {figure}, lies over the menu's button in {button}.");
        }
    }

    static bool Overlap(Rect a, Rect b) => a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;

    static void AssertSame(Rect expected, Rect actual, string what)
    {
        var (across, up) = (expected.Width * Slack, expected.Height * Slack);
        Assert.True(
            Math.Abs(expected.Left - actual.Left) <= across && Math.Abs(expected.Right - actual.Right) <= across
            && Math.Abs(expected.Bottom - actual.Bottom) <= up && Math.Abs(expected.Top - actual.Top) <= up,
            $"Wren {what} stands in {actual}, where opened at that size she stands in {expected}.");
    }

    /// <summary>Where Wren's figure is drawn, by any camera: the pixels that change when her model is hidden.</summary>
    static Rect Figure(RunningGame game, string name)
    {
        game.StepSeconds(1);
        game.Screenshot("resized/wren-" + name);
        var model = game.FormOf("MainCityUI")!.Transform.Find("Wren")!.SceneObject.GetInDescendants<ModelRenderer>()!;
        var figure = Drawn(game, visible => model.Enabled = visible);
        AssertClearOfTheMenu(game, figure, name);
        return figure;
    }

    /// <summary>Where something is drawn: the pixels that change when it is hidden.</summary>
    /// <remarks>The game's clock stands still meanwhile, so that nothing else changes between the two frames.</remarks>
    static Rect Drawn(RunningGame game, Action<bool> show)
    {
        Time.Scale = 0;
        game.Step(2);
        var shown = game.Capture();
        show(false);
        var hidden = game.Capture();
        Time.Scale = 1;
        show(true);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var y = 0; y < shown.Height; y++)
        {
            for (var x = 0; x < shown.Width; x++)
            {
                if (IsNear(shown.PixelAt(x, y), hidden.PixelAt(x, y), 8))
                    continue;
                (low, high) = (Vector2.Min(low, new(x, y)), Vector2.Max(high, new(x, y)));
            }
        }
        Assert.True(low.X <= high.X, "Nothing is drawn.");
        return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }
}
