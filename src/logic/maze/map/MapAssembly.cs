/*
 * Builds the node graph of a run's map: picks the pieces, creates their nodes, shifts each piece
 * into place and turns follower ids into links in both directions. InitMapPathNode drives the
 * steps in a fixed order, because links need all nodes to exist and nodes open only once linked.
 * Draws come from the run's shared random source, so changing their order or number changes the
 * map.
 */
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Node;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Draws the pieces of a level, lays them side by side and links their nodes.</summary>
sealed class MapAssembly(MazeMapVO map, MazePlayerVO player)
{
    /// <summary>
    /// The third piece gets base 20000, so a piece used twice still yields distinct ids as long as
    /// its own ids stay below this.
    /// </summary>
    const int NodeIDsPerPiece = 10000;

    /// <summary>As a level's <c>MapType</c>: it lists types of pieces, not the pieces themselves.</summary>
    const int ByPieceType = 1;

    readonly List<MazePathNodeVO> _birthCandidates = [];
    /// <summary>
    /// Collected so that links to dropped nodes vanish silently, while other unknown ids are
    /// logged.
    /// </summary>
    readonly SlotSet<int> _droppedIDs = [];

    LogicStableRandom Random => map.Maze.Random;
    CfgMazeLevelData Level => map.Maze.CfgMazeLevelData;

    public void InitMapPathNode()
    {
        MazePathNodeVO? previousEnd = null;
        foreach (var (index, pieceCid) in CalcMapList().Index())
        {
            var nodes = CreateNodes(CfgMazeLevelMapTable.Instance.Require(pieceCid), index);
            if (previousEnd is not null)
                Attach(nodes, LastOfType(nodes, TYPE_START, pieceCid), previousEnd);
            previousEnd = LastOfType(nodes, TYPE_END, pieceCid);
        }

        Random.Pick(_birthCandidates).IsBorn = true;
        // Attaching can push rows below 0, so all are moved to begin there: rows -2 to 3 become 0
        // to 5.
        var lowestRow = map.Nodes.Min(node => node.YIndex);
        foreach (var node in map.Nodes)
        {
            node.YIndex -= lowestRow;
            ResolveLinks(node);
        }

        foreach (var node in map.Nodes.Where(StartsOpen))
            node.Open();
    }

    /// <summary>
    /// Evaluated lazily: one group is shuffled and a piece drawn for each of its types before the
    /// next group is shuffled.
    /// </summary>
    List<int> CalcMapList() => Level.MapType == ByPieceType
        ? [.. Level.MazeLevelMapType.SelectMany(OrderTypes).Select(type => Random.Pick(FilterLevelMapCondition(type)))]
        : [.. Level.MazeLevelMap.SelectMany(Random.shuffle)];

    /// <summary>Shuffles a group, except that each default type keeps the first position it has.</summary>
    List<int> OrderTypes(int[] group)
    {
        // A default type missing from the group gives -1, which matches no position. With group 7,
        // 8, 9 and default 8, the 8 stays in the middle and the others are shuffled around it.
        var isFixed = Level.DefaultMazeLevelMapType.Select(type => Array.IndexOf(group, type)).ToHashSet().Contains;
        var rest = new Queue<int>(Random.shuffle(group.Where((_, position) => !isFixed(position))));
        return [.. group.Select((type, position) => isFixed(position) ? type : rest.Dequeue())];
    }

    /// <summary>
    /// UnlockCondition pairs with MazeLevelMap by position; an empty one leaves every piece
    /// available.
    /// </summary>
    int[] FilterLevelMapCondition(int typeCid)
    {
        var type = CfgMazeLevelMapTypeTable.Instance.Require(typeCid);
        return [.. type.MazeLevelMap.Where((_, i) => type.UnlockCondition.Length == 0 || player.Meets(type.UnlockCondition[i]))];
    }

    List<MazePathNodeVO> CreateNodes(CfgMazeLevelMapData piece, int index)
    {
        List<MazePathNodeVO> kept = [];
        foreach (var text in piece.PathNode)
        {
            // A dropped node uses up an object id too, and one stays when the draw equals its probability.
            var node = new MazePathNodeVO(map.Maze, index * NodeIDsPerPiece, piece.Row, text, index + 1, piece.Id);
            // A node with probability 1 takes no draw. At 0.3, a draw of 0.5 drops the node.
            if (node.Cfg.Probability != 1 && node.Cfg.Probability < Random.randomFix64())
            {
                _droppedIDs.Add(node.NodeID);
                continue;
            }

            map.MapPathNodes.Add(node.NodeID, node);
            kept.Add(node);
            node.IsPastComplete = player.PastCompletePathNodes.Contains(node.NodeID);
            if (index == 0 && node.Cfg.Type == TYPE_START && player.Meets(node.Cfg.BirthNodeCondition))
                _birthCandidates.Add(node);
        }

        return kept;
    }

    /// <summary>
    /// Searches only the nodes that were kept, so a piece whose sole end was dropped throws too.
    /// </summary>
    static MazePathNodeVO LastOfType(List<MazePathNodeVO> nodes, int type, int pieceCid) =>
        nodes.FindLast(node => node.Cfg.Type == type)
            ?? throw new InvalidOperationException($"The map piece {pieceCid} has no node of type {type}.");

    /// <summary>Moves a piece to the right of the previous end, with its start on the same row.</summary>
    static void Attach(List<MazePathNodeVO> nodes, MazePathNodeVO start, MazePathNodeVO previousEnd)
    {
        // A previous end at column 4, row 3 and a start on row 1 move the piece by 5 columns and 2
        // rows.
        var rowShift = previousEnd.YIndex - start.YIndex;
        foreach (var node in nodes)
        {
            node.XIndex += previousEnd.XIndex + 1;
            node.YIndex += rowShift;
        }

        previousEnd.FollowMapPathNodeIDs.Add(start.NodeID);
    }

    void ResolveLinks(MazePathNodeVO node)
    {
        foreach (var id in _droppedIDs)
            node.FollowMapPathNodeIDs.Remove(id);
        foreach (var id in node.FollowMapPathNodeIDs)
        {
            if (!map.MapPathNodes.TryGetValue(id, out var follower))
            {
                player.Logger.Error(
                    "can't find FollowMapPathNodeIDs,MapCid={0}, NodeId={1}, FollowMapPathNodeIDs={2}",
                    node.MapCid, node.NodeID - node.BaseID, id - node.BaseID);
                continue;
            }

            node.FollowPathNodes.Add(follower);
            if (!follower.PrePathNodes.Contains(node))
                follower.PrePathNodes.Add(node);
        }
    }

    /// <summary>
    /// OPEN_BY_SERVICE is tested first: such a node is not opened here even if PastOpenPathNodes
    /// lists it.
    /// </summary>
    bool StartsOpen(MazePathNodeVO node) => node.Cfg.OpenType != OPEN_BY_SERVICE
        && (node.Cfg.OpenType == OPEN_FROM_START || player.PastOpenPathNodes.Contains(node.NodeID));
}
