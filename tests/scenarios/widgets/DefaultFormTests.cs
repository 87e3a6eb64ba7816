/*
 * Checks that switching a scene's default forms off and on passes over a form that the table gives
 * to the scene but that is not open, and still switches the canvas of the open one.
 */
using Halvrin.Tavrune.Scenarios.Tests.Scenes;

namespace Halvrin.Tavrune.Scenarios.Tests.Widgets;

public class DefaultFormTests
{
    [Fact]
    public Task Hiding_a_scene_s_default_forms_passes_over_one_that_is_not_open() => Scenario.Play(game =>
    {
        game.EnterCity();
        game.UntilOpen("MainCityUI");

        // The help form belongs to the city too, from now on, and comes first; it was never opened.
        var rows = File.ReadAllText(Path.Combine(SamplePack.RepositoryRoot, "content/Assets/11_Tables/Csv/UIConfiguration.txt"))
            .Replace("4,HelpUI,UI,,", "4,HelpUI,UI,2,");
        // Only the parsed text is changed, not the file. Replace needs the row's exact text.
        ConfigUtil.Parse("UIConfiguration", System.Text.Encoding.UTF8.GetBytes(rows));
        Assert.Null(GameEntry.UI.GetUIFormByName("HelpUI"));
        var city = game.FormOf("MainCityUI")!.Get<Canvas>()!;

        UIUtility.SetDefalutUIVisible(SceneID.MainCity, false);
        Assert.False(city.Enabled);
        UIUtility.SetDefalutUIVisible(SceneID.MainCity, true);
        Assert.True(city.Enabled);
    });
}
