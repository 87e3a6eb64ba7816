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
}
