/*
 * Checks that the splash screen picks its special background by row order among the rows that are
 * due.
 */
using Halvrin.Tavrune.Client.Shell.Splash;

namespace Halvrin.Tavrune.Client.Tests.Shell;

public class SplashTests
{
    /// <summary>
    /// Season spans 0 to 300 and overlaps both others, so at 99 Ended wins by standing first.
    /// </summary>
    static readonly string[][] Table =
    [
        ["Ended", "3", "50", "100", "/Ended"],
        ["Festival", "2.5", "100", "200", "/Festival"],
        ["Season", "4", "0", "300", "/Season"],
    ];

    [Theory]
    [InlineData(99, "/Ended"), InlineData(100, "/Festival"), InlineData(250, "/Season"), InlineData(300, null)]
    public void The_special_background_is_the_first_row_whose_dates_hold_now_the_end_excluded(long now, string? image) =>
        Assert.Equal(image, SplashScreen.SpecialDisplay.DueAt(Table, now)?.Image);
}
