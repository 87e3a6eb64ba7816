using System.Diagnostics.CodeAnalysis;

namespace Halvrin.Tavrune.Framework.Core;

/// <summary>Five levels, written through the debugger's log sink.</summary>
public static class FrameworkLog
{
    public static void Debug(string? message) => Write(FrameworkLogLevel.Debug, message);

    public static void Info(string? message) => Write(FrameworkLogLevel.Info, message);

    public static void Warning(string? message) => Write(FrameworkLogLevel.Warning, message);

    public static void Error(string? message) => Write(FrameworkLogLevel.Error, message);

    /// <exception cref="FrameworkException">Always, carrying the message, whatever the sink does with it.</exception>
    [DoesNotReturn]
    public static void Fatal(string? message)
    {
        Write(FrameworkLogLevel.Fatal, message);
        throw new FrameworkException(message ?? "");
    }

    // Parts of the framework run without the application, in tools and tests; their lines still reach the engine's log.
    static void Write(FrameworkLogLevel level, string? message) =>
        (DebuggerComponent.LogSink ?? DefaultLogWriter.Instance).Write(level, message ?? "");
}
