namespace Halvrin.Tavrune.Logic.Core;

/// <summary>The operators of a formula. A smaller number binds tighter, except within a group.</summary>
public enum OperatorType
{
    LB = 10,
    RB = 11,
    NOT = 20,
    PS = 21,
    NS = 22,
    TAN = 23,
    ATAN = 24,
    POW = 29,
    MUL = 30,
    DIV = 31,
    MOD = 32,
    ADD = 40,
    SUB = 41,
    LT = 50,
    LE = 51,
    GT = 52,
    GE = 53,
    ET = 60,
    UT = 61,
    AND = 70,
    OR = 71,
    CA = 80,
    END = 255,
    ERR = 256,
}
