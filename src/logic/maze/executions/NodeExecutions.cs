namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Looks for nodes in the area that the player is in.</summary>
abstract class NodeExecution : BaseServiceActionExecution
{
    protected static IEnumerable<MazePathNodeVO> NodesInArea(MazePlayerVO player, int cid) =>
        player.Maze.Map.GetPathNodeByCfgId(cid).Where(player.IsInArea);

    /// <summary>Of equally near nodes, the first.</summary>
    protected static MazePathNodeVO? Nearest(MazePlayerVO player, IEnumerable<MazePathNodeVO> nodes) =>
        nodes.MinBy(player.CurrPathNode.SquaredDistanceTo);

    /// <summary>The nearest open or closed node of the row in the first parameter. Finding none is logged.</summary>
    protected MazePathNodeVO? NearestOfRow(MazePlayerVO player, bool isOpen)
    {
        var nearest = Nearest(player, NodesInArea(player, Int(0)).Where(node => node.IsActive == isOpen));
        if (nearest is null)
            player.Logger.Error("not find nearlyNode, serviceID = {0}", ServiceID);
        return nearest;
    }
}

/// <summary>Completes the current node.</summary>
sealed class CompletePathNodeExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) => MazeMapModule.Instance.CompletePathNode(player, player.CurrPathNode);
}

/// <summary>Node rows.</summary>
sealed class OpenPathNodeExecution : NodeExecution
{
    public override void Execute(MazePlayerVO player)
    {
        foreach (var node in IntsFrom(0).SelectMany(cid => NodesInArea(player, cid)).Where(node => !node.IsActive))
            MazeMapModule.Instance.OpenPathNode(player, node);
    }
}

/// <summary>Node row.</summary>
sealed class OpenNearlyPathNodeExecution : NodeExecution
{
    public override void Execute(MazePlayerVO player)
    {
        if (NearestOfRow(player, isOpen: false) is { } node)
            MazeMapModule.Instance.OpenPathNode(player, node);
    }
}

/// <summary>Count, then node rows.</summary>
sealed class OpenRandomPathNodeExecution : NodeExecution
{
    public override void Execute(MazePlayerVO player)
    {
        var count = Int(0);
        var closed = IntsFrom(1).SelectMany(cid => NodesInArea(player, cid)).Where(node => !node.IsActive).ToList();
        // The shuffle only spends its draws: it is the first nodes that open, here as on the server.
        player.Maze.Random.shuffle(closed);
        foreach (var node in closed.Take(count))
            MazeMapModule.Instance.OpenPathNode(player, node);
    }
}

/// <summary>Group of nodes, effect or 0 for none.</summary>
sealed class ChangePathNodeEffectExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        var (group, effectCid) = (Int(0), Int(1));
        foreach (var node in player.Maze.Map.Nodes.Where(node => node.Cfg.Group == group && player.IsInArea(node)))
        {
            node.SetEffect(effectCid);
            if (node == player.CurrPathNode)
            {
                player.DropNodeBuffs();
                player.TakeNodeBuffs();
            }

            MazeMapModule.Instance.SendNode(player, node);
        }
    }
}
