/*
 * Carries integers, real numbers and enumerations across as Lua numbers, which are doubles.
 * Integers add a text form for 64-bit values beyond the exact range of a double, and enumerations
 * delegate to the marshaller of their underlying type. The fits are graded so that overload choice
 * prefers int for whole numbers and a real type for fractions.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Halvrin.Tavrune.Scripting.Marshalling;

/// <summary>Whole numbers. One that a double cannot hold exactly crosses as its decimal text, and is read back from it.</summary>
sealed class IntegerMarshaller<T>(LuaState state) : Marshaller<T>(state) where T : struct, IBinaryInteger<T>
{
    /// <summary>
    /// Up to 2^53 a double holds each whole number; beyond it, neighbours start to share one value.
    /// </summary>
    const double ExactLimit = 1L << 53;

    static bool Is64Bit => Unsafe.SizeOf<T>() == sizeof(long);

    /// <summary>
    /// For 3, int is Exact and other number types are Close. For 2.5, integers are Loose, so a
    /// double overload at Close wins.
    /// </summary>
    public override Fit FitOf(int index) => Stack.TypeAt(index) switch
    {
        LuaType.Number when !double.IsInteger(Stack.ToNumber(index)) => Fit.Loose,
        LuaType.Number => typeof(T) == typeof(int) ? Fit.Exact : Fit.Close,
        LuaType.String when TryParse(index, out _) => Fit.Loose,
        _ => Fit.None,
    };

    public override void Push(T value)
    {
        var number = double.CreateTruncating(value);
        // The limit itself already goes as text, since 2^53 + 1 rounds to the same double.
        if (Math.Abs(number) < ExactLimit)
            Stack.PushNumber(number);
        else
            Stack.PushText(value.ToString(null, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Round takes halves to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. CreateChecked
    /// throws OverflowException when the result is out of range, as 300 is for a byte.
    /// </summary>
    public override T Read(int index) => Stack.TypeAt(index) switch
    {
        LuaType.Number => T.CreateChecked(Math.Round(Stack.ToNumber(index))),
        LuaType.String when TryParse(index, out var value) => value,
        _ => throw Mismatch("number", index),
    };

    /// <summary>
    /// Only 64-bit types accept text, as only they ever send it. "-12" parses; "1.5" and " 12" do
    /// not.
    /// </summary>
    bool TryParse(int index, out T value) =>
        T.TryParse(Stack.ToBytes(index), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && Is64Bit;
}

sealed class RealMarshaller<T>(LuaState state, Func<T, double> toNumber, Func<double, T> fromNumber) : Marshaller<T>(state)
{
    public override Fit FitOf(int index) => Stack.TypeAt(index) == LuaType.Number ? Fit.Close : Fit.None;

    public override void Push(T value) => Stack.PushNumber(toNumber(value));

    public override T Read(int index) =>
        Stack.TypeAt(index) == LuaType.Number ? fromNumber(Stack.ToNumber(index)) : throw Mismatch("number", index);
}

/// <summary>The members of an enumeration are plain numbers to scripts.</summary>
sealed class EnumMarshaller<T, TNumber>(LuaState state) : Marshaller<T>(state) where T : struct, Enum where TNumber : struct
{
    readonly Marshaller<TNumber> number = state.Marshallers.For<TNumber>();

    /// <summary>
    /// Requiring Close rules out fractions and text, which the number marshaller rates Loose.
    /// </summary>
    public override Fit FitOf(int index) => number.FitOf(index) >= Fit.Close ? Fit.Close : Fit.None;

    /// <summary>
    /// Reinterprets the bits, so values without a named member pass both ways unchanged.
    /// </summary>
    public override void Push(T value) => number.Push(Unsafe.BitCast<T, TNumber>(value));

    public override T Read(int index) => Unsafe.BitCast<TNumber, T>(number.Read(index));
}
