namespace Halvrin.Tavrune.Scenarios.Tests.Tour;

/// <summary>
/// A newcomer's first evening, in a real window: everything is reached by clicking what the screen shows, and every
/// screen is saved as artifacts/screenshots/tour-WIDTH-NAME.png.
/// </summary>
public abstract class TourTests
{
    protected abstract (int Width, int Height) Size { get; }

    [Fact]
    public Task A_newcomer_logs_in_goes_round_the_city_home_and_a_fight_and_quits_without_an_error()
    {
        var (width, height) = Size;
        return Scenario.Play(game => Walk(game, width, height), inWindow: true);
    }

    static void Walk(RunningGame game, int width, int height)
    {
        var tour = new Tour(game, $"tour-{width}");
        game.UntilOpen("LoginUI");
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
        tour.Enter("Back", SceneID.MainCity);

        tour.Open("Gallery", "GalleryUI");
        tour.Look("gallery");
        foreach (var (button, form) in new[] { ("Roster", "RosterUI"), ("Bag", "BagUI"), ("Shop", "ShopUI") })
        {
            tour.Open(button, form);
            tour.Look(button.ToLowerInvariant());
            tour.Back(form);
        }
        tour.Back("GalleryUI");

        tour.Enter("The castle", SceneID.Home);
        tour.Look("castle");
        tour.Click("Dormitory");
        game.UntilShown("Leave the room");
        tour.Look("castle-room");
        tour.Click("Furnish");
        tour.Look("castle-furnishing");
        tour.Click("Done");
        tour.Click("Leave the room");
        game.UntilShown("To town");
        tour.Enter("To town", SceneID.MainCity);

        // The city leads to no fight of its own: a practice fight stands in for the maze's.
        game.Enter("battle");
        game.UntilShown("'s turn: choose a skill.");
        tour.Look("battle");
        game.FinishBattle(look: tour.Look);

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
}

public sealed class TourInAWideWindow : TourTests
{
    protected override (int, int) Size => (1920, 820);
}

public sealed class TourInANarrowWindow : TourTests
{
    protected override (int, int) Size => (1024, 768);
}
