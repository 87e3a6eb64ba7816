using Halvrin.Tavrune.Client.Game.Battle.Views;

namespace Halvrin.Tavrune.Scenarios.Tests.Battle;

/// <summary>The heroes' cards on the stage, judged by the pixels of captured frames: whose turn it is, and their names.</summary>
public class CardsInWindowTests
{
    /// <summary>
    /// The band beside a card's frame, in the frame's units from its middle, where only the glow of a card whose turn it is
    /// draws: the frame is 2.5 wide, and the ring of the mark stands a little outside it.
    /// </summary>
    const float BandFrom = 1.34f, BandTo = 1.5f;

    /// <summary>How much warmer, in red and green over blue, the band of the marked card is than that of any other.</summary>
    const float Margin = 20;

    /// <summary>How far a pixel may stray from a name's colour and still be its ink.</summary>
    const int InkTolerance = 24;

    /// <summary>The contrast between a text and what it stands on that reads at a glance.</summary>
    const float ReadableContrast = 4.5f;

    [Fact]
    public Task The_card_of_the_hero_who_waits_for_a_choice_is_ringed_the_ring_moves_on_with_the_turn_a_departure_from_a_choice_that_shows_nothing_and_every_name_stands_out_from_its_plate() => Scenario.Play(game =>
    {
        var stage = new BattleStage(game);
        game.Lua("""
            stageWaits = true
            EventDispatcher.Listen("BattleChoosing", function(id) stageChoosing = id end)
            """);
        stage.Start(team: 300, 1, 2, 7, 4);
        game.Until(() => stage.Module?.BattleScene is { IsFighting: true } && game.FormOf("LoadingUI") is null, what: "the stage");

        var first = UntilChoosing(game, except: 0);
        game.StepSeconds(1);
        AssertOnlyMarked(game, first, "the first choice");
        AssertNamesStandOut(game);

        game.Lua($"require('Halvrin/Battle/Battle').Cast({first}, 0)");
        var second = UntilChoosing(game, except: first);
        game.StepSeconds(1);
        AssertOnlyMarked(game, second, "the next hero's choice");

        game.Lua("require('Halvrin/Battle/Battle').GiveUp()");
        stage.UntilFought();
    }, inWindow: true);

    static int UntilChoosing(RunningGame game, int except)
    {
        game.Until(() => game.Lua<int>("return stageChoosing or 0") is not 0 and var id && id != except, what: "a hero waits for a choice");
        return game.Lua<int>("return stageChoosing");
    }

    static void AssertOnlyMarked(RunningGame game, int mover, string when)
    {
        var picture = game.Capture();
        game.Screenshot("battle-turn-" + mover);
        var camera = World.Find("BattleCamera")!.Get<Camera>()!;
        var warmth = World.FindAll<BattleDollElementComponent>().Where(card => card.EntityRoot.Transform.Children is [_, ..])
            .ToDictionary(card => card.BattleUnitID, card => BandWarmth(picture, camera, FrameOf(card)));
        Assert.Contains(mover, warmth.Keys);
        var others = warmth.Where(card => card.Key != mover).Select(card => card.Value).ToList();
        Assert.NotEmpty(others);
        Assert.True(warmth[mover] > others.Max() + Margin,
            $"At {when}, the card of unit {mover} is no warmer beside its frame ({warmth[mover]:F0}) than the others ({string.Join(", ", others.Select(o => o.ToString("F0")))}).");
    }

    /// <summary>Each card's name, in the ink found in its box, against the colour most of its box has: its plate.</summary>
    static void AssertNamesStandOut(RunningGame game)
    {
        var picture = game.Capture();
        var tags = game.FormOf("BattleUI")!.Transform.Find("Stage")!.Children.ToArray()
            .Select(tag => tag.SceneObject.Get<TextGraphic>()).OfType<TextGraphic>().Where(tag => tag.IsRunning && tag.Text != "").ToList();
        Assert.Equal(4, tags.Count);
        foreach (var tag in tags)
        {
            var box = ScreenPixels.ScreenBox(tag.RectNode);
            var pixels = new List<ByteColor>();
            for (var y = (int)box.Bottom; y < (int)box.Top; y++)
            {
                for (var x = (int)box.Left; x < (int)box.Right; x++)
                    pixels.Add(picture.PixelAt(x, y));
            }
            var plate = pixels.GroupBy(pixel => pixel).MaxBy(same => same.Count())!.Key;
            var ink = pixels.Where(pixel => ScreenPixels.IsNear(pixel, (ByteColor)tag.Color, InkTolerance)).ToList();
            Assert.True(ink.Count > 0, $"The name {tag.Text} shows no ink.");
            var inkColour = new ByteColor((byte)ink.Average(p => p.R), (byte)ink.Average(p => p.G), (byte)ink.Average(p => p.B), 255);
            var contrast = Contrast(inkColour, plate);
            Assert.True(contrast >= ReadableContrast, $"The name {tag.Text} stands out from its plate by only {contrast:F1} to 1.");
        }
    }

    static float Contrast(ByteColor a, ByteColor b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    static float Luminance(ByteColor colour)
    {
        static float Linear(byte channel) =>
            channel / 255f is var c && c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(colour.R) + 0.7152f * Linear(colour.G) + 0.0722f * Linear(colour.B);
    }

    static Transform FrameOf(BattleDollElementComponent card) => card.EntityRoot.Transform.Children[0].Find("Frame")!;

    /// <summary>The mean of red and green over blue in the bands left and right of a card, across its middle half.</summary>
    static float BandWarmth(ImageTexture picture, Camera camera, Transform frame)
    {
        var (sum, count) = (0f, 0);
        for (var up = -0.8f; up <= 0.8f; up += 0.1f)
        {
            foreach (var side in new[] { -1, 1 })
            {
                for (var beside = BandFrom; beside <= BandTo; beside += 0.04f)
                {
                    var at = camera.WorldToScreen(frame.PointToWorld(new Vector3(side * beside, up, 0))).XY;
                    var (x, y) = ((int)at.X, (int)at.Y);
                    if (x < 0 || y < 0 || x >= picture.Width || y >= picture.Height)
                        continue;
                    var pixel = picture.PixelAt(x, y);
                    sum += (pixel.R + pixel.G) / 2f - pixel.B;
                    count++;
                }
            }
        }
        return count == 0 ? float.MinValue : sum / count;
    }
}
