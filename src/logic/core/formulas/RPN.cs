using System.Globalization;
using static Halvrin.Tavrune.Logic.Core.OperatorType;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>Evaluates the infix formulas of the tables over fixed-point numbers and booleans. Any thread may use it.</summary>
public sealed partial class RPN
{
    readonly LogicLogger logger = new("RPN", true);
    readonly Lock gate = new();
    readonly Stack<Operand> operands = [];

    RPN() { }

    public static RPN Instance { get; } = new();

    /// <summary>The operands and operators of the last formula in reverse Polish order, the first on top.</summary>
    public Stack<object> Tokens { get; } = [];

    public string RPNExpression => string.Concat(Tokens.Select(token => token + ","));

    /// <summary>A number as it is written in a formula, where there is no unary minus.</summary>
    public static string TextOf(FixedPoint value) => value < 0 ? "(0" + value + ")" : value.ToString();

    /// <summary>Evaluates a formula whose placeholders A1, A2 ... stand for the arguments.</summary>
    public object? Evaluate(string exp, FixedPoint[] dynamicArgs)
    {
        try
        {
            // Counting down keeps A1 from matching inside A12.
            for (var i = dynamicArgs.Length; i >= 1; i--)
                exp = exp.Replace("A" + i.ToString(CultureInfo.InvariantCulture), TextOf(dynamicArgs[i - 1]));
            return Evaluate(exp);
        }
        catch (Exception error)
        {
            logger.Error("exp = {0}, exceptionMsg = {1}", exp, error.Message);
            throw;
        }
    }

    /// <summary>A number, a boolean, the text of a lone operand, or null unless the formula leaves exactly one value.</summary>
    public object? Evaluate(string exp)
    {
        lock (gate)
        {
            if (!Parse(exp))
                return null;

            operands.Clear();
            foreach (var token in Tokens)
            {
                if (token is Operator { Type: >= POW and <= OR } binary)
                    operands.Push(Apply(binary.Type, right: operands.Pop(), left: operands.Pop()));
                else if (token is Operand operand)
                    operands.Push(operand);
            }

            if (operands.Count != 1)
                return null;
            var result = operands.Pop();
            return result.Type == OperandType.NUMBER ? result.AsNumber() : result.Value;
        }
    }

    /// <summary>Evaluates a formula that must give a boolean.</summary>
    public bool Holds(string exp, FixedPoint[] dynamicArgs) =>
        Evaluate(exp, dynamicArgs) as bool? ?? throw new InvalidCastException($"The formula \"{exp}\" gives no boolean.");

    /// <summary>Evaluates a formula that must give a number.</summary>
    public FixedPoint Compute(string exp, FixedPoint[] dynamicArgs) =>
        Evaluate(exp, dynamicArgs) as FixedPoint? ?? throw new InvalidCastException($"The formula \"{exp}\" gives no number.");

    static Operand Apply(OperatorType type, Operand left, Operand right)
    {
        var needed = type is AND or OR ? OperandType.BOOLEAN : OperandType.NUMBER;
        if (left.Type != needed || right.Type != needed)
            throw new InvalidOperationException(WrongOperandsMessage(type));

        var value = type switch
        {
            AND => left.AsBoolean() && right.AsBoolean(),
            OR => left.AsBoolean() || right.AsBoolean(),
            _ => Calculate(type, left.AsNumber(), right.AsNumber()),
        };
        return new(value is bool ? OperandType.BOOLEAN : OperandType.NUMBER, value);
    }

    static object Calculate(OperatorType type, FixedPoint left, FixedPoint right) => type switch
    {
        POW => FixedPoint.Pow(left, right),
        MUL => left * right,
        DIV => left / right,
        MOD => left % right,
        ADD => left + right,
        SUB => left - right,
        LT => left < right,
        LE => left <= right,
        GT => left > right,
        GE => left >= right,
        ET => left == right,
        UT => left != right,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    static string WrongOperandsMessage(OperatorType type) => type switch
    {
        POW => "幂运算的两个操作数必须均为数字",
        MUL => "乘运算的两个操作数必须均为数字",
        DIV => "除运算的两个操作数必须均为数字",
        MOD => "余运算的两个操作数必须均为数字",
        ADD => "加运算的两个操作数必须均为数字",
        SUB => "减运算的两个操作数必须均为数字",
        LT => "小于运算的两个操作数必须均为数字",
        LE => "小于等于运算的两个操作数必须均为数字",
        GT => "大于运算的两个操作数必须均为数字",
        GE => "大于等于运算的两个操作数必须均为数字",
        ET => "等于运算的两个操作数必须均为数字",
        UT => "不等于运算的两个操作数必须均为数字",
        AND => "与运算的两个操作数必须均为布尔",
        OR => "或运算的两个操作数必须均为布尔",
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
