using System.Reflection;

namespace Halvrin.Tavrune.Scripting.Binding;

/// <summary>A method with one type parameter, which scripts pass before the other arguments: <c>node:Find(Image)</c>.</summary>
sealed class GenericOverload(LuaState state, MethodInfo definition, bool hasReceiver) : IOverload
{
    readonly Dictionary<Type, Overload?> closed = [];

    int TypePosition => hasReceiver ? 1 : 0;

    public int Score(Arguments arguments) => Close(arguments)?.Score(arguments) ?? IOverload.NoFit;

    public void Invoke(Arguments arguments) => Close(arguments)!.Invoke(arguments);

    public override string ToString() => $"a type and the arguments of {definition}";

    Overload? Close(Arguments arguments)
    {
        if (arguments.Count <= TypePosition || TypeMarshaller.TryRead(state, arguments.First + TypePosition) is not { } type)
            return null;
        if (!closed.TryGetValue(type, out var overload))
            closed[type] = overload = TryClose(type);
        return overload;
    }

    Overload? TryClose(Type type)
    {
        try
        {
            return new Overload(state, definition.MakeGenericMethod(type), typePosition: TypePosition);
        }
        catch (ArgumentException)
        {
            // The type breaks the method's constraints, which reflection offers no other way to ask.
            return null;
        }
    }
}
