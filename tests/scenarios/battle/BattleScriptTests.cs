using System.Reflection;
using Halvrin.Tavrune.Client.Game.Battle;
using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Client.Shell.Scripts;
using Halvrin.Tavrune.Logic.Battle;

namespace Halvrin.Tavrune.Scenarios.Tests.Battle;

public class BattleScriptTests
{
    const int Team = 300;

    [Fact]
    public Task A_fight_skipped_while_its_stage_loads_shows_its_result_and_hands_back_with_nothing_left_over() => Scenario.Play(game =>
    {
        game.LogIn();
        game.AllowErrors("check assetMap.clv", "Not Find Asset info", "Load visual-script failure", "could not be loaded");
        game.Lua("EventDispatcher.Listen('BattleFinished', function(result) finished = result end)");
        var subscriptions = ScriptSubscriptions();
        var listeners = game.Lua<int>("return EventDispatcher.ListenerCount()");
        BattleOverCommand? over = null;
        GameEntry.Event.Subscribe(BattleCommandEventArgs.BattleOverCommandEventID,
            (_, e) => over = (BattleOverCommand)((BattleCommandEventArgs)e).BattleCommand!);

        for (var fight = 1; fight <= 2; fight++)
        {
            game.Lua($"finished = nil; require('Halvrin/Battle/Practice').Start({Team}, {fight})");
            game.UntilOpen("BattleUI");
            var units = GameEntry.Data.Battle.BattleInitData!;
            Assert.All(units.AttackUnitPODs.Concat(units.DefendUnitPODs), unit => Assert.True(game.Shows(unit.HP.ToString())));

            // The loading form covers the battle until its stage is up, so only a script can skip now.
            game.Lua("require('Halvrin/Battle/Battle').Skip()");
            game.Until(() => game.FormOf("BattleResultUI") is { Inited: true }, what: "the result");
            Assert.Null(game.FormOf("BattleUI"));
            Assert.True(game.Shows(over!.FightResult == BattleConstant.FightResult.ATTACKER_WIN ? "Victory" : "Defeat"));
            Assert.All(over.DmgRecords, record => Assert.True(game.Shows(record.Value.ToString())));
            game.Lua("require('Halvrin/Battle/Battle').Leave()");
            game.Until(() => game.Lua<bool>("return finished ~= nil"), what: "the hand-back");

            var result = game.Lua<int>("return finished.fightResult");
            Assert.NotEqual(BattleConstant.FightResult.NOT_END, result);
            Assert.Equal(result == BattleConstant.FightResult.ATTACKER_WIN, game.Lua<bool>("return finished.won"));
            Assert.Null(BattleModule.Instance);
            Assert.All(new[] { "BattleUI", "BattleResultUI", "LoadingUI" }, form => Assert.Null(game.FormOf(form)));
            Assert.Equal(subscriptions, ScriptSubscriptions());
            Assert.Equal(listeners, game.Lua<int>("return EventDispatcher.ListenerCount()"));
        }
    });

    /// <summary>The events that the scripts listen to, each with its number of handlers.</summary>
    static string ScriptSubscriptions()
    {
        var handlers = (Dictionary<int, HashSet<EventHandler<GameEvent>>>)typeof(EventComLuaAdaptor)
            .GetField("_allEventHandlers", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(GameEntry.LuaEvent)!;
        return string.Join(" ", handlers.Where(entry => entry.Value.Count > 0).OrderBy(entry => entry.Key)
            .Select(entry => $"{entry.Key}:{entry.Value.Count}"));
    }
}
