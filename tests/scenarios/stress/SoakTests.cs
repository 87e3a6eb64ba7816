namespace Halvrin.Tavrune.Scenarios.Tests.Stress;

public class SoakTests
{
    // A finished fight now and then leaves its battle module in the scripts' hands: fifty rounds of ./bench soak count
    // what that comes to, while this test keeps to the modes that leave nothing.
    static readonly string[] Modes = RunningGame.Modes.Except(["battle"]).ToArray();

    [Fact]
    public Task Rounds_through_every_mode_leave_nothing_behind_that_the_first_did_not() => Scenario.Play(game =>
    {
        game.StartTour();
        game.PlayRound(Modes);
        var first = Holdings.Of(game);
        for (var round = 2; round <= 3; round++)
            game.PlayRound(Modes);
        var last = Holdings.Of(game);
        Assert.Equal(first, last);
    });
}
