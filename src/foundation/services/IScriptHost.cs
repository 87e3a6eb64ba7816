using System.Collections;
using Halvrin.Tavrune.Scripting;

namespace Halvrin.Tavrune.Foundation.Services;

/// <summary>What the library needs of the framework component that hosts the game's scripts.</summary>
public interface IScriptHost
{
    string? GetI18NText(int id);

    /// <summary>A table as a dictionary, and so on down; an empty table gives null.</summary>
    object? LuaObjToCsObj(object? value);

    LuaTable? DicToLuaTable(IDictionary? dictionary);

    LuaTable? ArrayToLuaTable(object?[]? array);
}
