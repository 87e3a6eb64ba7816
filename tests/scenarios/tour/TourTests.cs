/*
 * Plays one long evening in a real window, with the window's size as the only difference between
 * runs. The sealed classes supply a size, and some a second one to turn to; the inherited fact
 * passes both to a running game, where a Tour clicks its way through login, city, loft, gallery,
 * castle and warren. The steps share that one game, so each must leave it on the screen where the
 * next begins: the warren's part starts and ends in the main city.
 */
namespace Halvrin.Tavrune.Scenarios.Tests.Tour;

/// <summary>
/// A newcomer's first evening, in a real window: everything is reached by clicking what the screen shows, and every
/// screen is saved as artifacts/screenshots/tour/WIDTHxHEIGHT/NAME.png.
/// </summary>
public abstract class TourTests
{
    protected abstract (int Width, int Height) Size { get; }

    /// <summary>The size to which the window is turned at each screen, and back, while it is open.</summary>
    protected virtual (int Width, int Height)? Turn => null;

    [Fact]
    public Task A_newcomer_logs_in_goes_round_the_city_and_home_walks_the_warren_to_its_settlement_and_quits_without_an_error()
    {
        // The scenario runs in a process of its own, which is handed the plain numbers.
        var ((width, height), (turnWidth, turnHeight)) = (Size, Turn ?? (0, 0));
        // A null Turn travels as (0, 0) and becomes null again here, which makes Look take a
        // single picture; (600, 900) arrives whole and adds the turned and back pictures.
        return Scenario.Play(
            game => Walk(game, width, height, turnWidth > 0 ? (turnWidth, turnHeight) : null), inWindow: true);
    }

    /// <summary>The lamplighter, the pedlar, the chest, the rune altar, the boss and the way out.</summary>
    static void WalkTheWarren(RunningGame game, Tour tour)
    {
        tour.Click("The warren");
        tour.Look("warren-entry");
        game.ClickText("Here, on this device");
        game.UntilInScene(SceneID.Maze);
        game.UntilShown(RunningGame.WalkHint);
        tour.Look("warren");
        // The chest at 4 is tried first while it is locked. The route then doubles back to the
        // lamplighter at 16 and the pedlar at 18, and retraces its steps to 4, where the chest now
        // yields its crystals.
        game.WalkMaze(2, 3, 4);
        game.UntilShown("The chest is locked fast");
        game.WalkMaze(3, 2, 8, 16);
        game.UntilOpen("MazePanelUI");
        tour.Look("warren-lamplighter");
        game.ClickText("Ask him about the Snuffer");
        game.ClickText("Thank him");
        game.WalkMaze(17, 18);
        game.ClickText("Lantern oil for 15 crystals");
        game.UntilShown("Tallow wraps it up");
        game.ClickText("Walk on");
        game.WalkMaze(17, 16, 8, 2, 3, 4);
        game.UntilShown("You found 60 Ember crystals and 1 Honey cake.");
        game.WalkMaze(5, 12);
        game.UntilShown("The rune altar");
        tour.Look("warren-runes");
        game.ClickText("Rune of the Ember: Your heroes strike harder.");
        game.WalkMaze(13);
        game.UntilOpen("BattleUI");
        // An open BattleUI is not enough for a picture, as the loading form may still be up.
        game.Until(() => game.FormOf("LoadingUI") is null, what: "the battle's stage");
        game.UntilShown("'s turn: choose a skill.");
        tour.Look("battle");
        game.FinishBattle(look: tour.Look, backTo: SceneID.Maze);
        game.WalkMaze(14);
        game.UntilShown("The keeper of the tower has checked your run");
        tour.Look("settlement");
        game.ClickText("Back to the square");
        game.UntilInScene(SceneID.MainCity);
    }

    static void Walk(RunningGame game, int width, int height, (int, int)? turn)
    {
        var tour = new Tour(game, $"tour/{width}x{height}/", turn);
        game.UntilOpen("LoginUI");
        // Resized before the first Look, which reads the current size as the one to return to
        // after a turn.
        game.Resize(width, height);
        tour.Look("login");
        tour.Open("How to play", "HelpUI");
        tour.Look("help");
        tour.Back("HelpUI");

        tour.Enter("Enter Brennock", SceneID.MainCity);
        game.UntilShown("Wren");
        tour.Look("city");

        tour.Enter("Wren's loft", SceneID.Girl);
        tour.Look("loft");
        tour.Click("Change outfit");
        tour.Look("loft-outfit");
        // Leaving the loft changes the scene, so this waits for the city and not, as Tour.Back
        // does, for a form to close.
        tour.Enter("Back", SceneID.MainCity);

        tour.Open("Gallery", "GalleryUI");
        tour.Look("gallery");
        foreach (var (button, form) in new[] { ("Roster", "RosterUI"), ("Bag", "BagUI"), ("Shop", "ShopUI") })
        {
            tour.Open(button, form);
            tour.Look(button.ToLowerInvariant());
            tour.Back(form);
        }
        // No form is awaited here, and the way out is the gallery's own "Back", which also
        // uncovers the city for the castle's button.
        tour.Click("Workshop");
        tour.Look("workshop");
        tour.Back("GalleryUI");

        tour.Enter("The castle", SceneID.Home);
        tour.Look("castle");
        tour.Click("Dormitory");
        game.UntilShown("Leave the room");
        tour.Look("castle-room");
        tour.Click("Furnish");
        tour.Arrange();
        tour.Look("castle-furnishing");
        tour.Click("Done");
        tour.Click("Leave the room");
        game.UntilShown("To town");
        tour.Enter("To town", SceneID.MainCity);

        WalkTheWarren(game, tour);

        // The same words are clicked twice: the first click brings up a question, which is
        // pictured, and the second confirms it.
        tour.Click("Log out");
        tour.Look("leaving");
        tour.Click("Log out");
        game.UntilOpen("LoginUI");
        tour.Click("Quit");
        tour.Look("quitting");
        tour.Click("Quit");
        game.Until(() => Application.IsQuitting, maxFrames: 60);
    }
}

// Each size is a class of its own, so that the tours run side by side.
public sealed class TourAtTheReferenceSize : TourTests
{
    protected override (int, int) Size => (1334, 750);

    protected override (int, int)? Turn => (600, 900);
}

/// <summary>
/// Turn stays null, so each Look takes one picture, at about 2.34 to 1 against the reference's 1.78
/// to 1.
/// </summary>
public sealed class TourInAWideWindow : TourTests
{
    protected override (int, int) Size => (1920, 820);
}

public sealed class TourInANarrowWindow : TourTests
{
    protected override (int, int) Size => (1024, 768);
}

public sealed class TourInASmallWindow : TourTests
{
    protected override (int, int) Size => (800, 600);
}

public sealed class TourInAnUprightWindow : TourTests
{
    protected override (int, int) Size => (600, 900);

    protected override (int, int)? Turn => (1334, 750);
}
