using System.Globalization;
using System.Text;

namespace Halvrin.Tavrune.Foundation.Logging;

/// <summary>Appends lines to the file of the day on which it was made. Its own failures only go to the engine's log.</summary>
public class LogWriter
{
    static readonly Lock m_locker = new();

    readonly Lock queueLock = new();
    readonly string m_logPath;
    readonly string m_logFileName = "log_{0}.txt";
    readonly string m_logFilePath = "";
    readonly FileStream? m_fs;
    readonly StreamWriter? m_sw;
    Task lastWrite = Task.CompletedTask;
    bool isFull;

    public LogWriter()
    {
        m_logPath = Application.PersistentPath + "/log/";
        try
        {
            var folder = Directory.CreateDirectory(m_logPath).FullName;
            var day = GameLog.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
            m_logFilePath = folder + string.Format(CultureInfo.InvariantCulture, m_logFileName, day);
            m_fs = new FileStream(m_logFilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            m_sw = new(m_fs) { AutoFlush = true };
        }
        catch (Exception exception)
        {
            EngineLog.Error(exception.Message, this);
        }
    }

    /// <summary>Returns at once; a pool thread writes the line after those handed over before it.</summary>
    /// <summary>
    /// The most that the day file may hold. Lines past it are left out, after one that says so: some errors, such as a
    /// malformed message, come as often as a peer likes to send them.
    /// </summary>
    public static long MaxFileBytes { get; set; } = 64 << 20;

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
                WriteWithinBound(line);
        }
        catch (Exception exception)
        {
            EngineLog.Error(exception.Message, this);
        }
    }

    void WriteWithinBound(string line)
    {
        if (m_sw is null || isFull)
            return;
        if (m_fs!.Length + Encoding.UTF8.GetMaxByteCount(line.Length + 1) <= MaxFileBytes)
        {
            m_sw.WriteLine(line);
            return;
        }
        isFull = true;
        m_sw.WriteLine($"The log has reached {MaxFileBytes} bytes; the lines after it are left out today.");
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
