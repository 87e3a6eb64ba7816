/*
 * Checks that a battle interrupted at awkward moments still ends once and leaves nothing behind
 * for the next. BattleModuleTests closes the module while it loads, then orders the rules directly
 * to show that the fight outlives its display. BattleEndTests drives whole battles through
 * BattleStage, whose counters tell how often one opened, showed its end and was left.
 */
using Halvrin.Tavrune.Client.Game.Battle;
using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Client.Game.Battle.Events;
using Halvrin.Tavrune.Client.Game.Battle.Views;
using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Logic.Battle;
using Halvrin.Tavrune.Logic.Maze;
using Halvrin.Tavrune.Scenarios.Tests.Maze;
using Halvrin.Tavrune.Support.Logic;

namespace Halvrin.Tavrune.Scenarios.Tests.Battle;

public class BattleModuleTests
{
    /// <summary>
    /// Each order is paired with the result the rules must report: a skipped fight is played out to
    /// a win here, a surrender is its own result.
    /// </summary>
    [Theory]
    [InlineData(BattleLogicAdapter.ORDER_SKIP_FIGHT, BattleConstant.FightResult.ATTACKER_WIN)]
    [InlineData(BattleLogicAdapter.ORDER_GIVE_UP, BattleConstant.FightResult.GIVE_UP)]
    public Task A_battle_closed_while_it_loads_calls_back_and_its_fight_still_ends(int order, int result) => Scenario.Play(game =>
    {
        var run = new MazePlay(game, MazeCommandEventArgs.StartMazeFightCommandEventId).WithFight();
        run.Tables.Row<CfgMazeLevelResTable>(1, new { BattleAreaId = 300 });
        BattleInitCommand? init = null;
        BattleOverCommand? over = null;
        // Both subscriptions come before the maze is entered, so neither command can be missed.
        // The init command is kept because the second attempt starts from it again.
        GameEntry.Event.Subscribe(BattleCommandEventArgs.BattleInitCommandEventID,
            (_, e) => init = (BattleInitCommand)((BattleCommandEventArgs)e).BattleCommand!);
        GameEntry.Event.Subscribe(BattleCommandEventArgs.BattleOverCommandEventID,
            (_, e) => over = (BattleOverCommand)((BattleCommandEventArgs)e).BattleCommand!);
        run.Enter(isLocal: true, MazeDriver.MazeID);
        run.Next<EnterMazeCommand>();
        run.Order(MazePlay.Start);
        run.Walk(2);
        run.Next<StartMazeFightCommand>();
        game.Until(() => init is not null && BattleModule.Instance is not null);

        // Two frames in, the battle is still loading: the case of a player who closes it then, as a script does on a
        // back key. The scripts start the first battle themselves; the second is started by hand.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            // The first pass finds the module that the scripts made. The second finds null, as the
            // assertion at the end of the first pass requires, and makes its own.
            var module = BattleModule.Instance ?? new BattleModule();
            if (attempt > 0)
            {
                // The first shutdown left BattleInitData null, so it is filled again before the
                // fight starts.
                GameEntry.Data.Battle.InitBattleData(init!);
                module.StartFight(init!);
            }
            game.Step(2);
            var closed = 0;
            // Two closes in a row must give one callback between them, so closed ends at 1, not 2.
            module.ShutDown(() => closed++);
            module.ShutDown(() => closed++);
            game.Until(() => closed > 0);
            // Ten more frames leave time for a late second callback, which the count below would
            // then show.
            game.Step(10);
            Assert.Equal(1, closed);
            Assert.Null(BattleModule.Instance);
            Assert.Null(GameEntry.Data.Battle.BattleInitData);
        }

        // The rules hold a give-up until the fight has started, as the playback would have had it.
        BattleLogicAdapter.Instance.AddBattleOrder(new StartFightOrder());
        game.Lua($"BattleLogicAdapter.Instance:AddBattleOrderFromLua({order}, {{}})");
        // No module is left by now, so this result comes from the rules alone.
        game.Until(() => over is not null);
        Assert.Equal(result, over!.FightResult);

        // The run hears the result: a victory is followed by a save point.
        if (result == BattleConstant.FightResult.ATTACKER_WIN)
            Assert.False(run.Next<SaveMazeCommand>().IsQuit);
    });
}

public class BattleEndTests
{
    [Fact]
    public Task Another_scene_that_finishes_loading_opens_no_second_battle() => Scenario.Play(game =>
    {
        var stage = new BattleStage(game);
        var openings = 0;
        GameEntry.Event.Subscribe<ShowBattleUIContentEventArgs>(_ => openings++);
        stage.Start(team: 300, 1, 2, 3, 4);
        game.Until(() => openings == 1, what: "the battle's opening");

        // Announces a finished load of the maze scene while the battle is already open; a handler
        // that ignored the scene's ID would open the battle again and raise openings to 2.
        GameEntry.Event.FireNow(null, LoadSceneExtResEndEventArgs.Acquire().Fill(SceneID.Maze));
        game.StepSeconds(2);
        Assert.Equal(1, openings);
        stage.UntilFought();
    });

    [Fact]
    public Task A_fight_skipped_before_its_stage_loaded_still_ends_on_screen_and_the_next_battle_starts_clean() => Scenario.Play(game =>
    {
        var stage = new BattleStage(game);
        var stageAtOver = true;
        // BattleStage calls this while handling the rules' first command, before the stage is up.
        // It clears itself so that the second battle is fought in full.
        stage.Opened = () =>
        {
            BattleLogicAdapter.Instance.AddBattleOrder(new StartFightOrder());
            game.Lua($"BattleLogicAdapter.Instance:AddBattleOrderFromLua({BattleLogicAdapter.ORDER_SKIP_FIGHT}, {{}})");
            stage.Opened = null;
        };
        stage.Start(team: 300, 1, 2, 3, 4);
        game.Until(() => stage.Over is not null, what: "the result of the skip");
        // Read as soon as the result arrives, since UntilFought lets the stage go on loading and
        // would make the answer meaningless.
        stageAtOver = stage.Module?.CurrentFight is not null;
        stage.UntilFought();
        // UntilFought only asks to leave; Closed rises when BattleFinished is heard, and the next
        // battle must wait for that.
        game.Until(() => stage.Closed == 1, what: "the first battle is gone");
        Assert.False(stageAtOver);
        Assert.Equal(1, stage.EndScreens);

        stage.Start(team: 300, 1, 2, 3, 4);
        game.Until(() => stage.Module?.CurrentFight?.BattleUnitList.Count == 6, what: "the second battle on stage");
        // Counts figures in the whole world, not just this fight's: four heroes and two monsters
        // make 6, and any left from the first battle would raise it.
        Assert.Equal(6, World.FindAll<BattleElementComponent>().Count);
        stage.UntilFought();
        // EndScreens runs on across battles, so one for each gives 2.
        Assert.Equal(2, stage.EndScreens);
        game.Until(() => stage.Closed == 2, what: "the second battle is gone");
        Assert.Empty(World.FindAll<BattleElementComponent>());
    });
}
