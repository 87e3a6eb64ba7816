using System.Globalization;

namespace Halvrin.Tavrune.Client.Shell.Startup;

/// <summary>Routes the tables' warnings and errors to the log named "ConfigLog".</summary>
public static class ConfigLogHooks
{
    static readonly GameLog ConfigLog = new("ConfigLog", true);

    public static void Install()
    {
        ConfigUtil.logWarning = (message, args) => ConfigLog.Warning(Line(message, args));
        ConfigUtil.logError = (message, args) => ConfigLog.Error(Line(message, args));
    }

    // A finished message quotes the bad cell, and a brace there is no placeholder.
    static string Line(string message, object[] args) =>
        args.Length == 0 ? message : string.Format(CultureInfo.InvariantCulture, message, args);
}
