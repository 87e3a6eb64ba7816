namespace Halvrin.Tavrune.Scripting;

/// <summary>A script function. Every call is protected: a script error arrives as a <see cref="LuaException"/>.</summary>
public sealed class LuaFunction : LuaReference
{
    internal LuaFunction(LuaState state, int index) : base(state, index)
    {
    }

    public void Call(params ReadOnlySpan<object?> arguments)
    {
        using var mark = State.Stack.Keep();
        Invoke(arguments, results: 0);
    }

    /// <summary>Calls the function and converts its first result.</summary>
    public T Call<T>(params ReadOnlySpan<object?> arguments)
    {
        using var mark = State.Stack.Keep();
        Invoke(arguments, results: 1);
        return State.Read<T>(State.Stack.Top);
    }

    /// <summary>Wraps the function in a delegate, whose calls box nothing. One function gives one delegate of each type.</summary>
    public T ToDelegate<T>() where T : Delegate
    {
        using var mark = State.Stack.Keep();
        Push();
        return State.Read<T>(mark.First);
    }

    /// <summary>Pushes what a call needs below its arguments; <see cref="LuaState.FinishCall"/> makes the call.</summary>
    internal void BeginCall(int arguments)
    {
        State.BeginCall(arguments);
        Push();
    }

    void Invoke(ReadOnlySpan<object?> arguments, int results)
    {
        BeginCall(arguments.Length);
        foreach (var argument in arguments)
            State.Push(argument);
        State.FinishCall(arguments.Length, results);
    }
}
