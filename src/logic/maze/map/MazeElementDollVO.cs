namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The avatar: the element that stands for a player.</summary>
public sealed class MazeElementDollVO(Maze maze, int elementCID, MazePlayerVO player, MazePathNodeVO pathNode)
    : MazeElementVO(maze, elementCID, pathNode)
{
    public MazePlayerVO Player => player;

    /// <summary>Where it is bound, from a move or a transport until the arrival.</summary>
    public MazePathNodeVO? MoveTo { get; set; }

    /// <summary>The first frame at which it may arrive.</summary>
    public int MoveToFrame { get; set; }
    public bool Transporting { get; set; }

    /// <summary>The node that it left at its last arrival.</summary>
    public MazePathNodeVO? DollPrevPathNode { get; set; }

    public override MazeElementPOD ToPOD() =>
        new MazeElementDollPOD { ID = ID, CID = CID, IsRemoved = IsRemoved, NodeId = PathNode.NodeID, Pid = Player.pid };
}
