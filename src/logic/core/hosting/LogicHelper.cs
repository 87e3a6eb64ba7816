using System.Globalization;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>All that the rules need from their host, which sets the hooks once, before any run exists.</summary>
public static class LogicHelper
{
    public delegate bool IsDevMode();

    public delegate void LogDebug(string message, object?[] args);

    public delegate void LogInfo(string message, object?[] args);

    public delegate void LogWarning(string message, object?[] args);

    public delegate void LogError(string message, object?[] args);

    public delegate string? GetXmlContent(string name);

    /// <summary>Turns on the detailed logs and the timing checks. Despite its name, it answers true in normal play.</summary>
    public static IsDevMode isDevMode = () => false;

    // The log hooks are called from any thread and must not block.
    public static LogDebug logDebug = Discard;
    public static LogInfo logInfo = Discard;
    public static LogWarning logWarning = Discard;
    public static LogError logError = Discard;

    public static GetXmlContent getXmlContent = _ => null;

    /// <summary>The line that a log hook writes. A message without arguments is plain text and may hold braces.</summary>
    public static string Format(string message, object?[] args) =>
        args.Length == 0 ? message : string.Format(CultureInfo.InvariantCulture, message, args);

    static void Discard(string message, object?[] args) { }
}
