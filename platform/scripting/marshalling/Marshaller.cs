using System.Linq.Expressions;

namespace Halvrin.Tavrune.Scripting.Marshalling;

/// <summary>How well a script value suits a host type, for choosing among overloads.</summary>
enum Fit
{
    None = 0,
    Anything = 2,
    Loose = 4,
    Close = 6,
    Exact = 8,
}

/// <summary>Carries the values of one host type to and from the stack. Indices are absolute.</summary>
abstract class Marshaller(LuaState state)
{
    protected LuaState State => state;

    protected LuaStack Stack => state.Stack;

    public abstract Fit FitOf(int index);

    public abstract void PushBoxed(object value);

    public abstract object? ReadBoxed(int index);

    public Expression PushOf(Expression value) => Expression.Call(Expression.Constant(this), "Push", null, value);

    protected LuaException Mismatch(string expected, int index)
    {
        var actual = state.Objects.At(index)?.GetType().Name
            ?? state.Marshallers.ValueTypeAt(index)?.Name
            ?? Stack.TypeAt(index).ToString().ToLowerInvariant();
        return new LuaException($"{expected} expected, got {actual}");
    }
}

abstract class Marshaller<T>(LuaState state) : Marshaller(state)
{
    public abstract void Push(T value);

    public abstract T Read(int index);

    public sealed override void PushBoxed(object value) => Push((T)value);

    public sealed override object? ReadBoxed(int index) => Read(index);
}
