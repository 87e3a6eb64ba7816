namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Whether a condition holds, and the reason that its deciding entry gave.</summary>
public readonly record struct ConditionResult(bool Succeeded, string ReasonText)
{
    public static readonly ConditionResult Success = new(true, "");

    /// <summary>The failure of a row that cannot be evaluated. The log says why.</summary>
    public static readonly ConditionResult Unsupported = new(false, "");
}
