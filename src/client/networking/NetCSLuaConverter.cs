using System.Globalization;

namespace Halvrin.Tavrune.Client.Networking;

/// <summary>Converts between the codec's plain values and script values. Its keys differ from <see cref="CSLuaConverter"/>'s.</summary>
public static class NetCSLuaConverter
{
    public static object?[] CsObjArrToLua(object?[] values) => Array.ConvertAll(values, CsObjToLua);

    public static object? CsObjToLua(object? value) => value switch
    {
        List<object?> list => CSLuaConverter.NumberFromOne(list.Select(CsObjToLua)),
        Dictionary<object, object?> map => MapToTable(map),
        long number => number.ToString(CultureInfo.InvariantCulture),
        _ => value,
    };

    public static object?[]? LuaObjArrToCS(object?[]? values) => values is null ? null : Array.ConvertAll(values, LuaObjToCsObj);

    public static object? LuaObjToCsObj(object? value) => CSLuaConverter.LuaObjToCsObj(value);

    public static Dictionary<object, object?>? LuaTableToCsDic(LuaTable table) => CSLuaConverter.LuaTableToDic(table);

    static LuaTable MapToTable(Dictionary<object, object?> map)
    {
        var table = GameEntry.Lua.CreateLuaTable();
        foreach (var (key, value) in map)
        {
            // A record cannot be a key: the scripts could never look it up.
            if (key is IConvertible)
                table[CsObjToLua(key)!] = CsObjToLua(value);
        }
        return table;
    }
}
