using Halvrin.Tavrune.Engine.Assets;
using Halvrin.Tavrune.Engine.Authoring;

namespace Halvrin.Tavrune.Foundation.Configuration;

/// <summary>A record that is kept as a JSON file of its public fields.</summary>
public class BaseArchive : ParsedRecord
{
    public void Parse(Dictionary<string, string> map) => Fill(map);
}

/// <summary>An archive in the writable storage, with a built-in copy as its default.</summary>
public class BaseArchive<T> : BaseArchive where T : BaseArchive<T>, new()
{
    static bool autoWriteIfNotExit = true;

    public static string JsonPath =>
        Directory.CreateDirectory($"{Application.PersistentPath}/{ConfigManager.DefaultPath}").FullName;

    public static string GetFilePath(string file) => $"{JsonPath}/{file}.json";

    public static string GetFileResoucesPath(string file) => $"{ConfigManager.DefaultPath}/{file}";

    /// <summary>Whether reading the built-in copy also writes it to the storage.</summary>
    public static void SetAutoWriteSingle(bool value) => autoWriteIfNotExit = value;

    public static bool SaveText(string file, string text)
    {
        File.WriteAllText(GetFilePath(file), text);
        return true;
    }

    /// <returns>The stored text, or else the built-in one, or else "".</returns>
    public static string LoadText(string file)
    {
        if (File.Exists(GetFilePath(file)))
            return File.ReadAllText(GetFilePath(file));
        if (BuiltIn.Load<TextAsset>(GetFileResoucesPath(file)) is not { Text: var text })
        {
            EngineLog.Info($"在{GetFileResoucesPath(file)} 中没有找到配置表");
            return "";
        }
        if (autoWriteIfNotExit)
            SaveText(file, text);
        return text;
    }

    public static T LoadArchiveJson() => LoadArchiveJson(typeof(T).Name);

    /// <summary>Where there is no text, a new record is saved and returned.</summary>
    public static T LoadArchiveJson(string file)
    {
        if (LoadText(file) is { Length: > 0 } text)
            return RecordJson.Read<T>(text) ?? new T();
        var record = new T();
        SaveArchiveJson(record, file);
        return record;
    }

    public static bool SaveArchiveJson(T record, string fileName) => SaveText(fileName, RecordJson.Write(record));

    public bool Save2Json() => Save2Json(GetType().Name);

    public bool Save2Json(string fileName) => SaveArchiveJson((T)this, fileName);
}
