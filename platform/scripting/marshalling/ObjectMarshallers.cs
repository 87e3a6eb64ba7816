/*
 * Carries values that scripts hold as handles, and lets tables stand in for some of them.
 * ObjectMarshaller works through the state's object store; the sequence and type marshallers try a
 * table first and fall back to it. AnyMarshaller serves object: it sends a value through the
 * marshaller of its run-time type, and chooses what to read from the Lua type.
 */
namespace Halvrin.Tavrune.Scripting.Marshalling;

/// <summary>An object that stays with the host while scripts hold a handle to it.</summary>
class ObjectMarshaller<T>(LuaState state) : Marshaller<T>(state)
{
    /// <summary>
    /// The object's own class is Exact, while a base class or interface of it is only Close, so the
    /// most specific overload wins. Nil suits reference types alone.
    /// </summary>
    public override Fit FitOf(int index) => State.Objects.At(index) switch
    {
        T value => value.GetType() == typeof(T) ? Fit.Exact : Fit.Close,
        _ => Stack.IsNil(index) && !typeof(T).IsValueType ? Fit.Loose : Fit.None,
    };

    public override void Push(T value)
    {
        if (value is null)
            Stack.PushNil();
        else
            State.Objects.Push(value);
    }

    public override T Read(int index) =>
        State.Objects.At(index) is T value ? value
        : Stack.IsNil(index) && !typeof(T).IsValueType ? default!
        : throw Mismatch(typeof(T).Name, index);
}

/// <summary>An array or a list; scripts may pass a table of the items in its place.</summary>
sealed class SequenceMarshaller<T, TItem>(LuaState state) : ObjectMarshaller<T>(state)
{
    /// <summary>
    /// Builds a new array from items 1 to the table's length. A nil among them is read as the item
    /// type's marshaller reads nil: null for a class, false for bool, an exception for a number.
    /// </summary>
    public static TItem[] ReadItems(LuaState state, int table)
    {
        var stack = state.Stack;
        var items = new TItem[stack.LengthAt(table)];
        for (var i = 0; i < items.Length; i++)
        {
            // Each item is dropped before the next is pushed, so a long table does not fill the
            // stack.
            using var mark = stack.Keep();
            stack.PushItem(table, i + 1);
            items[i] = state.Read<TItem>(mark.First);
        }
        return items;
    }

    public override Fit FitOf(int index) => IsPlainTable(index) ? Fit.Loose : base.FitOf(index);

    public override T Read(int index)
    {
        if (!IsPlainTable(index))
            return base.Read(index);
        // The items are copied, so later changes to the result do not reach the script's table.
        var items = ReadItems(State, index);
        // The marshaller is only made for arrays and for types that a List can be assigned to, so
        // the cast succeeds.
        return (T)(object)(typeof(T).IsArray ? items : new List<TItem>(items));
    }

    /// <summary>
    /// A registered struct is also a table to Lua, but must not be taken for a list of items.
    /// </summary>
    bool IsPlainTable(int index) => Stack.TypeAt(index) == LuaType.Table && State.Marshallers.ValueTypeAt(index) is null;
}

/// <summary>A type object; scripts may pass the type's global in its place.</summary>
sealed class TypeMarshaller(LuaState state) : ObjectMarshaller<Type>(state)
{
    /// <summary>
    /// Gives null, not an exception, when the value stands for no type, so callers can fall back.
    /// </summary>
    public static Type? TryRead(LuaState state, int index)
    {
        var stack = state.Stack;
        if (stack.TypeAt(index) != LuaType.Table)
            return state.Objects.At(index) as Type;

        using var mark = stack.Keep();
        stack.PushRawField(index, "__type"u8);
        // The number under "__type" is an index into the state's types; a table without it is no
        // type.
        return stack.TypeAt(mark.First) == LuaType.Number ? state.Types[(int)stack.ToNumber(mark.First)] : null;
    }

    public override Fit FitOf(int index) => TryRead(State, index) is null ? base.FitOf(index) : Fit.Exact;

    public override Type Read(int index) => TryRead(State, index) ?? base.Read(index);
}

/// <summary>A value of any type, converted by what it is at run time.</summary>
sealed class AnyMarshaller(LuaState state) : Marshaller<object?>(state)
{
    /// <summary>
    /// The lowest fit above None, so any overload with a closer parameter is preferred.
    /// </summary>
    public override Fit FitOf(int index) => Fit.Anything;

    public override void Push(object? value)
    {
        // A plain object would lead back to this marshaller without end. A Type's run-time class
        // is a subclass of Type, so looking it up by GetType would miss the entry for Type.
        if (value is null)
            Stack.PushNil();
        else if (value.GetType() == typeof(object) || value is Type)
            State.Objects.Push(value);
        else
            State.Marshallers.For(value.GetType()).PushBoxed(value);
    }

    /// <summary>
    /// The host type is lost on the way: an int 5 comes back as the double 5, and a long sent as
    /// text comes back as a string.
    /// </summary>
    public override object? Read(int index) => Stack.TypeAt(index) switch
    {
        LuaType.Nil or LuaType.None => null,
        LuaType.Boolean => Stack.ToBoolean(index),
        LuaType.Number => Stack.ToNumber(index),
        LuaType.String => Stack.ToText(index),
        LuaType.Function => new LuaFunction(State, index),
        LuaType.Table => State.Marshallers.ValueTypeAt(index)?.ReadBoxed(index) ?? new LuaTable(State, index),
        _ => State.Objects.At(index) ?? throw Mismatch("a value that the host can hold", index),
    };
}
