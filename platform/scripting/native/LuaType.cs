/*
 * Type codes as lua_type returns them, so order and values must match Lua's.
 */
namespace Halvrin.Tavrune.Scripting.Native;

enum LuaType
{
    None = -1,
    Nil,
    Boolean,
    LightUserData,
    Number,
    String,
    Table,
    Function,
    UserData,
    Thread,
}
