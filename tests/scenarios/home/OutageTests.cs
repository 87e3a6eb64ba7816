using System.Globalization;
using Halvrin.Tavrune.Client.Game.UI.Inputs;

namespace Halvrin.Tavrune.Scenarios.Tests.Home;

public class OutageTests
{
    static HomelandRoomData Dormitory => Castle.Room(Castle.Dormitory);

    /// <summary>Furnishes the dormitory with one more armchair, and gives the count of its pieces then.</summary>
    static int PutInAnArmchair(RunningGame game)
    {
        game.EnterCastle();
        game.GoInto(Castle.Dormitory);
        game.StartFurnishing();
        var count = Dormitory.GetAllObjectData().Count() + 1;
        game.ClickText("Armchair");
        game.Until(() => Dormitory.GetAllObjectData().Count() == count, maxFrames: 300, what: "the armchair is in");
        return count;
    }

    [Theory]
    [InlineData(1, 1), InlineData(60, 8)]
    public Task An_arrangement_finished_while_the_server_is_away_is_saved_once_it_is_back_rather_than_refused(
        int framesAway, int secondsAway) => Scenario.Play(game =>
    {
        var furnished = PutInAnArmchair(game);

        game.StopServer();
        game.Step(framesAway);
        game.Click("HomeUI", "EditPanel/Done");
        game.UntilShown("The room will be saved once it is back.");
        game.StepSeconds(secondsAway);
        game.StartServer();
        game.UntilShown("The room is as you left it.");

        game.ComeBackToTheCastle();
        Assert.Equal(furnished, Dormitory.GetAllObjectData().Count());
    });

    /// <summary>
    /// The player was told that the room will be saved once the server is back: closing the game meanwhile keeps that
    /// promise at the next start, where the arrangement was lost with the closed game. Only the one arrangement counts.
    /// </summary>
    [Fact]
    public async Task Departure_an_arrangement_kept_for_the_server_outlasts_the_game_closed_before_it_is_back()
    {
        using var scenario = new Scenario();
        var counts = Path.Combine(scenario.Setup.Folder, "counts.txt");
        await scenario.Start(game =>
        {
            File.WriteAllText(counts, ArrangeWhileTheServerIsAway(game).ToString(CultureInfo.InvariantCulture));
            // The script ends here, and the game quits as its window's close button makes it.
        });
        await scenario.Start(game =>
        {
            var arranged = int.Parse(File.ReadAllText(counts), CultureInfo.InvariantCulture);
            game.EnterCastle();
            game.GoInto(Castle.Dormitory);
            Assert.Equal(arranged, Dormitory.GetAllObjectData().Count());
        });
        await scenario.Start(game =>
        {
            // Saved once, and no longer kept: the next start sends nothing again.
            var arranged = int.Parse(File.ReadAllText(counts), CultureInfo.InvariantCulture);
            game.EnterCastle();
            Assert.Equal("", game.Lua<string>(
                "return GameEntry.Setting:GetString('Home.Unsaved.' .. require('Halvrin/Net/Network').IdText(LoginModule.player.id), '')"));
            game.GoInto(Castle.Dormitory);
            Assert.Equal(arranged, Dormitory.GetAllObjectData().Count());
        });
    }

    /// <summary>Each player of the device has rooms of their own kept for the server: another's leaves them be.</summary>
    [Fact]
    public async Task Departure_an_arrangement_kept_for_the_server_outlasts_another_player_arranging_a_room_meanwhile()
    {
        using var scenario = new Scenario();
        var counts = Path.Combine(scenario.Setup.Folder, "counts.txt");
        await scenario.Start(game =>
        {
            NameAtLogin(game, "Ann");
            File.WriteAllText(counts, ArrangeWhileTheServerIsAway(game).ToString(CultureInfo.InvariantCulture));
        });
        await scenario.Start(game =>
        {
            NameAtLogin(game, "Bea");
            ArrangeWhileTheServerIsAway(game);
        });
        await scenario.Start(game =>
        {
            var arranged = int.Parse(File.ReadAllText(counts), CultureInfo.InvariantCulture);
            NameAtLogin(game, "Ann");
            game.EnterCastle();
            game.GoInto(Castle.Dormitory);
            Assert.Equal(arranged, Dormitory.GetAllObjectData().Count());
        });
    }

    /// <summary>Puts in an armchair, then finishes the arrangement while the server is away; gives the count of pieces.</summary>
    static int ArrangeWhileTheServerIsAway(RunningGame game)
    {
        var count = PutInAnArmchair(game);
        game.StopServer();
        game.Click("HomeUI", "EditPanel/Done");
        game.UntilShown("The room will be saved once it is back.");
        return count;
    }

    static void NameAtLogin(RunningGame game, string name)
    {
        game.UntilOpen("LoginUI");
        var field = game.FormOf("LoginUI")!.Transform.Find("Name")!.Get<InputField>()!;
        game.Click("LoginUI", "Name");
        game.Until(() => field.isFocused, what: "the field has focus");
        field.text = name;
        game.Step();
    }
}
