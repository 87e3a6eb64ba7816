namespace Halvrin.Tavrune.Engine.Runtime;

public enum LogKind { Error, Assertion, Warning, Info, Exception }

/// <summary>One line of the log. Only an exception has a stack trace.</summary>
public readonly record struct LogLine(LogKind Kind, string Message, string StackTrace, object? Context)
{
    public bool IsFailure => Kind is not (LogKind.Info or LogKind.Warning);

    public override string ToString() => $"[{Kind}] {Message}{(StackTrace == "" ? "" : "\n")}{StackTrace}";
}

/// <summary>The log, which any thread may write to. Hosts and the game decide where its lines go.</summary>
public static class EngineLog
{
    [ThreadStatic]
    static bool isNotifying;

    /// <summary>Raised on the writing thread. Lines that a listener writes itself are dropped.</summary>
    public static event Action<LogLine>? Logged;

    /// <summary>Kinds with a higher number are dropped, except exceptions.</summary>
    public static LogKind Filter { get; set; } = LogKind.Info;

    public static void Info(object? message, object? context = null) => Write(LogKind.Info, message, context);

    public static void Warning(object? message, object? context = null) => Write(LogKind.Warning, message, context);

    public static void Error(object? message, object? context = null) => Write(LogKind.Error, message, context);

    public static void Assertion(object? message, object? context = null) => Write(LogKind.Assertion, message, context);

    public static void Exception(Exception exception, object? context = null) => Notify(new(
        LogKind.Exception,
        $"{exception.GetType().Name}: {exception.Message}",
        exception.InnerException is { } cause ? $"{exception.StackTrace}\nCaused by {cause}" : exception.StackTrace ?? "",
        context));

    public static void Write(LogKind kind, object? message, object? context = null)
    {
        if (kind <= Filter || kind == LogKind.Exception)
            Notify(new(kind, message?.ToString() ?? "Null", "", context));
    }

    /// <summary>Runs the action and logs what it throws.</summary>
    public static void Guard(Action? action, object? context = null)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception, context);
        }
    }

    static void Notify(LogLine line)
    {
        if (isNotifying)
            return;
        isNotifying = true;
        foreach (var listener in Delegate.EnumerateInvocationList(Logged))
        {
            try
            {
                listener(line);
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine($"A log listener failed: {exception}");
            }
        }
        isNotifying = false;
    }
}
