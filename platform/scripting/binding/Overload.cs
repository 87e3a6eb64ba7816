/*
 * Carries out one host member for a script call. HostFunction compares candidates by Score, unless
 * a plain Overload is the only one, and then calls Invoke, which compiles a delegate from
 * expression trees once and reuses it. The delegate reads the parameters from the arguments,
 * performs the access and pushes the results. Scoring and compiling both rely on the positions
 * that the constructor binds.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Halvrin.Tavrune.Scripting.Binding;

/// <summary>A method, constructor or accessor, compiled at its first call so that calls neither reflect nor box.</summary>
sealed class Overload : IOverload
{
    readonly LuaState state;
    readonly string name;
    readonly Parameter[] parameters;
    readonly Func<Expression[], Expression> body;
    readonly int maxArguments;
    Action<Arguments>? compiled;

    /// <param name="body">Builds the access from one expression for each parameter.</param>
    public Overload(LuaState state, string name, IEnumerable<Parameter> parameters, Func<Expression[], Expression> body)
    {
        this.state = state;
        this.name = name;
        this.parameters = [.. parameters];
        this.body = body;

        // Out parameters get no position because scripts do not pass them. For TryGet(string key,
        // out int value) on an object, the receiver is 0, key is 1 and maxArguments ends at 2.
        foreach (var parameter in this.parameters.Where(parameter => parameter.Role != ParameterRole.Out))
            parameter.Bind(state, name, position: maxArguments++);
        if (this.parameters is [.., { Role: ParameterRole.Rest }])
            maxArguments = int.MaxValue;
    }

    /// <param name="target">The object to call the method on, when the script does not pass one.</param>
    /// <param name="typePosition">Where the script passes the type argument of a generic method.</param>
    public Overload(LuaState state, MethodInfo method, object? target = null, int? typePosition = null) : this(
        state,
        $"{method.DeclaringType!.Name}.{method.Name}",
        ParametersOf(method, hasReceiver: !method.IsStatic && target is null, typePosition),
        inputs => CallOf(method, target, [.. inputs.Where((_, position) => position != typePosition)]))
    {
    }

    public int Score(Arguments arguments)
    {
        if (arguments.Count > maxArguments)
            return IOverload.NoFit;

        var total = 0;
        foreach (var parameter in parameters)
        {
            // NoFit is int.MinValue, so it must be returned at once: adding a negative score to it
            // would overflow.
            var score = parameter.Score(arguments);
            if (score == IOverload.NoFit)
                return score;
            total += score;
        }
        return total;
    }

    public void Invoke(Arguments arguments)
    {
        // Repeats the check in Score, because HostFunction does not score a lone Overload.
        if (arguments.Count > maxArguments)
            throw new LuaException($"too many arguments to {name}; it takes: {this}");
        (compiled ??= Compile())(arguments);
    }

    public override string ToString() => $"({string.Join(", ", parameters.Select(parameter => parameter.Type.Name))})";

    static List<Parameter> ParametersOf(MethodInfo method, bool hasReceiver, int? typePosition)
    {
        var parameters = method.GetParameters().Select(Parameter.From).ToList();
        if (hasReceiver)
            parameters.Insert(0, Parameter.Receiver(method));
        // The position counts the receiver, which must therefore go in first: node:Find(Image)
        // gives receiver, type, then the method's own parameters. The type's input is dropped
        // again before CallOf, as the method is already closed over it.
        if (typePosition is { } position)
            parameters.Insert(position, new Parameter(typeof(Type)));
        return parameters;
    }

    static Expression CallOf(MethodInfo method, object? target, Expression[] inputs) =>
        method.IsStatic ? Expression.Call(method, inputs)
        : target is null ? Expression.Call(inputs[0], method, inputs[1..])
        : Expression.Call(Expression.Constant(target), method, inputs);

    Action<Arguments> Compile()
    {
        var arguments = Expression.Parameter(typeof(Arguments));
        var inputs = new Expression[parameters.Length];
        var outputs = new List<ParameterExpression>();
        var steps = new List<Expression>();
        for (var i = 0; i < parameters.Length; i++)
        {
            inputs[i] = parameters[i].Read(arguments);
            if (parameters[i].Role is not (ParameterRole.Out or ParameterRole.Ref))
                continue;
            // A by-ref argument needs a variable that the call can write to. A ref one starts with
            // the script's value, an out one with the default of its type.
            var variable = Expression.Variable(parameters[i].Type);
            steps.Add(Expression.Assign(variable, inputs[i]));
            outputs.Add(variable);
            inputs[i] = variable;
        }

        var access = body(inputs);
        // The access runs inside its own push, so the outputs must be pushed after it to carry
        // what the call wrote. TryGet thus returns its bool and then value.
        steps.Add(access.Type == typeof(void) ? access : state.Marshallers.For(access.Type).PushOf(access));
        steps.AddRange(outputs.Select(output => state.Marshallers.For(output.Type).PushOf(output)));
        return Expression.Lambda<Action<Arguments>>(Expression.Block(outputs, steps), arguments).Compile();
    }
}
