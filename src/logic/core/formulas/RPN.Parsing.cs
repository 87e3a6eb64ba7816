/*
 * Turns an infix formula into the reverse Polish token stack that Evaluate walks. Parse cuts the
 * text at operators outside quotes, sends operands to output through ReadOperand, and lets
 * ReadOperator hold operators in pending until one that binds no tighter, a closing parenthesis or
 * the end releases them. The stacks belong to the one shared instance, so Parse must run under the
 * lock that Evaluate takes.
 */
namespace Halvrin.Tavrune.Logic.Core;

public sealed partial class RPN
{
    const string OperatorCharacters = "()!*/%+-<>=&|,@^";
    const string Quotes = "\"'#";
    const char EndMark = '@';

    readonly Stack<object> output = [];
    readonly Stack<Operator> pending = [];

    /// <summary>Fills <see cref="Tokens"/> by the shunting-yard method.</summary>
    bool Parse(string exp)
    {
        // Cleared before the check, so a rejected formula leaves Tokens empty.
        Tokens.Clear();
        output.Clear();
        pending.Clear();
        if (string.IsNullOrWhiteSpace(exp) || !IsMatching(exp))
            return false;

        // With the mark appended, FindOperator has something to stop at after the last operand,
        // which is then read like the others.
        exp += EndMark;
        for (var position = 0; ; position++)
        {
            var start = position;
            position += FindOperator(exp.AsSpan(start), findOpt: "");
            ReadOperand(exp[start..position].Trim());
            if (exp[position] == EndMark)
                break;
            // The position moves to the operator's last character, so the loop's increment lands
            // just behind it, even for "<=".
            ReadOperator(Operator.AdjustOperator(exp[position].ToString(), exp, ref position));
        }

        while (pending.TryPop(out var rest))
            output.Push(rest);
        // Emptying output reverses it, so the first token ends on top: 1+2*3 is walked as 1, 2, 3,
        // *, +.
        while (output.TryPop(out var token))
            Tokens.Push(token);
        return true;
    }

    void ReadOperand(string text)
    {
        if (text != "")
            output.Push(new Operand(Operand.ConvertOperand(text), text));
    }

    void ReadOperator(string text)
    {
        if (text == "(")
        {
            pending.Push(new(OperatorType.LB, text));
        }
        else if (text == ")")
        {
            while (pending.TryPop(out var top) && top.Type != OperatorType.LB)
                output.Push(top);
        }
        else
        {
            var type = Operator.ConvertOperator(text);
            // Equal priority releases too, which makes operators group to the left: 8-3-2 is
            // (8-3)-2 = 3.
            while (pending.TryPeek(out var top) && top.Type != OperatorType.LB && Operator.ComparePriority(type, top.Type) <= 0)
                output.Push(pending.Pop());
            pending.Push(new(type, text));
        }
    }

    static bool IsMatching(string exp)
    {
        var openQuotes = 0;
        var depth = 0;
        foreach (var character in exp)
        {
            openQuotes ^= QuoteBit(character);
            if (character == '(')
                depth++;
            else if (character == ')' && --depth < 0)
                return false;
        }
        return openQuotes == 0 && depth == 0;
    }

    /// <summary>
    /// The index of the first character outside quotes that is <paramref name="findOpt"/>, or any operator character
    /// when it is empty; -1 for none.
    /// </summary>
    static int FindOperator(ReadOnlySpan<char> exp, string findOpt)
    {
        var openQuotes = 0;
        for (var i = 0; i < exp.Length; i++)
        {
            openQuotes ^= QuoteBit(exp[i]);
            if (openQuotes == 0 && IsSought(exp[i], findOpt))
                return i;
        }
        return -1;
    }

    static bool IsSought(char character, string findOpt) =>
        findOpt.Length == 0 ? OperatorCharacters.Contains(character) : findOpt.Length == 1 && character == findOpt[0];

    /// <summary>
    /// The three quote characters give 1, 2 and 4, so XOR toggles each kind by itself, and other
    /// characters change nothing.
    /// </summary>
    static int QuoteBit(char character) => Quotes.IndexOf(character) is >= 0 and var index ? 1 << index : 0;
}
