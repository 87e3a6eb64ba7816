/*
 * Answers the player's orders on the panels for choosing, replacing, strengthening and remaking
 * runes. Each handler checks the panel state kept on the player and the order itself, and returns
 * false when they do not fit. Where there is a price, payment is the last condition, so a refused
 * order costs nothing. Remaking takes two orders: ReMake pays and draws the alternatives, then
 * ReMakeChoose settles them.
 */
using static Halvrin.Tavrune.Logic.Maze.BaseMazeOrder;

namespace Halvrin.Tavrune.Logic.Maze;

public sealed partial class MazeRuneModule
{
    const int Crystal = MazeConstant.Item.ID_MAZE_CRYSTAL;

    /// <summary>In place of a rune to remake: the player is done.</summary>
    const int NoRune = 0;

    /// <summary>Declining leaves the player occupied with the element.</summary>
    public bool ChooseRune(MazePlayerVO player, ChooseRuneOrder order)
    {
        if (player.CurrChooseRunes is not { } offer || !IsAnswer(order.Index, offer))
            return false;
        if (order.Index != Declined)
        {
            player.OccupiedElement = null;
            // Answers count from 1, so an index of 2 takes offer[1].
            AddRune(player, offer[order.Index - 1]);
        }
        else if (player.CurrChooseRunesCrystal > 0)
        {
            MazeBagModule.Instance.AddItems(player, Crystal, player.CurrChooseRunesCrystal);
        }

        (player.CurrChooseRunes, player.CurrChooseRunesCrystal) = (null, 0);
        // Comes after the offer is cleared, so that an offer opened by this trigger would not be
        // wiped here.
        player.TriggerBuff(BuffTriggerType.ChooseRune);
        return true;
    }

    public bool ReplaceRune(MazePlayerVO player, ReplaceRuneOrder order)
    {
        if (player is not { CurrReplaceRunes: { } offered, CurrBeReplaceRunes: { } replaced })
            return false;
        if (order.Replace)
        {
            // Removal comes first: a rune in both lists then returns at level 1, whereas the other
            // order would strengthen it and then lose it.
            replaced.ForEach(cid => RemoveRune(player, cid));
            offered.ForEach(cid => AddRune(player, cid));
        }

        (player.CurrReplaceRunes, player.CurrBeReplaceRunes, player.OccupiedElement) = (null, null, null);
        return true;
    }

    public bool StrengthRune(MazePlayerVO player, StrengthRuneOrder order)
    {
        var elementID = player.OccupiedElement?.ID ?? 0;
        var left = player.StrengthRuneInfo.GetValueOrDefault(elementID);
        if (!player.IsStrengthRuneing || left < 1 || player.Runes.GetValueOrDefault(order.Cid) is not { IsAtCap: false } rune)
            return false;
        // The current level picks the cost, level 1 reading the first entry. A cost of 50 with a
        // change of 50 percent gives 75, and a reduction never brings the price below 1.
        var price = (int)(rune.Cfg.StrengthenCost[rune.Level - 1] * (1 + player.RuneStrengthCostChange.Percent()));
        if (!MazeBagModule.Instance.TryPay(player, Crystal, Math.Max(1, price)))
            return false;

        DoRuneStrength(player, rune);
        // This step may have reached the cap, and the rune must then leave the library or later
        // draws could still offer it.
        RetireAtCap(player, rune);
        player.StrengthRuneInfo[elementID] = left - 1;
        player.Send(new StrengthRuneSuceessCommand(left - 1));
        return true;
    }

    /// <summary>An element with no strengthening left goes.</summary>
    public bool CloseStrengthRune(MazePlayerVO player)
    {
        if (!player.IsStrengthRuneing)
            return false;
        player.IsStrengthRuneing = false;
        if (player.ReleaseElement() is { } element && player.StrengthRuneInfo.GetValueOrDefault(element.ID) < 1)
        {
            player.StrengthRuneInfo.Remove(element.ID);
            element.Remove(player);
        }

        return true;
    }

    public bool ReMake(MazePlayerVO player, ReMakeRuneOrder order)
    {
        // An unanswered list blocks the next remake, so the player cannot pay again before
        // choosing.
        if (player.MazeRuneReMakeVO is not { ReMakeLeftCount: > 0, CurrChooseRuneList: [] } remake)
            return false;
        if (order.Id == NoRune)
        {
            player.MazeRuneReMakeVO = null;
            return true;
        }

        if (player.Runes.GetValueOrDefault(order.Id) is not { Cfg: var row })
            return false;
        // The price follows the number of remakes done and stays at the last entry: with prices
        // 10, 20, 30 and a count of 5, it is 30.
        var price = row.RecastPrice[Math.Min(remake.Count, row.RecastPrice.Length - 1)] + player.RuneRemakePrice;
        if (!MazeBagModule.Instance.TryPay(player, Crystal, Math.Max(0, price)))
            return false;

        player.TriggerBuff(BuffTriggerType.CountRemakeRune, row.Type, row.Quality);
        // The rune's own id opens the list so that no draw returns it, and the slice then takes it
        // off again.
        var alternatives = DropRunes(player, row.RecastDropId, [row.Id])[1..];
        remake.RuneId = row.Id;
        remake.CurrChooseRuneList.AddRange(alternatives);
        remake.Count++;
        player.Send(new ReMakeChooseRuneCommand(alternatives));
        return true;
    }

    public bool ReMakeChoose(MazePlayerVO player, ReMakeChooseRuneOrder order)
    {
        if (player.MazeRuneReMakeVO is not { } remake || !IsAnswer(order.Index, remake.CurrChooseRuneList))
            return false;
        if (order.Index != Declined)
        {
            RemoveRune(player, remake.RuneId);
            AddRune(player, remake.CurrChooseRuneList[order.Index - 1]);
        }

        remake.CurrChooseRuneList.Clear();
        // The panel closes here and not in ReMake, because the last alternatives must still be
        // answered after the count has run out.
        if (remake.ReMakeLeftCount < 1)
            player.MazeRuneReMakeVO = null;
        return true;
    }

    static bool IsAnswer(int index, List<int> offer) => index == Declined || offer.HasPosition(index);
}
