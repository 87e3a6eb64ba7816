/*
 * Filters messages by level, adds a prefix and caller details, and hands them with a timestamp to
 * one shared LogWriter, which queues them for the file. The level methods reach Log through
 * WriteWithCaller, WriteWithStack or Except. First use of Writer also subscribes OnEngineLine,
 * which brings the engine's lines to Log through ProcessExceptionReport. Log does not test the
 * level itself, so a direct call bypasses CurrentLogLevels.
 */
using System.Diagnostics;
using System.Globalization;

namespace Halvrin.Tavrune.Foundation.Logging;

/// <summary>The daily log file. From its first line on, it also records all that the engine logs.</summary>
public static class LoggerHelper
{
    public const bool SHOW_STACK = true;

    /// <summary>
    /// The sum of the six level bits, 1 + 2 + 4 + 8 + 16 + 32; a new level needs its bit added
    /// here.
    /// </summary>
    const LogLevel EveryLevel = (LogLevel)63;

    static readonly Lock Starting = new();
    static LogWriter? m_logWriter;
    static long index;

    /// <summary>
    /// Release leaves the field set. Clearing it lets the next line make a new writer and subscribe
    /// again.
    /// </summary>
    static LoggerHelper() => Host.Stopping += () =>
    {
        Release();
        m_logWriter = null;
    };

    public static LogLevel CurrentLogLevels { get; set; } = EveryLevel;

    /// <summary>When set, only the debug lines that name this filter are written.</summary>
    public static string DebugFilterStr { get; set; } = "";

    static LogWriter Writer
    {
        get
        {
            // Two threads logging first at the same time must not make two writers or subscribe
            // twice, which would record engine lines double.
            lock (Starting)
            {
                if (m_logWriter is not null)
                    return m_logWriter;
                m_logWriter = new LogWriter();
                EngineLog.Logged += OnEngineLine;
                return m_logWriter;
            }
        }
    }

    public static void Debug(object? message, bool showStack = SHOW_STACK)
    {
        // The number is taken only once the line is sure to be written, so skipped lines leave no
        // gaps; the first is 0.
        if (DebugFilterStr == "" && IsOn(LogLevel.DEBUG))
            WriteWithCaller(LogLevel.DEBUG, $"{message} Index = {Interlocked.Increment(ref index) - 1}", showStack);
    }

    public static void Debug(object? message, bool showStack, string filter)
    {
        if (DebugFilterStr == "" || DebugFilterStr == filter)
            WriteWithCaller(LogLevel.DEBUG, message, showStack);
    }

    public static void Info(object? message, bool showStack = SHOW_STACK) => WriteWithCaller(LogLevel.INFO, message, showStack);

    public static void Warning(object? message, bool showStack = SHOW_STACK) =>
        WriteWithCaller(LogLevel.WARNING, message, showStack);

    public static void Error(object? message, bool showStack = SHOW_STACK) => WriteWithStack(LogLevel.ERROR, message, showStack);

    public static void Critical(object? message, bool showStack = SHOW_STACK) =>
        WriteWithStack(LogLevel.CRITICAL, message, showStack);

    public static void Except(Exception exception, object? message = null)
    {
        if (!IsOn(LogLevel.EXCEPT))
            return;
        var context = message is null ? "" : $"{message}\n";
        // The message is the outer exception's, but the stack trace is the innermost one's, where
        // the trouble began. The level passed on only chooses the kind of echo, and EXCEPT and
        // CRITICAL both echo as errors.
        Log($" [EXCEPT]: {context}{exception.Message}{exception.GetBaseException().StackTrace}", LogLevel.CRITICAL);
    }

    /// <param name="echo">Whether the line also goes to the engine's log.</param>
    public static void Log(string text, LogLevel level, bool echo = true) =>
        Writer.WriteLog(GameLog.Now.ToString("yyyy-MM-dd HH:mm:ss,fff", CultureInfo.InvariantCulture) + text, level, echo);

    /// <summary>The class and method that called the logger.</summary>
    public static string GetStackInfo()
    {
        var caller = CallerFrames().FirstOrDefault()?.GetMethod();
        return $"{caller?.DeclaringType?.Name}.{caller?.Name}(): ";
    }

    public static string GetStacksInfo() => new StackTrace(CallerFrames()).ToString();

    public static void ProcessExceptionReport(string message, string stackTrace, LogKind kind)
    {
        var level = kind switch
        {
            LogKind.Error => LogLevel.ERROR,
            LogKind.Warning => LogLevel.WARNING,
            LogKind.Exception => LogLevel.EXCEPT,
            _ => LogLevel.DEBUG,
        };
        // The line came from the engine's log, so an echo would show it there twice.
        if (IsOn(level))
            Log($" [SYS_{level}]: {message}\n{stackTrace}", level, echo: false);
    }

    /// <summary>Stops listening to the engine, and closes the file once the waiting lines are in it.</summary>
    public static void Release()
    {
        // Unsubscribing comes first, so that new engine lines do not join the queue while the
        // writer waits for it to empty.
        EngineLog.Logged -= OnEngineLine;
        m_logWriter?.Release();
    }

    /// <summary>There is nowhere to upload to.</summary>
    public static void UploadLogFile() { }

    /// <summary>
    /// Both Write helpers look their level up here and would throw for one without an entry. Except
    /// builds its own prefix.
    /// </summary>
    static readonly Dictionary<LogLevel, string> Prefixes = new()
    {
        [LogLevel.DEBUG] = " [DEBUG]: ",
        [LogLevel.INFO] = " [INFO]: ",
        [LogLevel.WARNING] = " [WARNING]: ",
        [LogLevel.ERROR] = " [ERROR]: ",
        [LogLevel.CRITICAL] = " [CRITICAL]: ",
    };

    /// <summary>
    /// With levels DEBUG and ERROR set, the value is 9: ERROR (8) passes and INFO (2) does not.
    /// </summary>
    static bool IsOn(LogLevel level) => CurrentLogLevels.HasFlag(level);

    static void WriteWithCaller(LogLevel level, object? message, bool showStack)
    {
        if (IsOn(level))
            Log($"{Prefixes[level]}{(showStack ? GetStackInfo() : "")}{message}", level);
    }

    static void WriteWithStack(LogLevel level, object? message, bool showStack)
    {
        if (IsOn(level))
            Log($"{Prefixes[level]}{message}\n{(showStack ? GetStacksInfo() : "")}", level);
    }

    /// <summary>
    /// Drops only the leading frames of this class, however many helpers were passed through. The
    /// stack must be taken before the line is queued, as the pool thread no longer has the caller
    /// on it.
    /// </summary>
    static IEnumerable<StackFrame> CallerFrames() =>
        new StackTrace().GetFrames().SkipWhile(frame => frame.GetMethod()?.DeclaringType == typeof(LoggerHelper));

    static void OnEngineLine(LogLine line)
    {
        // The writer's own echoes and failures would come round for ever.
        if (line.Context is not LogWriter)
            ProcessExceptionReport(line.Message, line.StackTrace, line.Kind);
    }
}
