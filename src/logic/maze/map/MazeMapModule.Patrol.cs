namespace Halvrin.Tavrune.Logic.Maze;

// Elements that can move take one step for each move of the avatar.
public sealed partial class MazeMapModule
{
    /// <summary>As a node's <c>PatrolPoint</c>.</summary>
    const int OnPatrolRoute = 1;

    /// <summary>Keeps turning from where the element came, so that going back is its last choice.</summary>
    public MazePathNodeVO? GetMoveElementNextPath(MazeElementVO element)
    {
        var node = element.PathNode;
        var route = node.FollowPathNodes.Concat(node.PrePathNodes).Where(next => next.Cfg.PatrolPoint == OnPatrolRoute);
        if (element.PrePathNode is null)
            return route.FirstOrDefault();
        var (cameFrom, directions) = (node.DirectionTo(element.PrePathNode), MazePathNodeVO.DIR_PRIORITY.Length);
        return route
            .Where(next => node.DirectionTo(next) >= 0)
            .MinBy(next => (node.DirectionTo(next) - cameFrom - 1 + directions) % directions);
    }

    static IEnumerable<MazeElementVO> Patrols(MazePlayerVO player) =>
        player.Maze.Map.PresentElements.Where(element => element.CfgData.CanMove);

    void ELementMove(MazePlayerVO player, MazePathNodeVO target)
    {
        // If one would swap places with the avatar, none moves, and the two meet.
        if (Patrols(player).Any(element => element.PathNode == target && GetMoveElementNextPath(element) == player.CurrPathNode))
            return;
        foreach (var element in Patrols(player))
            _ElementMove(player, element);
    }

    void _ElementMove(MazePlayerVO player, MazeElementVO element)
    {
        if (GetMoveElementNextPath(element) is not { } next)
            return;
        (element.PrePathNode, element.PathNode) = (element.PathNode, next);
        element.SendUpdate(player);
    }
}
