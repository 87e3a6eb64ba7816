using System.Diagnostics.CodeAnalysis;

namespace Halvrin.Tavrune.Framework.Core;

/// <summary>Five levels over the engine's log.</summary>
public static class FrameworkLog
{
    /// <summary>Writes nothing: debug lines stay in the code and out of the log.</summary>
    public static void Debug(string? message) { }

    public static void Info(string? message) => EngineLog.Info(message);

    public static void Warning(string? message) => EngineLog.Warning(message);

    public static void Error(string? message) => EngineLog.Error(message);

    /// <exception cref="FrameworkException">Always, carrying the message.</exception>
    [DoesNotReturn]
    public static void Fatal(string? message) => throw new FrameworkException(message ?? "");
}
