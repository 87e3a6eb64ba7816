namespace Halvrin.Tavrune.Scenarios.Tests.Shell;

public class ScriptFaultTests
{
    [Fact]
    public Task Every_kind_of_script_error_in_every_place_leaves_the_other_handlers_running() => Scenario.Play(game =>
    {
        game.LogIn();
        Assert.Empty(new ScriptFaults(game).Play(ScriptFaults.Every(seed: 25)));
        game.Until(() => game.IsOnline);

        // The faults did reach the places that used to let them end the process or stop the handlers after them.
        Assert.Contains(game.Log, line => line.StartsWith("A finalizer failed: "));
        Assert.Contains(game.Log, line => line.Contains("A script's handler of event"));
        Assert.Contains(game.Log, line => line.Contains("stack overflow: calls nest more than 200 deep"));
        Assert.Contains(game.Log, line => line.Contains("a table error value that cannot be shown as text"));
        Assert.True(game.Lua<int>("return messagesHeard or 0") > 0);
    });
}
