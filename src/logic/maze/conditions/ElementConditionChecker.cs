/*
 * Reduces most subtypes to one integer, taken from the map, an element or the avatar's last step,
 * and compares it with the entry's value. The test for elements at the player's node is settled
 * first, because it asks for membership in a set of row ids and so knows just "==" and "!=".
 */
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Condition;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Conditions on the elements of the map. Removed ones do not count.</summary>
sealed class ElementConditionChecker() : BaseConditionChecker(TYPE_ELEMENT)
{
    protected override bool? Holds(MazePlayerVO player, ConditionEntry entry, MazeElementVO? checkTarget)
    {
        var (map, p) = (player.Maze.Map, entry.Params);
        if (entry.SubType == SUB_TYPE_CURR_NODE_ELEMENT)
            return entry.ComparisonValueIn(map.PresentElements.Where(IsHere).Select(element => element.CID));

        // One arm runs per check, so the lack of an element matters to the execution count alone.
        // Its parameter counts from 1, hence the subtraction. In the two path node subtypes the
        // first two parameters determine the element row and the rest select the nodes.
        int? value = entry.SubType switch
        {
            SUB_TYPE_ELEMENT_EXE_COUNT => Subject().ExecutionCounts[p[0] - 1],
            SUB_TYPE_ELEMENT_COUNT => map.ElementsOfRow(p[0]).Count(),
            SUB_TYPE_AREA_ELEMENT_COUNT => map.ElementsOfRow(p[0]).Count(IsInArea),
            SUB_TYPE_TYPE_ELEMENT_COUNT => ElementsOfType(p[0]).Count(),
            SUB_TYPE_AREA_TYPE_ELEMENT_COUNT => ElementsOfType(p[0]).Count(IsInArea),
            SUB_TYPE_ELEMENT_COUNT_BY_PARAM => map.ElementsOfRow(player.GetPlayerParam(p[0])).Count(),
            SUB_TYPE_AREA_ELEMENT_COUNT_BY_PARAM => map.ElementsOfRow(player.GetPlayerParam(p[0])).Count(IsInArea),
            SUB_TYPE_PATH_NODE_ELEMENT_COUNT => CountOn(map.NodesOfRows(p[2..])),
            SUB_TYPE_RELATIVE_PATH_NODE_ELEMENT_COUNT => CountOn(map.NodesAround(player.CurrPathNode, p[2..])),
            SUB_TYPE_MAZE_PREV_PATH_NODE_DIR => CameFrom(player.ElementDoll),
            _ => null,
        };
        // Null stands for an unknown subtype, which the base class logs; a count of 0 is a real
        // value and is compared.
        return value is { } current ? entry.ComparisonValue(current) : null;

        // The element under check goes before the one that the player occupies. With neither, the
        // check throws instead of returning a failure.
        MazeElementVO Subject() =>
            checkTarget ?? player.OccupiedElement ?? throw new InvalidOperationException("The condition needs an element.");

        bool IsHere(MazeElementVO element) => element.PathNode == player.CurrPathNode;

        bool IsInArea(MazeElementVO element) => player.IsInArea(element.PathNode);

        IEnumerable<MazeElementVO> ElementsOfType(int type) =>
            map.PresentElements.Where(element => element.CfgData.ElementType == type);

        // An element counts once, however many of the parameters lead to its node, since the nodes
        // form a set.
        int CountOn(HashSet<MazePathNodeVO> nodes) =>
            map.ElementsOfRow(player.ValueOrParam(p[0], p[1])).Count(element => nodes.Contains(element.PathNode));
    }

    /// <summary>1 to 8 for the neighbours, and 0 for anywhere else.</summary>
    static int CameFrom(MazeElementDollVO avatar) =>
        avatar.DollPrevPathNode is { } previous ? avatar.PathNode.DirectionTo(previous) + 1 : 0;
}
