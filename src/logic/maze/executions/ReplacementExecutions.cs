namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Turns elements into another row, or with a row of 0, removes them.</summary>
abstract class ReplacementExecution : BaseServiceActionExecution
{
    protected static void Replace(MazePlayerVO player, IEnumerable<MazeElementVO> elements, int newCid)
    {
        foreach (var element in elements)
        {
            if (newCid == 0)
                element.IsRemoved = true;
            else
                element.Replace(newCid);
            element.SendUpdate(player);
        }
    }
}

/// <summary>Old element or 0 for any, new element, how many or 0 for all, scope. Which ones is left to a shuffle.</summary>
class ReplaceElementExecution : ReplacementExecution
{
    // Any other scope is the whole map.
    const int CurrentArea = 1;
    const int CurrentNode = 2;
    const int Itself = 3;

    public sealed override void Execute(MazePlayerVO player)
    {
        var (oldCid, newCid, count, scope) = (RowAt(player, 0), RowAt(player, 1), Int(2), Int(3));
        if (scope == Itself)
        {
            Replace(player, [RunningElement], newCid);
            return;
        }

        var candidates = player.Maze.Random.shuffle(player.Maze.Map.PresentElements
            .Where(element => element != player.ElementDoll && (oldCid == 0 || element.CID == oldCid))
            .Where(element => IsInScope(player, element.PathNode, scope)));
        Replace(player, count == 0 ? candidates : candidates.Take(count), newCid);
    }

    protected virtual int RowAt(MazePlayerVO player, int index) => Int(index);

    static bool IsInScope(MazePlayerVO player, MazePathNodeVO node, int scope) => scope switch
    {
        CurrentArea => player.IsInArea(node),
        CurrentNode => node == player.CurrPathNode,
        _ => true,
    };
}

/// <summary>The same, with run parameters that hold the two elements.</summary>
sealed class ReplaceElementByMazeParamExecution : ReplaceElementExecution
{
    protected override int RowAt(MazePlayerVO player, int index) => Int(index) == 0 ? 0 : player.GetPlayerParam(Int(index));
}

/// <summary>The old and the new element, each after a flag that makes it a run parameter, then the nodes to look on.</summary>
abstract class ReplaceOnNodesExecution : ReplacementExecution
{
    public sealed override void Execute(MazePlayerVO player)
    {
        var (oldCid, newCid) = (player.ValueOrParam(Int(0), Int(1)), player.ValueOrParam(Int(2), Int(3)));
        var nodes = Nodes(player, IntsFrom(4));
        Replace(player, player.Maze.Map.ElementsOfRow(oldCid).Where(element => nodes.Contains(element.PathNode)), newCid);
    }

    protected abstract HashSet<MazePathNodeVO> Nodes(MazePlayerVO player, int[] parameters);
}

/// <summary>The nodes are given by their rows.</summary>
sealed class ReplacePathNodeElementExecution : ReplaceOnNodesExecution
{
    protected override HashSet<MazePathNodeVO> Nodes(MazePlayerVO player, int[] parameters) =>
        player.Maze.Map.NodesOfRows(parameters);
}

/// <summary>The nodes are given by x and y offsets from the current one.</summary>
sealed class ReplaceRelativePathNodeElementExecution : ReplaceOnNodesExecution
{
    protected override HashSet<MazePathNodeVO> Nodes(MazePlayerVO player, int[] parameters) =>
        player.Maze.Map.NodesAround(player.CurrPathNode, parameters);
}
