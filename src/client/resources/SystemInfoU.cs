namespace Halvrin.Tavrune.Client.Resources;

/// <summary>The word size of the process, by which bundle variants are chosen.</summary>
public static class SystemInfoU
{
    public static bool IsX64System => nint.Size == sizeof(long);

    public static void ToLogString()
    {
        EngineLog.Info($"IsX64System:{IsX64System}");
        EngineLog.Info($"Is64BitOperatingSystem:{Environment.Is64BitOperatingSystem}");
        EngineLog.Info($"Is64BitProcess:{Environment.Is64BitProcess}");
        EngineLog.Info($"operatingSystem:{Application.SystemText}");
        EngineLog.Info($"operatingSystemFamily:{Application.PlatformName}");
    }
}
