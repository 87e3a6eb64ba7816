/*
 * Turns script functions into host delegates of type T. Read first looks for a live delegate made
 * earlier for the same function address, and otherwise builds one with a factory that is compiled
 * once per marshaller. The compiled delegate notes the stack height, begins the call, pushes its
 * arguments, finishes the call and puts the height back.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Halvrin.Tavrune.Scripting.Marshalling;

/// <summary>Makes delegates from script functions. While one lives, its function gives it again, so unsubscribing works.</summary>
sealed class DelegateMarshaller<T>(LuaState state) : ObjectMarshaller<T>(state) where T : Delegate
{
    /// <summary>
    /// Below this many entries a sweep is not worth its cost.
    /// </summary>
    const int SmallestSweep = 64;

    // A live delegate keeps its function alive, so that address cannot have passed to another function.
    readonly Dictionary<nint, WeakReference<T>> byFunction = [];
    /// <summary>
    /// Compiled on first use, then shared by each delegate of this type; only the function bound
    /// into it differs.
    /// </summary>
    Func<LuaFunction, T>? create;
    int nextSweep = SmallestSweep;

    public override Fit FitOf(int index) => Stack.TypeAt(index) == LuaType.Function ? Fit.Close : base.FitOf(index);

    public override T Read(int index)
    {
        if (Stack.TypeAt(index) != LuaType.Function)
            return base.Read(index);
        // The entry alone is not enough: its delegate may have been collected, and then a new one
        // is made and replaces it.
        if (byFunction.TryGetValue(Stack.ToPointer(index), out var known) && known.TryGetTarget(out var existing))
            return existing;

        ForgetCollected();
        var function = new LuaFunction(State, index);
        var made = (create ??= CompileFactory())(function);
        byFunction[function.Address] = new WeakReference<T>(made);
        return made;
    }

    void ForgetCollected()
    {
        if (byFunction.Count < nextSweep)
            return;
        // Removing entries during enumeration is allowed for Dictionary in current .NET.
        foreach (var (address, known) in byFunction)
        {
            if (!known.TryGetTarget(out _))
                byFunction.Remove(address);
        }
        // Waiting for the survivors to double spreads the cost of sweeping: 100 left means the
        // next sweep at 200, while 10 left means 64.
        nextSweep = Math.Max(SmallestSweep, 2 * byFunction.Count);
    }

    Func<LuaFunction, T> CompileFactory()
    {
        // Binds a call to one of the private helpers below, found by name and with this marshaller
        // as a constant.
        Expression Call(string method, params Expression[] arguments) => Expression.Call(
            Expression.Constant(this), GetType().GetMethod(method, BindingFlags.NonPublic | BindingFlags.Instance)!, arguments);

        var signature = typeof(T).GetMethod(nameof(Action.Invoke))!;
        var function = Expression.Parameter(typeof(LuaFunction));
        var parameters = signature.GetParameters().Select(parameter => Expression.Parameter(parameter.ParameterType)).ToArray();
        var count = Expression.Constant(parameters.Length);
        var top = Expression.Variable(typeof(int));

        var finish = signature.ReturnType == typeof(void)
            ? Call(nameof(Finish), count)
            : Expression.Call(Expression.Constant(this), nameof(FinishWithResult), [signature.ReturnType], count);
        // The order is that of a Lua call: Begin comes first, then the arguments from left to
        // right, then the call itself. Each parameter's marshaller is looked up now and fixed in
        // the compiled code.
        var call = Expression.Block(
        [
            Call(nameof(Begin), function, count),
            .. parameters.Select(parameter => State.Marshallers.For(parameter.Type).PushOf(parameter)),
            finish,
        ]);
        // The finally block restores the height even when a push or the call throws, and after the
        // result has been read.
        var body = Expression.Block(
            [top], Expression.Assign(top, Call(nameof(GetTop))), Expression.TryFinally(call, Call(nameof(SetTop), top)));
        return Expression.Lambda<Func<LuaFunction, T>>(Expression.Lambda<T>(body, parameters), function).Compile();
    }

    int GetTop() => Stack.Top;

    void SetTop(int top) => LuaJit.lua_settop(Stack.Thread, top);

    void Begin(LuaFunction function, int arguments) => function.BeginCall(arguments);

    void Finish(int arguments) => State.FinishCall(arguments, results: 0);

    TResult FinishWithResult<TResult>(int arguments)
    {
        State.FinishCall(arguments, results: 1);
        // The single result lies on top, and must be read before the caller's finally block drops
        // it.
        return State.Read<TResult>(Stack.Top);
    }
}
