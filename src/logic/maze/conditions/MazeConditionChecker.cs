/*
 * Answers two questions about the run, its maze instance and its current path node, by handing the
 * player's id to the entry's comparison; any other subtype yields null, which is neither true nor
 * false.
 */
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Condition;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Conditions on where the player is.</summary>
sealed class MazeConditionChecker() : BaseConditionChecker(TYPE_MAZE)
{
    protected override bool? Holds(MazePlayerVO player, ConditionEntry entry, MazeElementVO? checkTarget) => entry.SubType switch
    {
        SUB_TYPE_MAZE_CURR_MAZE_CID => entry.ComparisonValue(player.Maze.MazeInstanceID),
        SUB_TYPE_MAZE_CURR_PATH_NODE_CID => entry.ComparisonValue(player.CurrPathNode.CfgID),
        _ => null,
    };

    protected override string ReasonOfFailure(MazePlayerVO player, ConditionEntry entry) => "inter error!";
}
