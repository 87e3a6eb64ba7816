/*
 * Declares the LuaJIT functions that the host calls, with Load to bring the library in first. The
 * nint passed as thread is the interpreter's own state pointer. These calls check neither stack
 * indices nor value types for the caller, so LuaStack and the code above it must keep pushes and
 * pops in balance.
 */
using System.Runtime.InteropServices;

namespace Halvrin.Tavrune.Scripting.Native;

/// <summary>
/// The interpreter's entry points. A script error that unwinds through a managed frame ends the process, so none that can
/// run script code outside <see cref="lua_pcall"/> is declared here. Every entry point makes the collector's transition:
/// one that skipped it, however small, now and then left the thread in managed mode for a callback that came back in,
/// and the runtime ended the process.
/// </summary>
static unsafe partial class LuaJit
{
    /// <summary>
    /// Pseudo-indices of the Lua 5.1 interface: they name places outside the stack and must match
    /// the library's own values.
    /// </summary>
    public const int RegistryIndex = -10000;
    /// <summary>
    /// The first upvalue lies one below the globals' index, -10002; further upvalues count down
    /// from here.
    /// </summary>
    public const int FirstUpvalueIndex = -10003;

    const string Library = "libluajit-5.1.so.2";
    /// <summary>
    /// Flags of dlopen on Linux: resolve all symbols at once, and offer them to libraries loaded
    /// later.
    /// </summary>
    const int ResolveNow = 0x2;
    const int ExportSymbols = 0x100;

    /// <summary>Opens the library so that the native Lua modules, which do not link to it, find its symbols.</summary>
    public static void Load()
    {
        // The handle is not kept, because the library is never closed.
        if (dlopen(Library, ResolveNow | ExportSymbols) == 0)
            throw new LuaException($"{Library} was not found. Install the package libluajit-5.1-2.");
    }

    [LibraryImport("libdl.so.2", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint dlopen(string file, int mode);

    [LibraryImport(Library)]
    public static partial nint luaL_newstate();

    [LibraryImport(Library)]
    public static partial void luaL_openlibs(nint thread);

    [LibraryImport(Library)]
    public static partial void lua_close(nint thread);

    /// <summary>
    /// Compiles without running. It leaves the chunk on the stack, or a message when the result is
    /// not 0.
    /// </summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int luaL_loadbuffer(nint thread, ReadOnlySpan<byte> code, nuint length, string name);

    /// <summary>
    /// Takes the function and its arguments off the stack and leaves the results, or one error
    /// value when the return is not 0. An errorHandler of 0 means none.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int lua_pcall(nint thread, int arguments, int results, int errorHandler);

    /// <summary>
    /// Pops the value it stores, so a caller that still needs it must push a copy first.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int luaL_ref(nint thread, int table);

    [LibraryImport(Library)]
    public static partial void luaL_unref(nint thread, int table, int reference);

    [LibraryImport(Library)]
    public static partial void lua_createtable(nint thread, int items, int fields);

    /// <summary>
    /// The collector owns this block and frees it once scripts can no longer reach it.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void* lua_newuserdata(nint thread, nuint size);

    /// <summary>
    /// Lua copies the bytes, so the caller's buffer may be reused at once.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void lua_pushlstring(nint thread, ReadOnlySpan<byte> text, nuint length);

    [LibraryImport(Library)]
    public static partial void lua_pushcclosure(nint thread, delegate* unmanaged<nint, int> function, int upvalues);

    /// <summary>
    /// Turns a number on the stack into a string in place, which would confuse lua_next if done to
    /// a key. The pointer holds only while Lua keeps the string, and is null for values that are
    /// neither.
    /// </summary>
    [LibraryImport(Library)]
    public static partial byte* lua_tolstring(nint thread, int index, out nuint length);

    /// <summary>
    /// Pops the key and the value. A relative table index must count them both.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void lua_rawset(nint thread, int table);

    [LibraryImport(Library)]
    public static partial void lua_rawseti(nint thread, int table, int key);

    /// <summary>
    /// Pops the metatable and sets it on the value at the index.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int lua_setmetatable(nint thread, int index);

    /// <summary>
    /// Replaces the key on top with the next key and its value. At the end it returns 0 and leaves
    /// neither, so a loop must drop only the value between steps.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int lua_next(nint thread, int table);

    [LibraryImport(Library)]
    public static partial int lua_gettop(nint thread);

    [LibraryImport(Library)]
    public static partial void lua_settop(nint thread, int top);

    [LibraryImport(Library)]
    public static partial void lua_remove(nint thread, int index);

    [LibraryImport(Library)]
    public static partial LuaType lua_type(nint thread, int index);

    /// <summary>
    /// Bytes for a string and item count for a table; holes in a table make its count uncertain.
    /// </summary>
    [LibraryImport(Library)]
    public static partial nuint lua_objlen(nint thread, int index);

    [LibraryImport(Library)]
    public static partial int lua_toboolean(nint thread, int index);

    /// <summary>
    /// Gives 0 for what is no number, so check the type where 0 would mislead. Numeric text is
    /// converted.
    /// </summary>
    [LibraryImport(Library)]
    public static partial double lua_tonumber(nint thread, int index);

    [LibraryImport(Library)]
    public static partial void* lua_touserdata(nint thread, int index);

    /// <summary>
    /// Identifies tables, functions and other objects by address; numbers, strings and booleans
    /// have none here.
    /// </summary>
    [LibraryImport(Library)]
    public static partial nint lua_topointer(nint thread, int index);

    [LibraryImport(Library)]
    public static partial void lua_pushnil(nint thread);

    [LibraryImport(Library)]
    public static partial void lua_pushboolean(nint thread, int value);

    [LibraryImport(Library)]
    public static partial void lua_pushnumber(nint thread, double value);

    [LibraryImport(Library)]
    public static partial void lua_pushlightuserdata(nint thread, nint value);

    [LibraryImport(Library)]
    public static partial void lua_pushvalue(nint thread, int index);

    /// <summary>
    /// Replaces the key on top with the value found, or with nil.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void lua_rawget(nint thread, int table);

    [LibraryImport(Library)]
    public static partial void lua_rawgeti(nint thread, int table, int key);

    /// <summary>
    /// Pushes nothing when it returns 0, so pop only after success.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int lua_getmetatable(nint thread, int index);
}
