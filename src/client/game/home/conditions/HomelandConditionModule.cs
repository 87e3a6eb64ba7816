/*
 * Judges a row of the condition table for a resident and gives a single outcome. Check picks the
 * row's used entries, makes sure that they are complete, has CheckCondition pass each to the
 * checker of its type, and joins the results in order. What cannot be judged counts as failed: a
 * missing row, an incomplete one or an unknown type.
 */
namespace Halvrin.Tavrune.Client.Game.Home.Conditions;

/// <summary>Answers whether a numbered condition holds for a resident.</summary>
public sealed class HomelandConditionModule
{
    static readonly GameLog _logger = new(nameof(HomelandConditionModule));
    static readonly ConditionCheckerResult Passed = new(true), Failed = new(false);

    /// <summary>
    /// A checker is found only if it is listed here. Two with the same Type would make ToDictionary
    /// throw.
    /// </summary>
    readonly Dictionary<int, BaseConditionChecker> checkers = new BaseConditionChecker[]
    {
        new HomelandRoomStayValueChecker(),
        new HomelandWeatherChecker(),
        new HomelandRoleStateChecker(),
        new HomelandRoleBelongRoomChecker(),
        new HomelandInTheRoomChecker(),
        new HomelandRoleActionVariableChecker(),
        new HomelandUnlockPlotChecker(),
        new HomelandSpRoleInCurrRoomChecker(),
        new HomelandOtherRoleInCurrRoomChecker(),
        new HomelandRoleIsWorkingChecker(),
        new HomelandDateChecker(),
        new HomelandDressChecker(),
    }.ToDictionary(checker => checker.Type);

    public static HomelandConditionModule Instance { get; } = new();

    /// <summary>An id below 1 is no condition. Joins apply from left to right, so "A or B and C" is "(A or B) and C".</summary>
    public ConditionCheckerResult Check(int conditionID, ICheckerHostData checkTarget)
    {
        if (conditionID < 1)
            return Passed;
        if (CfgHomeLandConditionTable.Instance.GetDataByID(conditionID) is not { } row)
            return Failed;

        // A type below 1 marks an unused entry. The positions are kept, not the types, because the
        // comparison, value and parameters sit at the same position: types [3, 0, 7] give entries
        // 0 and 2.
        var entries = Enumerable.Range(0, row.Type.Length).Where(entry => row.Type[entry] >= 1).ToList();
        // There must be more entries than joins, so two entries with two joins fail. This also
        // refuses a row with no entries, and results[0] below relies on that.
        if (entries.Count <= row.LogicalOP.Length || !entries.TrueForAll(entry => IsComplete(row, entry)))
        {
            _logger.Error("Condition {0} lacks a check, an operator, a value or a parameter.", conditionID);
            return Failed;
        }

        // Runs every check, even when the first results already settle the outcome.
        var results = entries.ConvertAll(entry =>
            CheckCondition(row.Type[entry], ParametersOf(row, entry), row.ComparisonOP[entry], row.Value[entry], checkTarget));
        // Each join stands before the result that it adds. Results true, false, false with "or",
        // "and" give true after the first join and false after the second.
        return row.LogicalOP.Zip(results.Skip(1)).Aggregate(results[0], (soFar, next) => Join(soFar, next.First, next.Second));
    }

    public ConditionCheckerResult CheckCondition(
        int type, int[] parameters, string comparison, int[] values, ICheckerHostData checkTarget)
    {
        if (checkers.TryGetValue(type, out var checker))
            return checker.Check(parameters, comparison, values, checkTarget);
        _logger.Error("Condition module : type does not exist : {0}.", type);
        return Failed;
    }

    static int[] ParametersOf(CfgHomeLandConditionData row, int entry) => row.Params.ElementAtOrDefault(entry) ?? [];

    /// <summary>
    /// The right side decides only after "true and" or "false or"; otherwise the left result
    /// stands.
    /// </summary>
    static ConditionCheckerResult Join(ConditionCheckerResult left, string join, ConditionCheckerResult right) =>
        (join.ToLowerInvariant(), left.IsSuccess) is ("and", true) or ("or", false) ? right : left;

    /// <summary>
    /// An unknown type is not refused for lacking parameters; CheckCondition reports it later.
    /// </summary>
    bool IsComplete(CfgHomeLandConditionData row, int entry) =>
        entry < row.ComparisonOP.Length
        && row.Value.ElementAtOrDefault(entry) is [_, ..]
        && (ParametersOf(row, entry) is [_, ..] || checkers.GetValueOrDefault(row.Type[entry]) is not { NeedsParameter: true });
}
