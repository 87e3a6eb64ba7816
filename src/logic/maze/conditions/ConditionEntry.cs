namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>One entry of a condition row: what to look at, and what to compare it with.</summary>
readonly record struct ConditionEntry(int SubType, int[] Params, string Comparison, int Value)
{
    static readonly LogicLogger _logger = new(nameof(BaseConditionChecker), true);

    public bool ComparisonValue(int currentValue) => Comparison switch
    {
        ">=" => currentValue >= Value,
        "<=" => currentValue <= Value,
        "!=" => currentValue != Value,
        "==" => currentValue == Value,
        ">" => currentValue > Value,
        "<" => currentValue < Value,
        _ => Unsupported(),
    };

    /// <summary>"==" asks whether the value is among these, and "!=" whether it is not.</summary>
    public bool ComparisonValueIn(IEnumerable<int> currentValues) => Comparison switch
    {
        "==" => currentValues.Contains(Value),
        "!=" => !currentValues.Contains(Value),
        _ => Unsupported(),
    };

    bool Unsupported()
    {
        _logger.Error("Unsupported comparison : {0}", Comparison);
        return false;
    }
}
