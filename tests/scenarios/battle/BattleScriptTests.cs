using System.Reflection;
using Halvrin.Tavrune.Client.Game.Battle;
using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Client.Shell.Scripts;
using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Logic.Battle;
using Halvrin.Tavrune.Logic.Core;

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

    [Fact]
    public Task The_player_picks_skills_and_targets_by_clicks_stands_by_and_wins() => Scenario.Play(game =>
    {
        game.LogIn();
        game.AllowErrors("check assetMap.clv", "Not Find Asset info", "Load visual-script failure", "could not be loaded");
        var commands = new Queue<BaseBattleCommand>();
        foreach (var id in new[]
        {
            BattleCommandEventArgs.BattleRoundCommandEventID, BattleCommandEventArgs.BattleTurnCommandEventID,
            BattleCommandEventArgs.BattleRoundEndCommandEventID, BattleCommandEventArgs.BattleOverCommandEventID,
        })
            GameEntry.Event.Subscribe(id, (_, e) => commands.Enqueue(((BattleCommandEventArgs)e).BattleCommand!));
        StartWithoutStage(game, seed: 3);
        var enemies = GameEntry.Data.Battle.BattleInitData!.DefendUnitPODs.OrderBy(enemy => enemy.BattlePos).ToList();

        var fallen = new HashSet<int>();
        (int Unit, int Skill, int Target)? pick = null;
        var (picked, stoodBy) = (0, 0);
        BattleOverCommand? over = null;
        while (over is null)
        {
            game.Until(() => commands.Count > 0 || game.Shows("'s turn: choose a skill."), what: "a command or a choice");
            if (commands.TryDequeue(out var command))
            {
                fallen.UnionWith(Deaths(command));
                over = command as BattleOverCommand;
                if (command is BattleTurnCommand turn && turn.MoverID == pick?.Unit)
                {
                    var cast = turn.InActionPOD.CastSkills[0];
                    Assert.Equal(pick.Value.Skill, cast.SkillID);
                    if (cast.SkillID != BattleCastSkillPOD.NoSkill)
                        Assert.Contains(cast.SkillHits!, hit => hit.UnitID == pick.Value.Target);
                    pick = null;
                }
                // The rules run on a thread of their own, in real time, and refuse to hear of a turn shown too soon.
                if (command is BattleTurnCommand)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(1));
                    BattleLogicAdapter.Instance.AddBattleOrder(new FightUnitActionOverOrder());
                }
                continue;
            }

            var hero = game.Lua<int>("return require('Halvrin/Battle/Battle').Choosing()");
            if (stoodBy == 0)
            {
                game.Click("BattleUI", "StandBy");
                (pick, stoodBy) = ((hero, BattleCastSkillPOD.NoSkill, 0), 1);
                continue;
            }
            var normal = GameEntry.Data.Battle.GetBattleUnitPOD(hero)!.Skills
                .Single(skill => CfgSkillTable.Instance.GetDataByID(skill)!.Type == SkillConstant.TYPE_NORMAL);
            game.Click("BattleUI", "Skills/Normal");
            game.UntilShown("Tap an enemy");
            if (picked == 0)
                game.Screenshot("battle-target");
            var target = enemies.First(enemy => !fallen.Contains(enemy.ID));
            game.Click(game.FormOf("BattleUI")!.Transform.Find("Enemies")!.ChildAt(enemies.IndexOf(target) + 1));
            (pick, picked) = ((hero, normal, target.ID), picked + 1);
        }

        Assert.True(picked > 1);
        Assert.Equal(BattleConstant.FightResult.ATTACKER_WIN, over.FightResult);
        game.UntilOpen("BattleResultUI");
        game.Screenshot("battle-result");
        Assert.True(game.Shows("Victory"));
        game.Click("BattleResultUI", "Panel/Continue");
        game.Until(() => game.Lua<bool>("return finished ~= nil and finished.won"), what: "the hand-back of a won fight");
    }, inWindow: true);

    [Theory]
    [InlineData("Top/Skip", null)]
    [InlineData("Top/GiveUp", "Panel/Buttons/Confirm")]
    public Task A_fight_is_skipped_or_given_up_by_its_buttons(string button, string? confirm) => Scenario.Play(game =>
    {
        game.LogIn();
        game.AllowErrors("check assetMap.clv", "Not Find Asset info", "Load visual-script failure", "could not be loaded");
        BattleOverCommand? over = null;
        GameEntry.Event.Subscribe(BattleCommandEventArgs.BattleOverCommandEventID,
            (_, e) => over = (BattleOverCommand)((BattleCommandEventArgs)e).BattleCommand!);
        StartWithoutStage(game, seed: 5);
        game.UntilShown("'s turn: choose a skill.");

        game.Click("BattleUI", button);
        if (confirm is not null)
            game.Click("DialogUI", confirm);
        game.UntilOpen("BattleResultUI");
        var gaveUp = confirm is not null;
        Assert.Equal(gaveUp, over!.FightResult == BattleConstant.FightResult.GIVE_UP);
        Assert.Equal(!gaveUp, over.SkipBattle);
        game.Click("BattleResultUI", "Panel/Continue");
        game.Until(() => game.Lua<bool>("return finished ~= nil"), what: "the hand-back");
        Assert.Equal(over.FightResult, game.Lua<int>("return finished.fightResult"));
    });

    /// <summary>
    /// Starts a fight against the team without its stage, which the package lacks: the loading form goes, and the rules
    /// hear that the stage is ready. The test tells them when each turn has been shown.
    /// </summary>
    static void StartWithoutStage(RunningGame game, int seed)
    {
        game.Lua("finished = nil; EventDispatcher.Listen('BattleFinished', function(result) finished = result end)");
        game.Lua($"require('Halvrin/Battle/Practice').Start({Team}, {seed})");
        game.UntilOpen("BattleUI");
        game.Lua("require('Halvrin/Core/Forms').Close('LoadingUI')");
        BattleLogicAdapter.Instance.AddBattleOrder(new StartFightOrder());
    }

    /// <summary>The units that a command reports fallen.</summary>
    static IEnumerable<int> Deaths(BaseBattleCommand command)
    {
        IEnumerable<BattleUpdateUnitPOD> updates = command switch
        {
            BattleRoundCommand round => round.UpdateUnits,
            BattleRoundEndCommand end => end.UpdateUnits,
            BattleTurnCommand turn => turn.BeforeActionPOD.UpdateUnits.Concat(turn.AfterActionPOD.UpdateUnits)
                .Concat(turn.InActionPOD.CastSkills.SelectMany(cast => (cast.BeforeUpdateUnits ?? [])
                    .Concat(cast.SkillHits?.SelectMany(hit => hit.UpdateUnits) ?? []).Concat(cast.AfterUpdateUnits ?? []))),
            _ => [],
        };
        return updates
            .Where(update => update.Type == BattleConstant.UpdateType.ADD_SP_STATUS && update.Param![0] == BattleConstant.SPStatus.DEAD)
            .Select(update => update.ID);
    }

    /// <summary>The events that the scripts listen to, each with its number of handlers.</summary>
    static string ScriptSubscriptions()
    {
        var handlers = (Dictionary<int, HashSet<EventHandler<GameEvent>>>)typeof(EventComLuaAdaptor)
            .GetField("_allEventHandlers", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(GameEntry.LuaEvent)!;
        return string.Join(" ", handlers.Where(entry => entry.Value.Count > 0).OrderBy(entry => entry.Key)
            .Select(entry => $"{entry.Key}:{entry.Value.Count}"));
    }
}
