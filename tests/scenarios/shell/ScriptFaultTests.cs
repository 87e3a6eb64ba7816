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

    [Fact]
    public Task Departure_objects_nested_past_the_bound_are_refused_and_a_tree_at_it_goes_with_its_scene() => Scenario.Play(game =>
    {
        game.LogIn();
        // A hundred thousand took minutes to nest, and the process ended, out of stack, before the game closed.
        var outcome = game.Lua<string>("""
            local top, levels = SceneObject.New('deep'), 0
            local ok, failure = pcall(function()
                for _ = 1, 100000 do
                    local child = SceneObject.New('level')
                    child.Transform:SetParent(top.Transform, false)
                    top, levels = child, levels + 1
                end
            end)
            return tostring(ok) .. ' ' .. levels .. ' ' .. tostring(failure)
            """);
        Assert.StartsWith($"false {Transform.MaxDepth} ", outcome);
        Assert.Contains($"more than {Transform.MaxDepth} levels deep", outcome);

        game.ClickText("Wren's loft");
        game.UntilInScene(SceneID.Girl);
        game.UntilShown("Back");
    });

    // A form whose music could not be had never finished opening, and the loft's loading waited for it for ever.
    [Theory]
    [InlineData("HostInterface.AddBGM = function() return 'not a number' end")]
    [InlineData("HostInterface.AddBGM = function() error('no music today') end")]
    [InlineData("HostInterface.AddBGM = function() return 7 end HostInterface.RemoveBGM = function() error('no music today') end")]
    public Task Departure_a_script_whose_music_calls_fail_or_answer_wrongly_leaves_the_forms_opening_and_closing(string music) =>
        Scenario.Play(game =>
        {
            game.AllowErrors("Lua ui ChangeBGM error", "Lua ui RemoveBGM error");
            game.LogIn();
            game.Lua(music);
            game.ClickText("Wren's loft");
            game.UntilInScene(SceneID.Girl);
            game.ClickText("Back");
            game.UntilInScene(SceneID.MainCity);
            game.ClickText("The warren");
            game.UntilShown("Here, on this device");
        });
}
