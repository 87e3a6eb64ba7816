/*
 * Opens panels such as dialogs, selections, wishes and weather choices. Subclasses of
 * PanelExecution supply Begin, which records the open panel on the player and builds its command,
 * while the shared Open fixes the order of occupying, recording and sending. The weather and
 * screen switch executions override Open themselves and take a count or a list instead of one row
 * id.
 */
namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Opens the panel of the row in the first parameter, on behalf of the running element.</summary>
abstract class PanelExecution : InteractionExecution
{
    /// <summary>
    /// Sealed, so no panel can change this order: Begin runs with the player already occupied, and
    /// nothing is sent if it throws.
    /// </summary>
    protected sealed override void Open(MazePlayerVO player)
    {
        Occupy(player);
        player.Send(Begin(player, Int(0)));
    }

    /// <summary>Notes on the player what is open, and returns the command that shows it.</summary>
    protected abstract BaseMazeCommand Begin(MazePlayerVO player, int cid);
}

/// <summary>Dialog.</summary>
sealed class StartDialogueExecution : PanelExecution
{
    protected override BaseMazeCommand Begin(MazePlayerVO player, int cid)
    {
        player.DialogIDSequence = [cid];
        return new OpenDialogueCommand(cid);
    }
}

/// <summary>Selection.</summary>
sealed class OpenSelectExecution : PanelExecution
{
    protected override void LogRefusal(LogicLogger log) =>
        log.Error("player has the Stateful , can not open the new Selection : {0}, serviceID = {1}", Int(0), ServiceID);

    protected override BaseMazeCommand Begin(MazePlayerVO player, int cid) =>
        new OpenSelectUICommand(player.CurrSelectionCID = cid, TriggerElementVO?.ID ?? 0);
}

/// <summary>Request for items.</summary>
sealed class OpenSubmitItemExecution : PanelExecution
{
    protected override BaseMazeCommand Begin(MazePlayerVO player, int cid) =>
        new OpenSubmitItemCommand(player.SubmitItemCid = cid);
}

/// <summary>Group of wishes. One of each type is offered.</summary>
sealed class WishExecution : PanelExecution
{
    protected override BaseMazeCommand Begin(MazePlayerVO player, int cid)
    {
        var unlocked = CfgMazeWishTable.Instance.Rows().Where(wish => wish.GroupId == cid && player.Meets(wish.UnlockCondition));
        // GroupBy reads its whole source before it yields the first group, so the unlock
        // conditions are all checked before a draw is spent or a wish added. There is one draw for
        // each type.
        foreach (var ofType in unlocked.GroupBy(wish => wish.Type))
        {
            // An index outside the group gives null here, and that type then adds no wish.
            if (ofType.ElementAtOrDefault(player.Maze.Random.PickIndex(ofType.Select(wish => wish.Weight))) is { } drawn)
                player.Wishes.Add(drawn.Id);
        }

        return new WishCommand([.. player.Wishes]);
    }
}

/// <summary>How many weathers to offer, other than the current one.</summary>
sealed class ChooseWeatherExecution : InteractionExecution
{
    protected override void LogRefusal(LogicLogger log) => log.Warning("Player has Stateful, serviceId = {0}", ServiceID);

    protected override void Open(MazePlayerVO player)
    {
        var count = Int(0);
        var others = CfgMazeWeatherTable.Instance.GetAllData().Keys.Where(cid => cid != player.Maze.Map.WeatherCid);
        // Take gives what there is: with four rows in the table, the current one among them, a
        // count of 5 adds three.
        player.ChooseWeatherCids.AddRange(player.Maze.Random.shuffle(others).Take(count));
        player.Send(new ChooseWeatherCommand([.. player.ChooseWeatherCids]));
    }
}

/// <summary>Screen switches, in order.</summary>
sealed class ScreenSwitchExecution : InteractionExecution
{
    protected override void LogRefusal(LogicLogger log) => log.Error("player has the Stateful, serviceID = {0}", ServiceID);

    protected override void Open(MazePlayerVO player)
    {
        // Checked before Occupy, so an empty parameter list does not occupy the player.
        if (Args.Length == 0)
        {
            player.Logger.Error("ScreenSwitchExecution params length error, serviceID = {0}", ServiceID);
            return;
        }

        Occupy(player);
        player.ScreenSwitchs.AddRange(IntsFrom(0));
        player.Send(new ScreenSwitchCommand([.. player.ScreenSwitchs]));
    }
}
