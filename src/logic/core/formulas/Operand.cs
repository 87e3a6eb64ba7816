using System.Globalization;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>What an operand's text looks like.</summary>
public enum OperandType
{
    FUNC = 1,
    DATE = 2,
    NUMBER = 3,
    BOOLEAN = 4,
    STRING = 5,
}

/// <summary>A value in a formula: its text as read, or the number or boolean that an operator produced.</summary>
public sealed record Operand(OperandType Type, object Value)
{
    public string? Key { get; init; }

    public static OperandType ConvertOperand(string opd) =>
        opd.Contains('(') ? OperandType.FUNC
        : IsNumber(opd) ? OperandType.NUMBER
        : IsBoolean(opd) ? OperandType.BOOLEAN
        : IsDate(opd) ? OperandType.DATE
        : OperandType.STRING;

    public static bool IsNumber(object value) =>
        value is FixedPoint || double.TryParse(value.ToString(), CultureInfo.InvariantCulture, out _);

    public static bool IsBoolean(object value) => bool.TryParse(value.ToString(), out _);

    public static bool IsDate(object value) => DateTime.TryParse(value.ToString(), CultureInfo.InvariantCulture, out _);

    public override string ToString() => Value.ToString()!;

    // Results are read back from their nine-digit text too. That loses precision, and the server loses the same.
    // Whole numbers lose nothing, and are spared the slow way.
    internal FixedPoint AsNumber() => Value switch
    {
        FixedPoint whole when whole == FixedPoint.Floor(whole) => whole,
        string text when int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var whole) => whole,
        _ => FixedPoint.Parse(ToString()),
    };

    internal bool AsBoolean() => bool.Parse(ToString());
}
