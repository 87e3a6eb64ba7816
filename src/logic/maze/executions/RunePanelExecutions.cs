namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The number of runes to offer, the crystals for declining, then drop rows that give one rune each.</summary>
sealed class OpenChooseRuneExecution : InteractionExecution
{
    protected override void LogRefusal(LogicLogger log) => log.Error("player has the Stateful , serviceID = {0}", ServiceID);

    protected override void Open(MazePlayerVO player)
    {
        // The panel opens only once the draws have succeeded: a failed one leaves the player free.
        player.OccupiedElement = null;
        var crystal = Int(1);
        var offer = MazeRuneModule.Instance.DropRunes(player, IntsFrom(2).Take(Int(0) + player.ChooseRuneNumChange), []);
        Occupy(player);
        (player.CurrChooseRunes, player.CurrChooseRunesCrystal) = (offer, crystal);
        player.Send(new OpenChooseRuneCommand([.. offer], crystal));
    }
}

/// <summary>The number of strengthenings. An element remembers how many it has left.</summary>
sealed class OpenStrengthRuneExecution : InteractionExecution
{
    protected override void LogRefusal(LogicLogger log) => log.Error("player has the Stateful , serviceID = {0}", ServiceID);

    protected override void Open(MazePlayerVO player)
    {
        Occupy(player);
        var elementID = TriggerElementVO?.ID ?? 0;
        if (!player.StrengthRuneInfo.TryGetValue(elementID, out var left))
            player.StrengthRuneInfo[elementID] = left = Int(0);
        player.IsStrengthRuneing = true;
        player.Send(new OpenStrengthRuneCommand(left, player.RuneStrengthCostChange));
    }
}

/// <summary>How many runes to take, their preferred type, quality and feature, then the drop rows of those offered.</summary>
sealed class ReplaceRuneExecution : InteractionExecution
{
    protected override void Open(MazePlayerVO player)
    {
        var (count, type, quality, feature) = (Int(0), Int(1), Int(2), Int(3));
        var offered = MazeRuneModule.Instance.DropRunes(player, IntsFrom(4), []);
        if (offered.Count == 0)
            return;

        var byMatches = player.Maze.Random.shuffle(player.Runes.Values)
            .ToLookup(rune => rune.Cfg.CountMatches(type, quality, feature), rune => rune.CID);
        var bestFirst = Enumerable.Range(0, RuneTraits.Count + 1).Reverse().SelectMany(matches => byMatches[matches]);
        var replaced = bestFirst.Take(count).ToList();
        if (replaced.Count == 0)
            return;

        Occupy(player);
        (player.CurrReplaceRunes, player.CurrBeReplaceRunes) = (offered, replaced);
        player.Send(new OpenReplaceRuneCommand([.. offered], [.. replaced]));
    }
}

/// <summary>The rune shop.</summary>
sealed class OpenRuneShopExecution : InteractionExecution
{
    protected override void Open(MazePlayerVO player)
    {
        Occupy(player);
        try
        {
            // The conditions of its rows see the shop open already.
            player.RuneShop = new(player, Int(0));
            MazeRuneModule.Instance.RuneShopRefresh(player);
        }
        catch
        {
            MazeRuneModule.Instance.CloseRuneShop(player);
            throw;
        }
    }
}

/// <summary>The number of remakes.</summary>
sealed class ReMakeRuneExecution : InteractionExecution
{
    protected override void Open(MazePlayerVO player)
    {
        player.MazeRuneReMakeVO = new(player.Maze, Int(0));
        player.Send(new OpenReMakeRuneCommand(Int(0), player.RuneRemakePrice));
    }
}
