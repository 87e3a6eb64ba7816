using static Halvrin.Tavrune.Logic.Core.OperatorType;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>An operator in a formula, with its text as read.</summary>
public sealed record Operator(OperatorType Type, string Value)
{
    static readonly string[] LongOperators = ["!=", "<=", ">=", "==", "&&", "||", "tan", "atan"];

    /// <summary>Completes an operator of several characters, and moves the position to its last one.</summary>
    public static string AdjustOperator(string currentOpt, string currentExp, ref int currentOptPos)
    {
        foreach (var candidate in LongOperators)
        {
            if (candidate.AsSpan(0, 1).SequenceEqual(currentOpt) && currentExp.AsSpan(currentOptPos).StartsWith(candidate))
            {
                currentOptPos += candidate.Length - 1;
                return candidate;
            }
        }
        return currentOpt is "t" or "a" ? "error" : currentOpt;
    }

    public static OperatorType ConvertOperator(string opt) => opt switch
    {
        "!" => NOT,
        "tan" => TAN,
        "atan" => ATAN,
        "^" => POW,
        "*" => MUL,
        "/" => DIV,
        "%" => MOD,
        "+" => ADD,
        "-" => SUB,
        "<" => LT,
        "<=" => LE,
        ">" => GT,
        ">=" => GE,
        "==" => ET,
        "!=" => UT,
        "&&" => AND,
        "||" => OR,
        "," => CA,
        "@" => END,
        _ => ERR,
    };

    /// <summary>The conversion that tells a sign from a sum. The parser does not use it: formulas have no unary minus.</summary>
    public static OperatorType ConvertOperator(string opt, bool isBinaryOperator) => ConvertOperator(opt) switch
    {
        NOT => NOT,
        TAN or ATAN => ERR,
        var type when isBinaryOperator => type,
        ADD => PS,
        SUB => NS,
        _ => ERR,
    };

    public static bool IsBinaryOperator(ref Stack<object> tokens, ref Stack<Operator> operators, string currentOpd)
    {
        if (currentOpd != "")
            return true;

        tokens.TryPeek(out var token);
        operators.TryPeek(out var pending);
        return token is Operand ? pending?.Type != LB : token is Operator { Type: RB };
    }

    /// <summary>1 when the first operator binds tighter, -1 when the second does, 0 when they share a priority.</summary>
    public static int ComparePriority(OperatorType optA, OperatorType optB) => Math.Sign(GroupOf(optB) - GroupOf(optA));

    public override string ToString() => Value;

    static OperatorType GroupOf(OperatorType type) => type switch
    {
        TAN or ATAN => TAN,
        POW or MUL or DIV or MOD => POW,
        ADD or SUB => ADD,
        LT or LE or GT or GE => LT,
        ET or UT => ET,
        _ => type,
    };
}
