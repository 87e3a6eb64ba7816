namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Evaluates the entries of one type.</summary>
abstract class BaseConditionChecker(int type)
{
    public int Type => type;

    public ConditionResult Check(MazePlayerVO player, ConditionEntry entry, MazeElementVO? checkTarget)
    {
        if (Holds(player, entry, checkTarget) is { } holds)
            return holds ? ConditionResult.Success : new(false, ReasonOfFailure(player, entry));
        player.Logger.Error("error condition type : {0}, subType : {1}", Type, entry.SubType);
        return ConditionResult.Unsupported;
    }

    /// <summary>Null for a subtype that this checker does not know.</summary>
    protected abstract bool? Holds(MazePlayerVO player, ConditionEntry entry, MazeElementVO? checkTarget);

    protected virtual string ReasonOfFailure(MazePlayerVO player, ConditionEntry entry) => "inner error";
}
