using System.Collections;
using System.Globalization;
using Halvrin.Tavrune.Logic.Core;

namespace Halvrin.Tavrune.Client.Shell.Scripts;

/// <summary>Converts between script tables and the client's dictionaries, collections and records.</summary>
public static class CSLuaConverter
{
    /// <summary>A table that contains itself would otherwise overflow the stack, which ends the process.</summary>
    const int MaxDepth = 128;

    /// <summary>Number keys arrive as doubles. An empty table gives null, at any depth.</summary>
    public static Dictionary<object, object?>? LuaTableToDic(LuaTable? luaTable) => luaTable is null ? null : Read(luaTable, 1);

    public static object? LuaObjToCsObj(object? luaObj) => luaObj is LuaTable table ? LuaTableToDic(table) : luaObj;

    public static object?[]? LuaObjToCsObjArr(object? luaObj) => Dic2Arr(LuaTableToDic(luaObj as LuaTable));

    /// <exception cref="IndexOutOfRangeException">The keys are not exactly 1 to n.</exception>
    public static object?[]? Dic2Arr(Dictionary<object, object?>? dic) => dic is null ? null : [.. SNet.dic2List(dic)];

    /// <summary>Only texts and 32-bit integers stay keys as they are; any other key becomes its text.</summary>
    public static LuaTable? DicToLuaTable(IDictionary? dic)
    {
        if (dic is null)
            return null;
        var table = GameEntry.Lua.CreateLuaTable();
        foreach (DictionaryEntry entry in dic)
            table[entry.Key is int ? entry.Key : Convert.ToString(entry.Key, CultureInfo.InvariantCulture)!] = ToScript(entry.Value);
        return table;
    }

    public static LuaTable? ArrayToLuaTable(object?[]? arr) => (LuaTable?)ToScript(arr);

    internal static LuaTable NumberFromOne(IEnumerable<object?> values)
    {
        var table = GameEntry.Lua.CreateLuaTable();
        foreach (var (index, value) in values.Index())
            table[index + 1] = value;
        return table;
    }

    static object? ToScript(object? value) => value switch
    {
        IDictionary dictionary => DicToLuaTable(dictionary),
        string text => text,
        IEnumerable items => NumberFromOne(items.Cast<object?>().Select(ToScript)),
        IDictionaryEnable record => ToScript(record.ToDic()),
        long number => number.ToString(CultureInfo.InvariantCulture),
        FixedPoint number => (double)number,
        _ => value,
    };

    static Dictionary<object, object?>? Read(LuaTable table, int depth)
    {
        if (depth > MaxDepth)
            throw new LuaException("A table is nested too deeply, or contains itself.");

        var dictionary = new Dictionary<object, object?>();
        foreach (var (key, value) in table.Pairs())
        {
            using var nested = value as LuaTable;
            dictionary.Add(key, nested is null ? value : Read(nested, depth + 1));
        }
        return dictionary.Count > 0 ? dictionary : null;
    }
}
