/*
 * Runs formula texts through RPN and compares the printed results. Some malformed texts give null,
 * while missing or mistyped operands and division by zero throw after being logged.
 */
namespace Halvrin.Tavrune.Logic.Tests.Core;

public class FormulaTests
{
    readonly LogicLog _log = new();

    /// <summary>
    /// 2*2^2 is 16 because ^ binds no tighter than * and the work goes left to right; 1/3*3 falls
    /// short of 1 because a third has no exact fixed-point value.
    /// </summary>
    [Theory]
    [InlineData("1+2*3", "7"), InlineData(" (1 + 2) * 3 ", "9"), InlineData("10-2-3", "5"), InlineData("7%4", "3")]
    [InlineData("2*2^2", "16"), InlineData("(0-5)", "-5"), InlineData("!1", "1"), InlineData("1/3*3", "0.999999998")]
    [InlineData("1<2 && 3>4", "False"), InlineData("1>2 && 1>2 || 2>=2", "True"), InlineData("1+1 == 2", "True")]
    [InlineData("1 != 1", "False"), InlineData("2<=1", "False"), InlineData("TRUE && 1<2", "True")]
    [InlineData("abc", "abc"), InlineData("1$2", "1$2"), InlineData("'a+b'", "'a+b'"), InlineData("1@+2", "1")]
    [InlineData(" ", null), InlineData("(1+2", null), InlineData(")1(", null), InlineData("#1", null)]
    [InlineData("1,2", null), InlineData("1 = 1", null)]
    public void A_formula_gives(string formula, string? expected) =>
        Assert.Equal(expected, RPN.Instance.Evaluate(formula)?.ToString());

    [Fact]
    public void Placeholders_are_filled_from_the_highest_and_negatives_as_subtractions()
    {
        FixedPoint[] values = [FixedPoint.Parse("-1.5"), .. new FixedPoint[10], 100];
        // A12 is 100 and A1 is -1.5, so 100 - 3 gives 97; filling A1 first would spoil A12. A
        // leading minus fails as a formula, hence the subtraction.
        Assert.Equal(97, RPN.Instance.Compute("A12+A1*2", values));
    }

    [Theory]
    [InlineData("-5", "Stack empty"), InlineData("A1/0", "divide by zero")]
    [InlineData("abc+1", "加运算的两个操作数必须均为数字"), InlineData("1&&2", "与运算的两个操作数必须均为布尔")]
    public void A_failure_is_logged_and_passed_on(string formula, string message)
    {
        Assert.Contains(message, Assert.ThrowsAny<Exception>(() => RPN.Instance.Evaluate(formula, [1])).Message);
        Assert.StartsWith($"RPN:exp = {formula.Replace("A1", "1")}, exceptionMsg = ", Assert.Single(_log.Errors));
    }
}
