/*
 * Plays changes of scene at awkward moments and checks that nothing is lost, doubled or left over.
 * Each test gives Scenario.Play a body that steps the game itself, so a request made between two
 * steps falls at a chosen point of a load. The changes start from the event that Request fires,
 * from a click on a form, or from direct calls on SceneManager.
 */
namespace Halvrin.Tavrune.Scenarios.Tests.Shell;

public class SceneChangeTests
{
    [Fact]
    public Task A_bad_request_is_ignored_and_one_made_during_a_load_waits_for_its_end() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        game.AllowErrors("sceneId: 4", "ID = 9");
        Request(SceneID.Battle);
        Request(SceneID.Panda);
        game.Click("LoginUI", "Enter");
        game.Until(() => GameEntry.Procedure.Current is ProcedureMainCity);

        // The city's load is still under way here, so this request has to wait; afterwards the
        // city must be gone again, with a single form left.
        Request(SceneID.Login);
        game.UntilOpen("LoginUI");
        game.Step(30);
        Assert.Equal(["Start", "Login"], World.Scenes.Select(scene => scene.Name));
        Assert.Single(GameEntry.UI.GetAllLoadedUIForms());

        var scene = World.FindScene("Login");
        Request(SceneID.Login);
        game.Step(30);
        // Compared by reference, since a reload would bring a new scene under the same name.
        Assert.Same(scene, World.FindScene("Login"));
        Assert.True(game.IsOpen("LoginUI"));
    });

    [Fact]
    public Task A_passing_line_that_a_change_of_scene_cuts_short_shows_on_in_the_next_scene_for_the_rest_of_its_moment() =>
        Scenario.Play(game =>
        {
            game.StartTour();
            // Such as the word of a connection lost just as the player leaves a mode.
            game.Lua("require('Halvrin/Core/Forms').Toast('The connection was lost. Reconnecting...')");
            game.Step(10);
            game.ClickText("Wren's loft");
            game.UntilInScene(SceneID.Girl);
            Assert.True(game.Shows("The connection was lost"), string.Join(" | ", game.VisibleTexts));
            game.StepSeconds(2.5);
            Assert.False(game.Shows("The connection was lost"));
        });

    [Fact]
    public Task Overlapping_removals_of_additive_scenes_are_each_reported() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        List<int> removed = [];
        GameEntry.Event.Subscribe<RemoveAdditiveSceneSuccessEventArgs>(e => removed.Add(e.SceneID));
        var isAdded = false;
        GameEntry.Event.Subscribe<AddAdditiveSceneSuccessEventArgs>(_ => isAdded = true);
        game.Lua("SceneManager.getInstance():AddScene(SceneID.MainCity)");
        game.Until(() => isAdded);

        GameEntry.UI.CloseAllUIForms(null);
        SceneManager.getInstance().RemoveScene(SceneID.MainCity);
        // Asked for with no step in between, so the first removal is still open; the final
        // comparison checks the order of the reports too.
        SceneManager.getInstance().RemoveScene(SceneID.Login);
        game.Until(() => removed.Count == 2);
        Assert.Equal([SceneID.MainCity, SceneID.Login], removed);
    });

    static void Request(int sceneId) => GameEntry.Event.FireNow(null, ChangeSceneEventArgs.Acquire().Fill(sceneId));
}
