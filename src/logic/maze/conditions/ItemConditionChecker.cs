using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Condition;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Conditions on the bag.</summary>
sealed class ItemConditionChecker() : BaseConditionChecker(TYPE_ITEM)
{
    protected override bool? Holds(MazePlayerVO player, ConditionEntry entry, MazeElementVO? checkTarget) => entry.SubType switch
    {
        SUB_TYPE_ITEM_ID => entry.ComparisonValue(MazeBagModule.Instance.GetItemNum(player, entry.Params[0])),
        // The comparison and the value play no part in this one.
        SUB_TYPE_HAS_ITEM =>
            player.Bag.Items.Values.Exists(item => (item.Cfg.Type, item.Cfg.SubType) == (entry.Params[0], entry.Params[1])),
        _ => null,
    };
}
