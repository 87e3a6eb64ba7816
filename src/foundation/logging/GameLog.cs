using System.Globalization;

namespace Halvrin.Tavrune.Foundation.Logging;

/// <summary>The logger of one class: each line reads time, class name, message.</summary>
public class GameLog(string? className, bool isEnable = true)
{
    // The general form of "en-US", spelt out: the base library's own has a narrow no-break space before the designator.
    const string TimePattern = "M/d/yyyy h:mm:ss tt";

    string? _className = className;

    public static bool IS_GLOBAL_ENABLE { get; set; } = true;

    /// <summary>The host's clock, or the machine's for a line written without a host.</summary>
    internal static DateTime Now => Host.IsRunning ? Time.LocalNow : DateTime.Now;

    bool IsOn => IS_GLOBAL_ENABLE && isEnable;

    /// <summary>The form of every line, for those who write to the framework's log without a logger.</summary>
    public static string FormatLine(string? name, string? message) =>
        $"{Now.ToString(TimePattern, CultureInfo.InvariantCulture)}-{name}:{message}";

    public void Debug(string? msg) => Write(FrameworkLog.Debug, msg);

    public void Debug(string format, params object?[] args) => Write(FrameworkLog.Debug, format, args);

    public void Info(string? msg) => Write(FrameworkLog.Info, msg);

    public void Info(string format, params object?[] args) => Write(FrameworkLog.Info, format, args);

    public void Warning(string? msg) => Write(FrameworkLog.Warning, msg);

    public void Warning(string format, params object?[] args) => Write(FrameworkLog.Warning, format, args);

    public void Error(string? msg) => Write(FrameworkLog.Error, msg);

    public void Error(string format, params object?[] args) => Write(FrameworkLog.Error, format, args);

    /// <exception cref="FrameworkException">Whenever the logger is on.</exception>
    public void Fatal(string? msg) => Write(FrameworkLog.Fatal, msg);

    /// <exception cref="FrameworkException">Whenever the logger is on.</exception>
    public void Fatal(string format, params object?[] args) => Write(FrameworkLog.Fatal, format, args);

    /// <summary>Drops the name; the logger stays usable.</summary>
    public void Destroy() => _className = null;

    void Write(Action<string> level, string? text, object?[]? args = null)
    {
        if (IsOn)
            level(FormatLine(_className, args is null ? text : string.Format(text!, args)));
    }
}
