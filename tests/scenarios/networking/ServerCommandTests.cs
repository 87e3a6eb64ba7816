using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Logic.Core;
using Halvrin.Tavrune.Logic.Maze;

namespace Halvrin.Tavrune.Scenarios.Tests.Networking;

/// <summary>What a server that lies may send about the rules' runs, and what the client makes of it.</summary>
public class ServerCommandTests
{
    const string Player = "Traveller";
    const string SaveKey = "Maze.Warren.Save";
    const string Dropped = "are dropped";

    [Fact]
    public Task Departure_the_servers_commands_for_a_run_played_on_this_device_are_dropped_and_leave_it_as_it_was() =>
        Scenario.Play(game =>
        {
            game.LogIn();

            // A result for a local run forgot its save point.
            game.EnterWarren("Here, on this device");
            game.LeaveMaze();
            game.EnterWarren("Here, on this device");
            var save = GameEntry.Setting.GetString(SaveKey, "");
            Assert.NotEqual("", save);
            SendCommands<BaseMazeCommand>(game, MazeLogicAdapter.ResponseMessage, new MazeSettlementCommand { Success = true, Score = 99999 });
            game.StepSeconds(2);
            Assert.Equal(save, GameEntry.Setting.GetString(SaveKey, ""));
            Assert.Contains(game.Log, line => line.Contains($"while the maze run is played on this device, and {Dropped}"));
            game.LeaveMaze();

            // An end of a local fight made up by the server ended it with the server's outcome, and shut it down.
            game.Enter("battle");
            SendCommands<BaseBattleCommand>(game, BattleLogicAdapter.ResponseMessage, new BattleOverCommand { FightID = "x", FightResult = 10 });
            game.StepSeconds(2);
            Assert.Contains(game.Log, line => line.Contains($"while the fight is played on this device, and {Dropped}"));
            game.Click("BattleUI", "Top/GiveUp");
            game.UntilOpen("DialogUI");
            game.Click("DialogUI", "Panel/Buttons/Confirm");
            game.UntilOpen("BattleResultUI");
            game.Press(Key.Escape);
            game.UntilInScene(SceneID.MainCity);
        });

    static void SendCommands<T>(RunningGame game, string message, T command) where T : class =>
        game.Server.Game.WithPlayer(Player, player => player.Send(message, RemoteLogicText.Pack([command])));
}
