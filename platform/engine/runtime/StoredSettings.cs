using System.Text.Json;
using System.Text.Json.Serialization;

namespace Halvrin.Tavrune.Engine.Runtime;

/// <summary>
/// Integers, floats and texts that outlast the process. A key read as another kind than it holds gives the fallback.
/// Two games on one device share the file: each reads what the other saved, and saves only the keys that it changed.
/// </summary>
public static class StoredSettings
{
    static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>
    /// The longest file that is read, far beyond what the game keeps in it. A longer one is damage, and would be read whole.
    /// </summary>
    public const long MaxFileBytes = 64L << 20;

    static Dictionary<string, Entry>? loaded;
    static bool isChanged;

    /// <summary>The keys set or deleted here since the last save, or all of them after <see cref="DeleteAll"/>.</summary>
    static readonly HashSet<string> changedKeys = [];
    static bool isAllChanged;

    /// <summary>The file as it was last read or written here: another game's save changes it.</summary>
    static DateTime stamp;

    readonly record struct Entry(int? Int = null, float? Float = null, string? Text = null);

    static string? filePath;

    static string FilePath => filePath ??= Path.Combine(Application.PersistentPath, "settings.json");
    static Dictionary<string, Entry> Entries
    {
        get
        {
            if (loaded is null || Stamp() != stamp)
                Reload();
            return loaded!;
        }
    }

    public static bool Has(string key) => Entries.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Entries.GetValueOrDefault(key).Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Entries.GetValueOrDefault(key).Float ?? fallback;

    public static string GetString(string key, string fallback = "") => Entries.GetValueOrDefault(key).Text ?? fallback;

    public static void SetInt(string key, int value) => Set(key, new(Int: value));

    public static void SetFloat(string key, float value) => Set(key, new(Float: value));

    public static void SetString(string key, string? value) => Set(key, new(Text: value ?? ""));

    public static void Delete(string key)
    {
        if (!Entries.Remove(key))
            return;
        isChanged = true;
        changedKeys.Add(key);
    }

    public static void DeleteAll()
    {
        _ = Entries;
        (loaded, isChanged, isAllChanged) = ([], true, true);
        changedKeys.Clear();
    }

    /// <summary>
    /// Replaces the file in one step; also done when the host stops. A failure is logged and keeps the old file.
    /// </summary>
    public static void Save()
    {
        if (!isChanged)
            return;
        try
        {
            // Whatever another game saved since this one last read the file stays, but for the keys changed here.
            var entries = Entries;
            var draft = FilePath + ".new";
            using (var file = File.Create(draft))
            {
                JsonSerializer.Serialize(file, entries, Format);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, FilePath, overwrite: true);
            (isChanged, isAllChanged, stamp) = (false, false, Stamp());
            changedKeys.Clear();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The settings could not be saved: {exception.Message}");
        }
    }

    internal static void Close()
    {
        Save();
        (loaded, isChanged, isAllChanged, stamp, filePath) = (null, false, false, default, null);
        changedKeys.Clear();
    }

    static void Set(string key, Entry entry)
    {
        Entries[key] = entry;
        isChanged = true;
        changedKeys.Add(key);
    }

    /// <summary>A file that is missing gives a time of its own, long past; one that cannot be asked counts as unchanged.</summary>
    static DateTime Stamp()
    {
        try
        {
            return File.GetLastWriteTimeUtc(FilePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return stamp;
        }
    }

    /// <summary>Reads the file again, and keeps on top of it what was changed here and not saved yet.</summary>
    static void Reload()
    {
        stamp = Stamp();
        var read = Load();
        if (loaded is not null)
        {
            if (isAllChanged)
                read.Clear();
            IEnumerable<string> keys = isAllChanged ? loaded.Keys : changedKeys;
            foreach (var key in keys)
            {
                if (loaded.TryGetValue(key, out var entry))
                    read[key] = entry;
                else
                    read.Remove(key);
            }
        }
        loaded = read;
    }

    /// <summary>
    /// An entry that cannot be read is left out, and the others are kept. A file with such damage is first copied aside, so
    /// that the next save, which writes only what was read, destroys nothing.
    /// </summary>
    static Dictionary<string, Entry> Load()
    {
        var entries = new Dictionary<string, Entry>();
        try
        {
            if (!File.Exists(FilePath))
                return entries;
            if (new FileInfo(FilePath).Length is var length and > MaxFileBytes)
            {
                EngineLog.Warning(
                    $"The settings in {FilePath} are {length} bytes long, past the {MaxFileBytes} that are read, and count as empty{MoveAside()}.");
                return entries;
            }
            using var document = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file holds no object of settings");
            var unread = new List<string>();
            foreach (var setting in document.RootElement.EnumerateObject())
            {
                try
                {
                    entries[setting.Name] = setting.Value.Deserialize<Entry>(Format);
                }
                catch (JsonException)
                {
                    unread.Add(setting.Name);
                }
            }
            if (unread.Count > 0)
                EngineLog.Warning(
                    $"The settings {string.Join(", ", unread)} in {FilePath} cannot be read and count as absent{KeepAside()}.");
            return entries;
        }
        // A name that is no UTF-8 fails as an invalid operation.
        catch (Exception exception) when (
            exception is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The settings in {FilePath} cannot be read and count as empty{KeepAside()}: {exception.Message}");
            return [];
        }
    }

    static string AsidePath => Path.Combine(Application.PersistentPath, "settings-damaged.json");

    /// <summary>Copies the damaged file aside, and says where it went.</summary>
    static string KeepAside() => Aside(() => File.Copy(FilePath, AsidePath, overwrite: true));

    /// <summary>Moves a file too long to copy at will aside, and says where it went.</summary>
    static string MoveAside() => Aside(() => File.Move(FilePath, AsidePath, overwrite: true));

    static string Aside(Action keep)
    {
        try
        {
            keep();
            return $"; the file is kept as {AsidePath}";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
