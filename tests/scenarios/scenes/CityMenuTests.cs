/*
 * Double-clicks entries of the city's menu and of the gallery, then checks that one form has
 * loaded and that the back key leads home again. Count does the checking by looking through the
 * loaded forms for a UI name, so a second copy is found even if it lies hidden behind the first.
 */
namespace Halvrin.Tavrune.Scenarios.Tests.Scenes;

/// <summary>The square's menu, clicked twice in quick succession, goes to one place once, and the back key comes back.</summary>
public class CityMenuTests
{
    [Fact]
    public Task Each_entry_of_the_square_double_clicked_opens_one_form_or_scene_and_the_back_key_returns() => Scenario.Play(game =>
    {
        game.EnterCity();
        (string Entry, string Form)[] entries =
        [
            ("How to play", "HelpUI"), ("Log out", "DialogUI"), ("The warren", "MazePanelUI"), ("Gallery", "GalleryUI"),
            ("The castle", "HomeUI"), ("Wren's loft", "GirlUI"),
        ];
        foreach (var (entry, form) in entries)
        {
            game.DoubleClickText(entry);
            game.UntilOpen(form);
            game.Until(() => game.FormOf("LoadingUI") is null, what: "the loading form has gone");
            // Gives a form wrongly opened by the second click time to load, so that Count would
            // see it.
            game.StepSeconds(1);
            Assert.Equal(1, Count(form));
            // Loops until the city is the scene and the form is gone, since some entries may need
            // more than one step back. Rounds 0 to 4 may act; a sixth check that still finds the
            // form fails the test.
            for (var presses = 0; !(game.IsInScene(SceneID.MainCity) && game.FormOf(form) is null); presses++)
            {
                Assert.True(presses < 5, $"After five presses of the back key, {form} is still there.");
                game.Until(() => game.FormOf("LoadingUI") is null, what: "the loading form has gone");
                // While the form is closing or a scene is changing, the round just waits, as a key
                // pressed then would go to whatever else is open.
                if (game.IsOpen(form))
                    game.Press(Key.Escape);
                game.StepSeconds(1);
            }
            game.UntilInScene(SceneID.MainCity);
            Assert.True(game.IsOpen("MainCityUI"), $"Back from {form}, the square's menu is there.");
        }
    });

    [Fact]
    public Task The_gallerys_forms_open_once_for_a_double_click_and_close_by_the_back_key_or_their_button() => Scenario.Play(game =>
    {
        game.EnterCity();
        game.ClickText("Gallery");
        game.UntilOpen("GalleryUI");
        foreach (var (entry, form) in new[] { ("Roster", "RosterUI"), ("Bag", "BagUI"), ("Shop", "ShopUI") })
        {
            game.DoubleClickText(entry);
            game.UntilOpen(form);
            game.StepSeconds(0.5);
            Assert.Equal(1, Count(form));
            game.Press(Key.Escape);
            game.UntilClosed(form);
            Assert.True(game.IsOpen("GalleryUI"));
        }

        // With nothing chosen, the shop says what is missing and its button cannot be pressed.
        game.ClickText("Shop");
        game.UntilOpen("ShopUI");
        game.UntilShown("Choose a ware.");
        Assert.False(game.FormOf("ShopUI")!.Transform.Find("Panel/Buy")!.SceneObject.Get<Button>()!.Interactable);
        game.ClickText("Back");
        game.UntilClosed("ShopUI");
        game.Press(Key.Escape);
        game.UntilClosed("GalleryUI");
        Assert.True(game.IsOpen("MainCityUI"));
    });

    /// <summary>
    /// Forms whose logic is missing or is no UIController are passed over by OfType.
    /// </summary>
    static int Count(string uiName) =>
        GameEntry.UICom.GetAllLoaded().Select(form => form.Logic).OfType<UIController>().Count(form => form.UIName == uiName);
}
