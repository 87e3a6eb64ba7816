namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Node row, mode if any. It leads to the first such node of the area.</summary>
sealed class TransportExecution : NodeExecution
{
    public override void Execute(MazePlayerVO player)
    {
        if (NodesInArea(player, Int(0)).FirstOrDefault() is { } node)
            MazeMapModule.Instance.Transport(player, node, IntOrZero(1));
    }
}

/// <summary>Node row, mode.</summary>
sealed class TransportNearlyPathNodeExecution : NodeExecution
{
    public override void Execute(MazePlayerVO player)
    {
        var mode = Int(1);
        if (NearestOfRow(player, isOpen: true) is { } node)
            MazeMapModule.Instance.Transport(player, node, mode);
    }
}

/// <summary>Element, mode.</summary>
sealed class TransportNearlyElementExecution : NodeExecution
{
    public override void Execute(MazePlayerVO player)
    {
        var (elementCid, mode) = (Int(0), Int(1));
        var nodes = player.Maze.Map.ElementsOfRow(elementCid).Select(element => element.PathNode);
        if (Nearest(player, nodes.Where(player.IsInArea)) is { } node)
            MazeMapModule.Instance.Transport(player, node, mode);
        else
            player.Logger.Info("not find element, serviceID = {0}", ServiceID);
    }
}

/// <summary>Node row, mode if any. It draws among such nodes of all areas, and leads nowhere if that one is closed.</summary>
sealed class AreaTransportExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        if (player.Stateful)
            return;
        var nodes = player.Maze.Map.GetPathNodeByCfgId(Int(0)).ToList();
        // The shuffle only spends its draws, here as on the server.
        player.Maze.Random.shuffle(nodes);
        if (nodes.Count > 0)
            MazeMapModule.Instance.Transport(player, player.Maze.Random.Pick(nodes), IntOrZero(1));
        else
            player.Logger.Warning("not find pathNode cid = {0}", Int(0));
    }
}

/// <summary>Sends the avatar back to where it came from.</summary>
sealed class MoveToDollPrevPathNodeExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) => MazeMapModule.Instance.BackPreNode(player);
}
