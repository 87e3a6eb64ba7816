using System.Globalization;
using System.Reflection;
using Halvrin.Tavrune.Client.Game.Battle;
using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Client.Game.Battle.Views;
using Halvrin.Tavrune.Client.Shell.Scripts;
using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Logic.Battle;
using Halvrin.Tavrune.Logic.Core;
using Halvrin.Tavrune.Support.Logic;

namespace Halvrin.Tavrune.Scenarios.Tests.Battle;

/// <summary>The player's side of a fight, played by clicks on the battle's forms and stage.</summary>
public class BattleScriptTests
{
    const int Team = 300;
    const string Choosing = "'s turn: choose a skill.";

    [Fact]
    public Task The_player_picks_skills_and_targets_by_clicks_stands_by_and_wins() => Scenario.Play(game =>
    {
        var turns = Begin(game);
        StartPractice(game, seed: 3);
        var units = GameEntry.Data.Battle.BattleInitData!;
        var enemies = units.DefendUnitPODs.OrderBy(enemy => enemy.BattlePos).ToList();

        var picks = new List<(int Unit, int Skill, int Target)>();
        while (true)
        {
            game.Until(() => game.IsOpen("BattleResultUI") || game.Shows(Choosing), what: "a choice or the result");
            if (game.IsOpen("BattleResultUI"))
                break;
            var hero = game.Lua<int>("return require('Halvrin/Battle/Battle').Choosing()");
            if (picks.Count == 0)
            {
                game.Click("BattleUI", "StandBy");
                picks.Add((hero, CastSkillOrder.StandBy, 0));
            }
            else
            {
                var normal = GameEntry.Data.Battle.GetBattleUnitPOD(hero)!.Skills
                    .Single(skill => CfgSkillTable.Instance.GetDataByID(skill)!.Type == SkillConstant.TYPE_NORMAL);
                game.Click("BattleUI", "Skills/Normal");
                game.UntilShown("Click an enemy");
                var target = enemies.First(enemy => !GameEntry.Data.Battle.GetBattleUnitData(enemy.ID)!.IsDead);
                if (picks.Count == 1)
                {
                    game.Screenshot("battle-target");
                    TapOnStage(game, target.ID);
                }
                else
                {
                    game.Click(game.FormOf("BattleUI")!.Transform.Find("Enemies")!.ChildAt(enemies.IndexOf(target) + 1));
                }
                picks.Add((hero, normal, target.ID));
            }
            game.Until(() => !game.Shows(Choosing) && !game.Shows("Click an enemy"), what: "the choice taken");
            if (picks.Count == 2)
            {
                game.Until(() => World.FindAll<TextGraphic>().Any(text => text.SceneObject.Name.StartsWith("Number", StringComparison.Ordinal) && text.IsRunning),
                    what: "a damage number");
                game.Screenshot("battle-hit");
            }
        }

        // Each answer became the hero's next turn: the skill it named, at the enemy that was tapped.
        Assert.True(picks.Count > 2);
        foreach (var (answer, (unit, skill, target)) in picks.Index())
        {
            var cast = turns.First(turn => turn.Index > answer && turn.Command.MoverID == unit).Command.InActionPOD.CastSkills[0];
            Assert.Equal(skill, cast.SkillID);
            if (skill != CastSkillOrder.StandBy)
                Assert.Contains(cast.SkillHits!, hit => hit.UnitID == target);
        }

        // The battle form stays under the result, showing the hit points that the rules ended with.
        game.Screenshot("battle-result");
        var over = OverOf(game);
        Assert.Equal(BattleConstant.FightResult.ATTACKER_WIN, over.FightResult);
        Assert.True(game.Shows("Victory"));
        Assert.Equal(FinalHP(units, over), ShownHP(game, units));

        game.Click("BattleResultUI", "Panel/Continue");
        game.Until(() => game.Lua<bool>("return finished ~= nil and finished.won"), what: "the hand-back of a won fight");
    }, inWindow: true);

    [Theory]
    [InlineData("Top/Skip", false)]
    [InlineData("Top/GiveUp", true)]
    public Task A_fight_is_skipped_or_given_up_by_its_buttons_once_the_player_says_so(string button, bool givesUp) =>
        Scenario.Play(game =>
    {
        Begin(game);
        StartPractice(game, seed: 5);
        game.UntilShown(Choosing);

        // Either asks first, and the fight goes on for the player who thinks better of it.
        game.Click("BattleUI", button);
        game.Click("DialogUI", "Panel/Buttons/Cancel");
        game.Until(() => !game.IsOpen("DialogUI"), what: "the question is gone");
        Assert.False(game.IsOpen("BattleResultUI"));
        game.Click("BattleUI", button);
        game.Click("DialogUI", "Panel/Buttons/Confirm");
        game.UntilOpen("BattleResultUI");
        var (over, gaveUp) = (OverOf(game), givesUp);
        Assert.Equal(gaveUp, over.FightResult == BattleConstant.FightResult.GIVE_UP);
        Assert.Equal(!gaveUp, over.SkipBattle);
        Assert.True(game.Shows(gaveUp ? "Withdrawn" : over.FightResult == BattleConstant.FightResult.ATTACKER_WIN ? "Victory" : "Defeat"));
        // No hero deals more than the enemies began with and healed one another by.
        var units = GameEntry.Data.Battle.BattleInitData!;
        var couldLose = units.DefendUnitPODs.Sum(enemy => (long)enemy.HP) + over.FightData!.Defender.Sum(enemy => (long)enemy.Heal);
        Assert.All(over.DmgRecords, record => Assert.True(game.Shows(Math.Min(record.Value, couldLose).ToString())));

        // What the rules ended with shows under the result, though the playback stopped short: no fallen enemy stands.
        foreach (var (id, hp) in FinalHP(units, over).Where(unit => unit.Value == 0))
        {
            var view = World.FindAll<BattleElementComponent>().Single(view => view.BattleUnitID == id);
            Assert.True(view.BattleUnitData.IsDead);
            Assert.False(view.EntityRoot.Active && view is not BattleDollElementComponent, $"Unit {id} still stands.");
        }
        Assert.Equal(FinalHP(units, over).Where(unit => unit.Value == 0).ToDictionary(),
            ShownHP(game, units).Where(unit => FinalHP(units, over)[unit.Key] == 0).ToDictionary());

        // A hero loses no more than it had and was healed by, whatever the blows that felled it came to.
        var healing = over.HealRecords.Sum(record => record.Value);
        var rows = game.FormOf("BattleResultUI")!.Transform.Find("Panel/Rows")!.Children.ToArray()
            .Where(row => row.SceneObject.Active).ToList();
        foreach (var (row, hero) in rows.Zip(units.AttackUnitPODs.OrderBy(hero => hero.BattlePos)))
        {
            var taken = int.Parse(row.Find("Taken")!.Get<TextGraphic>()!.Text, CultureInfo.InvariantCulture);
            Assert.InRange(taken, 0, hero.HP + hero.Shield + healing);
        }

        // The rules count the whole of a felling blow; a hero felled by one far past its hit points with nobody healing is
        // shown as taking what it had.
        var first = units.AttackUnitPODs.MinBy(hero => hero.BattlePos)!;
        game.Lua($$"""
            local Forms, Records = require("Halvrin/Core/Forms"), require("Halvrin/Battle/Records")
            local over = require("Halvrin/Battle/Battle").Current().over
            local hero = Records.ByPosition(over.Attacker.ArrFightUnitPOD)[1]
            hero.SPStatus = { false, false, false, true }
            over.HurtRecords, over.HealRecords = { [hero.MonsterCfgId] = {{first.HP + first.Shield + 250}} }, {}
            over.DmgRecords = { [hero.MonsterCfgId] = {{couldLose + 250}} }
            Forms.Close("BattleResultUI")
            Forms.Open("BattleResultUI", over)
            """);
        game.UntilOpen("BattleResultUI");
        game.Step(2);
        var felled = game.FormOf("BattleResultUI")!.Transform.Find("Panel/Rows")!.Children.ToArray()
            .First(row => row.SceneObject.Active);
        Assert.Equal((first.HP + first.Shield).ToString(CultureInfo.InvariantCulture), felled.Find("Taken")!.Get<TextGraphic>()!.Text);

        // Nor does the hero whose blows went far past the enemies' last hit points deal more than they had.
        Assert.Equal(couldLose.ToString(CultureInfo.InvariantCulture), felled.Find("Damage")!.Get<TextGraphic>()!.Text);

        game.Click("BattleResultUI", "Panel/Continue");
        game.Until(() => game.Lua<bool>("return finished ~= nil"), what: "the hand-back");
        Assert.Equal(over.FightResult, game.Lua<int>("return finished.fightResult"));
    });

    [Fact]
    public Task Fights_skipped_while_their_stage_loads_show_their_result_and_leave_nothing_behind() => Scenario.Play(game =>
    {
        Begin(game);
        var subscriptions = ScriptSubscriptions();
        var listeners = game.Lua<int>("return EventDispatcher.ListenerCount()");
        for (var fight = 1; fight <= 2; fight++)
        {
            game.Lua($"finished = nil; require('Halvrin/Battle/Practice').Start({Team}, {fight})");
            game.UntilOpen("BattleUI");
            game.Lua("require('Halvrin/Battle/Battle').Skip()");

            // The result waits under the loading form until the stage is up.
            game.UntilOpen("BattleResultUI");
            game.Until(() => game.FormOf("LoadingUI") is null, what: "the stage loaded");
            game.Click("BattleResultUI", "Panel/Continue");
            game.Until(() => game.Lua<bool>("return finished ~= nil"), what: "the hand-back");

            Assert.Null(BattleModule.Instance);
            Assert.All(new[] { "BattleUI", "BattleResultUI", "LoadingUI" }, form => Assert.Null(game.FormOf(form)));
            Assert.Equal(subscriptions, ScriptSubscriptions());
            Assert.Equal(listeners, game.Lua<int>("return EventDispatcher.ListenerCount()"));
        }
    });

    /// <summary>Logs in with the rules on the main thread, and notes every turn and the hand-back.</summary>
    static List<(int Index, BattleTurnCommand Command)> Begin(RunningGame game)
    {
        // A frame of the rules for each tenth of a second of play, so a fight takes moments.
        FrameworkRegistry.Get<BaseComponent>().m_DevMode = true;
        game.LogIn();
        var turns = new List<(int, BattleTurnCommand)>();
        GameEntry.Event.Subscribe(BattleCommandEventArgs.BattleChooseSkillCommandEventID, (_, _) => choices++);
        GameEntry.Event.Subscribe(BattleCommandEventArgs.BattleTurnCommandEventID,
            (_, e) => turns.Add((choices, (BattleTurnCommand)((BattleCommandEventArgs)e).BattleCommand!)));
        GameEntry.Event.Subscribe(BattleCommandEventArgs.BattleOverCommandEventID,
            (_, e) => over = (BattleOverCommand)((BattleCommandEventArgs)e).BattleCommand!);
        game.Lua("EventDispatcher.Listen('BattleFinished', function(result) finished = result end)");
        return turns;
    }

    static int choices;
    static BattleOverCommand? over;

    static BattleOverCommand OverOf(RunningGame game) => over ?? throw new InvalidOperationException("The fight has not ended.");

    static void StartPractice(RunningGame game, int seed)
    {
        game.Lua($"finished = nil; require('Halvrin/Battle/Practice').Start({Team}, {seed})");
        game.UntilOpen("BattleUI");
    }

    static void TapOnStage(RunningGame game, int unitId)
    {
        var camera = BattleModule.Instance!.BattleScene!.BattleCamera!.Get<Camera>()!;
        var view = World.FindAll<BattleElementComponent>().Single(view => view.BattleUnitID == unitId);
        game.Click(BattleStage.BodyOnScreen(camera, view));
    }

    /// <summary>The rules' final hit points, by unit id.</summary>
    static Dictionary<int, int> FinalHP(BattleInitData units, BattleOverCommand over) =>
        over.Attacker.ArrFightUnitPOD.Concat(over.Defender.ArrFightUnitPOD).ToDictionary(
            unit => units.AttackUnitPODs.Concat(units.DefendUnitPODs)
                .Single(start => start.TroopType == unit!.TroopType && start.BattlePos == unit.BattlePos).ID,
            unit => unit!.HP());

    /// <summary>The hit points on each unit's plate, which stand in the order of the units' positions.</summary>
    static Dictionary<int, int> ShownHP(RunningGame game, BattleInitData units)
    {
        var form = game.FormOf("BattleUI")!.Transform;
        return new[] { ("Heroes", units.AttackUnitPODs), ("Enemies", units.DefendUnitPODs) }
            .SelectMany(side => side.Item2.OrderBy(unit => unit.BattlePos).Select((unit, i) =>
            {
                var text = form.Find(side.Item1)!.ChildAt(i + 1).Find("Hp")!.Get<TextGraphic>()!.Text;
                return (unit.ID, HP: int.Parse(text.Split(' ')[0]));
            }))
            .ToDictionary(unit => unit.ID, unit => unit.HP);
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
