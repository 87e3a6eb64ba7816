namespace Halvrin.Tavrune.Client.Resources.Lists;

public static class ResSettingsStoreConst
{
    /// <summary>The digest of the packaged version list at the last complete update.</summary>
    public const string StreamingMd5 = "StreamingMd5";
}

/// <summary>Stored settings as the resource system uses them: with bare keys.</summary>
public interface IResSettingsStore
{
    string GetString(string key, string defaultValue);

    void SetString(string key, string value);

    bool HasKey(string key);

    void Save();
}

/// <summary>The resource system's door to stored settings, whose store the resource component chooses at start.</summary>
public static class ResSettingsStore
{
    static IResSettingsStore store = new EngineStore();

    public static void SetStore(IResSettingsStore value) => store = value;

    public static string GetString(string key) => store.GetString(key, "");

    public static string GetString(string key, string defaultValue) => store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => store.SetString(key, value);

    public static bool HasKey(string key) => store.HasKey(key);

    public static void Save() => store.Save();

    /// <summary>The engine's stored settings.</summary>
    public sealed class EngineStore : IResSettingsStore
    {
        public string GetString(string key, string defaultValue) => StoredSettings.GetString(key, defaultValue);

        public void SetString(string key, string value) => StoredSettings.SetString(key, value);

        public bool HasKey(string key) => StoredSettings.Has(key);

        public void Save() => StoredSettings.Save();
    }
}
