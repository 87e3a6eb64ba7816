using System.Collections;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Reads script tables that are keyed by number. Keys that read as the same number keep the last value.</summary>
static class ScriptMaps
{
    public static SlotMap<int, int> ReadIntMap(this IDictionary? table, string key) => table.ReadMap(key, DictionaryUtil.ToInt);

    public static SlotMap<int, T> ReadMap<T>(this IDictionary? table, string key, Func<object?, T> convert)
    {
        SlotMap<int, T> map = [];
        if (table.ReadTable(key) is { } entries)
        {
            foreach (DictionaryEntry entry in entries)
                map[DictionaryUtil.ToInt(entry.Key)] = convert(entry.Value);
        }
        return map;
    }
}
