namespace Halvrin.Tavrune.Scenarios.Tests.Stress;

public class MonkeyTests
{
    const int Actions = 120;

    [Theory]
    [InlineData("login", 11), InlineData("city", 12), InlineData("loft", 13), InlineData("gallery", 14)]
    [InlineData("castle", 15), InlineData("battle", 16), InlineData("maze", 17)]
    public Task Random_input_in_any_mode_leaves_a_client_that_still_plays_a_round(string mode, int seed) => Scenario.Play(game =>
    {
        if (mode == "login")
            game.UntilOpen("LoginUI");
        else
        {
            game.StartTour();
            if (mode != "city")
                game.Enter(mode);
        }
        var monkey = new Monkey(game, seed);
        monkey.Play(Actions);
        // A monkey that found the way out has shown that quitting works from where it was.
        if (Application.IsQuitting)
            return;

        // From wherever the input left it: the login form again, and a round as usual. A fight that the input began is
        // ended first, as its buttons would end it.
        game.Resize(1334, 750);
        if (game.Lua<bool>("return require('Halvrin/Battle/Battle').Current() ~= nil"))
        {
            game.Lua("require('Halvrin/Battle/Battle').Skip()");
            game.Until(() => game.Lua<bool>("local battle = require('Halvrin/Battle/Battle').Current() return battle == nil or battle.over ~= nil"));
            game.Lua("require('Halvrin/Battle/Battle').Leave()");
            game.Until(() => BattleModule.Instance is null && game.FormOf("BattleResultUI") is null, what: "the fight has gone");
        }
        game.Lua("require('Halvrin/Core/Scenes').Change(SceneID.Login)");
        game.UntilOpen("LoginUI");
        game.LogIn();
        game.PlayRound();
    });
}
