using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Node;

namespace Halvrin.Tavrune.Logic.Maze;

// Draws the pieces of a level, lays them side by side and links their nodes.
public sealed partial class MazeMapVO
{
    const int NodeIDsPerPiece = 10000;

    /// <summary>As a level's <c>MapType</c>: it lists types of pieces, not the pieces themselves.</summary>
    const int ByPieceType = 1;

    CfgMazeLevelData Level => Maze.CfgMazeLevelData;

    public void InitMapPathNode(MazePlayerVO player)
    {
        List<MazePathNodeVO> birthCandidates = [];
        SlotSet<int> droppedIDs = [];
        MazePathNodeVO? previousEnd = null;
        foreach (var (index, pieceCid) in CalcMapList(player).Index())
        {
            var nodes = CreateNodes(player, CfgMazeLevelMapTable.Instance.Require(pieceCid), index, birthCandidates, droppedIDs);
            if (previousEnd is not null)
                Attach(nodes, LastOfType(nodes, TYPE_START, pieceCid), previousEnd);
            previousEnd = LastOfType(nodes, TYPE_END, pieceCid);
        }

        Maze.Random.Pick(birthCandidates).IsBorn = true;
        var lowestRow = Nodes.Min(node => node.YIndex);
        foreach (var node in Nodes)
        {
            node.YIndex -= lowestRow;
            ResolveLinks(player, node, droppedIDs);
        }

        foreach (var node in Nodes.Where(node => StartsOpen(player, node)))
            node.Open();
    }

    /// <returns>The ids of the pieces, in the order in which they are laid out.</returns>
    /// <remarks>Plain loops keep the draws in order: a group is shuffled, and then a piece is drawn for each of its types.</remarks>
    public List<int> CalcMapList(MazePlayerVO player)
    {
        List<int> pieces = [];
        if (Level.MapType != ByPieceType)
        {
            foreach (var group in Level.MazeLevelMap)
                pieces.AddRange(Maze.Random.shuffle(group));
            return pieces;
        }

        foreach (var group in Level.MazeLevelMapType)
        {
            foreach (var type in OrderTypes(group))
                pieces.Add(Maze.Random.Pick(FilterLevelMapCondition(player, CfgMazeLevelMapTypeTable.Instance.Require(type))));
        }

        return pieces;
    }

    /// <returns>The pieces of that type that the player has unlocked.</returns>
    public int[] FilterLevelMapCondition(MazePlayerVO player, CfgMazeLevelMapTypeData row) =>
        [.. row.MazeLevelMap.Where((_, i) => row.UnlockCondition.Length == 0 || player.Meets(row.UnlockCondition[i]))];

    /// <summary>Shuffles a group, except that each default type keeps the first position it has.</summary>
    List<int> OrderTypes(int[] group)
    {
        var isFixed = Level.DefaultMazeLevelMapType.Select(type => Array.IndexOf(group, type)).ToHashSet().Contains;
        var rest = new Queue<int>(Maze.Random.shuffle(group.Where((_, position) => !isFixed(position))));
        return [.. group.Select((type, position) => isFixed(position) ? type : rest.Dequeue())];
    }

    List<MazePathNodeVO> CreateNodes(
        MazePlayerVO player, CfgMazeLevelMapData piece, int index, List<MazePathNodeVO> birthCandidates, SlotSet<int> droppedIDs)
    {
        List<MazePathNodeVO> kept = [];
        foreach (var text in piece.PathNode)
        {
            // A dropped node uses up an object id too, and one stays when the draw equals its probability.
            var node = new MazePathNodeVO(Maze, index * NodeIDsPerPiece, piece.Row, text, index + 1, piece.Id);
            if (node.Cfg.Probability != 1 && node.Cfg.Probability < Maze.Random.randomFix64())
            {
                droppedIDs.Add(node.NodeID);
                continue;
            }

            MapPathNodes.Add(node.NodeID, node);
            kept.Add(node);
            node.IsPastComplete = player.PastCompletePathNodes.Contains(node.NodeID);
            if (index == 0 && node.Cfg.Type == TYPE_START && player.Meets(node.Cfg.BirthNodeCondition))
                birthCandidates.Add(node);
        }

        return kept;
    }

    static MazePathNodeVO LastOfType(List<MazePathNodeVO> nodes, int type, int pieceCid) =>
        nodes.FindLast(node => node.Cfg.Type == type)
            ?? throw new InvalidOperationException($"The map piece {pieceCid} has no node of type {type}.");

    /// <summary>Moves a piece to the right of the previous end, with its start on the same row.</summary>
    static void Attach(List<MazePathNodeVO> nodes, MazePathNodeVO start, MazePathNodeVO previousEnd)
    {
        var rowShift = previousEnd.YIndex - start.YIndex;
        foreach (var node in nodes)
        {
            node.XIndex += previousEnd.XIndex + 1;
            node.YIndex += rowShift;
        }

        previousEnd.FollowMapPathNodeIDs.Add(start.NodeID);
    }

    void ResolveLinks(MazePlayerVO player, MazePathNodeVO node, SlotSet<int> droppedIDs)
    {
        foreach (var id in droppedIDs)
            node.FollowMapPathNodeIDs.Remove(id);
        foreach (var id in node.FollowMapPathNodeIDs)
        {
            if (!MapPathNodes.TryGetValue(id, out var follower))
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

    static bool StartsOpen(MazePlayerVO player, MazePathNodeVO node) => node.Cfg.OpenType != OPEN_BY_SERVICE
        && (node.Cfg.OpenType == OPEN_FROM_START || player.PastOpenPathNodes.Contains(node.NodeID));
}
