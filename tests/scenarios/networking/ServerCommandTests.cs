/*
 * Plays two scenarios in which the server sends battle or maze commands that the client must not
 * take at face value. In the first, a maze run and a fight are played on the device, so a
 * settlement and a battle end from the server have to be logged and dropped without touching the
 * save or the fight. In the second, the fight belongs to the server and its turn cannot be shown,
 * so the client must explain this, finish the fight by the rules and return to the maze.
 * SendCommands packs a command and pushes it through the running server to the logged-in player,
 * after which the test steps the game and reads its log, forms and settings.
 */
using Halvrin.Tavrune.Client.Game.Battle;
using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Logic.Battle;
using Halvrin.Tavrune.Logic.Core;
using Halvrin.Tavrune.Logic.Maze;
using Halvrin.Tavrune.Scenarios.Tests.Stress;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.UpdateType;

namespace Halvrin.Tavrune.Scenarios.Tests.Networking;

/// <summary>What a server that lies may send about the rules' runs, and what the client makes of it.</summary>
public class ServerCommandTests
{
    /// <summary>
    /// SendCommands looks the receiving player up on the server by this name, so it must match the
    /// one the game logs in with.
    /// </summary>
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
            // Read only after the second entry, so the comparison below spans nothing but the
            // server's command and the two seconds that follow it.
            var save = GameEntry.Setting.GetString(SaveKey, "");
            Assert.NotEqual("", save);
            SendCommands<BaseMazeCommand>(game, MazeLogicAdapter.ResponseMessage, new MazeSettlementCommand { Success = true, Score = 99999 });
            game.StepSeconds(2);
            Assert.Equal(save, GameEntry.Setting.GetString(SaveKey, ""));
            // An unchanged save would also be seen if the command had never arrived; this log line
            // proves that it came and was refused.
            Assert.Contains(game.Log, line => line.Contains($"while the maze run is played on this device, and {Dropped}"));
            game.LeaveMaze();

            // An end of a local fight made up by the server ended it with the server's outcome, and shut it down.
            game.Enter("battle");
            SendCommands<BaseBattleCommand>(game, BattleLogicAdapter.ResponseMessage, new BattleOverCommand { FightID = "x", FightResult = 10 });
            game.StepSeconds(2);
            Assert.Contains(game.Log, line => line.Contains($"while the fight is played on this device, and {Dropped}"));
            // Giving up still asks for confirmation and leads to a result, which shows that the
            // fight outlived the server's made-up end.
            game.Click("BattleUI", "Top/GiveUp");
            game.UntilOpen("DialogUI");
            game.Click("DialogUI", "Panel/Buttons/Confirm");
            game.UntilOpen("BattleResultUI");
            game.Press(Key.Escape);
            game.UntilInScene(SceneID.MainCity);
        });

    // A turn of the server's fight whose start holds an update that cannot be read as its kind.
    [Theory]
    [InlineData(CHANGE_HP, "one number of three")]
    [InlineData(REPLACE_SKILL, "no numbers")]
    [InlineData(UPDATE_BUFF, "no buff")]
    [InlineData(UPDATE_BUFF, "a buff of no row")]
    [InlineData(0, "a cast of a skill of no row")]
    public Task Departure_a_fight_on_the_server_whose_commands_cannot_be_played_is_fought_out_without_a_stage(int kind, string what) =>
        Scenario.Play(game =>
        {
            game.StartTour();
            game.EnterWarren("On the server");
            LostServerTests.WalkIntoAFight(game);
            game.UntilShown("'s turn: choose a skill.");
            // Allowed before the command goes out, because the error is logged while the turn is
            // being handled.
            game.AllowErrors("so the battle has no stage");

            // The ID of a unit that is really in the fight, so the broken payload is the only
            // thing wrong with the update.
            var unit = BattleModule.Instance!.CurrentFight!.BattleUnitList[0].BattleUnitPOD.ID;
            // "no numbers" and "no buff" build the same record and differ by their kind alone. The
            // last arm serves the buff of no row, and also kind 0, whose record is thrown away
            // below.
            var record = what switch
            {
                "one number of three" => new BattleUpdateUnitPOD(unit, kind, [1], null),
                "no numbers" => new BattleUpdateUnitPOD(unit, kind, null, null),
                "no buff" => new BattleUpdateUnitPOD(unit, kind, null, null),
                _ => new BattleUpdateUnitPOD(unit, kind, null, new BattleBuffUpdatePOD { Buff = new() { Cid = 99999, Stack = 1 } }),
            };
            var turn = new BattleTurnCommand { MoverID = unit, BeforeActionPOD = new() { UpdateUnits = [record] } };
            // Kind 0 stands for no update at all: the start of the turn is emptied and the fault
            // moves into the action, as a cast of skill 99999 by the same unit.
            if (kind == 0)
                (turn.BeforeActionPOD, turn.InActionPOD) = (new(), new() { CastSkills = [new() { CasterID = unit, SkillID = 99999, MainSkillID = 99999 }] });
            SendCommands<BaseBattleCommand>(game, BattleLogicAdapter.ResponseMessage, turn);

            // The player's files are whole: the line blames what is at fault.
            game.UntilShown(kind == 0
                ? "The battle cannot be shown, since the server sent a skill that this game does not know; it is fought out at once."
                : "The battle cannot be shown, since the server sent a change to a unit that cannot be applied; it is fought out at once.");
            Assert.False(game.Shows("files are missing or damaged"));
            // Fought out by the rules, the fight no longer offers a turn or a skip while its result is on the way.
            var form = game.FormOf("BattleUI")!.Transform;
            Assert.False(game.Shows("choose a skill"));
            Assert.False(form.Find("Skills")!.SceneObject.Active);
            Assert.False(form.Find("Top/Skip")!.SceneObject.Active);
            Assert.True(game.Shows("Skipping to the end..."));
            var heroes = form.Find("Heroes")!;
            // A plate without a Turn child gives null, which is not equal to true, so it counts as
            // showing no turn.
            Assert.DoesNotContain(Enumerable.Range(0, heroes.ChildCount).Select(heroes.ChildAt),
                plate => plate.Find("Turn")?.SceneObject.IsActiveInTree == true);
            game.Screenshot($"battle/server-commands-cannot-be-shown-{kind}");
            game.UntilOpen("BattleResultUI");
            // Exactly one line may match: the fault is reported with its unit and kind or skill,
            // and is not logged again while the fight is played out.
            Assert.Single(game.Log, line => line.Contains(kind == 0
                ? $"The unit {unit} casts the skill 99999, which is no row of the tables, so the battle has no stage."
                : $"An update of kind {kind} for the unit {unit} at TurnStart lacks"));
            game.Press(Key.Escape);
            // The walking hint after the result shows that the run on the server goes on, so it
            // can be left in the ordinary way.
            game.UntilShown(RunningGame.WalkHint);
            game.LeaveMaze();
        });

    /// <summary>
    /// Callers name T as the base command type; left to inference, it would be the concrete type of
    /// the argument, and the list of one would be packed as that.
    /// </summary>
    static void SendCommands<T>(RunningGame game, string message, T command) where T : class =>
        game.Server.Game.WithPlayer(Player, player => player.Send(message, RemoteLogicText.Pack([command])));
}
