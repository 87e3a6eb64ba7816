/*
 * Keeps the player's main quests, energy, number attributes and event progress, and takes the
 * player through falling and reviving. CheckAllDollDead leads to Weak, which marks the player weak
 * and offers the fall to the buffs. A revive order then goes through TakeRevive, which checks the
 * limit and takes the cost, before the shared Revive brings the dolls back. IsWeak guards both
 * ends: a weak player cannot fall again, and only a weak one can order a revive.
 */
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.MazeErrorCode;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The rules of the player as a whole: energy, counters, falling and reviving, and the answers to panels.</summary>
public sealed partial class MazePlayerModule : MazeModule<MazePlayerModule>
{
    /// <summary>
    /// The target starts from the recorded progress, and its numbers are copied to the quest before
    /// the quest joins the list. Quests are added without clearing the list.
    /// </summary>
    public void InitializeMainQuest(MazePlayerVO player)
    {
        foreach (var (questCid, finishNum) in player.MainQuests)
        {
            var row = CfgMainQuestTable.Instance.Require(questCid);
            var quest = new MazeMainQuestVO(player, row);
            var objective = CfgTargetTable.Instance.Require(row.TargetId);
            var target = MazeTargetModule.Instance.CreateTarget(
                player, quest, objective.TargetType, objective.TargetParams, objective.TargetNum, changeStatus: false, finishNum);
            (quest.FinishNum, quest.TargetNum) = (target.FinishNum, target.TargetNum);
            player.MainQuestList.Add(quest);
        }
    }

    /// <summary>Adds energy, up to the maximum. Despite its name, <paramref name="setValue"/> only turns the rates off.</summary>
    public void ChangeEnergy(MazePlayerVO player, int customType, int energy, bool setValue)
    {
        var before = player.Energy;
        var change = setValue ? energy : (int)player.EnergyChangeRate.Scale(customType, energy);
        player.Energy = Math.Min(before + change, player.EnergyMax);
        player.SendEnergy();
        // Buffs get the change that took effect, not the one asked for: at 95 of 100, a gain of 10
        // reports 5. They fire even when the change is 0.
        player.TriggerBuff(BuffTriggerType.EnergyChange, player.Energy - before);
    }

    /// <summary>
    /// A shortage is logged but not refused: 3 with a change of -5 becomes 0. A caller that must
    /// not overspend has to check first. The client gets the new value, not the change.
    /// </summary>
    public void ChangeNumAttr(MazePlayerVO player, int id, int num)
    {
        var before = player.GetNumAttr(id);
        if (before + num < 0)
            player.Logger.Warning("NumAttr is not enough , id = {0}, oldNum={1}", id, before);
        var value = player.NumAttrs[id] = Math.Max(0, before + num);
        player.Send(new UpdateNumAttrCommand(new() { [id] = value }));
    }

    /// <summary>
    /// Progress is replaced by the EventCompleted mark once it reaches the required count, so with
    /// a count of 3, progress 2 plus 1 stores the mark instead of 3. Later calls stop at the mark,
    /// which keeps the command from being sent twice.
    /// </summary>
    public void AddCompleteEvent(MazePlayerVO player, int eventID, int num)
    {
        var progress = player.CompleteEvents.GetValueOrDefault(eventID);
        if (progress == MazePlayerVO.EventCompleted)
            return;
        var isComplete = progress + num >= CfgEventTable.Instance.Require(eventID).Count;
        player.CompleteEvents[eventID] = isComplete ? MazePlayerVO.EventCompleted : progress + num;
        if (isComplete)
            player.Send(new UpdateCompleteEventCommand(eventID));
    }

    public void CheckAllDollDead(MazePlayerVO player)
    {
        // TrueForAll is true for an empty list, so a team without dolls counts as down too.
        if (player.DollVOs.TrueForAll(doll => doll.IsDead))
            Weak(player);
    }

    public void Weak(MazePlayerVO player)
    {
        if (player.IsWeak)
            return;
        // The flag is set before the buffs fire, so that a reviving buff has something to clear
        // and a nested call returns at once. DeadCount includes falls that a buff undoes.
        player.IsWeak = true;
        player.DeadCount++;
        player.BuffManager.TriggerRemove(BuffConstant.BUFF_REMOVE_TRIGGER_TYPE_DEAD);
        player.TriggerBuff(BuffTriggerType.MazeWeakTrigger);
        // A buff may have revived the player on the spot.
        if (player.IsWeak)
            player.Send(new WeakCommand(player.FreeReviveCount, player.PropReviveCount, player.TreReviveCount));
    }

    public bool Revive(MazePlayerVO player, ReviveOrder order)
    {
        if (!player.IsWeak)
            return false;
        // Must come before TakeRevive, which uses the type as an index.
        if (order.Type is not (MazeConstant.ReviveType.FREE or MazeConstant.ReviveType.ITEM or MazeConstant.ReviveType.TREASURE))
        {
            player.Logger.Error("un support type : {0}", order.Type);
            return false;
        }

        if (TakeRevive(player, order.Type) is not SUCCESS and var code)
        {
            player.Send(new ReviveCommand(code));
            return false;
        }

        Revive(player);
        // Saved last, so that the save holds both the spent revive and the revived team.
        player.Maze.Save();
        return true;
    }

    /// <summary>The revive itself, at no cost. It also brings living dolls to the usual share of hit points.</summary>
    public void Revive(MazePlayerVO player)
    {
        // Buffs with the maze revive effect enter here directly, so ReviveCount includes their
        // revives while the counts per type do not.
        player.IsWeak = false;
        player.ReviveCount++;
        foreach (var doll in player.AllDollVOs)
            doll.Revive();
        player.TriggerBuff(BuffTriggerType.MazeRevive);
        player.Send(new ReviveCommand(SUCCESS));
    }

    /// <summary>
    /// The number of ids must equal the number asked for, and each must name a known doll;
    /// otherwise the request stays pending. A ReviveDollNum of 0 means that nothing is pending,
    /// which also stops an empty list from passing.
    /// </summary>
    public bool DollRevice(MazePlayerVO player, DollReviveOrder order)
    {
        var dolls = (order.DollIDs ?? []).Select(player.GetDoll).ToList();
        if (player.ReviveDollNum == 0 || dolls.Count != player.ReviveDollNum || dolls.Contains(null))
            return false;
        // Read before the reset, which comes before the service runs so that the service can ask
        // for another revive.
        var serviceID = player.ReviveDollNextServiceID;
        (player.ReviveDollNum, player.ReviveDollNextServiceID) = (0, 0);
        foreach (var doll in dolls)
            doll?.Revive();
        player.RunServices([serviceID]);
        return true;
    }

    /// <summary>
    /// The result says whether an introduction was open, so a repeated order returns false.
    /// </summary>
    public bool ElementIntroductionEnd(MazePlayerVO player)
    {
        var isOpen = player.CurrElementIntroduce != 0;
        player.CurrElementIntroduce = 0;
        return isOpen;
    }

    public bool CloseMazeStage(MazePlayerVO player)
    {
        var isOpen = player.MazeStageStatus;
        if (!isOpen)
            player.Logger.Warning("CloseMazeStage status error");
        player.MazeStageStatus = false;
        return isOpen;
    }

    /// <summary>Pays for a revive and counts it, or says why not.</summary>
    static int TakeRevive(MazePlayerVO player, int type)
    {
        // The limits are stored in the order of the types, which count from 1. A type that has
        // used up its limit fails its guard below and falls to the default: with 2 allowed and 2
        // used, the answer is REVIVE_CNT_NOT_ENOUGH.
        var allowed = player.Maze.Cfg.ReviveTimes[type - 1];
        switch (type)
        {
            case MazeConstant.ReviveType.FREE when player.FreeReviveCount < allowed:
                player.FreeReviveCount++;
                return SUCCESS;
            case MazeConstant.ReviveType.TREASURE when player.TreReviveCount < allowed:
                player.TreReviveCount++;
                return SUCCESS;
            case MazeConstant.ReviveType.ITEM when player.PropReviveCount < allowed:
                // Every revive costs the last pair, however many there are.
                var prices = player.Maze.Cfg.ItemRevive;
                // The count rises only once the payment succeeds, so a failed one does not use up
                // a revive.
                if (!MazeBagModule.Instance.TryPay(player, prices[^2], prices[^1]))
                    return NOT_ENOUGH_ITEM;
                player.PropReviveCount++;
                return SUCCESS;
            default:
                return REVIVE_CNT_NOT_ENOUGH;
        }
    }
}
