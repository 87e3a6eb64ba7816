/*
 * Checks GameEntry, the static entry to the game's components, and the notices that the platform's
 * input and activity turn into. The first test lists its properties by reflection and hands their
 * names to Lua. The others feed in focus, pause and key reports by hand, then compare what scripts
 * or event subscribers heard.
 */
using System.Reflection;

namespace Halvrin.Tavrune.Scenarios.Tests.Startup;

public class EntryTests
{
    [Fact]
    public Task The_entry_holds_every_component_and_the_scripts_can_read_but_not_replace_them() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        var properties = typeof(GameEntry).GetProperties(BindingFlags.Public | BindingFlags.Static);

        // Pins the number of components, so adding or removing a public static property means
        // changing it here.
        Assert.Equal(34, properties.Length);
        Assert.Empty(properties.Where(property => property.GetValue(null) is null).Select(property => property.Name));
        Assert.Same(FrameworkRegistry.Get<FsmComponent>(), GameEntry.Fsm);
        Assert.Same(FrameworkRegistry.Get<WebRequestComponent>(), GameEntry.WebRequest);

        var names = string.Join(" ", properties.Select(property => property.Name));
        // A name is collected only if assigning to it raises no error, so the empty string means
        // that each assignment was refused.
        Assert.Equal("", game.Lua<string>($$"""
            local replaced = {}
            for name in ("{{names}}"):gmatch("%S+") do
                assert(GameEntry[name] ~= nil, name)
                if pcall(function() GameEntry[name] = GameEntry[name] end) then
                    replaced[#replaced + 1] = name
                end
            end
            return table.concat(replaced, " ")
            """));
    });

    [Fact]
    public Task The_scripts_hear_each_change_of_activity_once_and_a_failed_notice_is_not_repeated() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        game.Lua("""
            heard = ""
            SilentDownloadQueue.OnApplicationActive = function() error("the queue is gone") end
            """);

        Application.ReportFocus(false);
        Assert.Contains(game.Log, line =>
            line.StartsWith("SilentDownloadQueue.OnApplicationActive failed:", StringComparison.Ordinal)
            && line.Contains("the queue is gone", StringComparison.Ordinal));

        game.Lua("""SilentDownloadQueue.OnApplicationActive = function(active) heard = heard .. tostring(active) .. " " end""");
        // Still inactive throughout: the failed notice already counted, and focus while paused is no change.
        Application.ReportPause(true);
        Application.ReportFocus(true);
        Assert.Equal("", game.Lua<string>("return heard"));

        // The game counts as active only when focused and not paused. From paused and focused, the
        // five reports give true, false, nothing, nothing (no focus yet) and true.
        Application.ReportPause(false);
        Application.ReportPause(true);
        Application.ReportFocus(false);
        Application.ReportPause(false);
        Application.ReportFocus(true);
        Assert.Equal("true false true ", game.Lua<string>("return heard"));
    });

    [Fact]
    public Task Escape_and_F1_released_in_one_frame_are_told_in_that_order() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        var told = new List<int>();
        GameEntry.Event.Subscribe<UserInputKeyEventArgs>(key => told.Add(key.KeyCode));

        // F1 is both pressed and released first, yet Escape (27) must be told before F1 (282), so
        // the order does not follow the input.
        InputFeed.Press(Key.F1);
        InputFeed.Press(Key.Escape);
        InputFeed.Release(Key.F1);
        InputFeed.Release(Key.Escape);
        game.Step(3);

        Assert.Equal([27, 282], told);
    });
}
