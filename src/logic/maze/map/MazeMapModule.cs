using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Frame;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Moves the avatar, and completes and opens nodes.</summary>
/// <remarks>A move takes two orders. The client animates the walk between them, and everything happens on arrival.</remarks>
public sealed partial class MazeMapModule : MazeModule<MazeMapModule>
{
    /// <summary>How much sooner than its walk allows an arrival is still believed.</summary>
    const int ArrivalTolerance = 10;

    static readonly int WalkFrames = TimeUtil.TimeToFrame(FRAME_RATE, (FixedPoint)0.59m);
    static readonly int WalkFramesInColumn = TimeUtil.TimeToFrame(FRAME_RATE, (FixedPoint)0.37m);

    /// <summary>The map's share of a player's frame, which has nothing to do: movement is driven by orders.</summary>
    public void Update(MazePlayerVO player) { }

    public bool StartMaze(MazePlayerVO player, StartMazeOrder order)
    {
        if (player.Maze.IsStart)
            return false;
        player.Maze.IsStart = true;
        player.TakeNodeBuffs();
        foreach (var element in ElementsNow(player))
            Collide(player, element, player.CurrPathNode);
        return true;
    }

    public bool MoveTo(MazePlayerVO player, MoveToOrder order)
    {
        if (player.Energy < 1 || player.Stateful || player.MazeStageStatus)
            return false;
        var (maze, here) = (player.Maze, player.CurrPathNode);
        var target = maze.Map.MapPathNodes[order.NodeID];
        var mayGoBack = maze.ChapterType != MazeConstant.MazeType.TYPE_CHAPTER_ABYSS_PLUS;
        if (!target.IsActive || !(here.FollowPathNodes.Contains(target) || (mayGoBack && here.PrePathNodes.Contains(target))))
            return false;

        var walk = target.XIndex == here.XIndex ? WalkFramesInColumn : WalkFrames;
        player.ElementDoll.MoveTo = target;
        player.ElementDoll.MoveToFrame = maze.IsFrontLine ? maze.MazeFrame : maze.MazeFrame + walk - ArrivalTolerance;
        ELementMove(player, target);
        return true;
    }

    public bool MoveArrived(MazePlayerVO player, MoveArrivedOrder order)
    {
        var avatar = player.ElementDoll;
        if (LogicHelper.isDevMode() && player.Maze.MazeFrame < avatar.MoveToFrame)
        {
            player.Logger.Error("MoveArrived fail, not devmode");
            SendPosition(player, stop: true);
            return false;
        }

        var node = player.Maze.Map.MapPathNodes[order.NodeID];
        if (node != avatar.MoveTo)
        {
            SendPosition(player, stop: true);
            return false;
        }

        if (player.IsWeak)
        {
            avatar.MoveTo = null;
            SendPosition(player, stop: true);
            return true;
        }

        MoveArrived(player, node);
        SendPosition(player, stop: !avatar.Transporting && (player.Stateful || player.MazeStageStatus));
        return true;
    }

    /// <summary>Begins a jump. Like a walk, it ends with the client's arrival order.</summary>
    public void Transport(MazePlayerVO player, MazePathNodeVO node, int mode)
    {
        if (player.Stateful || !node.IsActive)
            return;
        player.ElementDoll.MoveTo = node;
        player.ElementDoll.Transporting = true;
        player.Send(new TransportCommand(node.NodeID, mode));
        foreach (var element in Patrols(player).Where(element => element.PathNode != node))
            _ElementMove(player, element);
        player.BuffManager.TriggerBuff(BuffTriggerType.Transport);
    }

    /// <summary>Puts the avatar back where it came from, at once and with all that an arrival there brings.</summary>
    public void BackPreNode(MazePlayerVO player)
    {
        if (player.ElementDoll.DollPrevPathNode is not { } previous)
            return;
        ELementMove(player, previous);
        MoveArrived(player, previous);
        SendPosition(player, stop: true);
    }

    /// <summary>Completes a node. Every caller passes the node that the player stands on, which is the one tested.</summary>
    public void CompletePathNode(MazePlayerVO player, MazePathNodeVO node)
    {
        if (player.CurrPathNode.IsComplete)
            return;
        node.IsComplete = true;
        player.CompleteNodeCount++;
        SendNode(player, node);
        node.OpenNeighbours(MazeConstant.Node.OPEN_AFTER_COMPLETED_NEIGHBOUR, opened => SendNode(player, opened));

        // Removed elements count: removing them is how most nodes get completed.
        foreach (var element in player.Maze.Map.AllElements.Values)
        {
            if (!IsMetOn(player, element, node))
                continue;
            player.TriggerBuff(BuffTriggerType.CompleteElement, element.CfgData.ElementType);
            player.Report(MazeConstant.Target.TYPE_CONDITION_COMPLETE_ELEMENT, [element.CID, element.CfgData.ElementType]);
        }

        player.CalcExploreScore();
        player.CalcStarConditions();
        player.TriggerBuff(BuffTriggerType.CountCompletePathNode);
    }

    public void OpenPathNode(MazePlayerVO player, MazePathNodeVO node)
    {
        node.IsActive = true;
        SendNode(player, node);
        CheckPathNodeAutoOpen(player, node);
    }

    /// <summary>Opens, depth first, the closed neighbours that open as soon as this node does.</summary>
    public void CheckPathNodeAutoOpen(MazePlayerVO player, MazePathNodeVO node) =>
        node.OpenNeighbours(MazeConstant.Node.OPEN_WITH_NEIGHBOUR, opened => SendNode(player, opened));

    public void SendNode(MazePlayerVO player, MazePathNodeVO node) => player.Send(new UpdateMapPathNodeCommand(node.ToPOD()));

    public bool ElementStateTrigger(MazePlayerVO player, ElementStateTriggerOrder order) =>
        TriggerOnCurrentNode(player, order.Id, typeof(StateTrigger), order.State);

    public bool CollisionCheckTrigger(MazePlayerVO player, CollisionCheckTriggerOrder order) =>
        TriggerOnCurrentNode(player, order.Id, typeof(CollisionCheckTrigger));

    public bool ScreenSwitchFinish(MazePlayerVO player, ScreenSwitchFinishOrder order)
    {
        if (player.ScreenSwitchs is not [var oldest, ..] || oldest != order.ScreenSwitchID)
            return false;
        player.ScreenSwitchs.RemoveAt(0);
        var element = player.ScreenSwitchs.Count == 0 ? player.ReleaseElement() : player.OccupiedElement;
        player.RunServices(CfgMazeScreenSwitchTable.Instance.Require(oldest).InShowService, element);
        return true;
    }

    void MoveArrived(MazePlayerVO player, MazePathNodeVO node)
    {
        var avatar = player.ElementDoll;
        var changesEffect = node.CfgMazePathNodeEffectData != avatar.PathNode.CfgMazePathNodeEffectData;
        if (changesEffect)
            player.DropNodeBuffs();
        (avatar.MoveTo, avatar.Transporting) = (null, false);
        (avatar.DollPrevPathNode, avatar.PathNode) = (avatar.PathNode, node);
        if (changesEffect)
            player.TakeNodeBuffs();

        player.TriggerBuff(BuffTriggerType.MazeMoveTrigger, node.NodeID);
        foreach (var element in ElementsNow(player))
        {
            Collide(player, element, node);
            element.TriggerService(player, typeof(MoveCountTrigger));
        }

        if (player.CurrPathNode.Cfg.IsAutoComplete)
            CompletePathNode(player, player.CurrPathNode);
    }

    /// <summary>
    /// The elements of the map as they are now. Services that fire during the walk may add elements, which it leaves
    /// out, or remove some, which it skips when it reaches them.
    /// </summary>
    static IEnumerable<MazeElementVO> ElementsNow(MazePlayerVO player) =>
        player.Maze.Map.AllElements.Values.Where(element => !element.IsRemoved);

    static bool IsMetOn(MazePlayerVO player, MazeElementVO element, MazePathNodeVO node) =>
        element.PathNode == node && element != player.ElementDoll;

    static void Collide(MazePlayerVO player, MazeElementVO element, MazePathNodeVO node)
    {
        if (IsMetOn(player, element, node))
            element.TriggerService(player, typeof(CollisionTrigger));
    }

    static bool TriggerOnCurrentNode(MazePlayerVO player, int elementID, Type triggerType, params string?[] param)
    {
        var element = player.Maze.Map.AllElements[elementID];
        if (element.IsRemoved || element.PathNode != player.CurrPathNode || player.ElementDoll.MoveTo is not null)
            return false;
        element.TriggerService(player, triggerType, param);
        return true;
    }

    static void SendPosition(MazePlayerVO player, bool stop) =>
        player.Send(new MoveArrivedCommand(player.CurrPathNode.NodeID, stop));
}
