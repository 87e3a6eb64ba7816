/*
 * Gives the game one static place to ask about the program, the machine and the window. Paths,
 * clipboard, language and screen values are read from the current host at each access, so they
 * throw when no host is running. Focus, pause and quitting are flags kept here: the Report methods
 * change the first two and tell the components, while Quit only raises its flag. Host.Dispose
 * calls Quit before its farewell broadcast and Reset near its end.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Halvrin.Tavrune.Engine.Runtime;

/// <summary>The running program and the machine under it.</summary>
public static class Application
{
    /// <summary>
    /// Reset leaves this and the next three settings alone, so they carry over to a later host.
    /// </summary>
    public static string Identifier { get; set; } = "";
    public static string Version { get; set; } = "1.0.0";
    public static bool IsDebugBuild { get; set; }
    public static int QualityLevel { get; set; }

    public static bool HasFocus { get; private set; } = true;
    public static bool IsPaused { get; private set; }
    public static bool IsQuitting { get; private set; }

    /// <summary>The read-only files that come with the program.</summary>
    public static string PackagedPath => Host.Current.Storage.Packaged;

    public static string PersistentPath => Host.Current.Storage.Persistent;
    public static string CachePath => Host.Current.Storage.Cache;
    public static string DataPath => Host.Current.Storage.Data;

    /// <summary>The user's language as it was before the game chose a culture of its own.</summary>
    public static CultureInfo SystemLanguage => Host.Current.Language;

    /// <summary>
    /// Any system other than Windows and macOS is reported as Linux.
    /// </summary>
    public static string PlatformName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux";
    public static string DeviceModel => $"{PlatformName} {RuntimeInformation.OSArchitecture}";
    public static string SystemText => RuntimeInformation.OSDescription;
    /// <summary>
    /// The shift by 20 divides by 1,048,576, so 8,589,934,592 bytes give 8192. The figure is what
    /// the garbage collector may use, which a container limit can make smaller than the machine's
    /// memory.
    /// </summary>
    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>Loopback counts: a server may be on this machine.</summary>
    public static bool IsNetworkReachable =>
        NetworkInterface.GetAllNetworkInterfaces().Any(network => network.OperationalStatus != OperationalStatus.Down);

    public static string Clipboard { get => Host.Current.Window.Clipboard; set => Host.Current.Window.Clipboard = value; }

    public static event Action? LowMemory;

    public static void OpenAddress(string address) => Host.Current.Window.OpenAddress(address);

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit() => IsQuitting = true;

    public static void ReportFocus(bool hasFocus)
    {
        // Only a change is passed on. As focus starts out true, a first report of true does
        // nothing.
        if (HasFocus == hasFocus)
            return;
        // Set before the broadcast, so that a component reading HasFocus in its callback finds the
        // new value.
        HasFocus = hasFocus;
        World.Broadcast(component => component.CallFocus(hasFocus));
    }

    public static void ReportPause(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;
        IsPaused = isPaused;
        World.Broadcast(component => component.CallPause(isPaused));
    }

    public static void ReportLowMemory()
    {
        // Unlike focus and pause, each report is passed on. An exception from a listener is
        // logged, and the components are still told.
        EngineLog.Guard(LowMemory);
        World.Broadcast(component => component.Call(Callback.LowMemory));
    }

    /// <summary>
    /// Drops the LowMemory listeners too, so they must subscribe again under a new host.
    /// </summary>
    internal static void Reset() => (HasFocus, IsPaused, IsQuitting, LowMemory) = (true, false, false, null);
}

/// <summary>The window's drawing area in pixels, with the origin at the bottom left.</summary>
public static class Screen
{
    public static int Width => Host.Current.Window.Width;
    public static int Height => Host.Current.Window.Height;
    public static Vector2 Size => new(Width, Height);
    public static float DotsPerInch => Host.Current.Window.DotsPerInch;
    public static Rect SafeArea => Host.Current.Window.SafeArea;
}
