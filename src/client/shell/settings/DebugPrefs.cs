/*
 * Reads developer switches from the stored dictionary, each named method asking GetPrefsValue for
 * one fixed key.
 */
using System.Globalization;

namespace Halvrin.Tavrune.Client.Shell.Settings;

/// <summary>The developer switches, which the scripts store as one JSON object.</summary>
public static class DebugPrefs
{
    /// <summary>
    /// A missing dictionary or key counts as off. Numbers are on unless 0, but text other than
    /// "true" or "false" throws.
    /// </summary>
    public static bool GetPrefsValue(string key) =>
        SettingsStoreUtil.GetDictionary(Constant.SettingsStore.SpePartitionIdGM, Constant.SettingsStore.GMDebug) is { } switches
        && switches.TryGetValue(key, out var value)
        && Convert.ToBoolean(value, CultureInfo.InvariantCulture);

    public static bool GestureDebugInfoEnabled() => GetPrefsValue("Key_Gesture");

    public static bool SimulateNotchEnabled() => GetPrefsValue("Key_Simulate_Notch");

    public static bool TestPackEnabled() => GetPrefsValue("Key_Change_To_Test_Pack");
}
