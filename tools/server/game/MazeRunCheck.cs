using System.Globalization;
using Halvrin.Tavrune.Logic.Maze;

namespace Halvrin.Tavrune.Server.Game;

/// <summary>
/// Checks a run that a player's device played to its end: the server replays the recorded orders with the record that the
/// player entered with, and agrees when the replay settles as the device said it did.
/// </summary>
static class MazeRunCheck
{
    /// <param name="allowsDeveloperCommands">Whether a run may have used them; if not, a run that did is not agreed to.</param>
    public static void Answer(
        Player player, long mazeID, string orders, Record? entrant, bool success, int score, bool allowsDeveloperCommands)
    {
        bool agreed;
        try
        {
            agreed = Replay(player, mazeID, orders, entrant, allowsDeveloperCommands) is { } settled
                && settled.Success == success && settled.Score == score;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // A list that cannot be read or replayed was not played by these rules.
            agreed = false;
        }
        player.Send("net_remoteLogic.responseCheckMaze", mazeID, agreed);
    }

    static MazeSettlementCommand? Replay(Player player, long mazeID, string text, Record? entrant, bool allowsDeveloperCommands)
    {
        var orders = RemoteText.Unpack<BaseMazeOrder>(text);
        if (Logic.Maze.Maze.WhyNotReplayable(orders) is not null)
            return null;
        if (!allowsDeveloperCommands && orders.Exists(order => order is ChatOrder chat && MazeChatModule.IsDeveloperCommand(chat.Content)))
            return null;

        var pid = player.Id.ToString(CultureInfo.InvariantCulture);
        var record = new PlayerPOD();
        record.Parse(ScriptShape(BaseInfoOf(entrant)) as System.Collections.IDictionary);
        record.BaseInfo.pid = pid;
        foreach (var order in orders)
            order.pid = pid;
        if (orders.OfType<EnterMazeOrder>().FirstOrDefault() is not { } first)
            return null;
        (first.PlayerData, first.CarryItems) = (record, []);
        return MazeManager.Instance.VerificationMaze(mazeID, orders).OfType<MazeSettlementCommand>().FirstOrDefault();
    }

    /// <summary>The message keeps the account's fields beside the dolls; the entry record nests them.</summary>
    static Record BaseInfoOf(Record? entrant)
    {
        var fields = entrant ?? throw new InvalidDataException("The check names no player.");
        var baseInfo = new Record();
        foreach (var (key, value) in fields)
        {
            if (!Equals(key, "dolls"))
                baseInfo[key] = value;
        }
        return new Record { ["baseInfo"] = baseInfo, ["dolls"] = fields.GetValueOrDefault("dolls") };
    }

    /// <summary>As the scripts hand records to the rules: a list is a table keyed from 1.</summary>
    static object? ScriptShape(object? value) => value switch
    {
        Record record => record.ToDictionary(entry => entry.Key, entry => ScriptShape(entry.Value)),
        List<object?> list => list.Select((item, index) => (Key: (object)(index + 1), Value: ScriptShape(item)))
            .ToDictionary(entry => entry.Key, entry => entry.Value),
        _ => value,
    };
}
