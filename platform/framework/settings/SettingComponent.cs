/*
 * Passes each call on to StoredSettings with the key unchanged and keeps no copy of its own. Bools
 * have no stored form and travel as ints.
 */
namespace Halvrin.Tavrune.Framework.Settings;

/// <summary>The stored settings under their bare keys.</summary>
public sealed class SettingComponent : FrameworkComponent
{
    public bool Has(string key) => StoredSettings.Has(key);

    public void Remove(string key) => StoredSettings.Delete(key);

    public void Save() => StoredSettings.Save();

    /// <summary>
    /// Any int but 0 reads as true. The fallback takes the same route: true goes in as 1 and comes
    /// back as true.
    /// </summary>
    public bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) != 0;

    public int GetInt(string key, int fallback = 0) => StoredSettings.GetInt(key, fallback);

    public float GetFloat(string key, float fallback = 0) => StoredSettings.GetFloat(key, fallback);

    public string GetString(string key, string fallback = "") => StoredSettings.GetString(key, fallback);

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void SetInt(string key, int value) => StoredSettings.SetInt(key, value);

    public void SetFloat(string key, float value) => StoredSettings.SetFloat(key, value);

    public void SetString(string key, string? value) => StoredSettings.SetString(key, value);
}
