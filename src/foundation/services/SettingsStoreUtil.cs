/*
 * Stores settings under keys that Key builds from a partition and a name. Arrays and dictionaries
 * are written by PlainJson as one string, and script tables are first turned into plain objects by
 * the script host. On reading, the first character of the text decides between array and
 * dictionary, and GetLuaTable tries them in that order. The setters do not call Save, so a caller
 * that relies on it must do so itself.
 */
using System.Collections;
using Halvrin.Tavrune.Scripting;

namespace Halvrin.Tavrune.Foundation.Services;

/// <summary>The stored settings in partitions. Tables, arrays and dictionaries are kept as JSON text.</summary>
public static class SettingsStoreUtil
{
    /// <summary>
    /// Looked up on each use, and only by the methods for script tables, so the others do not
    /// depend on a registered host.
    /// </summary>
    static IScriptHost Scripts => FrameworkRegistry.Get<IScriptHost>();

    public static bool HasKey(string? partitionId, string key) => StoredSettings.Has(Key(partitionId, key));

    public static void DeleteKey(string? partitionId, string key) => StoredSettings.Delete(Key(partitionId, key));

    /// <summary>Empties the whole store, not one partition.</summary>
    public static void DeleteAll() => StoredSettings.DeleteAll();

    public static void Save() => StoredSettings.Save();

    public static void SetString(string? partitionId, string key, string? value) =>
        StoredSettings.SetString(Key(partitionId, key), value);

    public static string GetString(string? partitionId, string key, string defaultValue = "") =>
        StoredSettings.GetString(Key(partitionId, key), defaultValue);

    public static void SetInt(string? partitionId, string key, int value) => StoredSettings.SetInt(Key(partitionId, key), value);

    public static int GetInt(string? partitionId, string key, int defaultValue = 0) =>
        StoredSettings.GetInt(Key(partitionId, key), defaultValue);

    public static void SetFloat(string? partitionId, string key, float value) =>
        StoredSettings.SetFloat(Key(partitionId, key), value);

    public static float GetFloat(string? partitionId, string key, float defaultValue = 0) =>
        StoredSettings.GetFloat(Key(partitionId, key), defaultValue);

    /// <summary>
    /// A null array is written as the text null, which GetArray reads back as null.
    /// </summary>
    public static void SetArray(string? partitionId, string key, object?[]? array) =>
        SetString(partitionId, key, PlainJson.Write(array));

    /// <summary>
    /// Text that is empty or does not begin with a bracket gives null without being parsed. Numbers
    /// return in JSON's wide types: [1,2.5] comes back as a long and a double, whatever types were
    /// stored.
    /// </summary>
    public static object?[]? GetArray(string? partitionId, string key) =>
        GetString(partitionId, key) is ['[', ..] json ? (object?[]?)PlainJson.Read(json) : null;

    public static void SetDictionary(string? partitionId, string key, IDictionary? dictionary) =>
        SetString(partitionId, key, PlainJson.Write(dictionary));

    /// <summary>
    /// Text that starts with a bracket belongs to GetArray and gives null here. Other text is
    /// parsed, and whatever turns out to be no dictionary, such as a lone number, gives null;
    /// malformed JSON raises.
    /// </summary>
    public static Dictionary<string, object?>? GetDictionary(string? partitionId, string key) =>
        GetString(partitionId, key) is [not '[', ..] json ? PlainJson.Read(json) as Dictionary<string, object?> : null;

    /// <summary>
    /// The host turns an empty table into null, so it is stored as the text null and its emptiness
    /// is not kept apart from a missing table.
    /// </summary>
    public static void SetLuaTable(string? partitionId, string key, LuaTable? table) =>
        SetString(partitionId, key, PlainJson.Write(Scripts.LuaObjToCsObj(table)));

    /// <summary>JSON has only text keys, so the keys of a stored table come back as texts.</summary>
    public static LuaTable? GetLuaTable(string? partitionId, string key) => GetArray(partitionId, key) is { } array
        ? Scripts.ArrayToLuaTable(array)
        : Scripts.DicToLuaTable(GetDictionary(partitionId, key));

    /// <summary>
    /// Partition "p1" and key "volume" give "p1_volume"; a null partition gives "_volume". Stored
    /// values are found only under this exact form, so changing it would cut off existing settings.
    /// </summary>
    static string Key(string? partitionId, string key) => $"{partitionId}_{key}";
}
