namespace Halvrin.Tavrune.Client.Game.Home.Paths;

/// <summary>A node of a tree of ids.</summary>
public sealed record Node(int Id, params Node[] Childs);

/// <summary>Finds routes through a tree.</summary>
public static class NodeUtil
{
    /// <summary>
    /// The ids from the start up to the lowest common ancestor and down to the goal. It is empty without the start, and leads
    /// to the root without the goal.
    /// </summary>
    public static List<int> NodeResult(Node node, int staNode, int endNode)
    {
        var up = ChainToRoot(node, staNode);
        var down = ChainToRoot(node, endNode);
        var meeting = up.FindIndex(down.Contains);
        return meeting < 0 ? up : [.. up.Take(meeting + 1), .. down.TakeWhile(id => id != up[meeting]).Reverse()];
    }

    static List<int> ChainToRoot(Node node, int id)
    {
        if (node.Id == id)
            return [id];
        foreach (var child in node.Childs)
        {
            if (ChainToRoot(child, id) is [_, ..] chain)
                return [.. chain, node.Id];
        }
        return [];
    }
}
