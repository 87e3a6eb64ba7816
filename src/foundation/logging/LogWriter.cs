namespace Halvrin.Tavrune.Foundation.Logging;

/// <summary>Appends lines to the file of the day on which it was made. Its own failures only go to the engine's log.</summary>
public class LogWriter
{
    static readonly Lock m_locker = new();

    readonly Lock queueLock = new();
    readonly StreamWriter? m_sw;
    Task lastWrite = Task.CompletedTask;

    public LogWriter()
    {
        try
        {
            var folder = Directory.CreateDirectory(Application.PersistentPath + "/log/").FullName;
            var file = folder + FormattableString.Invariant($"log_{GameLog.Now:yyyyMMdd}.txt");
            m_sw = new(new FileStream(file, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception exception)
        {
            EngineLog.Error(exception.Message, this);
        }
    }

    /// <summary>Returns at once; a pool thread writes the line after those handed over before it.</summary>
    public void WriteLog(string line, LogLevel level, bool echo)
    {
        lock (queueLock)
            lastWrite = lastWrite.ContinueWith(_ => Write(line, level, echo), TaskScheduler.Default);
    }

    public void Write(string line, LogLevel level, bool echo)
    {
        if (echo && EchoKind(level) is { } kind)
            EngineLog.Write(kind, line, this);
        try
        {
            lock (m_locker)
                m_sw?.WriteLine(line);
        }
        catch (Exception exception)
        {
            EngineLog.Error(exception.Message, this);
        }
    }

    public void Release()
    {
        lastWrite.Wait();
        lock (m_locker)
            EngineLog.Guard(() => m_sw?.Dispose(), this);
    }

    /// <summary>There is nowhere to upload to.</summary>
    public void UploadTodayLog() { }

    static LogKind? EchoKind(LogLevel level) => level switch
    {
        LogLevel.DEBUG or LogLevel.INFO => LogKind.Info,
        LogLevel.WARNING => LogKind.Warning,
        LogLevel.ERROR or LogLevel.EXCEPT or LogLevel.CRITICAL => LogKind.Error,
        _ => null,
    };
}
