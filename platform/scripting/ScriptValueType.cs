namespace Halvrin.Tavrune.Scripting;

/// <summary>Describes a struct that scripts hold as a table copy.</summary>
/// <param name="Number">What the table's metatable holds in its field "__valuetype".</param>
/// <param name="Size">How many numbers make up one value.</param>
public sealed record ScriptValueType<T>(
    int Number, string Name, int Size, Action<T, Span<float>> Split, Func<ReadOnlySpan<float>, T> Join) where T : struct
{
    /// <summary>Registers the type with the functions that make a table from its numbers and return them again.</summary>
    /// <remarks>This must come before a script first uses a member that takes or returns the type.</remarks>
    public void Register(LuaState state, LuaFunction create, LuaFunction unpack) =>
        state.Marshallers.Add(Number, new ValueTypeMarshaller<T>(state, this, create, unpack));
}
