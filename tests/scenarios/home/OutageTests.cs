namespace Halvrin.Tavrune.Scenarios.Tests.Home;

public class OutageTests
{
    static HomelandRoomData Dormitory => Castle.Room(Castle.Dormitory);

    [Theory]
    [InlineData(1, 1), InlineData(60, 8)]
    public Task An_arrangement_finished_while_the_server_is_away_is_saved_once_it_is_back_rather_than_refused(
        int framesAway, int secondsAway) => Scenario.Play(game =>
    {
        game.EnterCastle();
        game.GoInto(Castle.Dormitory);
        game.StartFurnishing();
        var before = Dormitory.GetAllObjectData().Count();
        game.ClickText("Armchair");
        game.Until(() => Dormitory.GetAllObjectData().Count() == before + 1, maxFrames: 300, what: "the armchair is in");

        game.StopServer();
        game.Step(framesAway);
        game.Click("HomeUI", "EditPanel/Done");
        game.UntilShown("The room will be saved once it is back.");
        game.StepSeconds(secondsAway);
        game.StartServer();
        game.UntilShown("The room is as you left it.");

        game.Home("Leave()");
        game.UntilInScene(SceneID.MainCity);
        game.Home("Enter()");
        game.UntilInScene(SceneID.Home);
        Assert.Equal(before + 1, Dormitory.GetAllObjectData().Count());
    });
}
