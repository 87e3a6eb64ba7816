/*
 * Looks up the checker by its type number and passes the entry on unchanged. A new checker takes
 * part only once it is listed in the map.
 */
namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Hands each entry of a condition to the checker of its type.</summary>
sealed class ConditionTypeChecker
{
    /// <summary>
    /// Two checkers with the same type would make ToDictionary throw during construction.
    /// </summary>
    readonly Dictionary<int, BaseConditionChecker> _TypeCheckerMap = new BaseConditionChecker[]
    {
        new PlayerAttrConditionChecker(),
        new ItemConditionChecker(),
        new ElementConditionChecker(),
        new DollConditionChecker(),
        new MazeConditionChecker(),
    }.ToDictionary(checker => checker.Type);

    public ConditionResult Check(MazePlayerVO player, int type, ConditionEntry entry, MazeElementVO? checkTarget)
    {
        if (_TypeCheckerMap.TryGetValue(type, out var checker))
            return checker.Check(player, entry, checkTarget);
        // The entry counts as failed, without a reason, so an "or" in the row can still outweigh
        // it.
        player.Logger.Error("Condition module : type does not exist : {0}.", type);
        return ConditionResult.Unsupported;
    }
}
