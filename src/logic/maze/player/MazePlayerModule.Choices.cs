/*
 * Handles the player's answers to dialogs, selection panels, wishes and weather offers. Each
 * handler first checks that the matching offer is open on the MazePlayerVO and that the answer
 * belongs to it, and returns false with the offer still open if not. An accepted answer closes or
 * advances the offer and then runs the configured services or changes the weather. Dialog and
 * selection options count from 0 and share the condition checks of the player.
 */
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.MazeErrorCode;

namespace Halvrin.Tavrune.Logic.Maze;

// Each answer closes its panel first, so that the services of the answer can open the next one.
public sealed partial class MazePlayerModule
{
    public bool DialogSelect(MazePlayerVO player, DialogSelectOrder order)
    {
        // Works on a copy, so a refusal halfway through the skipped dialogs leaves the player at
        // the dialog that was open. With 10 open, a skip that jumps to 11 and a final choice that
        // jumps to 12, the stored sequence becomes 10, 11, 12.
        List<int> sequence = [.. player.DialogIDSequence];
        if (sequence.Count == 0)
            return player.Refuse(NOT_FIND_DIALOG);
        var dialog = CfgDialogTable.Instance.Require(sequence[^1]);
        foreach (var skipped in order.SkipSelectIndexs ?? [])
        {
            if (!CanChoose(player, dialog, skipped))
                return false;
            // Skipping must neither miss a service nor end the dialog.
            if (dialog.JumService.RowAt(skipped).Length > 0 || dialog.JumpID[skipped] < 1)
                return player.Refuse(CONDITION_NOT_ENOUGH);
            dialog = CfgDialogTable.Instance.Require(dialog.JumpID[skipped]);
            sequence.Add(dialog.Id);
        }

        if (!CanChoose(player, dialog, order.SelectIndex))
            return false;
        var next = dialog.JumpID[order.SelectIndex];
        // A jump below 1 ends the dialog and releases the element. Otherwise the player keeps
        // occupying it for the next dialog, and the services get it in both cases.
        var element = next < 1 ? player.ReleaseElement() : player.OccupiedElement;
        player.DialogIDSequence = next < 1 ? [] : [.. sequence, next];
        player.Send(new DialogSelectCommand(player.CurrDialog));
        player.RunServices(dialog.JumService.RowAt(order.SelectIndex), element);
        return true;
    }

    public bool SelectionPanelEnd(MazePlayerVO player, SelectionPanelEndOrder order)
    {
        if (player.CurrSelectionCID == 0)
            return false;
        var (selection, option) = (CfgMazeSelectionTable.Instance.Require(player.CurrSelectionCID), order.SelectIndex);
        if (option < 0 || option >= Math.Max(selection.SelectionName.Length, selection.SelectionService.Length))
            return false;
        // A missing condition entry is checked as condition 0. On failure the player gets the
        // reason from MeetsOrIsTold and then the error code.
        if (!player.MeetsOrIsTold(selection.ChooseCondition.ElementAtOrDefault(option)))
            return player.Refuse(CONDITION_NOT_ENOUGH);
        // Payment is the last check, so an option that is out of range or fails its condition
        // costs nothing, and a failed payment leaves the panel open.
        if (!MazeBagModule.Instance.PayWithNotice(player, CostOf(selection, option)))
            return player.Refuse(NOT_ENOUGH_ITEM);

        player.CurrSelectionCID = 0;
        player.RunServices(selection.SelectionService.RowAt(option), player.ReleaseElement());
        return true;
    }

    public bool Wish(MazePlayerVO player, WishOrder order)
    {
        if (!player.Wishes.Contains(order.WishCid))
            return false;
        // Emptying the list closes the offer, so a repeated order no longer finds its wish and
        // returns false.
        player.Wishes.Clear();
        player.RunServices(CfgMazeWishTable.Instance.Require(order.WishCid).Service, player.ReleaseElement());
        return true;
    }

    public bool ChooseWeather(MazePlayerVO player, ChooseWeatherOrder order)
    {
        if (!player.ChooseWeatherCids.Contains(order.WeatherCid))
            return false;
        player.ChooseWeatherCids.Clear();
        player.Maze.Map.ChangeWeather(order.WeatherCid);
        return true;
    }

    /// <summary>Tells the player when not.</summary>
    static bool CanChoose(MazePlayerVO player, CfgDialogData dialog, int option)
    {
        // JumpID sets the number of options. The check also protects the callers, which index
        // JumpID directly afterwards.
        if (option < 0 || option >= dialog.JumpID.Length)
            return player.Refuse(NOT_FIND_DIALOG);
        return player.Meets(dialog.ChooseCondition.ElementAtOrDefault(option)) || player.Refuse(CONDITION_NOT_ENOUGH);
    }

    /// <summary>The options share one list in equal slices. An item id of 0 ends a slice early.</summary>
    static List<MazeRawItemPOD> CostOf(CfgMazeSelectionData selection, int option)
    {
        if (selection.ChooseCost.Length <= 1 || selection.SelectionName.Length == 0)
            return [];
        // With 3 names and 12 numbers a slice holds 4, so option 1 reads numbers 4 to 7, and 5, 2,
        // 0, 0 there costs 2 of item 5. Slices must hold whole pairs of item id and count.
        var size = selection.ChooseCost.Length / selection.SelectionName.Length;
        var pairs = selection.ChooseCost.Skip(size * option).Take(size).Chunk(2).TakeWhile(pair => pair[0] != 0);
        return [.. pairs.Select(pair => new MazeRawItemPOD(pair[0], pair[1]))];
    }
}
