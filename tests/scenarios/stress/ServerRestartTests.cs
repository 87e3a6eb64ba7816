/*
 * Restarts the server while a client is in each mode, and checks that the client can still play a
 * round afterwards and, once logged in, keeps its player ids.
 */
namespace Halvrin.Tavrune.Scenarios.Tests.Stress;

public class ServerRestartTests
{
    [Theory]
    [InlineData("login"), InlineData("city"), InlineData("loft"), InlineData("gallery"), InlineData("castle"), InlineData("battle"), InlineData("maze")]
    public Task A_server_that_stops_and_starts_again_in_any_mode_finds_the_same_player_back(string mode) => Scenario.Play(game =>
    {
        if (mode == "login")
        {
            game.UntilOpen("LoginUI");
            // No login has happened yet, so the condition holds at once instead of waiting for a
            // connection to drop.
            game.RestartServer(() => true);
            game.LogIn();
        }
        else
        {
            // A round first, so that the client has sent requests that a restarted server must not take as new.
            game.StartTour();
            game.PlayRound();
            var id = game.PlayerIds();
            if (mode != "city")
                game.Enter(mode);
            game.Until(() => game.IsOnline);
            // Without waiting for the client to go offline, the next wait could pass on the old
            // connection.
            game.RestartServer(() => !game.IsOnline);
            game.Until(() => game.IsOnline);
            Assert.Equal(id, game.PlayerIds());
            if (mode != "city")
                game.Leave(mode);
        }
        game.PlayRound();
    });
}
