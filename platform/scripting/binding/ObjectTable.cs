using static Halvrin.Tavrune.Scripting.Native.LuaJit;

namespace Halvrin.Tavrune.Scripting.Binding;

/// <summary>The host objects that scripts hold. Each has one handle, so it equals itself and can be a table key.</summary>
sealed unsafe class ObjectTable(LuaState state)
{
    /// <summary>Tells our handles from the user data of other modules.</summary>
    const int HandleTag = 0x54415652;
    const int NoSlot = -1;

    readonly List<object?> slots = [];
    readonly Stack<int> freeSlots = [];
    readonly Dictionary<object, int> slotOf = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Type, LuaTable> metatables = [];

    public int Count => slots.Count - freeSlots.Count;

    /// <summary>How many host types have their metatable.</summary>
    public int TypeCount => metatables.Count;

    /// <summary>The object behind the value at an index, or null when that is not one of our handles.</summary>
    public object? At(int index) => HandleAt(state.Stack, index) is var handle && handle != null ? slots[handle->Slot] : null;

    public void Push(object value)
    {
        var stack = state.Stack;
        state.Base.ObjectCache.Push();
        var cache = stack.Top;
        if (!TryPushCached(stack, cache, value))
            PushNewHandle(stack, cache, value);
        stack.Remove(cache);
    }

    public void Release(LuaStack stack, int index)
    {
        var handle = HandleAt(stack, index);
        if (handle == null)
            return;

        // A handle leaves the cache before its finalizer runs; the object may have got a newer one in between.
        var value = slots[handle->Slot]!;
        if (slotOf.GetValueOrDefault(value, NoSlot) == handle->Slot)
            slotOf.Remove(value);
        slots[handle->Slot] = null;
        freeSlots.Push(handle->Slot);
        handle->Tag = 0;
    }

    static Handle* HandleAt(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.UserData || stack.LengthAt(index) != sizeof(Handle))
            return null;
        var handle = (Handle*)lua_touserdata(stack.Thread, index);
        return handle->Tag == HandleTag ? handle : null;
    }

    bool TryPushCached(LuaStack stack, int cache, object value)
    {
        if (!slotOf.TryGetValue(value, out var slot))
            return false;
        stack.PushItem(cache, slot);
        if (!stack.IsNil(-1))
            return true;
        stack.Pop();
        return false;
    }

    void PushNewHandle(LuaStack stack, int cache, object value)
    {
        var metatable = MetatableOf(value is Type ? typeof(Type) : value.GetType());
        var handle = (Handle*)lua_newuserdata(stack.Thread, (nuint)sizeof(Handle));
        if (!freeSlots.TryPop(out var slot))
        {
            slot = slots.Count;
            slots.Add(null);
        }
        slots[slot] = value;
        slotOf[value] = slot;
        *handle = new Handle { Tag = HandleTag, Slot = slot };

        metatable.Push();
        lua_setmetatable(stack.Thread, -2);
        stack.PushCopy(-1);
        lua_rawseti(stack.Thread, cache, slot);
    }

    LuaTable MetatableOf(Type type)
    {
        if (!metatables.TryGetValue(type, out var metatable))
            metatables[type] = metatable = state.Base.NewMetatable.Call<LuaTable>(state.Types.NumberOf(type), type.IsValueType);
        return metatable;
    }

    struct Handle
    {
        public int Tag;
        public int Slot;
    }
}
