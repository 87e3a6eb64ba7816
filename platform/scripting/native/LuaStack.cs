/*
 * Wraps one thread's Lua stack in typed calls that the marshallers share. The struct holds only
 * the thread pointer, so copies all act on the same stack. Positive indices count from the bottom
 * and stay valid as values are pushed; negative ones count from the top and shift. Code that
 * pushes temporary values takes a Mark from Keep first and lets its disposal drop them.
 */
using System.Buffers;
using System.Text;
using static Halvrin.Tavrune.Scripting.Native.LuaJit;

namespace Halvrin.Tavrune.Scripting.Native;

/// <summary>The value stack of the running script thread. Nothing here runs script code or raises a script error.</summary>
readonly unsafe struct LuaStack(nint thread)
{
    public nint Thread => thread;

    public int Top
    {
        get => lua_gettop(thread);
        set => lua_settop(thread, value);
    }

    /// <summary>Puts the stack back to its present height when the result is disposed.</summary>
    public Mark Keep() => new(this, Top);

    /// <summary>
    /// A height of -2 makes the second value from the top the new top, which drops one.
    /// </summary>
    public void Pop() => lua_settop(thread, -2);

    public void Remove(int index) => lua_remove(thread, index);

    public LuaType TypeAt(int index) => lua_type(thread, index);

    /// <summary>
    /// None is an index above the top, such as an argument left out, and counts as nil.
    /// </summary>
    public bool IsNil(int index) => TypeAt(index) is LuaType.Nil or LuaType.None;

    public int LengthAt(int index) => (int)lua_objlen(thread, index);

    public bool ToBoolean(int index) => lua_toboolean(thread, index) != 0;

    public double ToNumber(int index) => lua_tonumber(thread, index);

    public nint ToPointer(int index) => lua_topointer(thread, index);

    /// <summary>
    /// The span points into Lua's memory: use or copy it before the value leaves the stack. A
    /// number becomes a string in place, and other kinds give an empty span.
    /// </summary>
    public ReadOnlySpan<byte> ToBytes(int index) => new(lua_tolstring(thread, index, out var length), (int)length);

    public string ToText(int index) => Encoding.UTF8.GetString(ToBytes(index));

    public void PushNil() => lua_pushnil(thread);

    public void PushBoolean(bool value) => lua_pushboolean(thread, value ? 1 : 0);

    public void PushNumber(double value) => lua_pushnumber(thread, value);

    public void PushBytes(ReadOnlySpan<byte> bytes) => lua_pushlstring(thread, bytes, (nuint)bytes.Length);

    public void PushText(string text)
    {
        // Sized for the worst case, so the encoding always fits; only the bytes written are
        // pushed.
        var buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        PushBytes(buffer.AsSpan(0, Encoding.UTF8.GetBytes(text, buffer)));
        // Lua already has its own copy, so the buffer can go back.
        ArrayPool<byte>.Shared.Return(buffer);
    }

    public void PushCopy(int index) => lua_pushvalue(thread, index);

    public void PushNewTable() => lua_createtable(thread, 0, 0);

    public void PushItem(int table, int key) => lua_rawgeti(thread, table, key);

    /// <summary>Pushes a field of the table at an absolute index, passing by its metatable.</summary>
    public void PushRawField(int table, ReadOnlySpan<byte> key)
    {
        // This push shifts relative indices, hence the absolute one. The lookup then puts the
        // field's value, or nil, in the key's place.
        PushBytes(key);
        lua_rawget(thread, table);
    }

    /// <summary>
    /// On false nothing was pushed, so there is nothing to pop.
    /// </summary>
    public bool TryPushMetatable(int index) => lua_getmetatable(thread, index) != 0;

    public void PushReference(int reference) => lua_rawgeti(thread, RegistryIndex, reference);

    public int CreateReference(int index)
    {
        // Storing pops a value, so a copy is given up and the one at the index stays.
        PushCopy(index);
        return luaL_ref(thread, RegistryIndex);
    }

    /// <summary>
    /// The number may be handed out again afterwards, so it must not be used once released.
    /// </summary>
    public void ReleaseReference(int reference) => luaL_unref(thread, RegistryIndex, reference);

    public readonly ref struct Mark(LuaStack stack, int top)
    {
        /// <summary>The index of the first value pushed since.</summary>
        public int First => top + 1;

        /// <summary>
        /// With using, this also runs when an exception passes, so a failed read leaves nothing
        /// behind.
        /// </summary>
        public void Dispose() => lua_settop(stack.Thread, top);
    }
}
