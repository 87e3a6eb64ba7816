/*
 * Fits one script argument, or all the remaining ones, to a host parameter. Overload calls Bind
 * first, which sets the position and the marshaller; only an Out parameter goes without, as it
 * reads no argument. Score then rates the argument at that position, while Read builds an
 * expression that calls back into ReadReceiver, ReadValue or ReadRest at each call. Conversion
 * failures come out as a LuaException that names the argument and the owner.
 */
using System.Linq.Expressions;
using System.Reflection;
using Halvrin.Tavrune.Engine.Objects;

namespace Halvrin.Tavrune.Scripting.Binding;

enum ParameterRole
{
    Value,

    /// <summary>The object whose member is used.</summary>
    Receiver,

    /// <summary>Not passed; returned after the result.</summary>
    Out,

    /// <summary>Passed, and returned after the result.</summary>
    Ref,

    /// <summary>Takes all remaining arguments.</summary>
    Rest,
}

/// <summary>One parameter of an overload: how an argument fits it and how it is read.</summary>
sealed class Parameter(Type type, ParameterRole role = ParameterRole.Value, ParameterInfo? declaration = null)
{
    // Among overloads that fit equally well, the one that spells out exactly the given arguments wins.
    const int DefaultedScore = -1;
    /// <summary>
    /// Far below DefaultedScore, so that filling in null for a missing argument is a late resort:
    /// called with nothing, F() scores 0, F(string a = null) scores -1 and F(string a) scores -100.
    /// </summary>
    const int MissingScore = -100;

    LuaState state = null!;
    Marshaller marshaller = null!;
    string owner = "";
    /// <summary>
    /// Counts from zero over the arguments that scripts pass, the receiver included; it is added to
    /// arguments.First to get the stack index.
    /// </summary>
    int position;

    public Type Type => type;

    public ParameterRole Role => role;

    bool IsOptional => declaration is { HasDefaultValue: true };

    public static Parameter Receiver(MemberInfo member) => new(member.DeclaringType!, ParameterRole.Receiver);

    public static Parameter From(ParameterInfo declaration)
    {
        var type = declaration.ParameterType;
        if (!type.IsByRef)
            return new(type, declaration.IsDefined(typeof(ParamArrayAttribute)) ? ParameterRole.Rest : ParameterRole.Value, declaration);
        // An in parameter is by-ref too, but the call does not write to it, so it counts as a
        // plain value and is not returned.
        var role = declaration.IsOut ? ParameterRole.Out : declaration.IsIn ? ParameterRole.Value : ParameterRole.Ref;
        return new(type.GetElementType()!, role, declaration);
    }

    public void Bind(LuaState state, string owner, int position)
    {
        (this.state, this.owner, this.position) = (state, owner, position);
        // The arguments of a Rest parameter are converted one by one, so the marshaller is that of
        // the element and not of the array.
        marshaller = state.Marshallers.For(role == ParameterRole.Rest ? type.GetElementType()! : type);
    }

    public int Score(Arguments arguments)
    {
        if (role == ParameterRole.Out)
            return DefaultedScore;
        if (role == ParameterRole.Rest)
            return ScoreRest(arguments);
        if (position >= arguments.Count)
            return IsOptional ? DefaultedScore : AcceptsNil ? MissingScore : IOverload.NoFit;
        return ScoreAt(arguments.First + position);
    }

    /// <summary>The expression that yields this parameter's value from the arguments of a call.</summary>
    public Expression Read(ParameterExpression arguments)
    {
        // The compiled delegate holds this Parameter as a constant, so what Bind stored is still
        // used at each call.
        Expression Call(string method, params Type[] types) => Expression.Call(Expression.Constant(this), method, types, arguments);

        return role switch
        {
            ParameterRole.Out => Expression.Default(type),
            ParameterRole.Rest => Call(nameof(ReadRest), type.GetElementType()!),
            // Unboxed in place, so that a setter changes the value that the script holds.
            ParameterRole.Receiver when type.IsValueType => Expression.Unbox(Call(nameof(ReadReceiver)), type),
            ParameterRole.Receiver => Expression.Convert(Call(nameof(ReadReceiver)), type),
            _ => Call(nameof(ReadValue), type),
        };
    }

    bool AcceptsNil => role != ParameterRole.Receiver && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null);

    int ScoreAt(int index)
    {
        // Nil for an optional parameter fits without asking the marshaller, which might refuse it
        // for a value type; ReadValue then puts the default in its place.
        if (IsOptional && state.Stack.IsNil(index))
            return (int)Fit.Loose;
        return marshaller.FitOf(index) is var fit and not Fit.None ? (int)fit : IOverload.NoFit;
    }

    int ScoreRest(Arguments arguments)
    {
        // Starting at -1 lets Log(string) beat Log(string, params object[]) when one string is
        // given, although both accept it.
        var total = DefaultedScore;
        for (var i = position; i < arguments.Count; i++)
        {
            var score = ScoreAt(arguments.First + i);
            if (score == IOverload.NoFit)
                return score;
            total += score;
        }
        return total;
    }

    object ReadReceiver(Arguments arguments)
    {
        var receiver = arguments.Count > 0 ? state.Objects.At(arguments.First) : null;
        // At gives null for a value that is not a handle, and null is an instance of nothing, so
        // this also covers a missing receiver and a call with a dot.
        if (!type.IsInstanceOfType(receiver))
            throw new LuaException($"{owner} needs its object: call it with a colon");
        // The type is the one that declares the member. Members declared by EngineObject itself
        // therefore still work on a destroyed object, while those of its subclasses raise the
        // error.
        if (receiver is EngineObject { IsDestroyed: true } && type.IsSubclassOf(typeof(EngineObject)))
            throw new LuaException($"{owner} was used on a destroyed object");
        return receiver;
    }

    T ReadValue<T>(Arguments arguments)
    {
        var isMissing = position >= arguments.Count;
        // Nil also means the default for a value type, nullable ones included: with int? size = 5,
        // passing nil gives 5. For a reference type an explicit nil goes to the marshaller
        // instead. Testing isMissing first avoids looking at a stack index beyond the arguments.
        if (IsOptional && (isMissing || (type.IsValueType && state.Stack.IsNil(arguments.First + position))))
            return DefaultValue<T>();
        if (isMissing)
            return AcceptsNil ? default! : throw BadArgument(position, $"{type.Name} expected, got no value");
        return ReadAt<T>(arguments, position);
    }

    /// <summary>
    /// Reflection records the default of a struct parameter as null, so null has to become
    /// default(T) and not a cast of null.
    /// </summary>
    T DefaultValue<T>() => declaration!.DefaultValue switch
    {
        null => default!,
        T value => value,
        // The default of a nullable enumeration is recorded as its number.
        var number => (T)Enum.ToObject(Nullable.GetUnderlyingType(type)!, number),
    };

    T[] ReadRest<T>(Arguments arguments)
    {
        // The position can lie beyond the arguments when optional ones before it are left out: for
        // F(a, b = 1, params c) with one argument, 1 - 2 is -1, which becomes an empty array.
        var values = new T[Math.Max(0, arguments.Count - position)];
        for (var i = 0; i < values.Length; i++)
            values[i] = ReadAt<T>(arguments, position + i);
        return values;
    }

    T ReadAt<T>(Arguments arguments, int place)
    {
        try
        {
            return ((Marshaller<T>)marshaller).Read(arguments.First + place);
        }
        catch (Exception failure) when (failure is LuaException or OverflowException)
        {
            throw BadArgument(place, failure.Message);
        }
    }

    /// <summary>
    /// The place counts from zero and includes the receiver, so in a call with a colon the first
    /// argument in the brackets is reported as #2.
    /// </summary>
    LuaException BadArgument(int place, string reason) => new($"bad argument #{place + 1} to {owner} ({reason})");
}
