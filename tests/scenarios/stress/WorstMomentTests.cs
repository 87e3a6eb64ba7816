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
        await Task.WhenAll(
            scenario.Start(game =>
            {
                Buy(game, "Tide charm", until: () => File.Exists(secondOpen));
                File.WriteAllText(firstBought, "");
                game.Until(() => File.Exists(secondBought), what: "the other game has bought");
            }),
            scenario.Start(game =>
            {
                Buy(game, "Bell charm", until: () =>
                {
                    File.WriteAllText(secondOpen, "");
                    return File.Exists(firstBought);
                });
                File.WriteAllText(secondBought, "");
            }));
        await scenario.Start(game =>
        {
            game.LogIn();
            Assert.True(game.Lua<bool>("local Purse = require('Halvrin/Gallery/Purse') return Purse.Owns('Tide charm') and Purse.Owns('Bell charm')"));
            // The market's prices: 30 and 23 coins.
            Assert.Equal(250 - 30 - 23, game.Lua<int>("return require('Halvrin/Gallery/Purse').Coins()"));
        });
    }

    /// <summary>Opens the night market and chooses the ware; buys it once the condition holds.</summary>
    static void Buy(RunningGame game, string ware, Func<bool> until)
    {
        game.LogIn();
        game.ClickText("Gallery");
        game.UntilOpen("GalleryUI");
        game.ClickText("Shop");
        game.UntilOpen("ShopUI");
        game.ClickText(ware);
        game.UntilShown($"{ware} for");
        game.Until(until, what: "the moment to buy");
        game.ClickText("Buy");
        game.UntilShown($"You bought {ware}.");
    }
}
