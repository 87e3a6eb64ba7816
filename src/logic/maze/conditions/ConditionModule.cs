/*
 * Evaluates a condition row in two passes: Check builds an entry from the columns that share an
 * index and hands it to the checker of its type, then Join folds the results with the row's
 * operators. The fold starts from the first result, so a row needs at least one entry with a type
 * above 0.
 */
namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Evaluates condition rows. A check changes nothing.</summary>
public sealed class ConditionModule : MazeModule<ConditionModule>
{
    readonly ConditionTypeChecker conditionTypeChecker = new();

    /// <summary>An id below 1 always holds. <paramref name="checkTarget"/> is the element that the condition is about.</summary>
    public ConditionResult Check(MazePlayerVO player, int conditionCid, MazeElementVO? checkTarget)
    {
        if (conditionCid < 1)
            return ConditionResult.Success;
        var row = CfgConditionTable.Instance.Require(conditionCid);
        if (row.EffectiveArea != MazeConstant.Condition.AREA_MAZE)
        {
            player.Logger.Error("Condition effect area error, expected : 2, error condition id : {0}", conditionCid);
            return ConditionResult.Unsupported;
        }

        List<ConditionResult> results = [];
        // No entry is skipped because an earlier one already decides, so a later one can still log
        // or throw.
        foreach (var (i, type) in row.Type.Index().Where(entry => entry.Item > 0))
        {
            var entry = new ConditionEntry(row.SubType[i], row.Params[i], row.ComparisonOP[i], row.Value[i]);
            results.Add(conditionTypeChecker.Check(player, type, entry, checkTarget));
        }

        return Join(results, row.LogicalOP);
    }

    /// <summary>From left to right, without precedence.</summary>
    static ConditionResult Join(List<ConditionResult> results, string[] operators)
    {
        var outcome = results[0];
        foreach (var (i, logical) in operators.Index())
        {
            // Otherwise the outcome stands, and its reason with it. For "A or B and C" with A true
            // and C false, A survives the "or", then the "and" moves on to C, so the row fails.
            if ((logical.ToLowerInvariant(), outcome.Succeeded) is ("and", true) or ("or", false))
                outcome = results[i + 1];
        }

        return outcome;
    }
}
