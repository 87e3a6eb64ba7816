using static Halvrin.Tavrune.Scripting.Native.LuaJit;

namespace Halvrin.Tavrune.Scripting;

/// <summary>A script table. Numbers read as doubles, and tables and functions as new references.</summary>
public sealed class LuaTable : LuaReference
{
    internal LuaTable(LuaState state, int index) : base(state, index)
    {
    }

    /// <summary>The length of the array part.</summary>
    public int Length
    {
        get
        {
            using var mark = State.Stack.Keep();
            Push();
            return State.Stack.LengthAt(mark.First);
        }
    }

    /// <summary>Reads and writes as a script would, through the metatable.</summary>
    public object? this[object key]
    {
        get => Get<object?>(key);
        set => Set(key, value);
    }

    public T Get<T>(object key) => State.Base.Get.Call<T>(this, key);

    /// <summary>All pairs as they are now, in the table's own order.</summary>
    public List<KeyValuePair<object, object?>> Pairs()
    {
        var stack = State.Stack;
        using var mark = stack.Keep();
        var (table, key, value) = (mark.First, mark.First + 1, mark.First + 2);
        var pairs = new List<KeyValuePair<object, object?>>();
        Push();
        stack.PushNil();
        while (lua_next(stack.Thread, table) != 0)
        {
            pairs.Add(new(State.Read<object>(key), State.Read<object?>(value)));
            stack.Pop();
        }
        return pairs;
    }

    /// <summary>The values under the keys 1 to <see cref="Length"/>.</summary>
    public T[] ToArray<T>()
    {
        using var mark = State.Stack.Keep();
        Push();
        return SequenceMarshaller<T[], T>.ReadItems(State, mark.First);
    }

    void Set(object key, object? value)
    {
        var stack = State.Stack;
        using var mark = stack.Keep();
        Push();
        if (key is not (string or int) || stack.TryPushMetatable(mark.First))
        {
            State.Base.Set.Call(this, key, value);
            return;
        }

        // Nothing can raise here, and records cross one field at a time.
        State.Push(key);
        State.Push(value);
        lua_rawset(stack.Thread, mark.First);
    }
}
