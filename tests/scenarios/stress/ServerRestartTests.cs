namespace Halvrin.Tavrune.Scenarios.Tests.Stress;

public class ServerRestartTests
{
    /// <summary>The name that the login form offers.</summary>
    const string Name = "Traveller";

    [Theory]
    [InlineData("login"), InlineData("city"), InlineData("loft"), InlineData("gallery"), InlineData("castle")]
    public Task A_server_that_stops_and_starts_again_in_any_mode_finds_the_same_player_back(string mode) => Scenario.Play(game =>
    {
        if (mode == "login")
        {
            game.UntilOpen("LoginUI");
            Restart(game, () => true);
            game.LogIn();
        }
        else
        {
            game.StartTour();
            var id = PlayerId(game);
            if (mode != "city")
                game.Enter(mode);
            game.Until(() => IsOnline(game));
            Restart(game, () => !IsOnline(game));
            game.Until(() => IsOnline(game));
            Assert.Equal(id, PlayerId(game));
            if (mode != "city")
                game.Leave(mode);
        }
        game.PlayRound();
    });

    /// <summary>Once the client has seen the server go, gives it a few failed tries before the server is back.</summary>
    static void Restart(RunningGame game, Func<bool> gone)
    {
        game.StopServer();
        game.Until(gone, what: "the client has seen the server go");
        game.StepSeconds(3);
        game.StartServer();
    }

    static bool IsOnline(RunningGame game) => game.Lua<bool>("return require('Halvrin/Net/Network').IsOnline()");

    /// <summary>As the server knows it, and as the client was told at its last login.</summary>
    static (long Server, string Client) PlayerId(RunningGame game)
    {
        long id = 0;
        game.Server.Game.WithPlayer(Name, player => id = player.Id);
        return (id, game.Lua<string>("return tostring(require('Halvrin/Net/LoginModule').player.id)"));
    }
}
