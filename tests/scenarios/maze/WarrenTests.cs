using System.Reflection;
using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Logic.Core;
using Halvrin.Tavrune.Logic.Maze;
using Halvrin.Tavrune.Scenarios.Tests.Scenes;
using Halvrin.Tavrune.Server.Game;

namespace Halvrin.Tavrune.Scenarios.Tests.Maze;

/// <summary>The sample's maze, played with the mouse from the square and back.</summary>
public class WarrenTests
{
    [Fact]
    public Task From_the_square_the_warren_is_walked_by_clicks_fought_and_left_with_a_won_settlement() => Scenario.Play(game =>
    {
        game.EnterCity();
        List<BaseMazeCommand> heard = [];
        GameEntry.Event.Subscribe(MazeCommandEventArgs.MazeSettlementCommandEventId,
            (_, e) => heard.Add(((MazeCommandEventArgs)e).Command!));
        game.EnterWarren("Here, on this device");
        Shoot(game, "warren-start");
        foreach (var (width, height) in new[] { (800, 600), (1024, 768), (600, 900), (1334, 750) })
        {
            game.Resize(width, height);
            Shoot(game, $"warren-{width}x{height}");
        }

        // A stone that is not next to the player says so.
        Stone(game, 14);
        game.UntilShown("That way is still dark");

        // Heroes who have all fallen rise again on the spot, once for free. The fall is a developer command, which the server
        // of this scenario takes, so that it agrees to the run when it checks it.
        game.Lua("MazeLogicAdapter.Instance:AddMazeOrderFromLua(23, { Content = '/cmd weak' })");
        game.UntilShown("Your heroes have fallen");
        Shoot(game, "warren-fallen");
        game.ClickText("Rise again, free");
        game.UntilShown("Your heroes rise again.");
        game.Until(() => !game.IsOpen("MazePanelUI"), what: "the panel closes");

        Walk(game, 2, 3, 4);
        game.UntilShown("The chest is locked fast");

        // Leaving saves the run, and the next way in takes it up where it was.
        game.Click("MazeUI", "Leave");
        game.ClickText("Leave the warren");
        game.UntilInScene(SceneID.MainCity);
        game.ClickText("The warren");
        game.UntilShown("Your saved run waits here, on this device, where you left it.");
        game.ClickText("Here, on this device");
        game.UntilShown("You take up the run where you left it.");
        Assert.True(game.Shows("Ember crystals: 15"));
        Assert.Equal(4, game.Lua<int>("return require('Halvrin/Maze/Maze').run.at"));

        Walk(game, 3, 2, 8, 9);
        FightByClicks(game, "warren-thornlings");

        // The line has had its say once the player walked on and fought.
        Assert.False(game.Shows("You take up the run"));
        Walk(game, 8, 16);
        game.UntilOpen("MazePanelUI");
        Shoot(game, "warren-lamplighter");
        game.ClickText("Ask him about the Snuffer");
        game.ClickText("Thank him");
        Walk(game, 17, 18);
        var purse = game.Lua<int>("local Maze = require('Halvrin/Maze/Maze') return Maze.Held(Maze.CRYSTAL)");
        game.UntilShown($"You have {purse} Ember crystals.");
        game.ClickText("Lantern oil for 15 crystals");
        game.UntilShown("Tallow wraps it up");
        game.UntilShown($"You have {purse - 15} Ember crystals.");

        // What is sold stays on the barrow, drawn spent beside a live ware, and a click on it asks Tallow for nothing.
        AssertSpent(game, "Lantern oil (sold)", "Honey cake for 10 crystals");
        game.ClickText("Lantern oil (sold)");
        game.Step(10);
        Assert.False(game.Shows("Tallow has sold that one already."));
        game.ClickText("Walk on");

        // What was bought shows in the purse beside the crystals.
        var oil = game.Lua<int>("local Maze = require('Halvrin/Maze/Maze') return Maze.Held(Maze.OIL)");
        Assert.True(oil > 0);
        Assert.True(game.Shows($"Oil: {oil}"));
        Walk(game, 17, 16, 8, 2, 3, 4);
        game.UntilShown("You found 60 Ember crystals and 1 Honey cake.");
        Walk(game, 5, 12);
        game.UntilShown("The rune altar");
        Shoot(game, "warren-runes");
        game.ClickText("Rune of the Ember: Your heroes strike harder.");
        // The boss goes by one name, on its stone and on its plate in the fight.
        Assert.Contains("Snuffer", game.VisibleTexts);
        Walk(game, 13);
        game.UntilOpen("BattleUI");
        game.Until(() => game.VisibleTexts.Contains("Snuffer"), what: "the boss's plate");
        FightByClicks(game, "warren-boss");
        Shoot(game, "warren-after-boss");

        // A stone past one that the player never walked onto stays dark, and says why.
        Stone(game, 11);
        game.UntilShown("That stone lights once you clear the lit stone whose path leads to it.");
        Walk(game, 14);
        game.UntilShown("Out of the warren!");

        // The server replays the run to check it, and would not agree to another score.
        game.UntilShown("The keeper of the tower has checked your run: all is as you say.");
        Shoot(game, "warren-settlement");
        var settlement = (MazeSettlementCommand)Assert.Single(heard);
        Assert.True(settlement.Success);
        var crystals = game.Lua<int>("local Maze = require('Halvrin/Maze/Maze') return Maze.Held(Maze.CRYSTAL)");
        Assert.True(game.Shows($"You climb out into the night air with {crystals} Ember crystals"));
        var stars = game.FormOf("MazePanelUI")!.Transform.Find("Panel/Stars")!;
        Assert.True(stars.SceneObject.Active);
        Assert.Equal(settlement.StarConditions.Count(met => met),
            stars.Children.ToArray().Count(star => star.Find("On")!.SceneObject.Active));
        game.Lua($$"""
            local Maze, Record = require("Halvrin/Maze/Maze"), require("Halvrin/Maze/Record")
            require("Halvrin/Net/Network").Send("net_remoteLogic.requestCheckMaze", tostring(Maze.run.id), "{{settlement.MazeData}}",
                Record.Entrant(Maze.run.player), true, {{settlement.Score + 1}})
            """);
        game.UntilShown("could not make your run come out the same");
        game.ClickText("Back to the square");
        game.UntilInScene(SceneID.MainCity);

        // The way in remembers what the last run brought out.
        game.ClickText("The warren");
        game.UntilShown($"Your last way out: score {settlement.Score}, {settlement.StarConditions.Count(met => met)} of 3 stars, {crystals} Ember crystals");
        Assert.False(game.Shows("Your saved run waits"));
        Shoot(game, "warren-way-in");
    }, inWindow: true, developerCommands: true);

    /// <summary>The server agrees to a run given up, and the settlement says what that means rather than that all is well.</summary>
    [Fact]
    public Task A_run_given_up_is_checked_and_its_settlement_says_that_it_ended_there_with_no_score() => Scenario.Play(game =>
    {
        game.EnterCity();
        game.EnterWarren("Here, on this device");
        game.Lua("MazeLogicAdapter.Instance:AddMazeOrderFromLua(23, { Content = '/cmd weak' })");
        game.ClickText("Give the run up");
        game.UntilShown("The keeper of the tower has gone over your run: it ended where you gave it up, and keeps no score.");
        Assert.False(game.Shows("all is as you say"));
    }, developerCommands: true);

    /// <summary>In developer mode, where the rules run on the main thread.</summary>
    [Fact]
    public Task A_run_on_the_server_and_the_same_run_on_this_device_give_the_same_commands() => Scenario.Play(game =>
    {
        game.Until(() => GameEntry.Base is not null, what: "the framework");
        GameEntry.Base.m_DevMode = true;
        game.LogIn();
        Assert.False(ThreadMode(MazeLogicAdapter.Instance) || ThreadMode(BattleLogicAdapter.Instance));
        var name = game.Lua<string>("return require('Halvrin/Net/LoginModule').player.name");
        var commands = Heard();
        game.Lua("require('Halvrin/Maze/Maze').Enter(false)");
        game.UntilInScene(SceneID.Maze);
        PlayAFewStones(game, commands);
        var remote = commands.ToList();

        SavedRun? saved = null;
        game.Server.Game.WithPlayer(name, player => saved = MazeService.SavedRunOf(player));
        var init = (MazeInitOrder)RemoteLogicText.Unpack<BaseMazeOrder>(saved!.Orders)![0];
        commands.Clear();
        game.Lua($$"""
            local Maze, Record = require("Halvrin/Maze/Maze"), require("Halvrin/Maze/Record")
            local entry = Record.Entry(true, "{{saved.MazeID}}", tostring(require("Halvrin/Net/LoginModule").player.id))
            entry.randomSeed = {{init.RandomSeed}}
            Maze.run = { isLocal = true, id = entry.id, nodes = {}, elements = {}, items = {}, runes = 0 }
            MazeLogicAdapter.Instance:EnterMaze(entry)
            """);
        PlayAFewStones(game, commands);

        Assert.Equal(remote.Select(command => command.GetType().Name), commands.Select(command => command.GetType().Name));
        var (there, here) = (remote.Select(Comparable).ToList(), commands.Select(Comparable).ToList());
        foreach (var (expected, actual) in there.Zip(here))
            Assert.Equal(expected, actual);
        Assert.Equal(there.Count, here.Count);
        Assert.Contains(remote, command => command is StartMazeFightCommand);
    });

    static bool ThreadMode(object adapter) => (bool)adapter.GetType().BaseType!
        .GetProperty("SUB_LOGIC_THREAD_MODE", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(adapter)!;

    /// <summary>The maze commands from now on.</summary>
    static List<BaseMazeCommand> Heard()
    {
        List<BaseMazeCommand> heard = [];
        foreach (var property in typeof(MazeCommandEventArgs).GetProperties())
        {
            if (property.Name.EndsWith("CommandEventId", StringComparison.Ordinal))
                GameEntry.Event.Subscribe((int)property.GetValue(null)!, (_, e) => heard.Add(((MazeCommandEventArgs)e).Command!));
        }
        return heard;
    }

    /// <summary>Takes the lanterns, beats the thornlings, and quits with a save point.</summary>
    static void PlayAFewStones(RunningGame game, List<BaseMazeCommand> heard)
    {
        game.Until(() => game.Lua<bool>("return require('Halvrin/Maze/Maze').WhyNot(2) == nil"), what: "the run is entered");
        foreach (var node in new[] { 2, 8, 9, 10 })
        {
            game.Until(() => game.Lua<bool>($"return require('Halvrin/Maze/Maze').WhyNot({node}) == nil"), what: $"{node} is free");
            game.Lua($"local Maze = require('Halvrin/Maze/Maze') Maze.Walk({node}) Maze.Arrive({node})");
            game.Until(() => game.Lua<int>("return require('Halvrin/Maze/Maze').run.at") == node, what: $"the walk to {node}");
            if (node == 9)
                SkipTheFight(game);
        }
        game.Lua("require('Halvrin/Maze/Maze').Quit()");
        game.Until(() => heard.LastOrDefault() is SaveMazeCommand { IsQuit: true }, what: "the save point to quit with");
        game.UntilInScene(SceneID.MainCity);
    }

    static void SkipTheFight(RunningGame game)
    {
        game.Until(() => game.Lua<bool>("return require('Halvrin/Battle/Battle').Current() ~= nil"), what: "the fight");
        game.Lua("require('Halvrin/Battle/Battle').Skip()");
        game.Until(() => game.IsOpen("BattleResultUI"), what: "the fight's result");
        game.Lua("require('Halvrin/Battle/Battle').Leave()");
        game.Until(() => !game.Lua<bool>("return require('Halvrin/Maze/Maze').run.fight"), what: "the hand-back");
    }

    /// <summary>
    /// A command without what depends on when its orders came, the run's age and the frames of saved orders, and without the
    /// troop that a fight writes into the records it was started with, which a local fight may have done by now.
    /// </summary>
    static string Comparable(BaseMazeCommand command)
    {
        var copy = JsonHelper.ToObject<BaseMazeCommand[]>(JsonHelper.ToJson(new[] { command }))![0];
        switch (copy)
        {
            case EnterMazeCommand entry:
                entry.PlayerData.Duration = 0;
                break;
            case SaveMazeCommand save:
                return $"save {save.IsQuit}";
            case StartMazeFightCommand { FightPOD: { Attacker: { } attacker, Defender: { } defender } }:
                foreach (var unit in attacker.ArrFightUnitPOD.Concat(defender.ArrFightUnitPOD).OfType<FightUnitPOD>())
                    unit.TroopType = 0;
                break;
        }
        return JsonHelper.ToJson(new[] { copy });
    }

    /// <summary>Plays the fight that has begun from its own screen, skipping to its end, and waits for the map.</summary>
    internal static void FightByClicks(RunningGame game, string screenshot)
    {
        game.UntilOpen("BattleUI");
        Assert.False(game.FormOf("MazeUI")!.SceneObject.Active);
        game.Until(() => game.FormOf("LoadingUI") is null, what: "the battle's stage");
        Shoot(game, screenshot);
        game.ClickText("Skip");
        game.ClickText("Skip to the end");
        game.ClickText("Continue");
        game.Until(() => game.FormOf("MazeUI")!.SceneObject.Active, what: "the map comes back after the fight");
    }

    /// <summary>The plate of the first answer is drawn greyed beside that of the second, which is not.</summary>
    static void AssertSpent(RunningGame game, string spent, string live)
    {
        game.Step(30);
        var picture = game.Capture();
        var (greyed, lit) = (PlateColour(game, picture, spent), PlateColour(game, picture, live));
        Assert.True(greyed.R + greyed.G + greyed.B < lit.R + lit.G + lit.B - 60, $"\"{spent}\" is drawn {greyed}, as brightly as \"{live}\", {lit}.");
    }

    /// <summary>The colour of the answer's plate, a little way in from its left end, where no word lies.</summary>
    static ByteColor PlateColour(RunningGame game, ImageTexture picture, string label)
    {
        var button = World.FindAll<TextGraphic>().Single(text => text.IsRunning && text.Text == label)
            .SceneObject.Transform.Parent!.SceneObject.Get<RectNode>()!;
        var box = ScreenPixels.ScreenBox(button);
        return picture.PixelAt((int)(box.Left + 24), (int)(box.Bottom + box.Height / 2));
    }

    /// <summary>Lets pictures that load as a panel opens arrive first.</summary>
    internal static void Shoot(RunningGame game, string name)
    {
        game.Step(10);
        game.Screenshot(name);
    }

    static void Stone(RunningGame game, int node) => game.Click("MazeUI", $"Board/Stones/{node}");

    /// <summary>The pointer marks a stone as one to click only where a click walks there; a dark one still says why not.</summary>
    [Fact]
    public Task Only_a_stone_that_can_be_walked_to_is_marked_under_the_pointer() => Scenario.Play(game =>
    {
        game.EnterCity();
        game.EnterWarren("Here, on this device");
        var stones = game.Lua<string>("""
            local Maze = require('Halvrin/Maze/Maze')
            local open, dark, far
            for id, node in pairs(Maze.run.nodes) do
                if Maze.WhyNot(id) == nil then open = id
                elseif not node.IsActive then dark = id
                elseif id ~= Maze.run.at then far = id end
            end
            return open .. ' ' .. dark .. ' ' .. (far or Maze.run.at) .. ' ' .. Maze.run.at
            """).Split(' ').Select(int.Parse).ToArray();
        foreach (var (stone, marked) in new[] { (stones[0], true), (stones[1], false), (stones[2], false), (stones[3], false) })
        {
            var node = (RectNode)game.FormOf("MazeUI")!.Transform.Find($"Board/Stones/{stone}")!;
            InputFeed.MoveMouse(node.ScreenCenter());
            game.Step(2);
            Assert.True(marked == node.Find("Halo/Hover")!.SceneObject.IsActiveInTree, $"stone {stone} should be marked: {marked}");
            InputFeed.MoveMouse(Vector2.One);
            game.Step(2);
        }
        Stone(game, stones[1]);
        game.UntilShown("That way is still dark");
    });

    static void Walk(RunningGame game, params int[] nodes)
    {
        foreach (var node in nodes)
        {
            game.Until(() => game.Lua<bool>($"return require('Halvrin/Maze/Maze').WhyNot({node}) == nil"),
                what: $"node {node} can be walked to");
            Stone(game, node);
            game.Until(() => game.Lua<int>("return require('Halvrin/Maze/Maze').run.at") == node, what: $"the walk to {node}");
        }
    }
}
