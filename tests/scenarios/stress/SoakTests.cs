/*
 * Plays three rounds and requires equal holdings after the first and the third.
 */
namespace Halvrin.Tavrune.Scenarios.Tests.Stress;

public class SoakTests
{
    [Fact]
    public Task Rounds_through_every_mode_leave_nothing_behind_that_the_first_did_not() => Scenario.Play(game =>
    {
        game.StartTour();
        game.PlayRound();
        // Taken after a full round, so that first-time loads belong to the baseline.
        var first = Holdings.Of(game);
        for (var round = 2; round <= 3; round++)
            game.PlayRound();
        var last = Holdings.Of(game);
        Assert.Equal(first, last);
    });
}
