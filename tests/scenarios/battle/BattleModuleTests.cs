using Halvrin.Tavrune.Client.Game.Battle;
using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Logic.Battle;
using Halvrin.Tavrune.Logic.Maze;
using Halvrin.Tavrune.Scenarios.Tests.Maze;
using Halvrin.Tavrune.Support.Logic;

namespace Halvrin.Tavrune.Scenarios.Tests.Battle;

public class BattleModuleTests
{
    [Fact]
    public Task A_battle_closed_while_it_loads_calls_back_and_the_fight_can_still_be_skipped() => Scenario.Play(game =>
    {
        var run = new MazePlay(game, MazeCommandEventArgs.StartMazeFightCommandEventId).WithFight();
        run.Tables.Row<CfgMazeLevelResTable>(1, new { BattleAreaId = 300 });
        BattleInitCommand? init = null;
        GameEntry.Event.Subscribe(BattleCommandEventArgs.BattleInitCommandEventID,
            (_, e) => init = (BattleInitCommand)((BattleCommandEventArgs)e).BattleCommand!);

        // The battle's stage, graphs and music are not in the package, so it never gets past loading: the case of a
        // player who closes it then, as a script does on a back key.
        game.AllowErrors("check assetMap.clv", "Not Find Asset info", "Load visual-script failure", "could not be loaded");
        run.Enter(isLocal: true, MazeDriver.MazeID);
        run.Next<EnterMazeCommand>();
        run.Order(MazePlay.Start);
        run.Walk(2);
        run.Next<StartMazeFightCommand>();
        game.Until(() => init is not null && BattleModule.Instance is not null);

        // The scripts start the first battle themselves; the second is started by hand.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var module = BattleModule.Instance ?? new BattleModule();
            if (attempt > 0)
            {
                GameEntry.Data.Battle.InitBattleData(init!);
                module.StartFight(init!);
            }
            game.Step(2);
            var closed = 0;
            module.ShutDown(() => closed++);
            module.ShutDown(() => closed++);
            game.Until(() => closed > 0);
            game.Step(10);
            Assert.Equal(1, closed);
            Assert.Null(BattleModule.Instance);
            Assert.Null(GameEntry.Data.Battle.BattleInitData);
        }

        game.Lua($"BattleLogicAdapter.Instance:AddBattleOrderFromLua({BattleLogicAdapter.ORDER_SKIP_FIGHT}, {{}})");
        Assert.False(run.Next<SaveMazeCommand>().IsQuit);
    });
}
