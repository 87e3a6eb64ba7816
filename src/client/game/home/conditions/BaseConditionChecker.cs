/*
 * Forms the base for testing one condition on a resident or the world round it.
 * HomelandConditionModule finds a checker by its Type and hands Check the parameters, comparison
 * and values of a table entry. MeasuringChecker narrows this to a single number, which its
 * subclasses supply through Measure. A comparison that is not supported is logged and counts as
 * not met.
 */
namespace Halvrin.Tavrune.Client.Game.Home.Conditions;

/// <summary>The outcome of a check. The home's checkers give no reasons.</summary>
public sealed record ConditionCheckerResult(bool IsSuccess, string FailReasonInfo = "");

/// <summary>Tests one type of condition.</summary>
public abstract class BaseConditionChecker(int type)
{
    static readonly GameLog _logger = new(nameof(BaseConditionChecker));

    /// <summary>A <see cref="Constant.HomelandConditionType"/>.</summary>
    public int Type => type;

    /// <summary>
    /// Where true, the module refuses an entry without parameters, so the checker may read
    /// parameters[0].
    /// </summary>
    public virtual bool NeedsParameter => false;

    /// <summary>
    /// Needs at least one value. HomelandConditionModule.Check makes sure of it; a direct caller of
    /// CheckCondition must do so itself.
    /// </summary>
    public abstract ConditionCheckerResult Check(int[] parameters, string comparison, int[] values, ICheckerHostData checkTarget);

    protected static bool ComparisonValue(int currentValue, int targetValue, string comparison) => comparison switch
    {
        ">=" => currentValue >= targetValue,
        "<=" => currentValue <= targetValue,
        ">" => currentValue > targetValue,
        "<" => currentValue < targetValue,
        "!=" => currentValue != targetValue,
        "==" => currentValue == targetValue,
        _ => Unsupported(comparison),
    };

    /// <summary>
    /// Asks for membership only. On an empty set "==" is false and "!=" is true.
    /// </summary>
    protected static bool ComparisonValueIn(IEnumerable<int> currentValue, int targetValue, string comparison) => comparison switch
    {
        "==" => currentValue.Contains(targetValue),
        "!=" => !currentValue.Contains(targetValue),
        _ => Unsupported(comparison),
    };

    static bool Unsupported(string comparison)
    {
        _logger.Error("Unsupported comparison : {0}", comparison);
        return false;
    }
}

/// <summary>Compares a number taken from a resident, or from the world round it, with the first value.</summary>
public abstract class MeasuringChecker(int type) : BaseConditionChecker(type)
{
    /// <summary>
    /// The measured number stands on the left: 3 with "&lt;=" and values [5, 9] tests 3 &lt;= 5,
    /// and the 9 is not read. A target that is not a HomelandRoleData throws.
    /// </summary>
    public override ConditionCheckerResult Check(int[] parameters, string comparison, int[] values, ICheckerHostData checkTarget) =>
        new(ComparisonValue(Measure((HomelandRoleData)checkTarget, parameters), values[0], comparison));

    protected static int OneIf(bool holds) => holds ? 1 : 0;

    /// <summary>
    /// Two residents who are both in no room are not together.
    /// </summary>
    protected static bool AreTogether(HomelandRoleData role, HomelandRoleData? other) =>
        other?.CurrentRoomData is { } room && room == role.CurrentRoomData;

    protected abstract int Measure(HomelandRoleData role, int[] parameters);
}
