/*
 * Carries values that match a kind of Lua value directly, and adds the handling of nil.
 * NullableMarshaller wraps the marshaller of a struct, while ScriptKindMarshaller is the common
 * base for text, bytes and script references. That base deals with null and checks the kind,
 * leaving only present values to its subclasses.
 */
namespace Halvrin.Tavrune.Scripting.Marshalling;

/// <summary>Nil counts as false, as it does in a script's own conditions.</summary>
sealed class BooleanMarshaller(LuaState state) : Marshaller<bool>(state)
{
    /// <summary>
    /// Nil is accepted at the lowest fit, so an overload that takes nil as null comes first.
    /// </summary>
    public override Fit FitOf(int index) =>
        Stack.TypeAt(index) == LuaType.Boolean ? Fit.Exact : Stack.IsNil(index) ? Fit.Anything : Fit.None;

    public override void Push(bool value) => Stack.PushBoolean(value);

    public override bool Read(int index) => FitOf(index) != Fit.None ? Stack.ToBoolean(index) : throw Mismatch("boolean", index);
}

sealed class NullableMarshaller<T>(LuaState state) : Marshaller<T?>(state) where T : struct
{
    readonly Marshaller<T> inner = state.Marshallers.For<T>();

    /// <summary>
    /// Anything but nil is rated as the inner type rates it, so 3 is Exact for int? as it is for
    /// int.
    /// </summary>
    public override Fit FitOf(int index) => Stack.IsNil(index) ? Fit.Loose : inner.FitOf(index);

    public override void Push(T? value)
    {
        if (value is { } present)
            inner.Push(present);
        else
            Stack.PushNil();
    }

    public override T? Read(int index) => Stack.IsNil(index) ? null : inner.Read(index);
}

/// <summary>A class that scripts see as one of their own kinds of value, or as nil.</summary>
abstract class ScriptKindMarshaller<T>(LuaState state, LuaType kind) : Marshaller<T?>(state) where T : class
{
    /// <summary>
    /// Subclasses widen or lower this fit, and Read follows whatever they decide.
    /// </summary>
    public override Fit FitOf(int index) => Stack.TypeAt(index) == kind ? Fit.Exact : Stack.IsNil(index) ? Fit.Loose : Fit.None;

    public sealed override void Push(T? value)
    {
        if (value is null)
            Stack.PushNil();
        else
            PushPresent(value);
    }

    /// <summary>
    /// Nil is handled before the fit is checked, so ReadPresent runs only for values that FitOf
    /// accepts. Reading and overload choice thus agree on what is allowed.
    /// </summary>
    public sealed override T? Read(int index) =>
        Stack.IsNil(index) ? null
        : FitOf(index) != Fit.None ? ReadPresent(index)
        : throw Mismatch(kind.ToString().ToLowerInvariant(), index);

    protected abstract void PushPresent(T value);

    protected abstract T ReadPresent(int index);
}

/// <summary>A number counts as its text, as it does in the string library.</summary>
sealed class TextMarshaller(LuaState state) : ScriptKindMarshaller<string>(state, LuaType.String)
{
    /// <summary>
    /// Rated below every number marshaller, so f(5) prefers a numeric overload, yet a lone string
    /// parameter receives "5".
    /// </summary>
    public override Fit FitOf(int index) => Stack.TypeAt(index) == LuaType.Number ? Fit.Anything : base.FitOf(index);

    protected override void PushPresent(string value) => Stack.PushText(value);

    protected override string ReadPresent(int index) => Stack.ToText(index);
}

sealed class BytesMarshaller(LuaState state) : ScriptKindMarshaller<byte[]>(state, LuaType.String)
{
    /// <summary>
    /// Lowers Exact to Close so that, between string and byte[] overloads, a script string goes to
    /// string.
    /// </summary>
    public override Fit FitOf(int index) => base.FitOf(index) is var fit and not Fit.Exact ? fit : Fit.Close;

    protected override void PushPresent(byte[] value) => Stack.PushBytes(value);

    /// <summary>
    /// The span points into memory that Lua owns, so the bytes must be copied before the value
    /// leaves the stack.
    /// </summary>
    protected override byte[] ReadPresent(int index) => Stack.ToBytes(index).ToArray();
}

sealed class ReferenceMarshaller<T>(LuaState state, LuaType kind, Func<int, T> refer) : ScriptKindMarshaller<T>(state, kind)
    where T : LuaReference
{
    protected override void PushPresent(T value) => value.Push();

    /// <summary>
    /// Makes a new reference object on each read, even for the same table or function.
    /// </summary>
    protected override T ReadPresent(int index) => refer(index);
}
