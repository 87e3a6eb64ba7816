namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The tasks that services give, advance and take away. A task is a list of targets, each with its progress.</summary>
static class MazeTasks
{
    /// <summary>As the progress of a target: nothing changes it any more, and it counts as unfinished.</summary>
    public const int Abandoned = -1;

    public static void Give(MazePlayerVO player, int taskCid)
    {
        if (player.MazeTasks.ContainsKey(taskCid))
            return;
        int[] progress = [.. TargetsOf(CfgMazeTaskTable.Instance.Require(taskCid)).Select(target => target.InitialProgress)];
        player.MazeTasks.Add(taskCid, progress);
        player.Send(new UpdateMazeTaskCommand(taskCid, [.. progress]));
    }

    public static void TakeAway(MazePlayerVO player, int taskCid)
    {
        if (!player.MazeTasks.Remove(taskCid))
            return;
        player.FinishMazeTasks.Remove(taskCid);
        player.Send(new UpdateMazeTaskCommand(taskCid, null));
    }

    /// <summary>Changes the progress of one target, counted from 1, and runs the services of whatever that finishes.</summary>
    public static void Advance(MazePlayerVO player, int taskCid, int targetNumber, Func<int, int> change, int serviceID)
    {
        if (player.FinishMazeTasks.Contains(taskCid))
            return;
        if (!player.MazeTasks.TryGetValue(taskCid, out var progress))
        {
            player.Logger.Warning("not find mazetask in player cid={0}, serviceID = {1}", taskCid, serviceID);
            return;
        }

        var (task, index) = (CfgMazeTaskTable.Instance.Require(taskCid), targetNumber - 1);
        var target = CfgMazeTargetTable.Instance.Require(task.TargetId[index]);
        var wasOpen = progress[index] < target.TotalProgress;
        if (progress[index] == Abandoned || !(wasOpen || target.IsFinishiedChangeable))
            return;

        progress[index] = change(progress[index]);
        player.Send(new UpdateMazeTaskCommand(taskCid, [.. progress]));
        if (wasOpen && progress[index] >= target.TotalProgress)
            player.RunServices(target.TargetFinishedService);
        // If those services finished the task themselves, its own run a second time. The server does the same.
        if (!IsFinished(player, task))
            return;
        player.FinishMazeTasks.Add(taskCid);
        player.RunServices(task.TaskFinishedService);
    }

    static IEnumerable<CfgMazeTargetData> TargetsOf(CfgMazeTaskData task) =>
        task.TargetId.Select(CfgMazeTargetTable.Instance.Require);

    static bool IsFinished(MazePlayerVO player, CfgMazeTaskData task)
    {
        if (!player.MazeTasks.TryGetValue(task.Id, out var progress))
            return false;
        var targets = TargetsOf(task).Select((target, i) => (target.IsRequire, IsDone: progress[i] >= target.TotalProgress));
        return targets.All(target => target.IsDone || !target.IsRequire)
            && targets.Count(target => target.IsDone) >= task.TargetNeedFinishCount;
    }
}
