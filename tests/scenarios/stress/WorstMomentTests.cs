using System.Diagnostics;

namespace Halvrin.Tavrune.Scenarios.Tests.Stress;

/// <summary>What a player does at the worst moment, or in two games at once, leaves a way on and loses nothing.</summary>
public class WorstMomentTests
{
    /// <summary>
    /// Two games on one device with the same player share its files. Each buys a ware at the night market, the second once
    /// the first has bought: a save wrote the whole file as its game had read it, and took back the other's purchase.
    /// </summary>
    [Fact]
    public async Task Departure_two_games_on_one_device_keep_each_others_purchases()
    {
        using var scenario = new Scenario();
        var secondOpen = Path.Combine(scenario.Setup.Folder, "second-open");
        var firstBought = Path.Combine(scenario.Setup.Folder, "first-bought");
        var secondBought = Path.Combine(scenario.Setup.Folder, "second-bought");
        await scenario.StartTogether(
            game =>
            {
                Buy(game, "Tide charm", before: () => AwaitFile(game, secondOpen));
                File.WriteAllText(firstBought, "");
                AwaitFile(game, secondBought);
            },
            game =>
            {
                Buy(game, "Bell charm", before: () =>
                {
                    File.WriteAllText(secondOpen, "");
                    AwaitFile(game, firstBought);
                });
                File.WriteAllText(secondBought, "");
            });
        await scenario.Start(game =>
        {
            game.LogIn();
            Assert.True(game.Lua<bool>("local Purse = require('Halvrin/Gallery/Purse') return Purse.Owns('Tide charm') and Purse.Owns('Bell charm')"));
            // The market's prices: 30 and 23 coins.
            Assert.Equal(250 - 30 - 23, game.Lua<int>("return require('Halvrin/Gallery/Purse').Coins()"));
        });
    }

    /// <summary>
    /// At the pedlar of a run on the server, a ware is bought as the server goes away. Once it is back, the warren no longer
    /// says that the run waits for the server, which it said for as long as the panel stayed open, and the ware can be
    /// bought again.
    /// </summary>
    [Fact]
    public Task A_purchase_at_the_pedlar_cut_off_by_the_server_can_be_made_again_once_it_is_back() => Scenario.Play(game =>
    {
        game.StartTour();
        game.EnterWarren("On the server");
        game.WalkMaze(2, 3, 2, 8, 9);
        game.FinishBattle(backTo: SceneID.Maze);
        game.UntilShown(RunningGame.WalkHint);
        game.WalkMaze(8, 16);
        game.UntilOpen("MazePanelUI");
        game.ClickText("Ask him about the Snuffer");
        game.ClickText("Thank him");
        game.WalkMaze(17, 18);
        game.UntilShown("You have 60 Ember crystals.");

        game.ClickText("Lantern oil for 15 crystals");
        game.StopServer();
        game.UntilShown("The run waits here until it is back.");
        game.StepSeconds(5);
        game.StartServer();
        game.UntilShown("Connected again.");
        game.StepSeconds(1);
        Assert.False(game.Shows("The run waits here until it is back."));

        // The server restarted and knows the run from its last save point, before the barrow: the click finds that out,
        // and the barrow of the old picture goes, where it stayed over the map and sold nothing.
        game.ClickText("Lantern oil for 15 crystals");
        game.UntilShown("The server is back, and the run goes on from its last save point.");
        game.UntilClosed("MazePanelUI");
        var at = game.Lua<int>("return require('Halvrin/Maze/Maze').run.at");
        game.WalkMaze(at == 18 ? [17, 18] : [18]);
        game.ClickText("Lantern oil for 15 crystals");
        game.UntilShown("Tallow wraps it up");
        game.UntilShown("You have 45 Ember crystals.");
        game.ClickText("Walk on");
        game.UntilShown(RunningGame.WalkHint);
    });

    /// <summary>
    /// Steps until the other game has left the file. On a busy machine frames pass far faster than the other game starts,
    /// so the wait is bounded in time.
    /// </summary>
    static void AwaitFile(RunningGame game, string path)
    {
        var waited = Stopwatch.StartNew();
        while (!File.Exists(path))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(5), $"The other game never wrote {Path.GetFileName(path)}.");
            Thread.Sleep(50);
            game.Step();
        }
    }

    /// <summary>Opens the night market and chooses the ware, and buys it after what is to come first.</summary>
    static void Buy(RunningGame game, string ware, Action before)
    {
        game.LogIn();
        game.ClickText("Gallery");
        game.UntilOpen("GalleryUI");
        game.ClickText("Shop");
        game.UntilOpen("ShopUI");
        game.ClickText(ware);
        game.UntilShown($"{ware} for");
        before();
        game.ClickText("Buy");
        game.UntilShown($"You bought {ware}.");
    }
}
