namespace Halvrin.Tavrune.Scenarios.Tests.Shell;

/// <summary>The dialog over the login, in a real window: its backdrop is the login blurred, under a thin shade.</summary>
public class BlurredBackdropTests
{
    /// <summary>The dialog's shade, "#14122a70", over its blurred backdrop.</summary>
    static readonly (Vector3 Color, float Alpha) Shade = (new Vector3(0x14, 0x12, 0x2a) / 255, 0x70 / 255f);

    [Fact]
    public Task A_dialog_shows_the_login_blurred_behind_it_from_its_first_frame_and_hands_it_back_when_it_closes() =>
        Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        game.StepSeconds(1);
        var login = new Picture(game.Capture());

        var dialog = OpenDialog(game);
        AssertBlurredOver(login, dialog, "at 1334 x 750");
        game.Step(3);
        Assert.Equal(GameEntry.UICamera, LoginCanvas(game).Camera);
        Assert.False(GameEntry.UIBlurCamera.Enabled);

        // A new size takes a new picture, which a stretched old one would not match.
        game.Resize(1024, 768);
        game.StepSeconds(0.5);
        var resized = new Picture(game.Capture());
        CloseDialog(game);
        var loginResized = new Picture(game.Capture());
        AssertBlurredOver(loginResized, resized, "after a resize to 1024 x 768");

        // Opened at this size, and closed again before its picture is finished: the login still comes back whole.
        game.StepSeconds(1);
        AssertBlurredOver(loginResized, OpenDialog(game), "at 1024 x 768");
        CloseDialog(game);
        game.Step(3);
        var after = new Picture(game.Capture());
        Assert.True(Differs(after.Outside, loginResized.Outside) < 0.02f, "The login did not come back as it was.");
        Assert.Equal(GameEntry.UICamera, LoginCanvas(game).Camera);
    }, inWindow: true);

    /// <summary>The first frame in which the dialog is drawn.</summary>
    static Picture OpenDialog(RunningGame game)
    {
        game.Lua("require('Halvrin/Core/Forms').Ask({ title = 'Blurred', message = 'Behind me', cancel = 'Stay' })");
        for (var frames = 0; frames < 300; frames++)
        {
            var picture = game.Capture();
            if (game.FormOf("DialogUI")?.Get<Canvas>() is { Enabled: true })
                return new Picture(picture);
        }
        throw new TimeoutException("The dialog never showed.");
    }

    static void CloseDialog(RunningGame game)
    {
        game.FormOf("DialogUI")!.Close();
        game.Until(() => game.FormOf("DialogUI") is null);
    }

    static Canvas LoginCanvas(RunningGame game) => game.FormOf("LoginUI")!.Get<Canvas>()!;

    /// <summary>
    /// Around the dialog's panel, each part of the window holds the colour of that part of the sharp picture, shaded, but
    /// little of its detail: black, another part, a flipped or a stretched picture would show other colours there.
    /// </summary>
    static void AssertBlurredOver(Picture sharp, Picture shown, string when)
    {
        var expected = sharp.Outside.Select(cell => cell with { Mean = Vector3.Lerp(cell.Mean, Shade.Color, Shade.Alpha) }).ToList();
        var differs = Differs(shown.Outside, expected);
        Assert.True(differs < 0.05f, $"{when}, the backdrop is off the shaded login by {differs:0.000}.");
        var (sharpSteps, sharpStepsBefore) = (shown.Outside.Average(cell => cell.Detail), sharp.Outside.Average(cell => cell.Detail));
        Assert.True(sharpSteps < 0.05f * sharpStepsBefore, $"{when}, {sharpSteps:P2} of the backdrop's pixels step sharply, and {sharpStepsBefore:P2} of the login's.");
    }

    /// <summary>The largest difference of a colour channel between cells in the same place.</summary>
    static float Differs(List<Cell> cells, List<Cell> others) =>
        cells.Zip(others, (cell, other) => Vector3.Abs(cell.Mean - other.Mean)).Max(difference => MathF.Max(difference.X, MathF.Max(difference.Y, difference.Z)));

    /// <param name="Detail">The share of its pixels that step sharply to a neighbour.</param>
    readonly record struct Cell(Vector3 Mean, float Detail);

    /// <summary>A window's picture cut into a grid, of which the cells clear of the dialog's panel are kept.</summary>
    sealed class Picture
    {
        const int Columns = 12, Rows = 8;

        /// <summary>More than a blur leaves between neighbouring pixels, even across the sharpest edge of the login.</summary>
        const float SharpStep = 0.05f;

        public Picture(ImageTexture picture)
        {
            var (width, height) = (picture.Width / Columns, picture.Height / Rows);
            for (var row = 0; row < Rows; row++)
            {
                for (var column = 0; column < Columns; column++)
                {
                    // The panel lies within the middle half of the height and a little more than the middle half of the width.
                    if (column is >= 3 and < Columns - 3 && row is >= 2 and < Rows - 2)
                        continue;
                    Outside.Add(CellOf(picture, column * width, row * height, width, height));
                }
            }
        }

        public List<Cell> Outside { get; } = [];

        static Cell CellOf(ImageTexture picture, int left, int bottom, int width, int height)
        {
            var (sum, detail) = (Vector3.Zero, 0f);
            for (var y = bottom; y < bottom + height; y++)
            {
                for (var x = left; x < left + width; x++)
                {
                    var color = ColorAt(picture, x, y);
                    sum += color;
                    var step = MathF.Max(Vector3.Distance(color, ColorAt(picture, x + 1, y)), Vector3.Distance(color, ColorAt(picture, x, y + 1)));
                    detail += step > SharpStep ? 1 : 0;
                }
            }
            var count = width * height;
            return new(sum / count, detail / count);
        }

        static Vector3 ColorAt(ImageTexture picture, int x, int y)
        {
            var color = (Color)picture.PixelAt(Math.Min(x, picture.Width - 1), Math.Min(y, picture.Height - 1));
            return new(color.R, color.G, color.B);
        }
    }
}
