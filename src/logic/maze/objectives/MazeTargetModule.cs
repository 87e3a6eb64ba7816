/*
 * Keeps a player's objectives current in two ways: some add up reported events, others recount a
 * state such as the items in the bag. The type decides which, and a report through the wrong
 * listener is logged and ignored. Both listeners go through Advance, which skips frozen objectives
 * and tells a holder only when the progress changed.
 */
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Target;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Advances the objectives that an event or a changed state concerns, and tells their owners.</summary>
public sealed class MazeTargetModule : MazeModule<MazeTargetModule>
{
    /// <summary>
    /// In an objective's own parameters: [-1, 7] accepts a report of [3, 7], but not [3, 8] or [7].
    /// </summary>
    const int AnyValue = -1;

    /// <param name="changeStatus">Whether it may fall back after it was reached. No rule makes one that may.</param>
    public MazeTargetVO CreateTarget(
        MazePlayerVO player, ITargetHolder holder, int type, int[] parameters, int targetNum, bool changeStatus, int finishNum)
    {
        var target = new MazeTargetVO(player.Maze, holder, type, parameters, targetNum) { ChangeStatus = changeStatus };
        target.Reach(finishNum);
        // Must come before the holder is told of progress: a main quest without its objective
        // ignores that call.
        holder.SetTarget(target);
        if (!target.isFreeze && IsCheckStatus(target.Type) && UpdateCheckStatus(player, target))
            holder.UpdateProgress();
        player.Targets.Add(target);
        return target;
    }

    public void TargetConditionCompleteListen(MazePlayerVO player, int type, int[] parameters, int addNum) =>
        Advance(player, type, fitsCaller: !IsCheckStatus(type), target => UpdateConditionComplete(player, target, parameters, addNum));

    public void TargetCheckStatusListen(MazePlayerVO player, int type) =>
        Advance(player, type, fitsCaller: IsCheckStatus(type), target => UpdateCheckStatus(player, target));

    void Advance(MazePlayerVO player, int type, bool fitsCaller, Func<MazeTargetVO, bool> changes)
    {
        if (!fitsCaller)
        {
            player.Logger.Warning("call error type: {0}", type);
            return;
        }

        // A copy, so that a holder may add an objective during the loop; the new one waits for the
        // next report.
        foreach (var target in player.Targets.ToArray())
        {
            if (target.Type == type && !target.isFreeze && changes(target))
                target.holder.UpdateProgress();
        }
    }

    /// <summary>True when the report matched the objective and advanced it.</summary>
    public bool UpdateConditionComplete(MazePlayerVO player, MazeTargetVO target, int[] parameters, int count) =>
        target.TargetParams.Length == parameters.Length
        && target.TargetParams.Zip(parameters).All(pair => pair.First == AnyValue || pair.First == pair.Second)
        && target.Reach(target.FinishNum + count);

    /// <summary>Recounts the state that the objective follows. True when that changed its progress, in either direction.</summary>
    public bool UpdateCheckStatus(MazePlayerVO player, MazeTargetVO target)
    {
        var parameters = target.TargetParams;
        // The arm with the chapter test must stay ahead of the other two rune arms, as it gives 0
        // for both in another chapter. With [2, 11, 12, 13] in chapter 2, holding runes 11 and 13
        // gives 2.
        int? value = target.Type switch
        {
            TYPE_CHECK_HAS_ITEM => MazeBagModule.Instance.GetItemNum(player, parameters[0]),
            TYPE_CHECK_KILL_MONSTER_NUM => player.KillMonsterRecord.Count,
            TYPE_CHECK_GET_RUNE or TYPE_CHECK_RUNE_STRENGTH_MAX when parameters[0] != player.Maze.Cfg.ChapterId => 0,
            TYPE_CHECK_GET_RUNE => parameters.Skip(1).Count(player.Runes.ContainsKey),
            TYPE_CHECK_RUNE_STRENGTH_MAX => player.Runes.Values.Count(rune => rune.Cfg.MaxStrengthenLevel > 1 && rune.IsAtCap),
            _ => null,
        };
        // Null marks an unknown type and leaves the progress alone, whereas 0 is a real count and
        // resets it.
        if (value is null)
            player.Logger.Warning("not support target type : {0}", target.Type);
        return value is { } state && target.Reach(state);
    }
}
