using Halvrin.Tavrune.Client.Game.UI.Inputs;

namespace Halvrin.Tavrune.Scenarios.Tests.UI;

/// <summary>The login form: only Return in the name field, or the button, logs in.</summary>
public class LoginFormTests
{
    [Fact]
    public Task A_typed_name_is_left_by_clicks_on_the_form_its_help_and_its_quit_without_logging_in() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        var field = game.FormOf("LoginUI")!.Transform.Find("Name")!.Get<InputField>()!;
        void Type(string name)
        {
            game.Click("LoginUI", "Name");
            game.Until(() => field.isFocused, what: "the field has focus");
            field.text = name;
            game.Step();
        }

        Type("Ann");
        game.Click("LoginUI", "Help");
        game.UntilOpen("HelpUI");
        game.Press(Key.Escape);
        game.Until(() => game.FormOf("HelpUI") is null, what: "the help closes");

        Type("Ann");
        game.Click("LoginUI", "Quit");
        game.ClickText("Stay");
        game.Until(() => game.FormOf("DialogUI") is null, what: "the question closes");

        Type("Ann");
        game.Click(new Vector2(20, 20));
        game.StepSeconds(1);
        Assert.False(game.Lua<bool>("return require('Halvrin/Net/Network').IsOnline()"));
        Assert.False(game.Shows("Connecting..."));
        Assert.True(game.IsOpen("LoginUI"));

        // As the window reports it: a key that goes down, and the stroke that the field takes.
        Type("Ann");
        Keyboard.ReportKey(Key.Return);
        game.Press(Key.Return);
        game.UntilInScene(SceneID.MainCity);
        Assert.Equal("Ann", game.Lua<string>("return LoginModule.player.name"));
    });

    /// <summary>The server takes names of 1 to 16 characters: a full field says so as it stops taking them.</summary>
    [Fact]
    public Task A_name_typed_past_what_the_server_takes_is_stopped_with_the_servers_reason() => Scenario.Play(game =>
    {
        const string Rule = "A name has 1 to 16 characters.";
        game.UntilOpen("LoginUI");
        var field = game.FormOf("LoginUI")!.Transform.Find("Name")!.Get<InputField>()!;
        game.Click("LoginUI", "Name");
        game.Until(() => field.isFocused, what: "the field has focus");

        // 'é' takes two bytes in the scripts, yet counts once: fifteen characters are not a full field.
        Keyboard.ReportText("Zoé Ashgrove-Fen");
        game.Step(2);
        Assert.Equal(16, field.text.Length);
        Assert.True(game.Shows(Rule));

        Keyboard.ReportText("n");
        game.Step(2);
        Assert.Equal("Zoé Ashgrove-Fen", field.text);
        Assert.True(game.Shows(Rule));

        Keyboard.ReportKey(Key.Backspace);
        game.Step(2);
        Assert.False(game.Shows(Rule));
        Keyboard.ReportText("ë");
        game.Step(2);
        Assert.Equal("Zoé Ashgrove-Feë", field.text);
        Assert.True(game.Shows(Rule));

        Keyboard.ReportKey(Key.Return);
        game.Press(Key.Return);
        game.UntilInScene(SceneID.MainCity);
        Assert.Equal("Zoé Ashgrove-Feë", game.Lua<string>("return LoginModule.player.name"));
    });
}
