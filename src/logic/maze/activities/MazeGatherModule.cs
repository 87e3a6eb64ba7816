/*
 * Takes a player's gathering from payment to outcome, with its state held in the player's
 * CurrGather. StartGather fills it and takes the costs, Update then pays the steps that have come
 * due and ends the gathering at its end frame, and StopGather clears it. GatherStepRewards and
 * StopGather throw when no gathering is running, while Update just returns.
 */
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Gather;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Runs a gathering: its costs, the rewards of its steps, and its success or failure.</summary>
public sealed class MazeGatherModule : MazeModule<MazeGatherModule>
{
    public void StartGather(MazePlayerVO player, int gatherCid)
    {
        var bag = MazeBagModule.Instance;
        // Set before the buffs fire, so that they find the new gathering and can scale its copied
        // reward rows.
        var gather = player.CurrGather = new(player.Maze, gatherCid);
        var row = gather.Cfg;
        var tool = bag.ChooseToolItem(player, row.ItemDurableCost);
        player.TriggerBuff(BuffTriggerType.GatherStart, row.Type, tool?.CID ?? 0);
        // The two columns run in parallel: with tools [7, 9] and costs [1, 3], tool 9 loses 3.
        if (tool is not null)
            bag.DecreaseItemUseNum(player, tool, row.DurableCost[Array.IndexOf(row.ItemDurableCost, tool.CID)]);
        // A failed payment does not stop the gathering. It runs its full time, pays no steps and
        // ends as a failure.
        gather.CostItemNotEnough = !bag.PayWithNotice(player, row.ItemCost.ToAmounts());
    }

    public void Update(MazePlayerVO player)
    {
        if (player.CurrGather is not { } gather)
            return;
        var frame = player.Maze.MazeFrame;
        // Several steps can fall due at once: a span of 2 frames with 3 steps gives a spacing of 2
        // / 4 = 0, so all are due in the starting frame.
        while (gather.RewardsFrame.TryPeek(out var due) && due <= frame)
        {
            gather.RewardsFrame.Dequeue();
            if (!gather.CostItemNotEnough)
                GatherStepRewards(player);
        }

        // Comes after the steps, because StopGather clears the gathering that they are paid from.
        if (frame >= gather.GatherEndFrame)
            StopGather(player, finished: true);
    }

    /// <summary>Pays one step of the running gathering: each reward rolls its chance and then whether it doubles.</summary>
    public void GatherStepRewards(MazePlayerVO player)
    {
        var gather = Running(player);
        List<MazeRawItemPOD> won = [];
        foreach (var reward in gather.Item)
        {
            if (reward is not [var cid, ..] || !Rolls(player, reward[MazeGatherVO.ChanceColumn]))
                continue;
            // Drawn only for a reward that was won.
            var isDoubled = Rolls(player, reward[MazeGatherVO.DoubleChanceColumn]);
            var amount = reward[MazeGatherVO.CountColumn] * (isDoubled ? 2 : 1);
            // A buff may have brought the count down to nothing.
            if (amount < 1)
                continue;
            MazeBagModule.Instance.AddItems(player, cid, amount);
            won.Add(new(cid, amount, isDoubled ? MazeRawItemPOD.Doubled : 0));
        }

        // Sent even when nothing was won.
        player.Send(new GatherStepRewardsCommand(won));
    }

    /// <summary>Ends the running gathering. Unless it has run its course, it is only broken off.</summary>
    public void StopGather(MazePlayerVO player, bool finished)
    {
        var gather = Running(player);
        var (row, element) = (gather.Cfg, player.ReleaseElement());
        // Cleared before the buffs and services below run, so a gathering set by them is not
        // wiped.
        player.CurrGather = null;
        if (!finished)
        {
            player.Send(new GatherEndedCommand(END_STATUS_INTERRUPT));
            return;
        }

        var success = !gather.CostItemNotEnough && Rolls(player, row.SuccessRate);
        if (success && element is not null)
            player.TriggerBuff(BuffTriggerType.GatherSuccessTrigger, element.ID, row.Type);

        if ((success ? row.SuccessReward : row.FailReward) is [_, ..] libraries)
        {
            var drops = MazeDropModule.Instance.GetDrops(player, libraries);
            MazeBagModule.Instance.AddWithNotice(player, drops, ShowGetItemNoticeCommand.FromGathering);
        }

        player.RunServices(success ? row.SuccessServiceID : row.FailServiceID, element);
        player.Report(MazeConstant.Target.TYPE_CONDITION_GATHER, [row.Type, success ? 1 : 0]);
        player.Send(new GatherEndedCommand(success ? END_STATUS_SUCCESS : END_STATUS_FAIL));
    }

    static MazeGatherVO Running(MazePlayerVO player) =>
        player.CurrGather ?? throw new InvalidOperationException("No gathering is running.");

    /// <summary>
    /// Each call takes a draw from the run's shared generator, so adding or reordering rolls
    /// changes later results.
    /// </summary>
    static bool Rolls(MazePlayerVO player, int percent) => player.Maze.Random.randomInt(100) < percent;
}
