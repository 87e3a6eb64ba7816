/*
 * Ends a run and gathers what the player takes out of it. Settlement marks the run as settled,
 * works out the score and stores a result command on the player; the frame loop later adds the
 * order history and sends it. LeaveMaze is the failing way into it, while AFK sends a save point
 * and leaves the run open. ResultOf assembles the command from the helpers below it, which pick
 * the kept rewards, the record for the next run and the extra figures by chapter type.
 */
using System.Globalization;
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.MazeErrorCode;

namespace Halvrin.Tavrune.Logic.Maze;

public sealed partial class Maze
{
    /// <summary>As an item's <c>MazeSave</c>: the player keeps it after the run.</summary>
    const int KeptAfterRun = 1;

    /// <summary>Ends the run. The result goes out at the end of the frame.</summary>
    public void Settlement(MazePlayerVO player, bool success)
    {
        // A run settles once; a second call changes nothing and gets a refusal.
        if (IsSettlement)
        {
            player.Refuse(ALREADY_SETTLEMENT);
            return;
        }

        // Set before the buffs fire, so a settlement that a buff sets off in turn is refused above
        // instead of starting over.
        IsSettlement = true;
        // Fires ahead of the score calculation, so that what the buffs change can still count.
        player.TriggerBuff(BuffTriggerType.MazeSettlement);
        player.CalcExploreScore();
        // A quality without a conversion entry adds 0. Two runes of a quality worth 10 and one of
        // an unlisted quality give 20.
        var runePoints = player.Runes.Values.Sum(rune => player.RuneConvertToScore.GetValueOrDefault(rune.Cfg.Quality));
        player.MazeSettlementCommand = ResultOf(player, player.ExploreScore + runePoints, success);
    }

    /// <summary>One flag for each star of the maze instance.</summary>
    public bool[] CalcStarCondition(MazePlayerVO player, int exploreScore, bool success) =>
    [
        .. Cfg.StarConditions.Select(
            (type, i) => StarCondition.IsMet(type, Cfg.StarConditionParams.RowAt(i), player, exploreScore, success)),
    ];

    /// <summary>Sends a save point to quit with. Ending the run is left to the driver.</summary>
    bool AFK(MazePlayerVO player)
    {
        if (!CanSaveMaze())
            return player.Refuse(CAN_NOT_SAVE_MAZE);
        // The save is put together while this order is being handled, and false keeps the order
        // out of the history as well, so a replay of the save does not quit again.
        player.Send(SavePoint(isQuit: true));
        return false;
    }

    bool LeaveMaze(MazePlayerVO player)
    {
        Settlement(player, success: false);
        // True records the order, so the history attached to the result later in the frame
        // includes the one that ended the run.
        return true;
    }

    /// <summary>
    /// The score passed in includes the rune points, which player.ExploreScore does not, and the
    /// stars are judged by that total. MazeDataOrders is left for UpdatePlayer to fill in.
    /// </summary>
    MazeSettlementCommand ResultOf(MazePlayerVO player, int score, bool success) => new()
    {
        Success = success,
        Score = score,
        StarConditions = CalcStarCondition(player, score, success),
        GetItems = [.. player.Bag.Items.Values.Where(item => item.Cfg.MazeSave == KeptAfterRun).Select(item => item.ToPOD())],
        Rewards = KeptRewards(player),
        OpenPathNodes = [.. Map.Nodes.Where(node => node.IsActive).Select(node => node.NodeID)],
        CompletePathNodes = [.. Map.Nodes.Where(node => node.IsExplored).Select(node => node.NodeID)],
        PlayerParams = new(player.PlayerParams),
        KillMonsterRecord = new(player.KillMonsterRecord),
        MazeItemDropGetCnts = new(player.MazeItemDropGetCnts),
        Dolls = [.. player.AllDollVOs.Select(doll => doll.ToPOD())],
        DeadCount = player.DeadCount,
        ReviveCount = player.ReviveCount,
        KillBossCount = player.KillBossCount,
        FightWinCount = player.FightWinCount,
        CompleteNodeCount = player.CompleteNodeCount,
        Duration = player.Duration,
        records = CfgMazeLevelData.IsTaskSave || CfgMazeLevelData.IsElementSave ? JsonHelper.ToJson(RecordOf(player)) : null,
        OtherData = OtherDataOf(player),
    };

    /// <summary>
    /// A flat list of id and count in turn: 2 of item 501 and 1 of item 502, both kept, give 501,
    /// 2, 502, 1. Counts below 1 drop out before the item table is asked.
    /// </summary>
    static List<int> KeptRewards(MazePlayerVO player) =>
    [
        .. player.Rewards
            .Where(reward => reward.Value >= 1 && CfgItemTable.Instance.Require(reward.Key).MazeSave == KeptAfterRun)
            .SelectMany(reward => new[] { reward.Key, reward.Value }),
    ];

    /// <summary>
    /// A part whose flag is off keeps the empty collections of a new record. The task collections
    /// are the player's own, not copies, which suits ResultOf because it turns the record into JSON
    /// at once.
    /// </summary>
    MazeRecord RecordOf(MazePlayerVO player)
    {
        var record = new MazeRecord();
        if (CfgMazeLevelData.IsTaskSave)
            (record.MazeTask, record.FinishMazeTasks) = (player.MazeTasks, player.FinishMazeTasks);
        if (CfgMazeLevelData.IsElementSave)
        {
            // The player's own avatar is left out. Elements 11 and 12 on node 4 become the entry 4
            // with 11 and 12, and a row that stands there twice is listed twice.
            record.Element = new(Map.PresentElements
                .Where(element => element != player.ElementDoll)
                .GroupBy(element => element.PathNode.NodeID, element => element.CID)
                .Select(node => KeyValuePair.Create(node.Key, node.ToArray())));
        }

        return record;
    }

    // The server splits the two lists of runes as they are, trailing separators included.
    SlotMap<string, string> OtherDataOf(MazePlayerVO player)
    {
        SlotMap<string, string> data = new() { ["RecordDamage"] = Text(player.RecordDamage) };
        if (IsEndless)
        {
            var qualities = player.RuneGetRecords.GroupBy(cid => CfgRuneTable.Instance.Require(cid).Quality);
            data["RuneStrengthCount"] = Text(player.RuneStrengthCount);
            data["RuneBuyCount"] = Text(player.RuneBuyCount);
            data["AbyssDifficulty"] = Text(player.AbyssDifficulty);
            // Runes obtained with qualities 3, 5 and 3 give "[3=2, 5=1, ]", in order of first
            // appearance; with none it is "[]".
            data["RuneGetInfo"] = $"[{string.Concat(qualities.Select(runes => $"{Text(runes.Key)}={Text(runes.Count())}, "))}]";
        }
        else if (ChapterType == MazeConstant.MazeType.TYPE_CHAPTER_ABYSS_PLUS)
        {
            // Owned runes 7 and 9 give "7,9,", and no runes give an empty text.
            data["RuneInfo"] = string.Concat(player.Runes.Keys.Select(cid => Text(cid) + ","));
        }

        return data;

        // The invariant culture keeps the digits and the minus sign independent of the machine's
        // settings, as the receiver parses this text.
        static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);
    }
}
