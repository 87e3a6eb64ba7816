/*
 * Copies a registered struct between host and script as a row of floats. Push splits the value and
 * has the create function build the script's copy; Read has the unpack function return the numbers
 * and joins them. Both need type.Size to match what the script functions take and return.
 */
namespace Halvrin.Tavrune.Scripting.Marshalling;

interface IValueTypeMarshaller
{
    string Name { get; }

    object? ReadBoxed(int index);
}

/// <summary>A struct of a few numbers that crosses as a copy, made and taken apart by two script functions.</summary>
sealed class ValueTypeMarshaller<T>(LuaState state, ScriptValueType<T> type, LuaFunction create, LuaFunction unpack)
    : Marshaller<T>(state), IValueTypeMarshaller where T : struct
{
    public string Name => type.Name;

    /// <summary>
    /// Compares instances, so a different registered struct of the same size is refused.
    /// </summary>
    public override Fit FitOf(int index) => State.Marshallers.ValueTypeAt(index) == this ? Fit.Exact : Fit.None;

    public override void Push(T value)
    {
        Span<float> numbers = stackalloc float[type.Size];
        type.Split(value, numbers);
        create.BeginCall(numbers.Length);
        foreach (var number in numbers)
            Stack.PushNumber(number);
        State.FinishCall(numbers.Length, results: 1);
        // Removes the slot left under the result, so that Push adds exactly one value.
        Stack.Remove(-2);
    }

    public override T Read(int index)
    {
        if (FitOf(index) == Fit.None)
            throw Mismatch(Name, index);

        using var mark = Stack.Keep();
        unpack.BeginCall(1);
        // The index is absolute, so it still names the value after BeginCall.
        Stack.PushCopy(index);
        State.FinishCall(1, type.Size);
        Span<float> numbers = stackalloc float[type.Size];
        for (var i = 0; i < numbers.Length; i++)
            numbers[i] = (float)Stack.ToNumber(i - numbers.Length);
        return type.Join(numbers);
    }
}
