/*
 * Puts a client through three rounds of server stops in one mode, then requires that Untold is
 * empty and a usual round still plays.
 */
namespace Halvrin.Tavrune.Scenarios.Tests.Stress;

public class ServerStopTests
{
    const int Rounds = 3;

    [Theory]
    [InlineData("city", 21), InlineData("loft", 22), InlineData("gallery", 23), InlineData("castle", 24)]
    [InlineData("maze", 25), InlineData("server maze", 26), InlineData("battle", 27)]
    [InlineData("battle", 28)]
    public Task A_server_that_stops_at_a_random_moment_in_any_mode_leaves_the_player_a_way_back_to_the_city(string mode, int seed) =>
        Scenario.Play(game =>
        {
            game.StartTour();
            // One instance serves all three rounds, so the seed is given once per case.
            var stops = new ServerStops(game, seed);
            for (var round = 0; round < Rounds; round++)
                stops.Round(mode);
            Assert.Empty(stops.Untold);
            game.PlayRound();
        });
}
