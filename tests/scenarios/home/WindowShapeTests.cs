using Halvrin.Tavrune.Scenarios.Tests.Harness;

namespace Halvrin.Tavrune.Scenarios.Tests.Home;

/// <summary>The castle and the dormitory in windows of four shapes, saved as artifacts/screenshots/shape-WIDTH-NAME.png.</summary>
public class WindowShapeTests
{
    static readonly string[] Rows = ["Title", "Weather", "Visit", "Town", "Wings/Dormitory", "Wings/Greenhouse"];

    /// <summary>A rectangle on the screen, in pixels from the bottom left.</summary>
    readonly record struct Area(Vector2 Low, Vector2 High)
    {
        public bool Overlaps(Area other) => Vector2.Max(Low, other.Low) is var low && Vector2.Min(High, other.High) is var high
            && low.X < high.X && low.Y < high.Y;

        public override string ToString() => $"({Low.X:0}, {Low.Y:0}) to ({High.X:0}, {High.Y:0})";
    }

    static Area OnScreen(RectNode node) => new(node.PointToWorld(node.Rect.Min.WithZ()).XY, node.PointToWorld(node.Rect.Max.WithZ()).XY);

    /// <summary>The castle picture as the main camera shows it.</summary>
    static Area Picture()
    {
        var bounds = World.Find("Root/Castle/Castle_Root")!.GetAllInDescendants<SpriteRenderer>().Single().Bounds;
        return new(Castle.OnScreen(bounds.Min), Castle.OnScreen(bounds.Max));
    }

    /// <summary>The floor of the room that the player is in, as the main camera shows it.</summary>
    static Area Room()
    {
        var castle = GameEntry.Data.Homeland.CastleData!;
        var floor = castle.GetRoomData(castle.CurrentEntryRoomID)!.RoomComponent.HomelandFloorComponent!.SceneObject
            .GetAllInDescendants<SpriteRenderer>().Select(sprite => sprite.Bounds).Aggregate((a, b) => a.Including(b));
        return new(Castle.OnScreen(floor.Min), Castle.OnScreen(floor.Max));
    }

    /// <summary>So many pixels of the moon's face are the moon showing: its face fills some thousands, where it only peeked
    /// over a room's edge it showed some fifty, and a twinkling star where it would stand shows a few.</summary>
    const int MoonShows = 30;

    /// <summary>How far a pixel may stray from the moon's face and still be of it.</summary>
    const int MoonTolerance = 8;

    static readonly ByteColor MoonFace = new(0xff, 0xf4, 0xdc, 255);

    /// <summary>The pixels of the moon's face within the place where the camera behind the castle shows the moon.</summary>
    static int MoonPixels(ImageTexture picture)
    {
        var moon = World.Find("Root/BackgroundCanvas")!.GetChildCollection().Single().Transform.Find("Moon")!.SceneObject
            .Get<SpriteRenderer>()!.Bounds;
        var camera = World.Find("BackgroundCamera")!.Get<Camera>()!;
        var (low, high) = (camera.WorldToScreen(moon.Min).XY, camera.WorldToScreen(moon.Max).XY);
        var count = 0;
        for (var y = Math.Max((int)low.Y, 0); y < Math.Min((int)high.Y, picture.Height); y++)
        {
            for (var x = Math.Max((int)low.X, 0); x < Math.Min((int)high.X, picture.Width); x++)
                count += ScreenPixels.IsNear(picture.PixelAt(x, y), MoonFace, MoonTolerance) ? 1 : 0;
        }
        return count;
    }

    [Fact]
    public Task Zoomed_out_the_castle_shows_whole_and_centred_clear_of_the_form_and_a_room_apart_its_whole_width_in_every_shape_of_window() => Scenario.Play(game =>
    {
        game.EnterCastle();
        float? referenceShare = null;
        foreach (var (width, height) in new[] { (1334, 750), (1024, 768), (800, 600), (600, 900) })
        {
            game.Resize(width, height);
            game.StepSeconds(1);
            game.Screenshot($"shape-{width}-castle");
            var picture = Picture();
            var form = game.FormOf("HomeUI")!.Transform;
            Assert.True(picture.Low.X >= 0 && picture.Low.Y >= 0 && picture.High.X <= width && picture.High.Y <= height,
                $"At {width} x {height} the castle, {picture}, is cut off.");
            Assert.InRange((picture.Low.X + picture.High.X) / 2, width / 2f - 2, width / 2f + 2);
            foreach (var row in Rows)
            {
                var area = OnScreen((RectNode)form.Find(row)!);
                Assert.False(area.Overlaps(picture), $"At {width} x {height}, {row} at {area} lies over the castle, {picture}.");
            }

            // An upright window sees too little of the sky across to hold the moon.
            Assert.True(height > width || MoonPixels(game.Capture()) >= MoonShows, $"At {width} x {height} the moon is not seen over the castle.");

            game.Click("HomeUI", "Wings/Dormitory");
            game.Until(() => game.FormOf("HomeUI")!.Transform.Find("RoomBar")!.SceneObject.IsActiveInTree, maxFrames: 600);
            // The moon sets behind a room shown apart, where it would only peek over the room's edge or under the panels.
            var peeking = MoonPixels(game.Capture());
            Assert.True(peeking < MoonShows, $"At {width} x {height} {peeking} pixels of the moon show beside the dormitory.");
            // The window shows as great a share of the room's width as at the size that the rooms are laid out for.
            var room = Room();
            var shown = (Math.Min(room.High.X, width) - Math.Max(room.Low.X, 0)) / (room.High.X - room.Low.X);
            referenceShare ??= shown;
            Assert.True(shown >= referenceShare * 0.98f, $"At {width} x {height} only {shown:P0} of the dormitory's width shows, {room}.");
            game.StartFurnishing();
            game.StepSeconds(1);
            game.Screenshot($"shape-{width}-furnishing");
            game.Click("HomeUI", "EditPanel/Done");
            game.UntilShown("The room is as you left it.");
            game.StepSeconds(0.5);
            game.Click("HomeUI", "RoomBar/Leave");
            game.Until(() => game.FormOf("HomeUI")!.Transform.Find("Wings")!.SceneObject.IsActiveInTree, maxFrames: 600);
            game.StepSeconds(1);
        }
        game.Home("Leave()");
        game.UntilInScene(SceneID.MainCity);
        foreach (var (width, height) in new[] { (1334, 750), (1024, 768), (800, 600), (600, 900) })
        {
            game.Resize(width, height);
            game.StepSeconds(1);
            game.Screenshot($"shape-{width}-city");
        }
    }, inWindow: true);
}
