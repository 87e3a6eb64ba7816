using Halvrin.Tavrune.Client.Game.Battle.Events;
using static Halvrin.Tavrune.Scenarios.Tests.Harness.ScreenPixels;

namespace Halvrin.Tavrune.Scenarios.Tests.Battle;

/// <summary>The battle's plates and stage as the window shows them, judged by the pixels of captured frames.</summary>
public class PlatesInWindowTests
{
    const int FullEnergy = 100;

    /// <summary>How far a pixel may stray from a text's colour and still be its ink.</summary>
    const int InkTolerance = 48;

    /// <summary>A line of text, with its ascenders and descenders, stands at most so many times its size high.</summary>
    const float OneLine = 1.35f;

    /// <summary>A side of the window of which so great a share has one colour is a bar.</summary>
    const float BarShare = 0.9f;

    /// <summary>
    /// The rim of a plate's rectangle, in its own units, where no text stands: the plate's frame, and outside it a margin
    /// through which the stage shows. It is left out of the search for a text's ink, since a drifting mote of dust there,
    /// gold over the wall, can pass for the plum of Oona's name.
    /// </summary>
    const float FrameWidth = 5;

    /// <summary>A line of text smaller than so many pixels is too small to read at a glance.</summary>
    const float ReadableLine = 11;

    /// <summary>A row of the window of which so great a share is the colour that the stage's camera clears to lies off the stage.</summary>
    const float BandShare = 0.5f;

    /// <summary>How far a pixel may stray from the camera's colour and still be nothing drawn.</summary>
    const int ClearTolerance = 3;

    static readonly string[] HeroLabels = ["Name", "Hp", "Energy"];
    static readonly string[] EnemyLabels = ["Name", "Hp"];

    [Fact]
    public Task The_stage_refits_a_resized_window_upright_or_wide_and_every_text_of_a_plate_reads_on_one_line_at_any_size() => Scenario.Play(game =>
    {
        var stage = new BattleStage(game);
        game.Resize(800, 600);
        stage.Start(team: 300, 1, 2, 7, 4);
        game.Until(() => stage.Module?.BattleScene is { IsFighting: true } && game.FormOf("LoadingUI") is null, what: "the stage");
        game.StepSeconds(3);

        // A hero at full energy shows the longest figure that its plate has to hold.
        var hero = stage.Init!.AttackUnitPODs[0].ID;
        GameEntry.Event.FireNow(null, BattleUpdateSkillEnergyEventArgs.Acquire().Fill(hero, FullEnergy, 0));

        foreach (var (width, height) in new[] { (800, 600), (1334, 750), (1024, 768), (600, 900) })
        {
            game.Resize(width, height);
            game.Step(3);
            var picture = game.Capture();
            game.Screenshot($"battle-{width}x{height}");
            AssertNoBars(picture, $"{width} x {height}");
            AssertNoBands(game, picture, $"{width} x {height}");
            foreach (var (plates, labels) in new[] { ("Heroes", HeroLabels), ("Enemies", EnemyLabels) })
            {
                foreach (var plate in Plates(game, plates))
                {
                    foreach (var label in labels)
                        AssertOneLineInside(picture, plate, label, $"{label} of a plate at {width} x {height}");
                }
            }
        }
        game.Lua("require('Halvrin/Battle/Battle').GiveUp()");
        stage.UntilFought();
    }, inWindow: true);

    static IEnumerable<Transform> Plates(RunningGame game, string list) =>
        game.FormOf("BattleUI")!.Transform.Find(list)!.Children.ToArray().Where(plate => plate.SceneObject.Active);

    /// <summary>A stage that kept its old shape leaves a bar of one colour down a side of a window made wider.</summary>
    static void AssertNoBars(ImageTexture picture, string what)
    {
        foreach (var x in new[] { 1, picture.Width - 2 })
        {
            var column = Enumerable.Range(0, picture.Height).Select(y => picture.PixelAt(x, y)).ToList();
            var most = column.GroupBy(pixel => pixel).Max(same => same.Count());
            Assert.True(most < column.Count * BarShare, $"At {what}, the column {x} is a bar of one colour.");
        }
    }

    /// <summary>
    /// A stage that sees no further than its art leaves bands of the camera's own colour above and below it in a window
    /// taller than the art: along the window's bottom, and under the enemies' plates.
    /// </summary>
    static void AssertNoBands(RunningGame game, ImageTexture picture, string what)
    {
        var clear = (ByteColor)World.Find("BattleCamera")!.Get<Camera>()!.Background;
        var underPlates = (int)ScreenBox((RectNode)game.FormOf("BattleUI")!.Transform.Find("Enemies")!).Bottom - 4;
        foreach (var y in new[] { 1, underPlates })
        {
            var share = Enumerable.Range(0, picture.Width).Count(x => IsNear(picture.PixelAt(x, y), clear, ClearTolerance))
                / (float)picture.Width;
            Assert.True(share < BandShare, $"At {what}, the row {y} is a band of the camera's colour ({share:P0}).");
        }
    }

    /// <summary>
    /// The ink of the label's colour, looked for across its width and a line above and below it within its plate, leaving
    /// out the plate's frame and its bars: there must be some, on one line, and clear of the label's left and right edges, which a cut text touches.
    /// </summary>
    static void AssertOneLineInside(ImageTexture picture, Transform plate, string name, string what)
    {
        var text = plate.Find(name)!.SceneObject.Get<TextGraphic>()!;
        var box = ScreenBox(text.RectNode);
        var pixelsPerUnit = box.Height / text.RectNode.Rect.Height;
        var line = text.Size * pixelsPerUnit;
        Assert.True(line >= ReadableLine, $"The {what} is {line:F1} px high, too small to read.");
        var bars = plate.Children.ToArray().Where(child => child.SceneObject.Active).Select(child => child.SceneObject.Get<Image>())
            .OfType<Image>().Select(image => ScreenBox(image.RectNode)).Where(bar => bar.Height < line)
            .Select(bar => new Rect(bar.X - 1, bar.Y - 1, bar.Width + 2, bar.Height + 2)).ToList();
        var ink = (ByteColor)text.Color;
        var (top, bottom, left, right) = (int.MinValue, int.MaxValue, int.MaxValue, int.MinValue);
        var frame = FrameWidth * pixelsPerUnit;
        var outside = ScreenBox((RectNode)plate);
        var within = new Rect(outside.X + frame, outside.Y + frame, outside.Width - 2 * frame, outside.Height - 2 * frame);
        for (var y = (int)Math.Max(box.Bottom - line, within.Bottom); y <= (int)Math.Min(box.Top + line, within.Top); y++)
        {
            for (var x = (int)box.Left; x <= (int)box.Right; x++)
            {
                if (bars.Exists(bar => bar.Contains(new Vector2(x, y))) || !IsNear(picture.PixelAt(x, y), ink, InkTolerance))
                    continue;
                (top, bottom, left, right) = (Math.Max(top, y), Math.Min(bottom, y), Math.Min(left, x), Math.Max(right, x));
            }
        }
        Assert.True(top >= bottom, $"The {what} shows no ink.");
        Assert.True(top - bottom + 1 <= line * OneLine,
            $"The {what} stands {top - bottom + 1} px high from {bottom}, more than a line of {line:F0} px, in {box}.");
        Assert.True(left > (int)box.Left && right < (int)box.Right, $"The {what} reaches the edge of its place, from {left} to {right}.");
    }
}
